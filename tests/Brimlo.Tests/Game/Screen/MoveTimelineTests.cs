/*
 * Turns a played move into text and compares it with a stored timeline. A test hands Record two
 * actions: one lays the board, the other plays it. Play advances through Step, which runs one host
 * frame, takes a Snapshot, lets Diff describe what changed since the last one and writes a line if
 * there is anything to say. Labels and events gather in _pending until the next Step collects
 * them. Frame numbers, the order of entries and the random seed are all part of the comparison, so
 * a change to any of them changes the expected texts.
 */
using System;
using System.Collections.Generic;
using System.Linq;
using System.Text;
using Engine;
using Engine.UI;
using Quv.Events;
using Quv.Frame;
using Quv.Util;

namespace Quv.Game.Tests;

/// <summary>
/// Whole moves on the real game screen, played with the scripted pointer at uneven frame times (short
/// and long frames mixed, the longest the engine's clamp of 0.1 s), recorded frame by frame: the
/// events, the busy holders, the rules' cells filled and emptied, the tray's places, the effects that
/// appear over the board and the always-visible layer, the win mask, the phase and the top window.
/// Each record is compared with the timeline the game had before its move was written as one awaited
/// sequence, frame for frame: a step that lands a frame early or late, or two steps that swap, fail.
/// </summary>
public sealed class MoveTimelineTests : ScreenTestBase
{
    /// <summary>Frame times, cycled: "uneven" mixes short and long frames up to the clamp; "fine" resolves the clears' 10 ms steps.</summary>
    private static readonly Dictionary<string, float[]> Rhythms = new()
    {
        ["uneven"] = new[] { 0.016f, 0.033f, 0.008f, 0.05f, 0.021f, 0.1f, 0.012f, 0.04f, 0.0167f, 0.027f, 0.06f },
        ["fine"] = new[] { 0.004f, 0.011f, 0.007f, 0.016f, 0.005f, 0.009f },
    };

    /// <summary>
    /// Record replaces this with the rhythm named by the test before any frame is stepped.
    /// </summary>
    private float[] _rhythm = Rhythms["uneven"];

    /// <summary>
    /// Entries waiting for the next Step, which puts them ahead of the state changes on that
    /// frame's line.
    /// </summary>
    private readonly List<string> _pending = new();
    /// <summary>
    /// Counts steps to choose the next frame time; it is not reset by Record, but starts at 0 in a
    /// new test instance.
    /// </summary>
    private int _beat;

    /// <summary>Two clears in a row (the second lands while the first's combo display still shows, with a collectible in its line), then a move that clears nothing and the refill.</summary>
    [Theory]
    [InlineData("uneven")]
    [InlineData("fine")]
    public void ClearsInARow_AComboAndAPlainMove(string rhythm)
    {
        string timeline = Record(rhythm, () =>
        {
            // Row 7 lacks x 5 to 7 and row 6 lacks x 7, so the first shape completes the one and
            // the second shape the other. The shapes' colours differ from the 1 in the rows, which
            // makes the recoloured preview visible as tinted cells.
            Lay(new[] { "........", "........", "........", "........", "........", "........", "1111111.", "11111..." }, Colored(4, "###"), Colored(2, "#"), Colored(3, "##"));
            Brimlo.Map.Slot[2, 6].SetCollection(0);
            // The collectible was put in the rules' cell; the view must be given that cell again
            // to match. It sits in row 6, so the second clear collects it.
            Board.Slot[2, 6].SetData(Brimlo.Map.Slot[2, 6]);
        }, () =>
        {
            Move(0, 5, 7, "move 1");
            // Steps just until the move is over, so the next drag starts while the effects of this
            // clear are still on screen.
            StepWhileBusy();
            Move(1, 7, 6, "move 2");
            StepWhileBusy();
            // Forty idle frames separate the second clear from the third move. In the fine record
            // the clear ends at 168, and 40 + 23 frames later, at 231, the third shape is
            // released.
            Steps(40);
            Move(2, 0, 0, "move 3");
            StepWhileBusy();
            // Long enough for the late combo score effect to come and go: in the fine record it
            // leaves at 344, well after the last move ends.
            Steps(150);
        });

        Assert.Equal(Golden.Of("ClearsInARow", rhythm), timeline);
    }

    /// <summary>A row and a column at once (the great clear in the landing frame), in an adventure level whose score target the move reaches: the win.</summary>
    [Theory]
    [InlineData("uneven")]
    [InlineData("fine")]
    public void RowAndColumnAtOnce_ReachingTheTarget_Wins(string rhythm)
    {
        string timeline = Record(rhythm, () =>
        {
            SaveState.SetState(SaveState.FirstGetTargetScore, true);
            // Mode and target are changed before StartLevel, so the level starts with them.
            // Landing gives 1 point and the double clear 20, so a target of 15 is reached by the
            // clear and not by the landing.
            Maps.MapList[0].TargetMode = BlockTargetMode.Score;
            Maps.MapList[0].TargetScore = 15;
            GameWindows.Get<UISelectMap>()!.StartLevel();
            // Laid after the level has started, so this board replaces the level's own. The gap at
            // [7, 7] belongs to both the last row and the last column, and filling it clears 15
            // cells.
            Lay(new[] { ".......1", ".......1", ".......1", ".......1", ".......1", ".......1", ".......1", "1111111." }, Colored(4, "#"), Colored(2, "#"), Colored(3, "#"));
        }, () =>
        {
            Move(0, 7, 7, "move");
            // A fixed count, because the record goes on into the win. The uneven rhythm reaches
            // the win window at frame 95, about 3.3 s in; the fine one covers about 1.9 s in its
            // 223 frames, so its record stops earlier.
            Steps(200);
        });

        Assert.Equal(Golden.Of("RowAndColumnWin", rhythm), timeline);
    }

    /// <summary>A move after which no tray shape fits: the loss, its animation and the loss window.</summary>
    [Theory]
    [InlineData("uneven")]
    [InlineData("fine")]
    public void AMoveAfterWhichNothingFits_Loses(string rhythm)
    {
        string timeline = Record(rhythm, () =>
        {
            UseSmallData();
            // The single cell in place 2 is the shape that gets played; the other two stay in the
            // tray and find no room afterwards.
            Lay(Pattern, Blocks.ShapeDataList[1].GetData(), Blocks.ShapeDataList[1].GetData(), One(3));
        }, () =>
        {
            Move(2, 0, 0, "move");
            // As with the win, the two rhythms cover different spans: the uneven record runs on to
            // the best score window, while the fine one, about 2.1 s long, ends after the board
            // has filled.
            Steps(220);
        });

        Assert.Equal(Golden.Of("Loss", rhythm), timeline);
    }

    /// <summary>The hammer: blocks fall, the row they complete clears with random delays, and a second pass drops what is left.</summary>
    [Theory]
    [InlineData("uneven")]
    [InlineData("fine")]
    public void TheHammer_FallsClearsAndFallsAgain(string rhythm)
    {
        string timeline = Record(rhythm, () =>
        {
            // In column 0 the block at y 5 falls into the gap at y 7 and completes the row, and
            // the one at y 0 falls to y 6. Once the row has cleared, that last block falls again,
            // to y 7.
            Lay(new[] { "1.......", "........", "........", "........", "........", "2.......", "........", ".3333333" }, Catalogue("#").GetData(), Catalogue("#").GetData(), Catalogue("#").GetData());
        }, () =>
        {
            // There is no drag here, so the label is added by hand, before the call, to open the
            // line of frame 1.
            _pending.Add("hammer");
            Screen.PropHarmer();
            StepWhileBusy();
            // The last effect can outlive the busy state, as in the fine record, where it ends at
            // 238 and the hammer at 226.
            Steps(40);
        });

        Assert.Equal(Golden.Of("Hammer", rhythm), timeline);
    }

    /// <summary>
    /// Sets a known colour on the catalogue shape with these rows, so that whether a previewed line
    /// counts as tinted does not depend on chance.
    /// </summary>
    private static BlockShapeData Colored(int color, params string[] rows)
    {
        BlockShapeData shape = Catalogue(rows).GetData();
        shape.SetColor(color);
        return shape;
    }

    /// <summary>
    /// Runs one scenario and returns its text. The order matters: boot, lay the board, seed,
    /// listen, take the first snapshot, and only then play.
    /// </summary>
    private string Record(string rhythm, Action lay, Action play)
    {
        _rhythm = Rhythms[rhythm];
        Boot();
        lay();
        // Seeded after the board is laid, so random draws made during the setup cannot shift the
        // clear delays that the timelines contain.
        RandUtil.SetRandSeed(7);
        var log = new StringBuilder();
        // Listening starts after boot and setup, which keeps their events out of the record. A
        // kind missing from this list leaves no trace in the text.
        foreach (GameEvent e in new[] { GameEvent.AddScore, GameEvent.Combo, GameEvent.ComboReset, GameEvent.GetCollection, GameEvent.NewBestScore, GameEvent.Win, GameEvent.Lose })
        {
            GameEvent kind = e;
            // Only the first argument is written, as in "event AddScore 3"; an event without
            // arguments is just its name.
            UEvent.Listen<GameEvent>(kind, args => _pending.Add("event " + kind + (args.Length > 0 ? " " + args[0] : string.Empty)));
        }

        _frame = 0;
        _log = log;
        // The starting point for the first Diff. Without it, frame 1 would be compared with an
        // empty state and report the whole laid board.
        _last = Snapshot();
        play();
        _log = null;
        return log.ToString();
    }

    /// <summary>
    /// Set while Record plays; when null, Step still advances the game and the snapshot but writes
    /// nothing.
    /// </summary>
    private StringBuilder? _log;
    private int _frame;
    /// <summary>
    /// The state at the end of the previous frame, replaced in each Step.
    /// </summary>
    private State _last;

    /// <summary>
    /// What one frame looks like from outside. The three ulongs are boards with one bit a cell:
    /// Cells for the rules, Shown for blocks visible in the view, Tinted for views whose colour
    /// differs from their data.
    /// </summary>
    private readonly record struct State(string Holders, ulong Cells, ulong Shown, ulong Tinted, string Tray, string Effects, bool Mask, string Phase, string Window);

    /// <summary>
    /// Reads the rules and the view separately, because they part during a drag: in the first
    /// scenario cell 57 is shown at frame 23 but filled only on landing.
    /// </summary>
    private static State Snapshot()
    {
        ulong cells = 0;
        ulong shown = 0;
        ulong tinted = 0;
        for (int x = 0; x < Brimlo.MapSize; x++)
        {
            for (int y = 0; y < Brimlo.MapSize; y++)
            {
                // Cell [x, y] is bit y * 8 + x, so [5, 7] is bit 61. This holds for a board of up
                // to 8 by 8; the suffix UL keeps the shift in 64 bits.
                ulong bit = 1UL << ((y * 8) + x);
                BlockSlot view = Board.Slot[x, y];
                cells |= Brimlo.Map.Slot[x, y].IsFull ? bit : 0;
                shown |= view.ColorObj!.ActiveSelf ? bit : 0;
                tinted |= view.ShownColorIndex != view.Data.ColorIndex ? bit : 0;
            }
        }

        // One character a place: "-xx" means that place 0 is empty. Which shape lies there is not
        // recorded.
        string tray = new(Tray.ShapeList.Select(s => s is null ? '-' : 'x').ToArray());
        // In the effects text the bar parts the board's effects from those of the always-visible
        // layer, so "|FxWin_1" is an effect on the layer alone. A missing mask reads as false and
        // a missing window as "-".
        return new State(
            Brimlo.OperatingHolders.ToString(),
            cells,
            shown,
            tinted,
            tray,
            Effects(Board.Rect) + "|" + Effects(UIController.Ins!.AlwaysTrans),
            Screen.WinMask?.ActiveSelf ?? false,
            Manager.GamePhase.ToString(),
            UIController.Ins!.Current?.GetType().Name ?? "-");
    }

    /// <summary>The effects playing under a rectangle, by the names of their templates.</summary>
    private static string Effects(RectTransform? rect)
    {
        if (rect is null)
        {
            return string.Empty;
        }

        var names = new List<string>();
        for (int i = 0; i < rect.ChildCount; i++)
        {
            Transform child = rect.GetChild(i);
            // Only direct children count, and only while active, so an effect that has been
            // switched off drops out of the list.
            if (child.SceneObject.ActiveSelf && child.SceneObject.GetComponent<Quv.Particle.ParticleSpawner>() is { } spawner)
            {
                // The template's name stays the same whichever instance plays; the object's own
                // name serves when the spawner has no data.
                names.Add(spawner.Data?.Instance.Name ?? child.SceneObject.Name);
            }
        }

        // Sorted so that the order of the children, which may vary, does not show up as a change.
        names.Sort(StringComparer.Ordinal);
        return string.Join(",", names);
    }

    /// <summary>
    /// Advances exactly one frame and records it. Because snapshots are taken between frames, a
    /// value that changes and changes back within one frame leaves no entry.
    /// </summary>
    private void Step()
    {
        // The index wraps round: the uneven rhythm has 11 times, so the twelfth step uses 0.016 s
        // again.
        Host.Step(_rhythm[_beat++ % _rhythm.Length]);
        _frame++;
        State now = Snapshot();
        // Copied and cleared before the state is compared, so labels and events come first on the
        // line and are reported once.
        var items = new List<string>(_pending);
        _pending.Clear();
        Diff(items, _last, now);
        _last = now;
        // Quiet frames write nothing but are still counted, which is why the numbers in the
        // timelines jump.
        if (items.Count > 0 && _log is not null)
        {
            _log.Append(_frame).Append(": ").AppendJoin("; ", items).Append('\n');
        }
    }

    /// <summary>
    /// Appends one entry for each kind of change. The sequence of the checks fixes the order within
    /// a line, so moving one alters the expected texts.
    /// </summary>
    private static void Diff(List<string> items, State was, State now)
    {
        if (was.Holders != now.Holders)
        {
            items.Add("busy " + now.Holders);
        }

        // Bits set now and not before are filled, the reverse are emptied: from 0110 to 0011, bit
        // 0 is filled and bit 2 emptied.
        ulong filled = now.Cells & ~was.Cells;
        ulong emptied = was.Cells & ~now.Cells;
        if (filled != 0)
        {
            items.Add("filled " + CellList(filled));
        }

        if (emptied != 0)
        {
            items.Add("emptied " + CellList(emptied));
        }

        // Shown cells are compared apart from the rules' cells, since a preview or the loss
        // animation changes the view while the rules stay as they are.
        if ((now.Shown & ~was.Shown) != 0)
        {
            items.Add("shown " + CellList(now.Shown & ~was.Shown));
        }

        if ((was.Shown & ~now.Shown) != 0)
        {
            items.Add("hidden " + CellList(was.Shown & ~now.Shown));
        }

        if (was.Tinted != now.Tinted)
        {
            // Unlike the cells above, this writes the whole new set and not the difference; "none"
            // means that the last tint has gone.
            items.Add("tinted " + (now.Tinted == 0 ? "none" : CellList(now.Tinted)));
        }

        if (was.Tray != now.Tray)
        {
            items.Add("tray " + now.Tray);
        }

        if (was.Effects != now.Effects)
        {
            items.Add("fx " + now.Effects);
        }

        if (was.Mask != now.Mask)
        {
            items.Add("win mask " + now.Mask);
        }

        if (was.Phase != now.Phase)
        {
            items.Add("phase " + now.Phase);
        }

        if (was.Window != now.Window)
        {
            items.Add("window " + now.Window);
        }
    }

    /// <summary>
    /// Writes cells as x then y, in ascending bit order and so row by row: 70 comes before 07.
    /// </summary>
    private static string CellList(ulong bits)
    {
        var parts = new List<string>();
        for (int i = 0; i < 64; i++)
        {
            if ((bits & (1UL << i)) != 0)
            {
                // The empty string between the numbers makes this a concatenation: bit 61 gives
                // "57", where a plain sum would give 12.
                parts.Add((i % 8) + "" + (i / 8));
            }
        }

        return string.Join(",", parts);
    }

    private void Steps(int count)
    {
        for (int i = 0; i < count; i++)
        {
            Step();
        }
    }

    /// <summary>
    /// Checks before the first frame, so it does nothing when the game is idle. After 600 frames it
    /// returns without failing, and the comparison of the timeline has to show the trouble.
    /// </summary>
    private void StepWhileBusy()
    {
        for (int i = 0; i < 600 && Brimlo.IsOperating; i++)
        {
            Step();
        }
    }

    /// <summary>The pointer presses the tray shape at <paramref name="place"/>, drags its anchor onto cell [x, y] and lets go (the release is handled inside a frame, as a real one is).</summary>
    private void Move(int place, int x, int y, string label)
    {
        // Step is passed in so that the frames of the drag are recorded too. The drag takes 22 of
        // them, so a first move is released in frame 23 in both rhythms.
        DragOntoCell(place, x, y, Step);
        // Added after the drag and before the next Step, so the label opens the line of the frame
        // that handles the release.
        _pending.Add(label + " released");
        Step();
    }

    /// <summary>The timelines as the game had them, one line per frame in which something changed.</summary>
    private static class Golden
    {
        /// <summary>
        /// Keyed by scenario, a space and the rhythm. The number before the colon counts frames
        /// from the start of play, and the entries follow the order in which Step and Diff add
        /// them.
        /// </summary>
        private static readonly Dictionary<string, string> Timelines = new()
        {
            ["ClearsInARow uneven"] = """
                23: move 1 released; busy Move; shown 57,67,77; tinted 07,17,27,37,47,57,67,77
                28: event NewBestScore; event AddScore 3; event Combo 1; busy Move, Clear; filled 57,67,77; tinted 07,17,27,37,47; tray -xx; fx FxLineH4_1,FxScore_1|
                40: emptied 07,17,27,37,47,57,67,77; hidden 07,17,27,37,47,57,67,77; tinted none
                41: event AddScore 10; busy None; tray xxx
                52: fx |
                64: move 2 released; busy Move; shown 76; tinted 06,16,26,36,46,56,66,76
                68: event AddScore 1; event Combo 2; busy Move, Clear; filled 76; tinted 06,16,26,36,46,56,66; tray x-x; fx FxCombo_1,FxLineH2_1|
                71: event GetCollection
                78: emptied 36,46,56,66,76; hidden 36,46,56,66,76; tinted 06,16,26
                80: emptied 06,16,26; hidden 06,16,26; tinted none
                81: event AddScore 20; busy None; tray xxx
                92: fx |
                100: fx FxComboScore_1|
                123: fx |
                144: move 3 released; busy Move
                149: event AddScore 2; busy None; filled 00,10; shown 00,10
                """,
            ["ClearsInARow fine"] = """
                23: move 1 released; busy Move; shown 57,67,77; tinted 07,17,27,37,47,57,67,77
                40: event NewBestScore; event AddScore 3; event Combo 1; busy Move, Clear; filled 57,67,77; tinted 07,17,27,37,47; tray -xx; fx FxLineH4_1,FxScore_1|
                77: emptied 47,57,67; hidden 47,57,67; tinted 07,17,27,37
                78: emptied 37,77; hidden 37,77; tinted 07,17,27
                79: emptied 27; hidden 27; tinted 07,17
                81: emptied 17; hidden 17; tinted 07
                82: emptied 07; hidden 07; tinted none
                83: event AddScore 10; busy None; tray xxx
                106: move 2 released; busy Move; shown 76; tinted 06,16,26,36,46,56,66,76
                123: event AddScore 1; event Combo 2; busy Move, Clear; filled 76; tinted 06,16,26,36,46,56,66; tray x-x; fx FxCombo_1,FxLineH2_1,FxLineH4_1,FxScore_1|
                129: event GetCollection
                134: fx FxCombo_1,FxLineH2_1|
                160: emptied 76; hidden 76
                161: emptied 56,66; hidden 56,66; tinted 06,16,26,36,46
                163: emptied 46; hidden 46; tinted 06,16,26,36
                164: emptied 36; hidden 36; tinted 06,16,26
                165: emptied 26; hidden 26; tinted 06,16
                167: emptied 06,16; hidden 06,16; tinted none
                168: event AddScore 20; busy None; tray xxx
                215: fx |
                231: move 3 released; busy Move
                248: event AddScore 2; busy None; filled 00,10; shown 00,10
                251: fx FxComboScore_1|
                344: fx |
                """,
            ["RowAndColumnWin uneven"] = """
                23: move released; busy Move; shown 77; tinted 70,71,72,73,74,75,76,07,17,27,37,47,57,67,77
                28: event AddScore 1; event Combo 1; busy Move, Clear; filled 77; tinted 70,71,72,73,74,75,76,07,17,27,37,47,57,67; tray -xx; fx FxComboScore_1,FxGreat0_1,FxLineH4_1,FxLineV4_1|
                40: emptied 70,71,72,73,74,75,76,07,17,27,37,47,57,67,77; hidden 70,71,72,73,74,75,76,07,17,27,37,47,57,67,77; tinted none
                41: event AddScore 20; busy Move, GameOver; tray xxx; win mask True
                51: fx FxComboScore_1,FxGreat0_1,FxLineH4_1,FxLineV4_1|FxWin_1
                52: fx |FxWin_1
                74: fx |
                95: event Win; phase Win; window UIWin
                """,
            ["RowAndColumnWin fine"] = """
                23: move released; busy Move; shown 77; tinted 70,71,72,73,74,75,76,07,17,27,37,47,57,67,77
                40: event AddScore 1; event Combo 1; busy Move, Clear; filled 77; tinted 70,71,72,73,74,75,76,07,17,27,37,47,57,67; tray -xx; fx FxComboScore_1,FxGreat0_1,FxLineH4_1,FxLineV4_1|
                77: emptied 76,67,77; hidden 76,67,77; tinted 70,71,72,73,74,75,07,17,27,37,47,57
                78: emptied 75,57; hidden 75,57; tinted 70,71,72,73,74,07,17,27,37,47
                79: emptied 74,47; hidden 74,47; tinted 70,71,72,73,07,17,27,37
                81: emptied 73,37; hidden 73,37; tinted 70,71,72,07,17,27
                82: emptied 72,27; hidden 72,27; tinted 70,71,07,17
                83: emptied 71,17; hidden 71,17; tinted 70,07
                84: emptied 70,07; hidden 70,07; tinted none
                85: event AddScore 20; busy Move, GameOver; tray xxx; win mask True
                125: fx FxComboScore_1,FxGreat0_1,FxLineH4_1,FxLineV4_1|FxWin_1
                134: fx |FxWin_1
                218: fx |
                """,
            ["Loss uneven"] = """
                23: move released; busy Move
                28: event NewBestScore; event AddScore 1; busy Move, GameOver; filled 00; shown 00,07,17,27,47,57,67; phase Lose
                31: shown 06,16,26,46,56,66
                36: shown 05,15,25,45,55,65
                40: shown 04,14,24,44,54,64
                45: shown 03,13,23,43,53,63
                51: shown 02,12,22,42,52,62
                56: shown 01,11,21,41,51,61
                62: shown 10,20,30,40,50,60,70
                126: event Lose; fx |FxWinBestScore_1; window UIBestScore
                149: fx |
                """,
            ["Loss fine"] = """
                23: move released; busy Move
                40: event NewBestScore; event AddScore 1; busy Move, GameOver; filled 00; shown 00,07,17,27,47,57,67; phase Lose
                58: shown 06,16,26,46,56,66
                76: shown 05,15,25,45,55,65
                94: shown 04,14,24,44,54,64
                112: shown 03,13,23,43,53,63
                130: shown 02,12,22,42,52,62
                148: shown 01,11,21,41,51,61
                166: shown 10,20,30,40,50,60,70
                """,
            ["Hammer uneven"] = """
                1: hammer; busy Prop; fx FxHarmer_1|
                24: fx |
                31: filled 07; emptied 05; shown 07; hidden 05
                39: event Combo 1; busy Clear, Prop; filled 06; emptied 00; shown 06; hidden 00; fx FxLineH2_1,FxScore_1|
                51: emptied 07,17,27,37,47,57,67,77; hidden 07,17,27,37,47,57,67,77
                52: event NewBestScore; event AddScore 10; busy Prop
                61: filled 07; emptied 06; shown 07; hidden 06
                63: busy None; fx |
                """,
            ["Hammer fine"] = """
                1: hammer; busy Prop; fx FxHarmer_1|
                93: fx |
                116: filled 07; emptied 05; shown 07; hidden 05
                145: event Combo 1; busy Clear, Prop; filled 06; emptied 00; shown 06; hidden 00; fx FxLineH2_1,FxScore_1|
                182: emptied 67; hidden 67
                183: emptied 07,37,57,77; hidden 07,37,57,77
                184: emptied 17,27; hidden 17,27
                185: emptied 47; hidden 47
                186: event NewBestScore; event AddScore 10; busy Prop
                222: filled 07; emptied 06; shown 07; hidden 06
                226: busy None
                238: fx |
                """,
        };

        /// <summary>
        /// A raw string has no newline after its last line while Step ends each line with one, so
        /// one is added here; line endings are made equal first. An unknown key gives an empty
        /// text, which does not match a record with entries.
        /// </summary>
        public static string Of(string scenario, string rhythm) => Timelines.TryGetValue(scenario + " " + rhythm, out string? timeline) ? timeline.ReplaceLineEndings("\n") + "\n" : string.Empty;
    }
}

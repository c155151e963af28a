using System;
using System.Collections;
using System.Collections.Generic;
using Engine;
using Engine.UI;
using Quv.Async;
using Quv.Events;
using Quv.Extension;
using Quv.Frame;
using Quv.Particle;
using Quv.SDK;
using Quv.Util;

namespace Quv.Game;

/// <summary>
/// One move of the game, read from top to bottom in <see cref="MoveCo"/>: the drop, the landing, the
/// clear, the score, the refill and then the loss, the win or the next move. The hammer
/// (<see cref="HammerCo"/>) runs the same clear, and the tutorial takes over where a move of its board
/// has landed. Each step is awaited from the view that plays it: the shape's slide hands back a wait
/// on its tween, every clearing cell reports to the board when it is done, and the routine goes on in
/// the frame in which the last of them finished, never polling the views.
/// </summary>
/// <remarks>
/// <para>Timeline of a move that clears one line on a fresh combo, the frames pinned by the move tests:
/// at the release the line shows the shape's colour, the put sound plays, the game is busy and the
/// shape slides; 0.15 s later it lies on the board: its cells are the rules' cells (AddScore), its tray
/// place is empty, the board shakes, the line effect, Combo and the score number show; from the next
/// frame each cell of the line starts its clear 10 ms per cell of distance from the drop; one frame
/// after the last cell has cleared the clear score is added (AddScore), the tray is topped up and the
/// game is lost, won or goes on; the combo display runs on by itself (1.1 s a stage).</para>
/// <para>Where a step resumes in its frame matters: the slide ends inside the tween pass (the frame's
/// script callbacks) and the move goes on in that frame's routine pass; a cell clears in the routine
/// pass, after this routine's turn, so the move sees the last clear one frame later, as it always has.
/// A slide can never end in the frame of its release, since a frame's scaled time is clamped to 0.1 s
/// and the slide takes 0.15 s.</para>
/// <para>Busy holders: an accepted drop holds <see cref="OperatingHolder.Move"/> until
/// <see cref="NextStep"/> lets the game go on; a clear holds <see cref="OperatingHolder.Clear"/> until
/// every clearing cell is done; a won or lost game holds <see cref="OperatingHolder.GameOver"/> until
/// <see cref="Revive"/> or the next game; the hammer holds <see cref="OperatingHolder.Prop"/>. The combo
/// display only shows: it neither takes nor frees the busy flag, so it can never free a game that a
/// later move, a win or a loss keeps busy.</para>
/// <para>The move runs on the board and ends with it: a board rebuilt or put away mid-move ends the
/// move where it stands, and the next game's <see cref="Init"/> frees the busy flag.</para>
/// </remarks>
public partial class BlockMap
{
    /// <summary>The points a great clear's score number stands above the combo display.</summary>
    private const float GreatClearScoreRise = 125f;

    /// <summary>Seconds from the hammer button to the blow.</summary>
    private const float HammerWindUp = 0.65f;

    private CellsSettle? _cellsSettle;

    /// <summary>Board cells whose clear or hammer flight has not ended yet.</summary>
    private int _operatingCells;

    /// <summary>Set by the tutorial: its step completion, run when a shape is put while the tutorial runs.</summary>
    public Action? GuideStepComplete;

    /// <summary>
    /// Starts the move of an accepted drop of <paramref name="shape"/> with its anchor on
    /// <paramref name="putSlot"/> (the tray's release handler has checked the fit and the tutorial's
    /// target). The drop's own changes (tint, sound, busy flag, slide) happen inside this call.
    /// </summary>
    public Routine? Drop(BlockShape shape, BlockSlot putSlot) => StartRoutine(MoveCo(shape, putSlot));

    /// <summary>The move, drop to next move.</summary>
    private IEnumerator MoveCo(BlockShape shape, BlockSlot putSlot)
    {
        // 1. Drop: the lines the shape completes take its colour on screen (the rules' cells stay as
        //    they are until it lands), and the shape slides onto its cells.
        TintLines(shape, putSlot);
        PlaySound(AudioSetting.Ins?.SEPutdownShape);
        Brimlo.Hold(OperatingHolder.Move);
        yield return shape.SlideOnto(putSlot);

        // 2. Land: the shape's cells become the rules' cells and its tray place empties. On a tutorial
        //    board the tutorial now schedules its next step; no refill and no end test follow there.
        Put(shape, putSlot);
        if (IsTutorial)
        {
            GuideStepComplete?.Invoke();
        }

        if (BlockSelectArea.Current is { } tray)
        {
            tray.DeSpawn(shape);
        }
        else
        {
            shape.DeSpawn(false);
        }

        // 3. Clear and 4. score: the complete lines clear from the drop outwards; once every cell is
        //    empty the clear score is added.
        yield return ClearCo(calculateDistance: true);

        // 5. Refill, then 6. lose, win or play on.
        NextStep();
    }

    /// <summary>
    /// The hammer from its button: the blow's effect, 0.65 s later its sound, then passes in which every
    /// block falls to the bottom of its column and the lines this completes clear as a move's do (with
    /// random delays of up to 30 ms), until a pass moves nothing or clears nothing. The hammer counts no
    /// move: no refill follows, only the loss and completion tests.
    /// </summary>
    public Routine? Hammer() => StartRoutine(HammerCo());

    private IEnumerator HammerCo()
    {
        Brimlo.Hold(OperatingHolder.Prop);
        if (Rect is { } board)
        {
            SpawnUiFx(FxSetting.Ins?.FxHarmer, board);
        }

        yield return YieldBuilder.WaitForSeconds(HammerWindUp);
        PlaySound(AudioSetting.Ins?.SEHarmer);
        yield return HammerPassesCo();
    }

    /// <summary>The hammer's passes from now (without the wind-up): see <see cref="Hammer"/>.</summary>
    public void PropHarmer() => StartRoutine(HammerPassesCo());

    private IEnumerator HammerPassesCo()
    {
        while (true)
        {
            // Fall: every block drops to the bottom of its column, the rest of the board hops.
            if (!DropBlocks())
            {
                break;
            }

            yield return CellsSettled();

            // Clear what the fall completed; a fall that completes nothing ends the hammer.
            Brimlo.Hold(OperatingHolder.Prop);
            if (!Brimlo.GetMatch().CanMatch)
            {
                TweenDrop.Play();
                break;
            }

            yield return ClearCo(calculateDistance: false);
        }

        Brimlo.Release(OperatingHolder.Prop);
        AfterProp();
    }

    /// <summary>
    /// The drop's tint: the blocks of every line the shape completes, and the cells it will fill in
    /// them, show its colour (each keeping its collectible) until they clear; the clear will spread
    /// from the first of those cells the shape fills.
    /// </summary>
    private void TintLines(BlockShape shape, BlockSlot putSlot)
    {
        BlockShapeData data = shape.Data;
        BlockMatchData match = Brimlo.CheckMatch(data, putSlot.X, putSlot.Y);
        if (!match.CanMatch)
        {
            return;
        }

        MatchCenter = Vector2Int.Zero;
        foreach (BlockSlotData cell in match.MatchBlockList)
        {
            if (cell.IsEmpty)
            {
                MatchCenter = new Vector2Int(cell.X, cell.Y);
                break;
            }
        }

        int[,] matrix = data.ShapeMatrix;
        foreach (BlockSlotData cell in match.MatchBlockList)
        {
            int collection = cell.CollectionIndex;
            if (cell.IsEmpty)
            {
                int i = cell.X - putSlot.X;
                int j = cell.Y - putSlot.Y;
                collection = i >= 0 && i < Brimlo.ShapeSize && j >= 0 && j < Brimlo.ShapeSize && matrix[i, j] >= 0 ? data.Shape[i, j].CollectionIndex : -1;
            }

            Slot[cell.X, cell.Y].Tint(data.ColorIndex, collection);
        }
    }

    /// <summary>Copies the shape's filled cells onto the board (the one write of the rules' board by a move), counts the step and reports a game's first move.</summary>
    public void Put(BlockShape shape, BlockSlot putSlot)
    {
        for (int i = putSlot.X; i < putSlot.X + Brimlo.ShapeSize && i < Brimlo.MapSize; i++)
        {
            for (int j = putSlot.Y; j < putSlot.Y + Brimlo.ShapeSize && j < Brimlo.MapSize; j++)
            {
                BlockSlot? cell = shape.ItemList[i - putSlot.X, j - putSlot.Y];
                if (i >= 0 && j >= 0 && cell is not null && cell.Data.IsFull)
                {
                    Slot[i, j].SetIndex(cell.Data.ColorIndex, cell.Data.CollectionIndex);
                }
            }
        }

        Brimlo.CountPlacement(shape.Data);
        if (!IsTutorial && Brimlo.Step.Step == 1)
        {
            SDKUtil.Event("s_game_begin");
            string name = "Game Start " + Brimlo.Map.GameMode;
            if (Brimlo.Map.GameMode == BlockGameMode.Adventure)
            {
                name += " " + Brimlo.CurrentMapIndex.ToString("00", System.Globalization.CultureInfo.InvariantCulture);
            }

            SDKUtil.Event(name);
            SdkServices.Attribution.TrackEvent("af_begin_game");
        }
    }

    /// <summary>
    /// The clear of the board's complete lines, awaited by a move and by each hammer pass: the busy
    /// flag, the shake and the line effects, then every cell of the lines clears after d x 10 ms, d its
    /// distance from <see cref="MatchCenter"/> (with <paramref name="calculateDistance"/>) or a random
    /// number below 3; the combo is counted and its display starts. Once every cell is empty the clear's
    /// hold ends and the clear score is added. Without a line the combo may break and nothing is awaited.
    /// </summary>
    private IEnumerator ClearCo(bool calculateDistance)
    {
        BlockMatchData matchData = Brimlo.GetMatch();
        if (!matchData.CanMatch)
        {
            Brimlo.CountLines(0);
            yield break;
        }

        Brimlo.Hold(OperatingHolder.Clear);
        if (GameSetting.Ins?.EnableShake ?? false)
        {
            if (matchData.Direction == MatchDirection.Horizontal)
            {
                TweenMatchH.Play();
            }
            else
            {
                TweenMatchV.Play();
            }
        }

        RectTransform? board = Rect;
        if (board is not null)
        {
            for (int k = 0; k < matchData.MatchLineList.Count; k++)
            {
                BlockMatchLineData line = matchData.MatchLineList[k];
                BlockSlotData first = line.MatchBlockList[0];
                SceneObject? fx = LineFx(line.Direction, Slot[first.X, first.Y].ShownColorIndex);
                Vector3 at = line.Direction == MatchDirection.Horizontal ? GetSlotPosition(3.5f, first.Y) : GetSlotPosition(first.X, 3.5f);
                SpawnUiFx(fx, board, at);
            }
        }

        List<BlockSlotData> cells = matchData.MatchBlockList;
        var delays = new float[cells.Count];
        for (int k = 0; k < cells.Count; k++)
        {
            BlockSlotData cell = cells[k];
            MarkOperating(Slot[cell.X, cell.Y]);
            float dx = cell.X - MatchCenter.X;
            float dy = cell.Y - MatchCenter.Y;
            float distance = calculateDistance ? MathF.Sqrt((dx * dx) + (dy * dy)) : RandUtil.RandFloat(0f, 3f);
            delays[k] = distance * 0.01f;
        }

        Combo(matchData);

        // Each cell starts in the first frame after this one by which the frame times from this one on
        // add up to its delay: a cell at distance 0 starts in the next frame, never in this one.
        float elapsed = Time.DeltaTime;
        int waiting = cells.Count;
        while (true)
        {
            yield return null;
            for (int k = 0; k < cells.Count; k++)
            {
                if (delays[k] >= 0f && !(elapsed < delays[k]))
                {
                    delays[k] = -1f;
                    waiting--;
                    Slot[cells[k].X, cells[k].Y].Match();
                }
            }

            if (waiting == 0)
            {
                break;
            }

            elapsed += Time.DeltaTime;
        }

        yield return CellsSettled();
        Brimlo.Release(OperatingHolder.Clear);
        int score = Brimlo.Step.CurrentStepScore;
        if (score > 0)
        {
            Brimlo.AddScore(score);
        }
    }

    /// <summary>
    /// Clears the complete lines of the board as a move does (see the move's clear step) and then calls
    /// <paramref name="onDone"/>; without a line <paramref name="onDone"/> runs before this returns.
    /// </summary>
    public void Match(Action? onDone, bool calculateDistance) => StartRoutine(ThenCo(ClearCo(calculateDistance), onDone));

    /// <summary>Counts the combo and the clear score (added once the clears end) and starts the combo display.</summary>
    public void Combo(BlockMatchData matchData)
    {
        Brimlo.CountLines(matchData.LineCount);
        StartRoutine(ComboCo(matchData));
    }

    /// <summary>Once no board cell is clearing or falling (tested at once, then every frame): the clear's hold ends and <paramref name="onDone"/> runs.</summary>
    public void WaitOperatingComplete(Action? onDone)
    {
        StartRoutine(ThenCo(CellsSettled(), () =>
        {
            Brimlo.Release(OperatingHolder.Clear);
            onDone?.Invoke();
        }));
    }

    /// <summary>
    /// A board cell starts a clear or a hammer flight: the move waits for it until it calls
    /// <see cref="BlockSlot.Settle"/>.
    /// </summary>
    internal void MarkOperating(BlockSlot slot)
    {
        if (!slot.IsOperating)
        {
            slot.IsOperating = true;
            _operatingCells++;
        }
    }

    /// <summary>A board cell's clear or flight has ended (called by the cell).</summary>
    internal void OnCellSettled()
    {
        if (_operatingCells > 0)
        {
            _operatingCells--;
        }
    }

    /// <summary>A wait that ends once every board cell has settled; handed out when none is busy, it goes straight on.</summary>
    private CustomWait CellsSettled() => _cellsSettle ??= new CellsSettle(this);

    private static IEnumerator ThenCo(IEnumerator step, Action? onDone)
    {
        yield return step;
        onDone?.Invoke();
    }

    /// <summary>What follows every move: the tray is topped up to three, then the game is lost, won or goes on. Nothing in the tutorial, which drives its own steps.</summary>
    public void NextStep()
    {
        if (IsTutorial)
        {
            return;
        }

        BlockSelectArea? tray = BlockSelectArea.Current;
        if (tray is not null && tray.ExistCount <= 2)
        {
            tray.SpawnShape();
        }

        if (!Brimlo.CanGameContinue())
        {
            Lose();
        }
        else if (Brimlo.CheckGameComplete())
        {
            Win();
        }
        else
        {
            Brimlo.Release(OperatingHolder.Move);

            // Saved as soon as it has settled, so a crash or a kill loses at most the move in flight.
            SaveSlotData.SaveAfterMove();
        }
    }

    /// <summary>The end of a prop: the loss test first, then the adventure completion test, as after a move (without the refill); a game that goes on is saved.</summary>
    internal void AfterProp()
    {
        if (Brimlo.StepList is not { Count: > 0 } || Brimlo.Step.IsFinish || IsTutorial)
        {
            return;
        }

        if (!Brimlo.CanGameContinue())
        {
            Lose();
        }
        else if (Brimlo.CheckGameComplete())
        {
            Win();
        }
        else
        {
            // A prop changes the board or the tray as a move does: saved once it has resolved.
            SaveSlotData.SaveAfterMove();
        }
    }

    /// <summary>
    /// No tray shape fits: the Lose phase offers the revive or the loss. The mode's saved game is
    /// cleared now, but the game is finished (its record, the play count) only by the final loss
    /// step, so a revived loss is never counted.
    /// </summary>
    public void Lose()
    {
        Brimlo.Hold(OperatingHolder.GameOver);
        SaveSlotData.ClearSaveWithGameMode();
        EnterPhase(GamePhaseType.Lose);
    }

    /// <summary>The adventure target is reached: the win mask and sound, the win effect after 0.35 s, the Win phase 1.5 s later.</summary>
    public void Win()
    {
        Brimlo.Hold(OperatingHolder.GameOver);
        Brimlo.GameFinish();
        WinMask?.SetActive(true);
        PlaySound(AudioSetting.Ins?.SEWin);
        StartRoutine(WinCo());
    }

    private IEnumerator WinCo()
    {
        yield return YieldBuilder.WaitForSeconds(0.35f);
        if (UI?.AlwaysTrans is { } always)
        {
            SpawnUiFx(FxSetting.Ins?.FxWin, always);
        }

        yield return YieldBuilder.WaitForSeconds(1.5f);
        EnterPhase(GamePhaseType.Win);
    }

    /// <summary>The loss animation: empty cells fill with random blocks from the bottom row up, then 2 s pass; the records do not change.</summary>
    public IEnumerator GameLoseAnimation(Action? onDone)
    {
        Brimlo.Hold(OperatingHolder.GameOver);
        var palette = BlockSetting.Ins?.ColorPalette;
        for (int y = Brimlo.MapSize - 1; y >= 0; y--)
        {
            for (int x = 0; x < Brimlo.MapSize; x++)
            {
                BlockSlot slot = Slot[x, y];
                if (!slot.Data.IsEmpty)
                {
                    continue;
                }

                slot.ColorObj?.SetActive(true);
                if (slot.ColorIcon is not null && palette is { Count: > 0 })
                {
                    slot.ColorIcon.Sprite = palette.Random().Icon;
                }

                slot.CollectionObj?.SetActive(false);
                slot.SpawnTween.Play();
            }

            yield return YieldBuilder.WaitForSeconds(0.15f);
        }

        yield return YieldBuilder.WaitForSeconds(2f);
        Brimlo.Hold(OperatingHolder.GameOver);
        onDone?.Invoke();
    }

    /// <summary>After a watched rewarded video: the game goes on with the same board and three new shapes.</summary>
    public void Revive()
    {
        Brimlo.Release(OperatingHolder.GameOver | OperatingHolder.Move);
        Brimlo.Revive();
        BlockSelectArea? tray = BlockSelectArea.Current;
        if (tray is not null)
        {
            tray.DeSpawnAllShape();
            tray.SpawnShape();
        }

        ForeachBlockSlot(static slot => slot.SetData(slot.Data));
    }

    /// <summary>The best-score effect, from 500 points on.</summary>
    [Listen(GameEvent.NewBestScore)]
    public void NewBestScore()
    {
        if (Brimlo.Step.Score >= 500 && Rect is { } board)
        {
            SpawnUiFx(FxSetting.Ins?.FxGetBestScore, board);
        }
    }

    private static SceneObject? LineFx(MatchDirection direction, int colorIndex)
    {
        var palette = BlockSetting.Ins?.ColorPalette;
        if (palette is null || colorIndex < 0 || colorIndex >= palette.Count)
        {
            return null;
        }

        return direction == MatchDirection.Vertical ? palette[colorIndex].MatchFxV : palette[colorIndex].MatchFxH;
    }

    private IEnumerator ComboCo(BlockMatchData matchData)
    {
        BlockStepData step = Brimlo.Step;
        int lines = matchData.LineCount;
        int combo = step.Combo;
        int stepScore = step.CurrentStepScore;
        Vector2 centre = matchData.CanMatch ? matchData.Center : Vector2.Zero;
        float s = BlockSize;
        var at = new Vector3((Math.Clamp(centre.X, 1.5f, 5.5f) * s) - (3.5f * s), ((7f - centre.Y) * s) - (3.5f * s), 0f);
        int colorIndex = matchData.CanMatch ? matchData.MatchLineList[0].CenterSlot.ColorIndex : -1;
        FxSetting? fx = FxSetting.Ins;
        AudioSetting? audio = AudioSetting.Ins;
        if (combo == 1)
        {
            PlaySound(audio?.SEMatch);
        }

        if (combo == 1 && lines == 1)
        {
            SpawnNumber(fx?.FxScore, at, stepScore);
            yield return YieldBuilder.WaitForSeconds(1.1f);
        }
        else if (combo >= 2)
        {
            SpawnNumber(fx?.FxCombo, at, combo);
            if (audio is { SEComboList.Count: > 0 })
            {
                PlaySound(audio.SEComboList[Math.Min(combo - 1, audio.SEComboList.Count - 1)]);
            }

            yield return YieldBuilder.WaitForSeconds(1.1f);
        }

        int voices = audio?.SEVoiceList.Count ?? 0;
        int index = -1;
        if (!Brimlo.IsMapEmpty() && lines >= 2)
        {
            index = lines - 2;
        }
        else if (Brimlo.IsMapEmpty() && step.Score >= 500 && voices > 0)
        {
            index = voices - 1;
        }

        index = BlockSetting.Ins?.ClampGreatClearIndex(colorIndex, index, voices) ?? -1;
        if (index >= 0)
        {
            if (Rect is { } board)
            {
                SpawnUiFx(BlockSetting.Ins!.ColorPalette[colorIndex].MatchLineFx[index], board, at);
            }

            PlaySound(audio!.SEVoiceList[index]);
            SpawnNumber(fx?.FxComboScore, at + new Vector3(0f, GreatClearScoreRise, 0f), stepScore);
            yield return YieldBuilder.WaitForSeconds(1.1f);
        }
        else if (combo >= 2)
        {
            SpawnNumber(fx?.FxComboScore, at, stepScore);
            yield return YieldBuilder.WaitForSeconds(1.1f);
        }
    }

    /// <summary>An image-number effect under the board showing <paramref name="value"/>.</summary>
    private void SpawnNumber(SceneObject? template, Vector3 at, int value)
    {
        if (Rect is not { } board)
        {
            return;
        }

        ParticleSpawner? spawned = SpawnUiFx(template, board, at);
        if (spawned?.Data?.Instance.GetComponentInChildren<INumberDisplay>(true) is { } number)
        {
            number.SetNumber(Math.Max(value, 0));
        }
    }

    private bool IsTutorial => State?.IsGuide ?? false;

    private void EnterPhase(GamePhaseType phase)
    {
        GameManager? game = Game;
        if (game is null)
        {
            return;
        }

        if (game.PhaseDic.ContainsKey(phase))
        {
            game.Enter(phase);
        }
        else
        {
            Warning("No " + phase + " phase is registered: the board stays as it is.");
        }
    }

    /// <summary>Waits while some board cell is still clearing or falling; the cells report their ends, nothing is scanned.</summary>
    private sealed class CellsSettle : CustomWait
    {
        private readonly BlockMap _map;

        public CellsSettle(BlockMap map) => _map = map;

        public override bool KeepWaiting => _map._operatingCells > 0;
    }
}

using System;
using System.Collections.Generic;
using System.Globalization;
using Engine;
using Quv.Frame;
using Quv.Game;
using Rules = Quv.Game.Brimlo;

namespace Brimlo.Desktop;

/// <summary>
/// The developer option <c>--autoplay N</c> of a headless run: the executable plays N moves by itself
/// through the engine's scripted pointer, pressing a tray shape, dragging it over a board cell where it
/// fits and releasing it, as a player's mouse would, then goes on running until it is closed or
/// signalled. It makes the real program's saving testable from outside (a test sends a signal or a kill
/// after the moves); the tutorial's boards are played the same way, on the cells the tutorial asks for.
/// </summary>
/// <remarks>
/// Each settled move writes one information line "Autoplay: move K settled (step S, score P)", where
/// S and P are the rules' step count and score of the game in progress once the move has resolved;
/// the last line is "Autoplay: done after K moves", or "Autoplay: stopped after K moves: REASON".
/// </remarks>
public sealed class Autoplay
{
    public const string Option = "--autoplay";

    /// <summary>Frames without anything busy before the next shape is pressed, so windows have closed and the tray has landed.</summary>
    private const int CalmFrames = 12;

    /// <summary>Frames a single move may take before the player gives up.</summary>
    private const int MoveFrameLimit = 3000;

    private readonly int _moves;
    private readonly IEnumerator<bool> _script;
    private bool _finished;

    public Autoplay(int moves)
    {
        _moves = moves;
        _script = Play();
    }

    /// <summary>Moves settled so far.</summary>
    public int Settled { get; private set; }

    /// <summary>Removes <c>--autoplay N</c> from <paramref name="args"/>; the move count, null without the option.</summary>
    /// <exception cref="FormatException">The count is missing, not a whole number of at least 1, or the option is repeated.</exception>
    public static int? TakeOption(List<string> args)
    {
        int at = args.IndexOf(Option);
        if (at < 0)
        {
            return null;
        }

        if (at + 1 >= args.Count || !int.TryParse(args[at + 1], NumberStyles.None, CultureInfo.InvariantCulture, out int moves) || moves < 1)
        {
            throw new FormatException("Option \"" + Option + "\" needs a whole number of at least 1 and at most 2147483647" + (at + 1 < args.Count ? ", not \"" + args[at + 1] + "\"." : "."));
        }

        args.RemoveRange(at, 2);
        if (args.Contains(Option))
        {
            throw new FormatException("Option \"" + Option + "\" is given more than once.");
        }

        return moves;
    }

    /// <summary>Sets the scripted pointer for the frame about to run; call before every frame.</summary>
    public void BeforeFrame()
    {
        if (_finished)
        {
            return;
        }

        if (!_script.MoveNext())
        {
            _finished = true;
        }
    }

    private static ScriptedInput Pointer => Input.Scripted;

    private IEnumerator<bool> Play()
    {
        int calm = 0;
        while (Settled < _moves)
        {
            // A move starts only from a game standing still between moves.
            if (!CanMove())
            {
                calm = 0;
                yield return true;
                continue;
            }

            if (++calm < CalmFrames)
            {
                yield return true;
                continue;
            }

            calm = 0;
            if (!Choose(out int place, out int x, out int y))
            {
                Finish("stopped after " + Settled.ToString(CultureInfo.InvariantCulture) + " moves: no tray shape fits the board");
                yield break;
            }

            int stepBefore = Rules.Step.Step;
            IEnumerator<bool> drag = Drag(place, x, y);
            while (drag.MoveNext())
            {
                yield return true;
            }

            int waited = 0;
            while (waited++ < MoveFrameLimit && (Rules.IsOperating || BlockShape.CurrentOperateShape is not null) && GameManager.Ins?.GamePhase == GamePhaseType.Gaming)
            {
                yield return true;
            }

            if (Rules.StepList is { Count: > 0 } && Rules.Step.Step != stepBefore)
            {
                Settled++;
                Log.Info("Autoplay: move " + Settled.ToString(CultureInfo.InvariantCulture) + " settled (step "
                    + Rules.Step.Step.ToString(CultureInfo.InvariantCulture) + ", score " + Rules.Step.Score.ToString(CultureInfo.InvariantCulture) + ")");
            }
        }

        Finish("done after " + Settled.ToString(CultureInfo.InvariantCulture) + " moves");
    }

    private static void Finish(string what) => Log.Info("Autoplay: " + what);

    private static bool CanMove()
        => GameManager.Ins?.GamePhase == GamePhaseType.Gaming
            && !Rules.IsOperating
            && BlockShape.CurrentOperateShape is null
            && BlockSelectArea.Current is { ExistCount: > 0 }
            && BlockMap.Ins is not null
            && UIController.Ins?.Current is UIGame
            && !SDKUtil.IsFullScreenAdShowing;

    /// <summary>The first tray shape, at the first board cell (column by column), where it may be put.</summary>
    private static bool Choose(out int place, out int x, out int y)
    {
        BlockSelectArea tray = BlockSelectArea.Current!;
        BlockMap board = BlockMap.Ins!;
        for (place = 0; place < tray.ShapeList.Count; place++)
        {
            BlockShape? shape = tray.ShapeList[place];
            if (shape is null || !shape.SceneObject.ActiveInHierarchy || shape.IsReturning || shape.IsPlacing)
            {
                continue;
            }

            for (x = 0; x < Rules.MapSize; x++)
            {
                for (y = 0; y < Rules.MapSize; y++)
                {
                    if (Rules.CheckCanPut(shape.Data, x, y) && (BlockShape.GuideTarget?.Invoke(board.Slot[x, y]) ?? true))
                    {
                        return true;
                    }
                }
            }
        }

        x = y = -1;
        return false;
    }

    /// <summary>Presses the shape, lifts it, aims its anchor cell at [x, y] (correcting as the board answers) and releases it.</summary>
    private static IEnumerator<bool> Drag(int place, int x, int y)
    {
        BlockShape shape = BlockSelectArea.Current!.ShapeList[place]!;
        BlockSlot target = BlockMap.Ins!.Slot[x, y];
        Vector3 start = shape.Transform.Position;
        Pointer.MovePointer(new Vector2(start.X, start.Y));
        yield return true;
        Pointer.PressPointer();
        yield return true;
        for (int i = 1; i <= 10; i++)
        {
            Pointer.MovePointer(new Vector2(start.X, start.Y + (i * 6f)));
            yield return true;
        }

        for (int attempt = 0; attempt < 4 && shape.GetDropBlockSlot() != target; attempt++)
        {
            if (shape.CheckItem is not { } anchor)
            {
                break;
            }

            Vector3 anchorAt = anchor.Transform.Position;
            Vector3 aimAt = target.Transform.Position;
            Vector2 finger = Pointer.PointerPosition;
            Vector2 aim = finger + new Vector2(aimAt.X - anchorAt.X, aimAt.Y - anchorAt.Y);
            for (int i = 1; i <= 6; i++)
            {
                Pointer.MovePointer(finger + ((aim - finger) * (i / 6f)));
                yield return true;
            }

            // The board caches its cells' corners a moment after it is built: hold still until it answers.
            for (int wait = 0; wait < 80 && shape.GetDropBlockSlot() != target; wait++)
            {
                yield return true;
            }
        }

        Pointer.ReleasePointer();
        yield return true;
    }
}

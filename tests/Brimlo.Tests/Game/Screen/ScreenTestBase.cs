using System;
using System.Collections.Generic;
using Engine;
using Engine.UI;
using Quv.Content;
using Quv.Events;
using Quv.Frame;

namespace Quv.Game.Tests;

/// <summary>
/// The real main scene booted on the headless host (loading window, home, the game screen), with
/// helpers to lay out a game from text pictures, to play a move with the scripted pointer through the
/// event system, and a small data set that makes a loss certain: a catalogue of a 1 x 1 and a 5 x 5
/// shape whose generator only ever deals shapes that fit nowhere.
/// </summary>
public abstract class ScreenTestBase : GameTestBase
{
    protected const float Frame = 0.02f;

    protected readonly List<string> Sent = new();
    protected readonly List<string> Phases = new();

    protected ScreenTestBase()
    {
        Host.DefaultFrameTime = Frame;
        SDKUtil.EventSent += (name, _) => Sent.Add(name);
        foreach (GameEvent phase in new[] { GameEvent.Ready, GameEvent.Start, GameEvent.Pause, GameEvent.Win, GameEvent.Lose })
        {
            GameEvent e = phase;
            UEvent.Listen<GameEvent>(e, () => Phases.Add(e.ToString()));
        }
    }

    protected static GameManager Manager => GameManager.Ins!;

    protected static UIGame Screen => UIGame.Ins!;

    protected static BlockSelectArea Tray => Screen.SelectArea!;

    protected static BlockMap Board => Screen.Map!;

    /// <summary>Loads the main scene and steps until the boot has ended in a classic game (a first launch) or home, with nothing busy.</summary>
    protected void Boot()
    {
        SceneManager.LoadScene(MainScene.Name);

        // A player who has done the tutorial (new players go through it first).
        SaveManager.Ins!.GuideComplete.Value = true;
        Host.StepUntil(() => Manager.GamePhase is GamePhaseType.Gaming or GamePhaseType.Ready && !Brimlo.IsOperating && UIController.Ins!.Current is not UILoading, 600, Frame);
        Settle();
    }

    /// <summary>Steps until nothing is busy (the reveal, a move, a prop) or the game has left play, then a little more.</summary>
    protected void Settle()
    {
        Host.StepUntil(() => !Brimlo.IsOperating || GameManager.Ins?.GamePhase is GamePhaseType.Lose or GamePhaseType.Win, 600, Frame);
        Host.Step(5, Frame);
    }

    /// <summary>The game in progress laid out anew (board picture, tray) and the game screen rebuilt from it.</summary>
    protected void Lay(string[] board, params BlockShapeData?[] tray)
    {
        SetBoard(board);
        SetTray(tray);
        Screen.ShowWithoutAnimation();
        Settle();
        Host.Step(60, Frame); // the cell corners are cached one second after a build
        // An adventure level's target window closes itself (and fades out).
        Host.StepUntil(() => UIController.Ins!.Current == Screen && !(UILevelTarget.Ins?.SceneObject.ActiveSelf ?? false), 200, Frame);
    }

    /// <summary>A move with the pointer: press the tray shape at <paramref name="place"/>, drag its anchor onto cell [x, y], release, and let the move resolve.</summary>
    protected void PlayByPointer(int place, int x, int y)
    {
        DragOntoCell(place, x, y, () => Host.Step(Frame));
        Host.Step(Frame);
        Settle();
        if (GameManager.Ins?.GamePhase == GamePhaseType.Gaming)
        {
            Host.Step(10, Frame); // the score count
        }
    }

    /// <summary>
    /// The pointer presses the tray shape at <paramref name="place"/>, drags its anchor onto cell
    /// [x, y] and lets go, calling <paramref name="step"/> for each frame of the gesture; the frame
    /// that handles the release is the caller's, so that it can note the moment first.
    /// </summary>
    protected void DragOntoCell(int place, int x, int y, Action step)
    {
        BlockShape shape = Tray.ShapeList[place]!;
        Vector3 start = shape.Trans.Position;
        Host.Input.MovePointer(new Vector2(start.X, start.Y));
        step();
        Host.Input.PressPointer();
        step();
        for (int i = 1; i <= 12; i++)
        {
            Host.Input.MovePointer(new Vector2(start.X, start.Y + (i * 5f)));
            step();
        }

        Vector3 anchor = shape.CheckItem!.Trans.Position;
        Vector3 target = Board.Slot[x, y].Trans.Position;
        var finger = new Vector2(Input.MousePosition.X, Input.MousePosition.Y);
        Vector2 aim = finger + new Vector2(target.X - anchor.X, target.Y - anchor.Y);
        for (int i = 1; i <= 8; i++)
        {
            Host.Input.MovePointer(finger + ((aim - finger) * (i / 8f)));
            step();
        }

        Host.Input.ReleasePointer();
    }

    /// <summary>The catalogue becomes a 1 x 1 and a 5 x 5 square, and every refill deals only shapes that fit nowhere.</summary>
    protected static void UseSmallData()
    {
        BlockShapeData one = Shape("#");
        BlockShapeData square = Shape("#####", "#####", "#####", "#####", "#####");
        one.ConfigIndex = 0;
        square.ConfigIndex = 1;
        Blocks.ShapeDataList = new List<BlockShapeData> { one, square };
        Blocks.ShapeDataDic = new Dictionary<int, List<BlockShapeData>> { [0] = new() { one }, [1] = new() { square } };
        var row = new BlockLogicScoreRankData { AllowSame = 3, ExecuteMode = BlockLogicExecuteeMode.Sequence, List = { new BlockLogicShapeData { Mode = BlockLogicShapeMode.Disable, Weight = 1 } } };
        var table = new BlockLogicConfig { DataList = { row } };
        GameSetting.Ins!.LogicUserRank = new BlockLogicUserRankConfig { DataList = { new BlockLogicUserRankData { Game = table, Revive = table, RankBreaking = table } } };
        foreach (BlockMapConfig level in Maps.MapList)
        {
            level.Logic = table;
        }
    }

    /// <summary>The small data set's single cell, coloured.</summary>
    protected static BlockShapeData One(int color)
    {
        BlockShapeData shape = Blocks.ShapeDataList[0].GetData();
        shape.SetColor(color);
        return shape;
    }

    /// <summary>Blocks in columns 3 and 7 below the top row: every 5 x 5 window holds one, and no line is complete.</summary>
    protected static readonly string[] Pattern =
    {
        "........",
        "...1...1",
        "...2...2",
        "...3...3",
        "...4...4",
        "...5...5",
        "...6...6",
        "...0...0",
    };
}

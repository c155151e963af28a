using System;
using System.Collections.Generic;
using Engine;
using Engine.UI;
using Quv.Events;
using Quv.Frame;

namespace Quv.Game.Tests;

/// <summary>
/// The game screen's board and tray on a 1080 x 1920 overlay canvas (one canvas unit per pixel), a
/// classic game laid out from text pictures, and the moves of a finger: press, drag the anchor onto a
/// cell, release. Frames are 10 ms unless a test says otherwise; the start reveal has ended and the
/// cell corners are cached when <see cref="StartGame"/> returns.
/// </summary>
public abstract class BoardTestBase : GameTestBase
{
    protected const float Frame = 0.01f;

    protected readonly List<string> Events = new();

    protected BoardTestBase()
    {
        Host.DefaultFrameTime = Frame;
        AddAudioGroups();
        var root = new SceneObject("UIRoot", typeof(RectTransform));
        Canvas canvas = root.AddComponent<Canvas>();
        canvas.RenderMode = RenderMode.ScreenSpaceOverlay;
        CanvasScaler scaler = root.AddComponent<CanvasScaler>();
        scaler.UIScaleMode = CanvasScaleMode.ScaleWithScreenSize;
        scaler.ReferenceResolution = new Vector2(Screen.Width, Screen.Height);
        root.AddComponent<EventSystem>();
        Root = (RectTransform)root.Transform;
        Stage = EngineObject.Instantiate(Resources.Load<SceneObject>(UIGameTemplate.Path)!, Root, false).GetComponent<UIGame>()!;
        Map = Stage.Map!;
        Tray = Stage.SelectArea!;
        Host.Step();
        UEvent.Listen<GameEvent>(GameEvent.AddScore, args => Events.Add("score " + args[0]));
        UEvent.Listen<GameEvent>(GameEvent.Combo, args => Events.Add("combo " + args[0]));
        UEvent.Listen<GameEvent>(GameEvent.ComboReset, () => Events.Add("reset"));
    }

    protected RectTransform Root { get; }

    protected UIGame Stage { get; }

    protected BlockMap Map { get; }

    protected BlockSelectArea Tray { get; }

    /// <summary>A shape of the catalogue in a colour.</summary>
    protected static BlockShapeData Colored(int color, params string[] rows)
    {
        BlockShapeData shape = Catalogue(rows).GetData();
        shape.SetColor(color);
        return shape;
    }

    /// <summary>A classic game on the board picture with the given tray, the reveal played out.</summary>
    protected void StartGame(string[] board, params BlockShapeData?[] tray)
    {
        NewClassicGame();
        SetBoard(board);
        SetTray(tray);
        Map.Init(Brimlo.Step);
        Tray.Init(Brimlo.Step);
        Host.StepUntil(() => !Brimlo.IsOperating, 400, Frame);
        Host.Step(10, Frame);
        Events.Clear();
    }

    /// <summary>Presses the shape and lets its lift end.</summary>
    protected void PickUp(BlockShape shape)
    {
        shape.OnPointerDown(new PointerEventData(null));
        Host.Step(20, Frame);
    }

    /// <summary>Moves the held shape so that its anchor's centre lies <paramref name="offset"/> away from board cell [x, y]'s centre.</summary>
    protected static void DragAnchorTo(BlockShape shape, int x, int y, Vector2 offset = default)
    {
        Vector3 target = BlockMap.Ins!.Slot[x, y].Trans.Position;
        Vector3 anchor = shape.CheckItem!.Trans.Position;
        shape.OnDrag(new PointerEventData(null) { Delta = new Vector2(target.X - anchor.X + offset.X, target.Y - anchor.Y + offset.Y) });
    }

    protected static void Release(BlockShape shape) => shape.OnPointerUp(new PointerEventData(null));

    /// <summary>The board as a text picture: '.' empty, the colour digit otherwise.</summary>
    protected static string[] BoardPicture()
    {
        var rows = new string[Brimlo.MapSize];
        for (int y = 0; y < Brimlo.MapSize; y++)
        {
            var row = new char[Brimlo.MapSize];
            for (int x = 0; x < Brimlo.MapSize; x++)
            {
                int c = Brimlo.Map.Slot[x, y].ColorIndex;
                row[x] = c < 0 ? '.' : (char)('0' + c);
            }

            rows[y] = new string(row);
        }

        return rows;
    }

    protected static readonly string[] Empty = Array.Empty<string>();
}

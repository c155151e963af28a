using System.Collections.Generic;
using BenchmarkDotNet.Attributes;
using Engine;
using Engine.Hosting;
using Engine.UI;
using Quv.Extension;
using Quv.Game;
using Rules = Quv.Game.Brimlo;

namespace Brimlo.Benchmarks.Game;

/// <summary>
/// The board and tray of the main scene on the headless host at 100 frames a second: one whole move
/// from the drop to the refill, with a row and a column clearing at once (their effects, the combo's
/// pop-ups and the generator's refill included).
/// </summary>
[MemoryDiagnoser]
public class BoardMoveBenchmarks
{
    private const float Frame = 0.01f;

    private static readonly string[] Corner =
    {
        ".......1", ".......1", ".......1", ".......1", ".......1", ".......1", ".......1", "1111111.",
    };

    private HeadlessHost? _host;
    private BlockMap? _map;
    private BlockSelectArea? _tray;
    private BlockShape? _held;
    private readonly PointerEventData _drag = new(null);

    [GlobalSetup]
    public void Setup() => (_host, _map, _tray) = Build();

    /// <summary>The main scene's board and tray on a 1080 x 1920 canvas, a classic game with three single blocks in the tray, the reveal over.</summary>
    internal static (HeadlessHost Host, BlockMap Map, BlockSelectArea Tray) Build()
    {
        var host = new HeadlessHost();
        Log.ConsoleEnabled = false;
        IListExtension.Rand = new System.Random(3);
        ListExtension.Rand = new System.Random(4);
        EngineObject.Instantiate(Resources.Load<SceneObject>("Mixer/AudioManager")!);
        var root = new SceneObject("UIRoot", typeof(RectTransform));
        root.AddComponent<Canvas>().RenderMode = RenderMode.ScreenSpaceOverlay;
        CanvasScaler scaler = root.AddComponent<CanvasScaler>();
        scaler.UIScaleMode = CanvasScaleMode.ScaleWithScreenSize;
        scaler.ReferenceResolution = new Vector2(Screen.Width, Screen.Height);
        root.AddComponent<EventSystem>();
        UIGame stage = EngineObject.Instantiate(Resources.Load<SceneObject>(UIGameTemplate.Path)!, root.Transform, false).GetComponent<UIGame>()!;
        BlockMap map = stage.Map!;
        BlockSelectArea tray = stage.SelectArea!;
        host.Step(Frame);
        Rules.CurrentMapIndex = -1;
        Rules.CurrentMapConfig = MapSetting.Ins!.ClassicMap;
        Rules.NewGame();
        Rules.SelectShapeList = new List<BlockShapeData?> { Single(4), Single(2), Single(5) };
        map.Init(Rules.Step);
        tray.Init(Rules.Step);
        host.StepUntil(() => !Rules.IsOperating, 400, Frame);
        host.Step(120, Frame);
        return (host, map, tray);
    }

    [GlobalCleanup]
    public void Cleanup() => _host?.Dispose();

    [IterationSetup(Target = nameof(WholeMove))]
    public void PrepareMove()
    {
        // Whatever the last move left (pop-ups, the generator's shapes) settles before the board is laid out again.
        _host!.Step(150, Frame);
        for (int x = 0; x < Rules.MapSize; x++)
        {
            for (int y = 0; y < Rules.MapSize; y++)
            {
                char c = Corner[y][x];
                Rules.Map.Slot[x, y].SetColor(c == '.' ? -1 : c - '0');
                _map!.Slot[x, y].SetData(Rules.Map.Slot[x, y]);
            }
        }

        Rules.Step.Combo = 0;
        _tray!.DeSpawnAllShape();
        _tray.SpawnShape(new List<BlockShapeData?> { Single(4), Single(2), Single(5) });
        _host.Step(Frame);
        _held = _tray.ShapeList[0];
        _held!.OnPointerDown(_drag);
        _host.Step(20, Frame);
        Aim(7, 7);
    }

    [Benchmark(Description = "Whole move, drop to refill, row and column clear")]
    public int WholeMove()
    {
        _held!.OnPointerUp(_drag);
        int frames = 0;
        while (Rules.IsOperating && frames < 200)
        {
            _host!.Step(Frame);
            frames++;
        }

        return frames;
    }

    internal static BlockShapeData Single(int color)
    {
        BlockShapeData shape = BlockSetting.Ins!.ShapeDataList[0].GetData();
        shape.SetColor(color);
        return shape;
    }

    private void Aim(int x, int y) => Aim(_map!, _held!, _drag, x, y);

    /// <summary>Drags the held shape so that its anchor lies on cell [x, y].</summary>
    internal static void Aim(BlockMap map, BlockShape held, PointerEventData drag, int x, int y)
    {
        Vector3 target = map.Slot[x, y].Trans.Position;
        Vector3 anchor = held.CheckItem!.Trans.Position;
        drag.Delta = new Vector2(target.X - anchor.X, target.Y - anchor.Y);
        held.OnDrag(drag);
    }
}

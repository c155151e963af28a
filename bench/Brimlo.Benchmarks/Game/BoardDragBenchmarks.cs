using BenchmarkDotNet.Attributes;
using Engine;
using Engine.Hosting;
using Engine.UI;
using Quv.Game;

namespace Brimlo.Benchmarks.Game;

/// <summary>
/// One frame of the main scene's board and tray while a shape is held and dragged back and forth over
/// one cell's width, so the drop cell and the previews change every frame (a row completing on one
/// side): the steady frame must allocate nothing.
/// </summary>
[MemoryDiagnoser]
public class BoardDragBenchmarks
{
    private const float Frame = 0.01f;

    private HeadlessHost? _host;
    private BlockShape? _held;
    private readonly PointerEventData _drag = new(null);
    private int _frame;

    [GlobalSetup]
    public void Setup()
    {
        (HeadlessHost host, BlockMap map, BlockSelectArea tray) = BoardMoveBenchmarks.Build();
        _host = host;
        for (int x = 0; x < 7; x++)
        {
            Quv.Game.Brimlo.Map.Slot[x, 3].SetColor(1);
            map.Slot[x, 3].SetData(Quv.Game.Brimlo.Map.Slot[x, 3]);
        }

        _held = tray.ShapeList[0];
        _held!.OnPointerDown(_drag);
        host.Step(20, Frame);
        BoardMoveBenchmarks.Aim(map, _held, _drag, 6, 4);
        for (int i = 0; i < 200; i++)
        {
            DragFrame();
        }
    }

    [GlobalCleanup]
    public void Cleanup() => _host?.Dispose();

    [Benchmark(Description = "Frame while dragging, previews every frame")]
    public void DragFrame()
    {
        // Between cells [6, 4] and [7, 3]: the second completes row 3, so the line preview comes and goes.
        _frame++;
        _drag.Delta = (_frame & 1) == 0 ? new Vector2(-118f, -118f) : new Vector2(118f, 118f);
        _held!.OnDrag(_drag);
        _host!.Step(Frame);
    }
}

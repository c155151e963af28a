using BenchmarkDotNet.Attributes;
using Engine;
using Engine.Hosting;
using Quv.Frame;
using Quv.Frame.Tests;

namespace Brimlo.Benchmarks.TemplateGameplay;

/// <summary>
/// Steady frames of scene-space drag and drop and of merging, on the 4 x 4 merge board of the tests:
/// an item dragged to and fro across a row of cells (the hovered cell changes every few frames), a
/// three-cell shape dragged the same way over a shape group (its fit test runs on every change), and
/// an automatic merge's first flight made too long to end. A steady frame of each must allocate nothing.
/// </summary>
[MemoryDiagnoser]
public class DragMergeBenchmarks
{
    private const float Frame = 1f / 60f;
    private const int StepsAcross = 40;

    private HeadlessHost? _host;
    private Vector2 _from;
    private Vector2 _to;
    private int _step;

    [GlobalSetup(Target = nameof(DragFrame))]
    public void SetupDrag()
    {
        Boot();
        MergeBoardScene scene = MergeBoardScene.Build("1...", "....", "....", "....");
        _host!.Step(Frame);
        StartDrag(scene.CellPoint(0, 0), scene.CellPoint(3, 0));
    }

    [GlobalSetup(Target = nameof(ShapeDragFrame))]
    public void SetupShapeDrag()
    {
        Boot();
        DragGrid grid = DragGrid.Build(DraggablePlaceHolderMode.Shape);
        grid.Place(0, 1, "11\n01");
        grid.Place(3, 2);
        _host!.Step(Frame);
        StartDrag(grid.Point(0, 1), grid.Point(3, 1));
    }

    [GlobalSetup(Target = nameof(MergeFlightFrame))]
    public void SetupMergeFlight()
    {
        Boot();
        MergeBoardScene scene = MergeBoardScene.Build("1..1", "....", "....", "....");
        scene.Board.MergeFlyDuration = 1_000_000f;
        _host!.Step(Frame);
        scene.Board.AutoMerge();
        _host.Step(600, Frame);
    }

    [GlobalCleanup]
    public void Cleanup() => _host?.Dispose();

    [Benchmark(Description = "Frame of an item dragged across the merge board's cells")]
    public void DragFrame() => DragStep();

    [Benchmark(Description = "Frame of a three-cell shape dragged across a shape group")]
    public void ShapeDragFrame() => DragStep();

    [Benchmark(Description = "Frame of an automatic merge's two items in flight")]
    public void MergeFlightFrame() => _host!.Step(Frame);

    private void Boot()
    {
        _host = new HeadlessHost { DefaultFrameTime = Frame };
        Log.ConsoleEnabled = false;
    }

    private void StartDrag(Vector2 from, Vector2 to)
    {
        _from = from;
        _to = to;
        _host!.Input.PressPointerAt(from);
        _host.Step(Frame);
        for (int i = 0; i < 600; i++)
        {
            DragStep();
        }

        if (DraggableItem.DraggingItem is null)
        {
            throw new System.InvalidOperationException("nothing is being dragged");
        }
    }

    /// <summary>Moves the held pointer one step along the row and back, then runs the frame.</summary>
    private void DragStep()
    {
        _step = (_step + 1) % (2 * StepsAcross);
        int along = _step < StepsAcross ? _step : (2 * StepsAcross) - _step;
        _host!.Input.MovePointer(_from + ((_to - _from) * (along / (float)StepsAcross)));
        _host.Step(Frame);
    }
}

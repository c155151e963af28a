using BenchmarkDotNet.Attributes;
using Engine;
using Engine.Hosting;
using Quv.Frame;

namespace Brimlo.Benchmarks.Gadgets;

/// <summary>
/// One frame of a scene scroll list of 40 items at 100 frames a second, in a cycle of a drag back and
/// forth, a release with its glide and the spring-back: the list and every item move each frame, and
/// the steady frame must allocate nothing.
/// </summary>
[MemoryDiagnoser]
public class SceneScrollFrameBenchmarks
{
    private const float Frame = 0.01f;

    private HeadlessHost? _host;
    private SceneScrollList? _list;
    private int _frame;

    /// <summary>An item one unit long.</summary>
    public sealed class Box : SceneScrollItem
    {
        public override Vector3 GetSize() => Vector3.One;
    }

    [GlobalSetup]
    public void Setup()
    {
        _host = new HeadlessHost();
        Log.ConsoleEnabled = false;
        var shelf = new SceneObject("Shelf");
        var move = new SceneObject("Move");
        move.Transform.SetParent(shelf.Transform, false);
        _list = shelf.AddComponent<SceneScrollList>();
        _list.MoveTrans = move.Transform;
        _list.ItemTrans = move.Transform;
        _list.ViewportSize = 6f;
        SceneScrollItem template = Template.Create("Box", root => root.AddComponent<Box>()).GetComponent<Box>()!;
        for (int i = 0; i < 40; i++)
        {
            _list.AddItem(template);
        }

        _host.Input.MovePointer(new Vector2(540f, 960f));
        for (int i = 0; i < 1200; i++)
        {
            ScrollFrame();
        }
    }

    [GlobalCleanup]
    public void Cleanup() => _host?.Dispose();

    [Benchmark(Description = "Frame of a scroll list: drag, glide, spring-back")]
    public void ScrollFrame()
    {
        int phase = _frame++ % 120;
        if (phase == 0)
        {
            _list!.OnMouseDown();
        }
        else if (phase < 60)
        {
            // Left for 40 frames, then back right: the list runs past its end and is pulled back in.
            float x = 540f - (phase < 40 ? phase * 12f : (80 - phase) * 12f);
            _host!.Input.MovePointer(new Vector2(x, 960f));
        }
        else if (phase == 60)
        {
            _list!.OnMouseUp();
        }

        _host!.Step(Frame);
    }
}

using BenchmarkDotNet.Attributes;
using Engine;
using Engine.Hosting;
using Quv.Frame;

namespace Brimlo.Benchmarks.Gadgets;

/// <summary>
/// One frame of a conveyor belt of 30 carrier points, every one of them carrying a crate, at 100
/// frames a second: the points move, delivered crates are loaded again at once, and the steady frame
/// must allocate nothing.
/// </summary>
[MemoryDiagnoser]
public class TransporterFrameBenchmarks
{
    private const float Frame = 0.01f;
    private const int Crates = 30;

    private HeadlessHost? _host;
    private Transporter? _belt;
    private readonly EmptyEntity[] _crates = new EmptyEntity[Crates];

    [GlobalSetup]
    public void Setup()
    {
        _host = new HeadlessHost();
        Log.ConsoleEnabled = false;
        var belt = new SceneObject("Belt");
        _belt = belt.AddComponent<Transporter>();
        _belt.From = Marker("From", Vector3.Zero);
        _belt.To = Marker("To", new Vector3(0f, 0f, 30f));
        _belt.StartPos = _belt.From;
        _belt.PointInterval = 1f;
        _belt.MoveSpeed = 3f;
        _belt.Init();
        for (int i = 0; i < Crates; i++)
        {
            _crates[i] = new SceneObject("Crate").AddComponent<EmptyEntity>();
            _belt.Transfer(_crates[i], _belt.PointList[i]);
        }

        for (int i = 0; i < 2000; i++)
        {
            BeltFrame();
        }
    }

    [GlobalCleanup]
    public void Cleanup() => _host?.Dispose();

    [Benchmark(Description = "Frame of a belt carrying 30 crates")]
    public void BeltFrame()
    {
        _host!.Step(Frame);
        Transporter belt = _belt!;
        if (belt.EntityList.Count == Crates)
        {
            return;
        }

        // A delivered crate goes back on the belt at the loading position.
        foreach (EmptyEntity crate in _crates)
        {
            if (!belt.EntityList.Contains(crate))
            {
                belt.Transfer(crate);
            }
        }
    }

    private static Transform Marker(string name, Vector3 position)
    {
        var marker = new SceneObject(name);
        marker.Transform.Position = position;
        return marker.Transform;
    }
}

/*
 * Times whole engine frames over a scene filled with particle systems. Setup creates the host,
 * then the camera and an optional canvas, then the systems, and finally runs 120 frames so that
 * measurement starts on a settled scene. Frame is both the warm-up step and the benchmark, and it
 * works on the host that Setup stored. Setup runs separately for each value of InCanvas, and
 * Cleanup disposes the host afterwards.
 */
using System;
using BenchmarkDotNet.Attributes;
using Engine;
using Engine.Hosting;
using Engine.Rendering;
using Engine.UI;

namespace Brimlo.Benchmarks.Particles;

/// <summary>
/// One headless frame of 20 looping particle systems holding 250 live particles each (5,000 in all):
/// the particle step plus building and submitting the draw list, with nothing else in the scene. The
/// systems stand in an orthographic camera's view or, as the game's effects do, inside an overlay
/// canvas. The steady frame must allocate nothing.
/// </summary>
[MemoryDiagnoser]
public class ParticleBenchmarks
{
    private const int Systems = 20;
    private const int PerSystem = 250;

    private HeadlessHost? _host;
    private ParticleSystem[] _systems = Array.Empty<ParticleSystem>();

    /// <summary>Whether the systems are drawn by a canvas rather than by the camera.</summary>
    [Params(false, true)]
    public bool InCanvas { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        _host = new HeadlessHost();
        Log.ConsoleEnabled = false;
        var cameraObject = new SceneObject("Camera");
        cameraObject.Transform.Position = new Vector3(0f, 0f, -10f);
        Camera camera = cameraObject.AddComponent<Camera>();
        camera.Orthographic = true;
        camera.OrthographicSize = 9.6f;
        Transform? parent = null;
        // Scales lengths, speeds and gravity together: 1 in the camera's view, 100 inside the
        // canvas, so the effects keep their proportions.
        float unit = 1f;
        if (InCanvas)
        {
            var canvasObject = new SceneObject("Canvas", typeof(RectTransform));
            canvasObject.AddComponent<Canvas>();
            parent = canvasObject.Transform;
            unit = 100f;
        }

        _systems = new ParticleSystem[Systems];
        for (int i = 0; i < Systems; i++)
        {
            var obj = new SceneObject("fx" + i);
            // The object stays inactive until its settings are complete, so the system does not
            // begin to play with defaults. Prewarm in particular has to be set before activation.
            obj.SetActive(false);
            if (parent is not null)
            {
                obj.Transform.SetParent(parent, false);
            }

            // Lays the systems out in five columns and four rows. For i = 7 the column is 2 and
            // the row is 1, giving (0, -3) times the unit. Rows run from -6 to 3, inside the
            // camera's vertical half extent of 9.6.
            obj.Transform.LocalPosition = new Vector3(((i % 5) - 2) * 2f * unit, ((i / 5) - 2) * 3f * unit, 0f);
            ParticleSystem system = obj.AddComponent<ParticleSystem>();
            system.Main.Duration = 1f;
            system.Main.StartLifetime = 1f;
            system.Main.StartSpeed = new MinMaxCurve(0.5f * unit, 2f * unit);
            system.Main.StartSize = new MinMaxCurve(0.05f * unit, 0.2f * unit);
            system.Main.StartColor = new MinMaxGradient(Color.Yellow, Color.Red);
            system.Main.MaxParticles = PerSystem;
            system.Main.GravityModifier = 0.2f * unit;
            system.Shape.ShapeType = ParticleSystemShapeType.Circle;
            system.Shape.Radius = 0.2f * unit;
            // 300 particles a second with a lifetime of one second would keep about 300 alive,
            // more than MaxParticles allows, so each system is held at its cap of 250.
            system.Emission.RateOverTime = PerSystem * 1.2f;
            system.SizeOverLifetime.Enabled = true;
            system.SizeOverLifetime.Size = new MinMaxCurve(1f, AnimationCurve.Linear(0f, 1f, 1f, 0f));
            system.ColorOverLifetime.Enabled = true;
            system.ColorOverLifetime.Color = new MinMaxGradient(Color.White, new Color(1f, 1f, 1f, 0f));
            system.RotationOverLifetime.Enabled = true;
            system.RotationOverLifetime.Z = 90f;
            system.Main.Prewarm = true;
            obj.SetActive(true);
            _systems[i] = system;
        }

        // Two seconds of frames, twice the particle lifetime, so the first particles have been
        // replaced and buffers have had time to grow before measuring.
        for (int i = 0; i < 120; i++)
        {
            Frame();
        }

        // The live count is printed so a reader can confirm the load that was really measured; the
        // leading slashes make the line look like the benchmark log's own remarks.
        int live = 0;
        foreach (ParticleSystem system in _systems)
        {
            live += system.ParticleCount;
        }

        Console.WriteLine("// " + Systems + " systems, " + live + " live particles, in canvas " + InCanvas + ": " + Graphics.FrameDrawList.BatchCount + " draw batches");
    }

    [GlobalCleanup]
    public void Cleanup() => _host?.Dispose();

    [Benchmark(Description = "step 5,000 particles in 20 systems and submit their quads")]
    public int Frame()
    {
        // A fixed step of one sixtieth of a second keeps the simulated time per call independent
        // of how fast the machine runs.
        _host!.Step(1f / 60f);
        return Graphics.FrameDrawList.BatchCount;
    }
}

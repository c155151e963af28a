using BenchmarkDotNet.Attributes;
using Engine;
using Engine.Hosting;
using Engine.Physics;
using Engine.Rendering;
using Quv.Frame;

namespace Brimlo.Benchmarks.Gadgets;

/// <summary>
/// One frame of a stroke being painted into a 512 x 512 texture: the pointer is held on a quad and
/// circles over it, so each frame casts the pointer's ray, stamps a few discs of radius 10 between the
/// last point and the new one and applies the texture. The steady frame must allocate nothing.
/// </summary>
[MemoryDiagnoser]
public class PaintStrokeBenchmarks
{
    private const float Frame = 0.01f;

    private HeadlessHost? _host;
    private int _frame;

    [GlobalSetup]
    public void Setup()
    {
        _host = new HeadlessHost();
        Log.ConsoleEnabled = false;
        var cameraObject = new SceneObject("MainCamera") { Tag = "MainCamera" };
        cameraObject.Transform.Position = new Vector3(0f, 0f, -10f);
        Camera camera = cameraObject.AddComponent<Camera>();
        camera.Orthographic = true;
        camera.OrthographicSize = 9.6f;
        new SceneObject("Cameras").AddComponent<CameraManager>().Camera = camera;

        var mesh = new Mesh
        {
            Vertices = new[] { new Vector3(-4f, -4f, 0f), new Vector3(-4f, 4f, 0f), new Vector3(4f, 4f, 0f), new Vector3(4f, -4f, 0f) },
            Uv = new[] { new Vector2(0f, 0f), new Vector2(0f, 1f), new Vector2(1f, 1f), new Vector2(1f, 0f) },
            Triangles = new[] { 0, 1, 2, 0, 2, 3 },
        };
        mesh.RecalculateBounds();
        var quad = new SceneObject("Board");
        quad.AddComponent<MeshFilter>().SharedMesh = mesh;
        MeshRenderer renderer = quad.AddComponent<MeshRenderer>();
        renderer.SharedMaterial = new Material(Shader.Find("Standard")!);
        quad.AddComponent<MeshCollider>().SharedMesh = mesh;

        PaintArea canvas = new SceneObject("Canvas").AddComponent<PaintArea>();
        canvas.TargetObject = quad;
        canvas.TouchLayer = Physics.AllLayers;
        canvas.TargetRenderer = renderer;
        canvas.Init();

        _host.Input.PressPointerAt(Pointer(0));
        for (int i = 0; i < 600; i++)
        {
            StrokeFrame();
        }
    }

    [GlobalCleanup]
    public void Cleanup() => _host?.Dispose();

    [Benchmark(Description = "Frame of a stroke painted on a 512 x 512 texture")]
    public void StrokeFrame()
    {
        _host!.Input.MovePointer(Pointer(_frame++));
        _host.Step(Frame);
    }

    // A circle of radius 300 pixels round the screen's centre, once every 90 frames.
    private static Vector2 Pointer(int frame)
    {
        float angle = (frame % 90) * (2f * System.MathF.PI / 90f);
        return new Vector2(540f + (300f * System.MathF.Cos(angle)), 960f + (300f * System.MathF.Sin(angle)));
    }
}

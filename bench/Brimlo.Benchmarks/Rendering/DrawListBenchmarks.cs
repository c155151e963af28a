using System;
using BenchmarkDotNet.Attributes;
using Engine;
using Engine.Hosting;
using Engine.Rendering;

namespace Brimlo.Benchmarks.Rendering;

/// <summary>
/// Building and submitting the draw list of 2,000 sprites in 20 textures through one orthographic
/// camera: the time of a frame, the bytes it allocates (the steady state must allocate nothing) and,
/// printed at set-up, the number of draw batches. Sprites grouped by texture sort into few batches;
/// interleaved ones break a batch at every texture change.
/// </summary>
[MemoryDiagnoser]
public class DrawListBenchmarks
{
    private const int SpriteCount = 2_000;
    private const int TextureCount = 20;

    private HeadlessHost? _host;
    private readonly DrawList _list = new();
    private readonly CountingDevice _device = new();

    /// <summary>Whether neighbours in draw order use different textures.</summary>
    [Params(false, true)]
    public bool Interleaved { get; set; }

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
        var sprites = new Sprite[TextureCount];
        for (int t = 0; t < TextureCount; t++)
        {
            var texture = new Texture2D(16, 16) { Name = "T" + t };
            sprites[t] = Sprite.Create(texture, new Rect(0, 0, 16, 16), new Vector2(0.5f, 0.5f), 32f);
        }

        var random = new Random(7);
        for (int i = 0; i < SpriteCount; i++)
        {
            int t = i % TextureCount;
            var obj = new SceneObject("Sprite");
            obj.Transform.Position = new Vector3((float)(random.NextDouble() * 10.0) - 5f, (float)(random.NextDouble() * 18.0) - 9f, 0f);
            SpriteRenderer renderer = obj.AddComponent<SpriteRenderer>();
            renderer.Sprite = sprites[t];
            renderer.SortingOrder = Interleaved ? i : t;
        }

        _host.Step(1f / 60f);
        Frame();
        Frame();
        Console.WriteLine("// " + SpriteCount + " sprites, " + TextureCount + " textures, interleaved " + Interleaved + ": " + _list.BatchCount + " draw batches");
    }

    [GlobalCleanup]
    public void Cleanup() => _host?.Dispose();

    [Benchmark(Description = "build and submit the draw list of 2,000 sprites")]
    public int Frame()
    {
        RenderPipeline.Build(_list);
        _device.Draw(_list);
        return _list.BatchCount;
    }

    /// <summary>Walks the list as a device would, without a GPU.</summary>
    private sealed class CountingDevice : IRenderDevice
    {
        public int Indices { get; private set; }

        public void Draw(DrawList list)
        {
            int total = 0;
            ReadOnlySpan<int> indices = list.Indices;
            ReadOnlySpan<DrawVertex> vertices = list.Vertices;
            float sink = 0f;
            foreach (DrawCommand command in list.Commands)
            {
                for (int i = command.FirstIndex; i < command.FirstIndex + command.IndexCount; i++)
                {
                    sink += vertices[indices[i]].X;
                }

                total += command.IndexCount;
            }

            Indices = total + (sink > float.MaxValue ? 1 : 0);
        }

        public void ReadPixels(RenderTexture? source, PixelRect rect, Span<byte> rgba) => rgba.Clear();
    }
}

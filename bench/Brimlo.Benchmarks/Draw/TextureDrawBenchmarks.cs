using System;
using BenchmarkDotNet.Attributes;
using Engine;
using Engine.Hosting;
using Engine.Rendering;
using Quv.Render.Draw;

namespace Brimlo.Benchmarks.Draw;

/// <summary>
/// Drawing into a 512 x 512 texture: 10,000 random one-pixel lines in a draw batch (opening and
/// closing it included), and a flood fill of the whole texture from its centre, straight into the
/// texture and in a batch. Time and allocation per operation.
/// </summary>
[MemoryDiagnoser]
public class TextureDrawBenchmarks
{
    private const int Size = 512;
    private const int LineCount = 10_000;

    private readonly int[] _ends = new int[LineCount * 4];
    private HeadlessHost? _host;
    private Texture2D _texture = null!;
    private bool _flip;

    [GlobalSetup]
    public void Setup()
    {
        _host = new HeadlessHost();
        Log.ConsoleEnabled = false;
        _texture = new Texture2D(Size, Size, TextureFormat.RGBA32, false);
        var random = new Random(7);
        for (int i = 0; i < _ends.Length; i++)
        {
            _ends[i] = random.Next(Size);
        }
    }

    [GlobalCleanup]
    public void Cleanup() => _host?.Dispose();

    [Benchmark]
    public void TenThousandLinesInABatch()
    {
        var color = new Color(1f, 0f, 0f, 1f);
        _texture.BeginDraw();
        for (int i = 0; i < _ends.Length; i += 4)
        {
            _texture.DrawLine(_ends[i], _ends[i + 1], _ends[i + 2], _ends[i + 3], color);
        }

        _texture.EndDraw();
    }

    [Benchmark]
    public void FloodFill512()
    {
        // Alternate the colour so every run floods the whole texture.
        _flip = !_flip;
        _texture.Fill(Size / 2, Size / 2, _flip ? new Color(0f, 0f, 1f, 1f) : new Color(0f, 1f, 0f, 1f));
    }

    [Benchmark]
    public void FloodFill512InABatch()
    {
        _flip = !_flip;
        _texture.BeginDraw().Fill(Size / 2, Size / 2, _flip ? new Color(0f, 0f, 1f, 1f) : new Color(0f, 1f, 0f, 1f)).EndDraw();
    }
}

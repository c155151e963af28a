using System.Globalization;
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Quv.UI.Markup;

namespace Brimlo.Benchmarks.Markup;

/// <summary>
/// One coloured log line ("[GameManager] Enter phase Gaming" in red) built by the markup builder and
/// by plain string concatenation with the colour digits formatted by hand: time and allocation per call.
/// </summary>
[MemoryDiagnoser]
public class MarkupBenchmarks
{
    private readonly Vector4 _red = new(1f, 0.25f, 0f, 1f);
    private string _text = string.Empty;

    [GlobalSetup]
    public void Setup()
    {
        _text = "[GameManager] Enter phase " + "Gaming";
    }

    [Benchmark(Baseline = true)]
    public string Concatenation()
    {
        string digits = ((int)(_red.X * 255f)).ToString("x2", CultureInfo.InvariantCulture)
            + ((int)(_red.Y * 255f)).ToString("x2", CultureInfo.InvariantCulture)
            + ((int)(_red.Z * 255f)).ToString("x2", CultureInfo.InvariantCulture)
            + ((int)(_red.W * 255f)).ToString("x2", CultureInfo.InvariantCulture);
        return "<color=#" + digits + ">" + _text + "</color>";
    }

    [Benchmark]
    public string ToMarkupColor() => _text.ToMarkup(_red);

    [Benchmark]
    public string? CreateWithColorAdapter() => Zintel.Create(_text, Zintel.Color(_red));

    [Benchmark]
    public string? CreateWithReadyAdapters() => Zintel.Create(_text, Zintel.Red, Zintel.Bold);
}

using System.Globalization;

namespace Quv.Analysis;

/// <summary>One typed parameter of a mobile-analytics event: text, a 64-bit integer or a double.</summary>
public readonly struct AnalyticsParameter
{
    private AnalyticsParameter(string name, AnalyticsParameterKind kind, string? text, long integer, double real)
    {
        Name = name;
        Kind = kind;
        Text = text;
        Integer = integer;
        Real = real;
    }

    public string Name { get; }

    public AnalyticsParameterKind Kind { get; }

    /// <summary>The value of a text parameter.</summary>
    public string? Text { get; }

    /// <summary>The value of an integer parameter.</summary>
    public long Integer { get; }

    /// <summary>The value of a floating-point parameter.</summary>
    public double Real { get; }

    public static AnalyticsParameter Of(string name, string? value) => new(name, AnalyticsParameterKind.Text, value ?? string.Empty, 0, 0);

    public static AnalyticsParameter Of(string name, long value) => new(name, AnalyticsParameterKind.Integer, null, value, 0);

    public static AnalyticsParameter Of(string name, double value) => new(name, AnalyticsParameterKind.Real, null, 0, value);

    /// <summary>The value as invariant text.</summary>
    public string ValueText => Kind switch
    {
        AnalyticsParameterKind.Integer => Integer.ToString(CultureInfo.InvariantCulture),
        AnalyticsParameterKind.Real => Real.ToString("R", CultureInfo.InvariantCulture),
        _ => Text ?? string.Empty,
    };

    public override string ToString() => Name + "=" + ValueText;
}

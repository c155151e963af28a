using System;
using System.Globalization;

namespace Engine;

/// <summary>One stored preference: its type and its value.</summary>
public readonly struct PrefsValue : IEquatable<PrefsValue>
{
    // Null in default(PrefsValue) as well; read through StringValue, which turns it into the empty text.
    private readonly string? stringValue;

    private PrefsValue(PrefsValueKind kind, int intValue, float floatValue, string? stringValue)
    {
        Kind = kind;
        IntValue = intValue;
        FloatValue = floatValue;
        this.stringValue = stringValue;
    }

    /// <summary>The type the value was stored with.</summary>
    public PrefsValueKind Kind { get; }

    /// <summary>The value when <see cref="Kind"/> is <see cref="PrefsValueKind.Int"/>, else 0.</summary>
    public int IntValue { get; }

    /// <summary>The value when <see cref="Kind"/> is <see cref="PrefsValueKind.Float"/>, else 0.</summary>
    public float FloatValue { get; }

    /// <summary>The value when <see cref="Kind"/> is <see cref="PrefsValueKind.String"/>, else empty.</summary>
    public string StringValue => stringValue ?? string.Empty;

    /// <summary>An int preference.</summary>
    public static PrefsValue FromInt(int value) => new(PrefsValueKind.Int, value, 0f, null);

    /// <summary>A float preference (NaN and the infinities are kept).</summary>
    public static PrefsValue FromFloat(float value) => new(PrefsValueKind.Float, 0, value, null);

    /// <summary>A text preference; null is kept as the empty text.</summary>
    public static PrefsValue FromString(string? value) => new(PrefsValueKind.String, 0, 0f, value);

    /// <summary>The value as invariant text, the form the preference file stores (floats round-trip exactly).</summary>
    public string ToInvariantString() => Kind switch
    {
        PrefsValueKind.Int => IntValue.ToString(CultureInfo.InvariantCulture),
        PrefsValueKind.Float => FloatValue.ToString("R", CultureInfo.InvariantCulture),
        _ => StringValue,
    };

    /// <summary>True when type and value match exactly (NaN equals NaN).</summary>
    public bool Equals(PrefsValue other) =>
        Kind == other.Kind && IntValue == other.IntValue && FloatValue.Equals(other.FloatValue) && StringValue == other.StringValue;

    /// <inheritdoc/>
    public override bool Equals(object? obj) => obj is PrefsValue other && Equals(other);

    /// <inheritdoc/>
    public override int GetHashCode() => HashCode.Combine(Kind, IntValue, FloatValue, StringValue);

    /// <summary>The type and the invariant text, as "Int:3"; for log lines.</summary>
    public override string ToString() => Kind + ":" + ToInvariantString();

    /// <summary>True when type and value match exactly.</summary>
    public static bool operator ==(PrefsValue left, PrefsValue right) => left.Equals(right);

    /// <summary>True when type or value differs.</summary>
    public static bool operator !=(PrefsValue left, PrefsValue right) => !left.Equals(right);
}

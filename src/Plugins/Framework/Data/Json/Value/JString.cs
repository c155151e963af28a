/*
 * Wraps one text, possibly null, fixed at construction. The string accessors and Write pass it on
 * unchanged, while the boolean and numeric Opt forms parse it afresh on each call. Text that does
 * not parse, null included, yields the caller's default.
 */
using System;
using System.Globalization;

namespace Quv.Data.Json;

/// <summary>
/// A string token. Its Opt forms parse the text leniently, always in the invariant culture: the
/// text came from JSON, not from the person at the keyboard.
/// </summary>
public sealed class JString : JValue
{
    private readonly string? _value;

    public JString(string? value)
        : base(JType.String)
    {
        _value = value;
    }

    public override object? Value => _value;

    public override string AsString() => _value!;

    public override string? GetString() => _value;

    /// <summary>
    /// A stored null comes back as null; the default is not used.
    /// </summary>
    public override string? OptString(string? defaultValue) => _value;

    /// <summary>
    /// Case is ignored, so "TRUE" gives true, but "1" gives the default.
    /// </summary>
    public override bool OptBool(bool defaultValue = false) => bool.TryParse(_value, out bool result) ? result : defaultValue;

    /// <summary>
    /// " -12 " gives -12; "12.5", "1,000" and values outside int's range give the default.
    /// </summary>
    public override int OptInt(int defaultValue = 0) =>
        int.TryParse(_value, NumberStyles.Integer, CultureInfo.InvariantCulture, out int result) ? result : defaultValue;

    public override long OptLong(long defaultValue = 0) =>
        long.TryParse(_value, NumberStyles.Integer, CultureInfo.InvariantCulture, out long result) ? result : defaultValue;

    public override float OptFloat(float defaultValue = 0) =>
        float.TryParse(_value, NumberStyles.Float | NumberStyles.AllowThousands, CultureInfo.InvariantCulture, out float result) ? result : defaultValue;

    /// <summary>
    /// Accepts exponents and group commas, so "1,234.5" gives 1234.5 and "1e3" gives 1000.
    /// </summary>
    public override double OptDouble(double defaultValue = 0) =>
        double.TryParse(_value, NumberStyles.Float | NumberStyles.AllowThousands, CultureInfo.InvariantCulture, out double result) ? result : defaultValue;

    public override void Write(JsonWriter writer) => writer.Write(_value);

    public override bool Equals(object? obj) => obj is JString other && string.Equals(other._value, _value, StringComparison.Ordinal);

    /// <summary>
    /// Ordinal like Equals, so equal tokens share a hash; null tokens, equal to each other, get 0.
    /// </summary>
    public override int GetHashCode() => _value is null ? 0 : _value.GetHashCode(StringComparison.Ordinal);

    public override string ToString() => _value ?? string.Empty;
}

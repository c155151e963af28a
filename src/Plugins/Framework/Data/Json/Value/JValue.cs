namespace Quv.Data.Json;

/// <summary>Base of the scalar tokens; <see cref="Value"/> is the plain value and <see cref="ToString"/> its own text, not JSON.</summary>
public abstract class JValue : JToken
{
    protected JValue(JType type)
        : base(type)
    {
    }

    public abstract object? Value { get; }

    public static implicit operator JValue(bool value) => new JBool(value);

    public static implicit operator JValue(int value) => new JInt(value);

    public static implicit operator JValue(long value) => new JLong(value);

    public static implicit operator JValue(float value) => new JFloat(value);

    public static implicit operator JValue(double value) => new JDouble(value);

    /// <summary>A null text stays a string token here (whose JSON is null), unlike the conversion to <see cref="JToken"/>.</summary>
    public static implicit operator JValue(string? value) => new JString(value);

    public override object AsValue() => Value!;

    public override object? GetValue() => Value;

    public override object? OptValue(object? def) => Value;

    public override string ToString() => Value?.ToString() ?? string.Empty;
}

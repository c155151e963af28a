using System;

namespace Quv.Data.Json;

public sealed class JDouble : JValue
{
    private readonly double _value;

    public JDouble(double value)
        : base(JType.Number)
    {
        _value = value;
    }

    public override object? Value => _value;

    public override int AsInt() => (int)_value;

    public override long AsLong() => (long)_value;

    public override float AsFloat() => (float)_value;

    public override double AsDouble() => _value;

    public override int? GetInt() => AsInt();

    public override long? GetLong() => AsLong();

    public override float? GetFloat() => AsFloat();

    public override double? GetDouble() => AsDouble();

    public override int OptInt(int defaultValue = 0) => AsInt();

    public override long OptLong(long defaultValue = 0) => AsLong();

    public override float OptFloat(float defaultValue = 0) => AsFloat();

    public override double OptDouble(double defaultValue = 0) => AsDouble();

    public override string? OptString(string? defaultValue) => _value.ToString();

    public override void Write(JsonWriter writer) => writer.Write(_value);

    public override bool Equals(object? obj) => obj is JDouble other && Math.Abs(_value - other._value) < 1e-6;

    public override int GetHashCode() => _value.GetHashCode();
}

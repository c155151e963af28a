// Written by tools/FamilyGen from JsonNumber.cs.template and this token's row in JsonNumberFamily.cs: edit those, then run `dotnet run --project tools/FamilyGen`.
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

    // One conversion table for every number token: a long narrows to int by wrapping, a real
    // truncates toward zero, a double rounds to the nearest single.
    public override int AsInt() => unchecked((int)_value);

    public override long AsLong() => unchecked((long)_value);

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

    // The gap is taken in the token's own precision and only then widened, so a single pair is judged on the single gap.
    public override bool Equals(object? obj) => obj is JDouble other && (double)Math.Abs(_value - other._value) < 1e-6;

    public override int GetHashCode() => _value.GetHashCode();
}

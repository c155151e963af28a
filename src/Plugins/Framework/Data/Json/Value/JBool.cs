/*
 * Holds one immutable boolean and answers the typed reads straight from it, so a supplied default
 * is ignored.
 */
namespace Quv.Data.Json;

public sealed class JBool : JValue
{
    private readonly bool _value;

    public JBool(bool value)
        : base(JType.Bool)
    {
        _value = value;
    }

    public override object? Value => _value;

    public override bool AsBool() => _value;

    public override bool? GetBool() => _value;

    public override bool OptBool(bool defaultValue = false) => _value;

    /// <summary>
    /// Gives .NET's text, "True" or "False", whereas Write passes the bool itself to the writer.
    /// </summary>
    public override string? OptString(string? defaultValue) => _value.ToString();

    public override void Write(JsonWriter writer) => writer.Write(_value);

    public override bool Equals(object? obj) => obj is JBool other && other._value == _value;

    public override int GetHashCode() => _value.GetHashCode();
}

namespace Quv.Data.Json;

/// <summary>An explicit JSON null. Every null equals every other; compare with <see cref="JToken.IsNull"/>, not with a null reference.</summary>
public sealed class JNull : JToken
{
    public JNull()
        : base(JType.Null)
    {
    }

    public JNull(string? name)
        : base(JType.Null)
    {
        Name = name;
    }

    public override void Write(JsonWriter writer) => writer.Write((string?)null);

    public override bool Equals(object? obj) => obj is JNull;

    public override int GetHashCode() => 0;

    public override string ToString() => "null";
}

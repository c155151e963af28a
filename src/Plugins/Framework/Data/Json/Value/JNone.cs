namespace Quv.Data.Json;

/// <summary>
/// Stands for a member or path that is not there, carrying the asked name so that a failed
/// <c>As...</c> call can say what was missing. Written as null when stored in a container.
/// </summary>
public sealed class JNone : JToken
{
    public JNone()
        : base(JType.None)
    {
    }

    public JNone(string? name)
        : base(JType.None)
    {
        Name = name;
    }

    public override void Write(JsonWriter writer) => writer.Write((string?)null);

    public override bool Equals(object? obj) => obj is JNone;

    public override int GetHashCode() => 0;

    public override string ToString() => "null";
}

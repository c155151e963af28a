// Written by tools/FamilyGen from SaveValue.cs.template and this kind's row in SaveValueFamily.cs: edit those, then run `dotnet run --project tools/FamilyGen`.
using Quv.Security;

namespace Quv.Data.Persistent;

/// <summary>A persistent bool, stored as "True" or "False" through the value path.</summary>
public class sBool : SaveConvertible<bool>
{
    public sBool(string key, bool defaultValue)
        : base(key, defaultValue)
    {
    }

    public static implicit operator bool(sBool value) => value.Value;

    public static implicit operator cBool(sBool value) => value.Value;

    public static bool operator ==(sBool left, sBool right) => left.Value == right.Value;

    public static bool operator !=(sBool left, sBool right) => !(left == right);

    public bool Equals(bool other) => Value.Equals(other);

    /// <summary>Compares through the masked type's own equality.</summary>
    public bool Equals(cBool other) => ((cBool)Value) == other;

    /// <summary>The argument taken as an sBool; another type fails with an invalid-cast error.</summary>
    public override bool Equals(object? obj) => this == (sBool)obj!;

    public override int GetHashCode() => Value.GetHashCode();
}

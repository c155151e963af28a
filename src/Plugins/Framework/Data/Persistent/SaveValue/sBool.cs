using System;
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

    public bool Equals(bool other) => Value == other;

    public bool Equals(cBool other) => ((cBool)Value) == other;

    /// <summary>The argument taken as an sBool; another type fails with an invalid-cast error.</summary>
    public override bool Equals(object? obj) => this == (sBool)obj!;

    public override int GetHashCode() => Value.GetHashCode();
}

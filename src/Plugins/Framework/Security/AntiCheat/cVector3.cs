// Written by tools/FamilyGen from MaskedComposite.cs.template and this kind's row in MaskedFamily.cs: edit those, then run `dotnet run --project tools/FamilyGen`.
using System;
using System.Globalization;
using System.Runtime.Serialization;
using Engine;

namespace Quv.Security;

/// <summary>
/// A 3-component vector kept as one masked float per component. <c>==</c> holds when every pair of
/// components is within 1e-6; <see cref="Equals(Vector3)"/> asks for every component within 1e-6. Serialising writes the
/// plain components.
/// </summary>
[Serializable]
public struct cVector3 : IAntiCheatValue<Vector3>, IEquatable<Vector3>, IEquatable<cVector3>
{
    private cFloat _x;
    private cFloat _y;
    private cFloat _z;

    public cVector3(float x, float y, float z)
    {
        _x = x;
        _y = y;
        _z = z;
    }

    private cVector3(SerializationInfo info, StreamingContext context)
    {
        _x = info.GetSingle("X");
        _y = info.GetSingle("Y");
        _z = info.GetSingle("Z");
    }

    public Vector3 Value
    {
        readonly get => new Vector3(_x.Value, _y.Value, _z.Value);
        set
        {
            _x = value.X;
            _y = value.Y;
            _z = value.Z;
        }
    }

    public static implicit operator cVector3(Vector3 value) => TryParseAntiCheat(value);

    public static implicit operator Vector3(cVector3 value) => value.Value;

    public static bool operator ==(cVector3 left, cVector3 right) => left._x == right._x && left._y == right._y && left._z == right._z;

    public static bool operator !=(cVector3 left, cVector3 right) => !(left == right);

    public static cVector3 TryParseAntiCheat(Vector3 value)
    {
        var masked = default(cVector3);
        masked.Value = value;
        return masked;
    }

    public static Vector3 TryParseSource(cVector3 value) => value.Value;

    public readonly override bool Equals(object? obj) => obj is cVector3 other && this == other;

    public readonly bool Equals(cVector3 other) => this == other;

    public readonly bool Equals(Vector3 other) => MaskedBits.Near(_x.Value, other.X) && MaskedBits.Near(_y.Value, other.Y) && MaskedBits.Near(_z.Value, other.Z);

    public readonly override int GetHashCode() => _x.Value.GetHashCode() ^ (_y.Value.GetHashCode() << 2) ^ (_z.Value.GetHashCode() >> 2);

    public readonly override string ToString() => ToString(null);

    /// <summary>The plain components in <paramref name="format"/> ("F2" when none is given), invariant culture.</summary>
    public readonly string ToString(string? format)
    {
        if (string.IsNullOrEmpty(format))
        {
            format = "F2";
        }

        return string.Format(CultureInfo.InvariantCulture, "({0}, {1}, {2})", _x.Value.ToString(format, CultureInfo.InvariantCulture), _y.Value.ToString(format, CultureInfo.InvariantCulture), _z.Value.ToString(format, CultureInfo.InvariantCulture));
    }

    public readonly void GetObjectData(SerializationInfo info, StreamingContext context)
    {
        info.AddValue("X", _x.Value);
        info.AddValue("Y", _y.Value);
        info.AddValue("Z", _z.Value);
    }
}

// Written by tools/FamilyGen from MaskedComposite.cs.template and this kind's row in MaskedFamily.cs: edit those, then run `dotnet run --project tools/FamilyGen`.
using System;
using System.Globalization;
using System.Runtime.Serialization;
using Engine;

namespace Quv.Security;

/// <summary>
/// A 4-component vector kept as one masked float per component. <c>==</c> holds when every pair of
/// components is within 1e-6; <see cref="Equals(Vector4)"/> asks for every component within 1e-6. Serialising writes the
/// plain components.
/// </summary>
[Serializable]
public struct cVector4 : IAntiCheatValue<Vector4>, IEquatable<Vector4>, IEquatable<cVector4>
{
    private cFloat _x;
    private cFloat _y;
    private cFloat _z;
    private cFloat _w;

    public cVector4(float x, float y, float z, float w)
    {
        _x = x;
        _y = y;
        _z = z;
        _w = w;
    }

    private cVector4(SerializationInfo info, StreamingContext context)
    {
        _x = info.GetSingle("X");
        _y = info.GetSingle("Y");
        _z = info.GetSingle("Z");
        _w = info.GetSingle("W");
    }

    public Vector4 Value
    {
        readonly get => new Vector4(_x.Value, _y.Value, _z.Value, _w.Value);
        set
        {
            _x = value.X;
            _y = value.Y;
            _z = value.Z;
            _w = value.W;
        }
    }

    public static implicit operator cVector4(Vector4 value) => TryParseAntiCheat(value);

    public static implicit operator Vector4(cVector4 value) => value.Value;

    public static bool operator ==(cVector4 left, cVector4 right) => left._x == right._x && left._y == right._y && left._z == right._z && left._w == right._w;

    public static bool operator !=(cVector4 left, cVector4 right) => !(left == right);

    public static cVector4 TryParseAntiCheat(Vector4 value)
    {
        var masked = default(cVector4);
        masked.Value = value;
        return masked;
    }

    public static Vector4 TryParseSource(cVector4 value) => value.Value;

    public readonly override bool Equals(object? obj) => obj is cVector4 other && this == other;

    public readonly bool Equals(cVector4 other) => this == other;

    public readonly bool Equals(Vector4 other) => MaskedBits.Near(_x.Value, other.X) && MaskedBits.Near(_y.Value, other.Y) && MaskedBits.Near(_z.Value, other.Z) && MaskedBits.Near(_w.Value, other.W);

    public readonly override int GetHashCode() => _x.Value.GetHashCode() ^ (_y.Value.GetHashCode() << 2) ^ (_z.Value.GetHashCode() >> 2) ^ (_w.Value.GetHashCode() >> 1);

    public readonly override string ToString() => ToString(null);

    /// <summary>The plain components in <paramref name="format"/> ("F2" when none is given), invariant culture.</summary>
    public readonly string ToString(string? format)
    {
        if (string.IsNullOrEmpty(format))
        {
            format = "F2";
        }

        return string.Format(CultureInfo.InvariantCulture, "({0}, {1}, {2}, {3})", _x.Value.ToString(format, CultureInfo.InvariantCulture), _y.Value.ToString(format, CultureInfo.InvariantCulture), _z.Value.ToString(format, CultureInfo.InvariantCulture), _w.Value.ToString(format, CultureInfo.InvariantCulture));
    }

    public readonly void GetObjectData(SerializationInfo info, StreamingContext context)
    {
        info.AddValue("X", _x.Value);
        info.AddValue("Y", _y.Value);
        info.AddValue("Z", _z.Value);
        info.AddValue("W", _w.Value);
    }
}

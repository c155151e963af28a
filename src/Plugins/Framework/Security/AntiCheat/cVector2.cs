// Written by tools/FamilyGen from MaskedComposite.cs.template and this kind's row in MaskedFamily.cs: edit those, then run `dotnet run --project tools/FamilyGen`.
using System;
using System.Globalization;
using System.Runtime.Serialization;
using Engine;

namespace Quv.Security;

/// <summary>
/// A 2-component vector kept as one masked float per component. <c>==</c> holds when every pair of
/// components is within 1e-6; <see cref="Equals(Vector2)"/> asks for every component within 1e-6. Serialising writes the
/// plain components.
/// </summary>
[Serializable]
public struct cVector2 : IAntiCheatValue<Vector2>, IEquatable<Vector2>, IEquatable<cVector2>
{
    private cFloat _x;
    private cFloat _y;

    public cVector2(float x, float y)
    {
        _x = x;
        _y = y;
    }

    private cVector2(SerializationInfo info, StreamingContext context)
    {
        _x = info.GetSingle("X");
        _y = info.GetSingle("Y");
    }

    public Vector2 Value
    {
        readonly get => new Vector2(_x.Value, _y.Value);
        set
        {
            _x = value.X;
            _y = value.Y;
        }
    }

    public static implicit operator cVector2(Vector2 value) => TryParseAntiCheat(value);

    public static implicit operator Vector2(cVector2 value) => value.Value;

    public static bool operator ==(cVector2 left, cVector2 right) => left._x == right._x && left._y == right._y;

    public static bool operator !=(cVector2 left, cVector2 right) => !(left == right);

    public static cVector2 TryParseAntiCheat(Vector2 value)
    {
        var masked = default(cVector2);
        masked.Value = value;
        return masked;
    }

    public static Vector2 TryParseSource(cVector2 value) => value.Value;

    public readonly override bool Equals(object? obj) => obj is cVector2 other && this == other;

    public readonly bool Equals(cVector2 other) => this == other;

    public readonly bool Equals(Vector2 other) => MaskedBits.Near(_x.Value, other.X) && MaskedBits.Near(_y.Value, other.Y);

    public readonly override int GetHashCode() => _x.Value.GetHashCode() ^ (_y.Value.GetHashCode() << 2);

    public readonly override string ToString() => ToString(null);

    /// <summary>The plain components in <paramref name="format"/> ("F2" when none is given), invariant culture.</summary>
    public readonly string ToString(string? format)
    {
        if (string.IsNullOrEmpty(format))
        {
            format = "F2";
        }

        return string.Format(CultureInfo.InvariantCulture, "({0}, {1})", _x.Value.ToString(format, CultureInfo.InvariantCulture), _y.Value.ToString(format, CultureInfo.InvariantCulture));
    }

    public readonly void GetObjectData(SerializationInfo info, StreamingContext context)
    {
        info.AddValue("X", _x.Value);
        info.AddValue("Y", _y.Value);
    }
}

// Written by tools/FamilyGen from MaskedComposite.cs.template and this kind's row in MaskedFamily.cs: edit those, then run `dotnet run --project tools/FamilyGen`.
using System;
using System.Globalization;
using System.Runtime.Serialization;
using Engine;

namespace Quv.Security;

/// <summary>
/// An RGBA colour kept as one masked float per component. <c>==</c> holds when every pair of
/// components is within 1e-6; <see cref="Equals(Color)"/> asks for every channel exactly equal (NaN equals NaN). Serialising writes the
/// plain components.
/// </summary>
[Serializable]
public struct cColor : IAntiCheatValue<Color>, IEquatable<Color>, IEquatable<cColor>
{
    private cFloat _r;
    private cFloat _g;
    private cFloat _b;
    private cFloat _a;

    public cColor(float r, float g, float b, float a)
    {
        _r = r;
        _g = g;
        _b = b;
        _a = a;
    }

    private cColor(SerializationInfo info, StreamingContext context)
    {
        _r = info.GetSingle("R");
        _g = info.GetSingle("G");
        _b = info.GetSingle("B");
        _a = info.GetSingle("A");
    }

    public Color Value
    {
        readonly get => new Color(_r.Value, _g.Value, _b.Value, _a.Value);
        set
        {
            _r = value.R;
            _g = value.G;
            _b = value.B;
            _a = value.A;
        }
    }

    public static implicit operator cColor(Color value) => TryParseAntiCheat(value);

    public static implicit operator Color(cColor value) => value.Value;

    public static bool operator ==(cColor left, cColor right) => left._r == right._r && left._g == right._g && left._b == right._b && left._a == right._a;

    public static bool operator !=(cColor left, cColor right) => !(left == right);

    public static cColor TryParseAntiCheat(Color value)
    {
        var masked = default(cColor);
        masked.Value = value;
        return masked;
    }

    public static Color TryParseSource(cColor value) => value.Value;

    public readonly override bool Equals(object? obj) => obj is cColor other && this == other;

    public readonly bool Equals(cColor other) => this == other;

    public readonly bool Equals(Color other) => _r.Value.Equals(other.R) && _g.Value.Equals(other.G) && _b.Value.Equals(other.B) && _a.Value.Equals(other.A);

    public readonly override int GetHashCode() => _r.Value.GetHashCode() ^ (_g.Value.GetHashCode() << 2) ^ (_b.Value.GetHashCode() >> 2) ^ (_a.Value.GetHashCode() >> 1);

    public readonly override string ToString() => ToString(null);

    /// <summary>The plain components in <paramref name="format"/> ("F3" when none is given), invariant culture.</summary>
    public readonly string ToString(string? format)
    {
        if (string.IsNullOrEmpty(format))
        {
            format = "F3";
        }

        return string.Format(CultureInfo.InvariantCulture, "RGBA({0}, {1}, {2}, {3})", _r.Value.ToString(format, CultureInfo.InvariantCulture), _g.Value.ToString(format, CultureInfo.InvariantCulture), _b.Value.ToString(format, CultureInfo.InvariantCulture), _a.Value.ToString(format, CultureInfo.InvariantCulture));
    }

    public readonly void GetObjectData(SerializationInfo info, StreamingContext context)
    {
        info.AddValue("R", _r.Value);
        info.AddValue("G", _g.Value);
        info.AddValue("B", _b.Value);
        info.AddValue("A", _a.Value);
    }
}

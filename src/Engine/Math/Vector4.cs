using System;
using System.Globalization;

namespace Engine;

/// <summary>
/// A four-component vector (homogeneous points, shader parameters). Converts implicitly to and from
/// <see cref="Vector3"/> and <see cref="Vector2"/> (missing components 0, extra ones dropped).
/// </summary>
public struct Vector4 : IEquatable<Vector4>, IFormattable
{
    /// <summary>
    /// The first component; x (right) for a homogeneous point, red for a colour, the first float of a shader parameter.
    /// </summary>
    public float X;
    /// <summary>The second component; y (up) for a homogeneous point.</summary>
    public float Y;
    /// <summary>The third component; z (forward) for a homogeneous point.</summary>
    public float Z;
    /// <summary>The fourth component; 1 for a homogeneous point, 0 for a direction.</summary>
    public float W;

    /// <summary>Makes a vector from its four components.</summary>
    public Vector4(float x, float y, float z, float w)
    {
        X = x;
        Y = y;
        Z = z;
        W = w;
    }

    /// <summary>Makes a vector with w = 0, which a matrix treats as a direction, not a point.</summary>
    public Vector4(float x, float y, float z)
        : this(x, y, z, 0f)
    {
    }

    /// <summary>(0, 0, 0, 0), the same as <c>default</c>.</summary>
    public static Vector4 Zero => new(0f, 0f, 0f, 0f);

    /// <summary>(1, 1, 1, 1).</summary>
    public static Vector4 One => new(1f, 1f, 1f, 1f);

    /// <summary>Every component positive infinity: a start value for a running minimum.</summary>
    public static Vector4 PositiveInfinity => new(float.PositiveInfinity, float.PositiveInfinity, float.PositiveInfinity, float.PositiveInfinity);

    /// <summary>Every component negative infinity: a start value for a running maximum.</summary>
    public static Vector4 NegativeInfinity => new(float.NegativeInfinity, float.NegativeInfinity, float.NegativeInfinity, float.NegativeInfinity);

    /// <summary>
    /// Component by index: 0 is x, 1 is y, 2 is z, 3 is w; any other index throws <see cref="IndexOutOfRangeException"/>.
    /// </summary>
    public float this[int index]
    {
        readonly get => index switch
        {
            0 => X,
            1 => Y,
            2 => Z,
            3 => W,
            _ => throw new IndexOutOfRangeException("Invalid Vector4 index!"),
        };
        set
        {
            switch (index)
            {
                case 0: X = value; break;
                case 1: Y = value; break;
                case 2: Z = value; break;
                case 3: W = value; break;
                default: throw new IndexOutOfRangeException("Invalid Vector4 index!");
            }
        }
    }

    /// <summary>The length over all four components; prefer <see cref="SqrMagnitude"/> for comparisons.</summary>
    public readonly float Magnitude => MathF.Sqrt(SqrMagnitude);

    /// <summary>
    /// The squared length over all four components, cheaper than <see cref="Magnitude"/> and ordered the same.
    /// </summary>
    public readonly float SqrMagnitude => (X * X) + (Y * Y) + (Z * Z) + (W * W);

    /// <summary>This vector at length 1, or zero when its length is at most 1e-5.</summary>
    public readonly Vector4 Normalized => Normalize(this);

    /// <summary>Overwrites all four components in place.</summary>
    public void Set(float x, float y, float z, float w)
    {
        X = x;
        Y = y;
        Z = z;
        W = w;
    }

    /// <summary>Scales to length 1 in place; a vector of length at most 1e-5 becomes zero.</summary>
    public void Normalize() => this = Normalize(this);

    /// <summary>Multiplies each component in place by the matching one of <paramref name="scale"/>.</summary>
    public void Scale(Vector4 scale) => this = Scale(this, scale);

    /// <paramref name="value"/> at length 1, or zero when its length is at most 1e-5.
    public static Vector4 Normalize(Vector4 value)
    {
        float length = value.Magnitude;
        return length > Vector3.NormalizeThreshold ? value / length : Zero;
    }

    /// <summary>The four-component dot product.</summary>
    public static float Dot(Vector4 a, Vector4 b) => (a.X * b.X) + (a.Y * b.Y) + (a.Z * b.Z) + (a.W * b.W);

    /// <summary>The distance between two four-component points.</summary>
    public static float Distance(Vector4 a, Vector4 b) => (a - b).Magnitude;

    /// <summary>
    /// The part of <paramref name="a"/> along <paramref name="b"/>; zero for a (near) zero <paramref name="b"/>.
    /// </summary>
    public static Vector4 Project(Vector4 a, Vector4 b)
    {
        float sqr = Dot(b, b);
        return sqr < float.Epsilon * 1e6f ? Zero : b * (Dot(a, b) / sqr);
    }

    /// <summary>
    /// Linear interpolation with <paramref name="t"/> clamped to [0, 1]: <paramref name="a"/> at 0, <paramref name="b"/>
    /// at 1.
    /// </summary>
    public static Vector4 Lerp(Vector4 a, Vector4 b, float t) => LerpUnclamped(a, b, MathX.Clamp01(t));

    /// <summary>
    /// Linear interpolation without clamping: a <paramref name="t"/> outside [0, 1] extrapolates along the line.
    /// </summary>
    public static Vector4 LerpUnclamped(Vector4 a, Vector4 b, float t)
        => new(a.X + ((b.X - a.X) * t), a.Y + ((b.Y - a.Y) * t), a.Z + ((b.Z - a.Z) * t), a.W + ((b.W - a.W) * t));

    /// <summary>
    /// Moves <paramref name="current"/> in a straight line towards <paramref name="target"/> by at most
    /// <paramref name="maxDistanceDelta"/>, landing exactly on the target rather than passing it; a negative delta moves
    /// away.
    /// </summary>
    public static Vector4 MoveTowards(Vector4 current, Vector4 target, float maxDistanceDelta)
    {
        Vector4 delta = target - current;
        float sqr = delta.SqrMagnitude;
        if (sqr == 0f || (maxDistanceDelta >= 0f && sqr <= maxDistanceDelta * maxDistanceDelta))
        {
            return target;
        }

        return current + (delta / MathF.Sqrt(sqr) * maxDistanceDelta);
    }

    /// <summary>The component-wise product.</summary>
    public static Vector4 Scale(Vector4 a, Vector4 b) => new(a.X * b.X, a.Y * b.Y, a.Z * b.Z, a.W * b.W);

    /// <summary>The smallest value of each component taken separately.</summary>
    public static Vector4 Min(Vector4 a, Vector4 b) => new(MathF.Min(a.X, b.X), MathF.Min(a.Y, b.Y), MathF.Min(a.Z, b.Z), MathF.Min(a.W, b.W));

    /// <summary>The largest value of each component taken separately.</summary>
    public static Vector4 Max(Vector4 a, Vector4 b) => new(MathF.Max(a.X, b.X), MathF.Max(a.Y, b.Y), MathF.Max(a.Z, b.Z), MathF.Max(a.W, b.W));

    /// <summary>True when every component differs by at most <paramref name="tolerance"/>.</summary>
    public static bool Approximately(Vector4 a, Vector4 b, float tolerance = 1e-5f)
        => MathF.Abs(a.X - b.X) <= tolerance && MathF.Abs(a.Y - b.Y) <= tolerance
            && MathF.Abs(a.Z - b.Z) <= tolerance && MathF.Abs(a.W - b.W) <= tolerance;

    /// <summary>Component-wise sum.</summary>
    public static Vector4 operator +(Vector4 a, Vector4 b) => new(a.X + b.X, a.Y + b.Y, a.Z + b.Z, a.W + b.W);

    /// <summary>Component-wise difference.</summary>
    public static Vector4 operator -(Vector4 a, Vector4 b) => new(a.X - b.X, a.Y - b.Y, a.Z - b.Z, a.W - b.W);

    /// <summary>The vector with every component negated.</summary>
    public static Vector4 operator -(Vector4 a) => new(-a.X, -a.Y, -a.Z, -a.W);

    /// <summary>Scales every component by <paramref name="d"/>.</summary>
    public static Vector4 operator *(Vector4 a, float d) => new(a.X * d, a.Y * d, a.Z * d, a.W * d);

    /// <summary>Scales every component by <paramref name="d"/>.</summary>
    public static Vector4 operator *(float d, Vector4 a) => new(a.X * d, a.Y * d, a.Z * d, a.W * d);

    /// <summary>
    /// Divides every component by <paramref name="d"/>; dividing by zero gives infinities (or NaN), never an exception.
    /// </summary>
    public static Vector4 operator /(Vector4 a, float d) => new(a.X / d, a.Y / d, a.Z / d, a.W / d);

    /// <summary>
    /// Exact component-wise comparison (NaN equals nothing); use <see cref="Approximately"/> for a tolerance.
    /// </summary>
    public static bool operator ==(Vector4 a, Vector4 b) => a.X == b.X && a.Y == b.Y && a.Z == b.Z && a.W == b.W;

    /// <summary>The negation of the exact <c>==</c>.</summary>
    public static bool operator !=(Vector4 a, Vector4 b) => !(a == b);

    /// <summary>Sets w to 0, so the result is a direction for a matrix; a point needs w = 1 written by hand.</summary>
    public static implicit operator Vector4(Vector3 v) => new(v.X, v.Y, v.Z, 0f);

    /// <summary>Drops w without dividing by it.</summary>
    public static implicit operator Vector3(Vector4 v) => new(v.X, v.Y, v.Z);

    /// <summary>Sets z and w to 0.</summary>
    public static implicit operator Vector4(Vector2 v) => new(v.X, v.Y, 0f, 0f);

    /// <summary>Drops z and w.</summary>
    public static implicit operator Vector2(Vector4 v) => new(v.X, v.Y);

    /// <summary>Exact component-wise comparison, except that NaN equals NaN here (unlike <c>==</c>).</summary>
    public readonly bool Equals(Vector4 other) => X.Equals(other.X) && Y.Equals(other.Y) && Z.Equals(other.Z) && W.Equals(other.W);

    /// <inheritdoc/>
    public override readonly bool Equals(object? obj) => obj is Vector4 other && Equals(other);

    /// <inheritdoc/>
    public override readonly int GetHashCode() => HashCode.Combine(X, Y, Z, W);

    /// <summary>The components with two decimals in the invariant culture, as "(1.00, 2.00, 3.00, 4.00)".</summary>
    public override readonly string ToString() => ToString("F2", CultureInfo.InvariantCulture);

    /// <summary>
    /// The components formatted with <paramref name="format"/> (empty or null means "F2") in the invariant culture, as
    /// "(x, y, z, w)".
    /// </summary>
    public readonly string ToString(string? format) => ToString(format, CultureInfo.InvariantCulture);

    /// <summary>
    /// The components formatted with <paramref name="format"/> (empty or null means "F2") and
    /// <paramref name="formatProvider"/> (null means the invariant culture), as "(x, y, z, w)".
    /// </summary>
    public readonly string ToString(string? format, IFormatProvider? formatProvider)
    {
        if (string.IsNullOrEmpty(format))
        {
            format = "F2";
        }

        formatProvider ??= CultureInfo.InvariantCulture;
        return "(" + X.ToString(format, formatProvider) + ", " + Y.ToString(format, formatProvider) + ", "
            + Z.ToString(format, formatProvider) + ", " + W.ToString(format, formatProvider) + ")";
    }
}

using System;
using System.Globalization;

namespace Engine;

/// <summary>
/// A rotation. Euler angles are degrees applied z first, then x, then y (so
/// <c>Euler(x, y, z) == AngleAxis(y, Up) * AngleAxis(x, Right) * AngleAxis(z, Forward)</c>), and
/// <see cref="EulerAngles"/> reads each angle back in [0, 360). Equality is exact per component;
/// <see cref="Angle"/> and <see cref="Approximately"/> compare rotations.
/// </summary>
public struct Quaternion : IEquatable<Quaternion>, IFormattable
{
    /// <summary>
    /// The x of the rotation axis scaled by sin(angle / 2); edit components only when you know quaternion algebra.
    /// </summary>
    public float X;
    /// <summary>The y of the rotation axis scaled by sin(angle / 2).</summary>
    public float Y;
    /// <summary>The z of the rotation axis scaled by sin(angle / 2).</summary>
    public float Z;
    /// <summary>cos(angle / 2); 1 (with the rest 0) for no rotation.</summary>
    public float W;

    /// <summary>
    /// Makes a quaternion from raw components, not normalised; for a rotation from angles use
    /// <see cref="Euler(float, float, float)"/> or <see cref="AngleAxis"/>.
    /// </summary>
    public Quaternion(float x, float y, float z, float w)
    {
        X = x;
        Y = y;
        Z = z;
        W = w;
    }

    /// <summary>No rotation (0, 0, 0, 1). Note that <c>default</c> is (0, 0, 0, 0), which is no valid rotation.</summary>
    public static Quaternion Identity => new(0f, 0f, 0f, 1f);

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
            _ => throw new IndexOutOfRangeException("Invalid Quaternion index!"),
        };
        set
        {
            switch (index)
            {
                case 0: X = value; break;
                case 1: Y = value; break;
                case 2: Z = value; break;
                case 3: W = value; break;
                default: throw new IndexOutOfRangeException("Invalid Quaternion index!");
            }
        }
    }

    /// <summary>The Euler angles in degrees, each in [0, 360); setting rebuilds the rotation.</summary>
    public Vector3 EulerAngles
    {
        readonly get => ToEuler(this);
        set => this = Euler(value.X, value.Y, value.Z);
    }

    /// <summary>This quaternion at length 1, or <see cref="Identity"/> when its length is below 1e-6.</summary>
    public readonly Quaternion Normalized => Normalize(this);

    /// <summary>Overwrites all four raw components in place, without normalising.</summary>
    public void Set(float x, float y, float z, float w)
    {
        X = x;
        Y = y;
        Z = z;
        W = w;
    }

    /// <summary>Scales to length 1 in place; a (near) zero quaternion becomes <see cref="Identity"/>.</summary>
    public void Normalize() => this = Normalize(this);

    /// <summary>
    /// Makes this the rotation that looks along <paramref name="forward"/> with world up as up (see
    /// <see cref="LookRotation(Vector3, Vector3)"/>).
    /// </summary>
    public void SetLookRotation(Vector3 forward) => this = LookRotation(forward, Vector3.Up);

    /// <summary>
    /// Makes this the rotation that looks along <paramref name="forward"/> with its up as close to <paramref name="up"/>
    /// as possible.
    /// </summary>
    public void SetLookRotation(Vector3 forward, Vector3 up) => this = LookRotation(forward, up);

    /// <summary>
    /// Makes this the shortest rotation that turns <paramref name="fromDirection"/> into <paramref name="toDirection"/>.
    /// </summary>
    public void SetFromToRotation(Vector3 fromDirection, Vector3 toDirection) => this = FromToRotation(fromDirection, toDirection);

    /// <summary>The rotation as an angle in degrees (0..360) about a unit axis; Right for no rotation.</summary>
    public readonly void ToAngleAxis(out float angle, out Vector3 axis)
    {
        Quaternion q = Normalize(this);
        float w = MathX.Clamp(q.W, -1f, 1f);
        angle = 2f * MathF.Acos(w) * MathX.Rad2Deg;
        float sin = MathF.Sqrt(1f - (w * w));
        if (sin < 1e-6f)
        {
            axis = Vector3.Right;
            angle = 0f;
            return;
        }

        axis = new Vector3(q.X / sin, q.Y / sin, q.Z / sin);
    }

    /// <paramref name="q"/> at length 1, or <see cref="Identity"/> when its length is below 1e-6.
    public static Quaternion Normalize(Quaternion q)
    {
        float length = MathF.Sqrt(Dot(q, q));
        if (length < 1e-6f)
        {
            return Identity;
        }

        return new Quaternion(q.X / length, q.Y / length, q.Z / length, q.W / length);
    }

    /// <summary>
    /// The four-component dot product: near 1 or -1 for nearly equal rotations, as q and -q are the same rotation.
    /// </summary>
    public static float Dot(Quaternion a, Quaternion b) => (a.X * b.X) + (a.Y * b.Y) + (a.Z * b.Z) + (a.W * b.W);

    /// <summary>The angle in degrees between two rotations (0..180).</summary>
    public static float Angle(Quaternion a, Quaternion b)
    {
        float dot = MathF.Min(MathF.Abs(Dot(a, b)), 1f);
        return dot > 1f - 1e-6f ? 0f : 2f * MathF.Acos(dot) * MathX.Rad2Deg;
    }

    /// <summary>True when the two rotations differ by at most <paramref name="toleranceDegrees"/>.</summary>
    public static bool Approximately(Quaternion a, Quaternion b, float toleranceDegrees = 1e-3f) => Angle(a, b) <= toleranceDegrees;

    /// <summary>
    /// A rotation of <paramref name="angle"/> degrees about <paramref name="axis"/> (any non-zero length);
    /// identity for a zero axis. Positive angles turn clockwise seen from the axis tip: about Up, Forward
    /// turns towards Right.
    /// </summary>
    public static Quaternion AngleAxis(float angle, Vector3 axis)
    {
        Vector3 unit = axis.Normalized;
        if (unit == Vector3.Zero)
        {
            return Identity;
        }

        float half = angle * MathX.Deg2Rad * 0.5f;
        float sin = MathF.Sin(half);
        return new Quaternion(unit.X * sin, unit.Y * sin, unit.Z * sin, MathF.Cos(half));
    }

    /// <summary>The rotation from Euler angles in degrees: z first, then x, then y.</summary>
    public static Quaternion Euler(float x, float y, float z)
    {
        float hx = x * MathX.Deg2Rad * 0.5f;
        float hy = y * MathX.Deg2Rad * 0.5f;
        float hz = z * MathX.Deg2Rad * 0.5f;
        float sx = MathF.Sin(hx), cx = MathF.Cos(hx);
        float sy = MathF.Sin(hy), cy = MathF.Cos(hy);
        float sz = MathF.Sin(hz), cz = MathF.Cos(hz);
        return new Quaternion(
            (cy * sx * cz) + (sy * cx * sz),
            (sy * cx * cz) - (cy * sx * sz),
            (cy * cx * sz) - (sy * sx * cz),
            (cy * cx * cz) + (sy * sx * sz));
    }

    /// <summary>The rotation from Euler angles in degrees (x, y, z): z first, then x, then y.</summary>
    public static Quaternion Euler(Vector3 euler) => Euler(euler.X, euler.Y, euler.Z);

    /// <summary>
    /// A rotation whose forward axis is <paramref name="forward"/> and whose up axis is as close to
    /// <paramref name="up"/> as possible. A zero forward gives identity; an up parallel to forward
    /// gives the shortest turn from <see cref="Vector3.Forward"/>.
    /// </summary>
    public static Quaternion LookRotation(Vector3 forward, Vector3 up)
    {
        Vector3 f = forward.Normalized;
        if (f == Vector3.Zero)
        {
            return Identity;
        }

        Vector3 r = Vector3.Cross(up, f);
        if (r.SqrMagnitude < 1e-12f)
        {
            return FromToRotation(Vector3.Forward, f);
        }

        r = r.Normalized;
        Vector3 u = Vector3.Cross(f, r);
        return FromBasis(r, u, f);
    }

    /// <summary>
    /// The rotation that looks along <paramref name="forward"/> with world up as up; a zero forward gives identity.
    /// </summary>
    public static Quaternion LookRotation(Vector3 forward) => LookRotation(forward, Vector3.Up);

    /// <summary>The shortest rotation that turns one direction into the other.</summary>
    public static Quaternion FromToRotation(Vector3 fromDirection, Vector3 toDirection)
    {
        Vector3 from = fromDirection.Normalized;
        Vector3 to = toDirection.Normalized;
        if (from == Vector3.Zero || to == Vector3.Zero)
        {
            return Identity;
        }

        float dot = Vector3.Dot(from, to);
        if (dot >= 1f - 1e-6f)
        {
            return Identity;
        }

        if (dot <= -1f + 1e-6f)
        {
            Vector3 axis = Vector3.Cross(from, MathF.Abs(from.X) < 0.9f ? Vector3.Right : Vector3.Up).Normalized;
            return new Quaternion(axis.X, axis.Y, axis.Z, 0f);
        }

        Vector3 cross = Vector3.Cross(from, to);
        return Normalize(new Quaternion(cross.X, cross.Y, cross.Z, 1f + dot));
    }

    /// <summary>The inverse rotation (the conjugate scaled by the squared length).</summary>
    public static Quaternion Inverse(Quaternion q)
    {
        float sqr = Dot(q, q);
        if (sqr < 1e-12f)
        {
            return Identity;
        }

        return new Quaternion(-q.X / sqr, -q.Y / sqr, -q.Z / sqr, q.W / sqr);
    }

    /// <summary>
    /// Spherical interpolation along the shorter arc with <paramref name="t"/> clamped to [0, 1]: constant angular speed.
    /// </summary>
    public static Quaternion Slerp(Quaternion a, Quaternion b, float t) => SlerpUnclamped(a, b, MathX.Clamp01(t));

    /// <summary>Spherical interpolation along the shorter arc.</summary>
    public static Quaternion SlerpUnclamped(Quaternion a, Quaternion b, float t)
    {
        float dot = Dot(a, b);
        if (dot < 0f)
        {
            b = new Quaternion(-b.X, -b.Y, -b.Z, -b.W);
            dot = -dot;
        }

        float wa, wb;
        if (dot > 0.9995f)
        {
            wa = 1f - t;
            wb = t;
        }
        else
        {
            float angle = MathF.Acos(MathF.Min(dot, 1f));
            float sin = MathF.Sin(angle);
            wa = MathF.Sin((1f - t) * angle) / sin;
            wb = MathF.Sin(t * angle) / sin;
        }

        return Normalize(new Quaternion((wa * a.X) + (wb * b.X), (wa * a.Y) + (wb * b.Y), (wa * a.Z) + (wb * b.Z), (wa * a.W) + (wb * b.W)));
    }

    /// <summary>
    /// Interpolation along the shorter arc with <paramref name="t"/> clamped to [0, 1], normalised: cheaper than
    /// <see cref="Slerp"/> and not of constant angular speed.
    /// </summary>
    public static Quaternion Lerp(Quaternion a, Quaternion b, float t) => LerpUnclamped(a, b, MathX.Clamp01(t));

    /// <summary>Component-wise interpolation along the shorter arc, normalised.</summary>
    public static Quaternion LerpUnclamped(Quaternion a, Quaternion b, float t)
    {
        if (Dot(a, b) < 0f)
        {
            b = new Quaternion(-b.X, -b.Y, -b.Z, -b.W);
        }

        return Normalize(new Quaternion(a.X + ((b.X - a.X) * t), a.Y + ((b.Y - a.Y) * t), a.Z + ((b.Z - a.Z) * t), a.W + ((b.W - a.W) * t)));
    }

    /// <summary>Turns <paramref name="from"/> towards <paramref name="to"/> by at most <paramref name="maxDegreesDelta"/>.</summary>
    public static Quaternion RotateTowards(Quaternion from, Quaternion to, float maxDegreesDelta)
    {
        float angle = Angle(from, to);
        if (angle == 0f || maxDegreesDelta >= angle)
        {
            return to;
        }

        return SlerpUnclamped(from, to, maxDegreesDelta / angle);
    }

    /// <summary>Rotation from an orthonormal basis given as the rotated right, up and forward axes.</summary>
    internal static Quaternion FromBasis(Vector3 right, Vector3 up, Vector3 forward)
    {
        float m00 = right.X, m01 = up.X, m02 = forward.X;
        float m10 = right.Y, m11 = up.Y, m12 = forward.Y;
        float m20 = right.Z, m21 = up.Z, m22 = forward.Z;
        float trace = m00 + m11 + m22;
        Quaternion q;
        if (trace > 0f)
        {
            float s = MathF.Sqrt(trace + 1f) * 2f;
            q = new Quaternion((m21 - m12) / s, (m02 - m20) / s, (m10 - m01) / s, 0.25f * s);
        }
        else if (m00 > m11 && m00 > m22)
        {
            float s = MathF.Sqrt(1f + m00 - m11 - m22) * 2f;
            q = new Quaternion(0.25f * s, (m01 + m10) / s, (m02 + m20) / s, (m21 - m12) / s);
        }
        else if (m11 > m22)
        {
            float s = MathF.Sqrt(1f + m11 - m00 - m22) * 2f;
            q = new Quaternion((m01 + m10) / s, 0.25f * s, (m12 + m21) / s, (m02 - m20) / s);
        }
        else
        {
            float s = MathF.Sqrt(1f + m22 - m00 - m11) * 2f;
            q = new Quaternion((m02 + m20) / s, (m12 + m21) / s, 0.25f * s, (m10 - m01) / s);
        }

        return Normalize(q);
    }

    private static Vector3 ToEuler(Quaternion q)
    {
        q = Normalize(q);
        float x = q.X, y = q.Y, z = q.Z, w = q.W;

        // Rotation matrix entries of R = Ry * Rx * Rz: m12 = -sin(x), m02/m22 give y, m10/m11 give z.
        float sinX = 2f * ((w * x) - (y * z));
        float angleX, angleY, angleZ;
        if (MathF.Abs(sinX) >= 0.99999f)
        {
            // Gimbal lock: x is +-90 and only y - z (or y + z) is defined; put it all in y.
            angleX = MathF.CopySign(MathF.PI * 0.5f, sinX);
            float m00 = 1f - (2f * ((y * y) + (z * z)));
            float m20 = 2f * ((x * z) - (w * y));
            angleY = MathF.Atan2(-m20, m00);
            angleZ = 0f;
        }
        else
        {
            angleX = MathF.Asin(sinX);
            float m02 = 2f * ((x * z) + (w * y));
            float m22 = 1f - (2f * ((x * x) + (y * y)));
            float m10 = 2f * ((x * y) + (w * z));
            float m11 = 1f - (2f * ((x * x) + (z * z)));
            angleY = MathF.Atan2(m02, m22);
            angleZ = MathF.Atan2(m10, m11);
        }

        return new Vector3(
            NormalizeAngle(angleX * MathX.Rad2Deg),
            NormalizeAngle(angleY * MathX.Rad2Deg),
            NormalizeAngle(angleZ * MathX.Rad2Deg));
    }

    /// <summary>Wraps degrees into [0, 360), folding -0 and values that round up to 360 onto 0.</summary>
    internal static float NormalizeAngle(float degrees)
    {
        float wrapped = degrees % 360f;
        if (wrapped < 0f)
        {
            wrapped += 360f;
        }

        if (wrapped >= 360f || wrapped == 0f)
        {
            return 0f;
        }

        return wrapped;
    }

    /// <summary>
    /// The rotation that applies <paramref name="b"/> first and then <paramref name="a"/>; order matters.
    /// </summary>
    public static Quaternion operator *(Quaternion a, Quaternion b) => new(
        (a.W * b.X) + (a.X * b.W) + (a.Y * b.Z) - (a.Z * b.Y),
        (a.W * b.Y) - (a.X * b.Z) + (a.Y * b.W) + (a.Z * b.X),
        (a.W * b.Z) + (a.X * b.Y) - (a.Y * b.X) + (a.Z * b.W),
        (a.W * b.W) - (a.X * b.X) - (a.Y * b.Y) - (a.Z * b.Z));

    /// <summary>Rotates a vector (expects a unit quaternion).</summary>
    public static Vector3 operator *(Quaternion q, Vector3 v)
    {
        // v' = v + w t + q.xyz x t, with t = 2 (q.xyz x v).
        float tx = 2f * ((q.Y * v.Z) - (q.Z * v.Y));
        float ty = 2f * ((q.Z * v.X) - (q.X * v.Z));
        float tz = 2f * ((q.X * v.Y) - (q.Y * v.X));
        return new Vector3(
            v.X + (q.W * tx) + ((q.Y * tz) - (q.Z * ty)),
            v.Y + (q.W * ty) + ((q.Z * tx) - (q.X * tz)),
            v.Z + (q.W * tz) + ((q.X * ty) - (q.Y * tx)));
    }

    /// <summary>
    /// Exact component-wise comparison; q and -q are the same rotation yet compare unequal, so use
    /// <see cref="Approximately"/> for rotations.
    /// </summary>
    public static bool operator ==(Quaternion a, Quaternion b) => a.X == b.X && a.Y == b.Y && a.Z == b.Z && a.W == b.W;

    /// <summary>The negation of the exact <c>==</c>.</summary>
    public static bool operator !=(Quaternion a, Quaternion b) => !(a == b);

    /// <summary>Exact component-wise comparison, with NaN equal to NaN.</summary>
    public readonly bool Equals(Quaternion other) => X.Equals(other.X) && Y.Equals(other.Y) && Z.Equals(other.Z) && W.Equals(other.W);

    /// <inheritdoc/>
    public override readonly bool Equals(object? obj) => obj is Quaternion other && Equals(other);

    /// <inheritdoc/>
    public override readonly int GetHashCode() => HashCode.Combine(X, Y, Z, W);

    /// <summary>
    /// The raw components with five decimals in the invariant culture, as "(0.00000, 0.70711, 0.00000, 0.70711)".
    /// </summary>
    public override readonly string ToString() => ToString("F5", CultureInfo.InvariantCulture);

    /// <summary>
    /// The raw components formatted with <paramref name="format"/> (empty or null means "F5") in the invariant culture,
    /// as "(x, y, z, w)".
    /// </summary>
    public readonly string ToString(string? format) => ToString(format, CultureInfo.InvariantCulture);

    /// <summary>
    /// The raw components formatted with <paramref name="format"/> (empty or null means "F5") and
    /// <paramref name="formatProvider"/> (null means the invariant culture), as "(x, y, z, w)".
    /// </summary>
    public readonly string ToString(string? format, IFormatProvider? formatProvider)
    {
        if (string.IsNullOrEmpty(format))
        {
            format = "F5";
        }

        formatProvider ??= CultureInfo.InvariantCulture;
        return "(" + X.ToString(format, formatProvider) + ", " + Y.ToString(format, formatProvider) + ", "
            + Z.ToString(format, formatProvider) + ", " + W.ToString(format, formatProvider) + ")";
    }
}

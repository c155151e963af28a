using System;
using System.Globalization;

namespace Engine;

/// <summary>
/// A 3D vector or point in the left-handed world (x right, y up, z forward). Equality is exact per
/// component; use <see cref="Approximately(Vector3, Vector3, float)"/> for tolerant comparison.
/// </summary>
public partial struct Vector3 : IEquatable<Vector3>, IFormattable
{
    /// <summary>Below this length a vector normalises to zero.</summary>
    public const float NormalizeThreshold = 1e-5f;

    public float X;
    public float Y;
    public float Z;

    public Vector3(float x, float y, float z)
    {
        X = x;
        Y = y;
        Z = z;
    }

    public Vector3(float x, float y)
    {
        X = x;
        Y = y;
        Z = 0f;
    }

    public static Vector3 Zero => new(0f, 0f, 0f);

    public static Vector3 One => new(1f, 1f, 1f);

    public static Vector3 Up => new(0f, 1f, 0f);

    public static Vector3 Down => new(0f, -1f, 0f);

    public static Vector3 Left => new(-1f, 0f, 0f);

    public static Vector3 Right => new(1f, 0f, 0f);

    public static Vector3 Forward => new(0f, 0f, 1f);

    public static Vector3 Back => new(0f, 0f, -1f);

    public static Vector3 PositiveInfinity => new(float.PositiveInfinity, float.PositiveInfinity, float.PositiveInfinity);

    public static Vector3 NegativeInfinity => new(float.NegativeInfinity, float.NegativeInfinity, float.NegativeInfinity);

    public float this[int index]
    {
        readonly get => index switch
        {
            0 => X,
            1 => Y,
            2 => Z,
            _ => throw new IndexOutOfRangeException("Invalid Vector3 index!"),
        };
        set
        {
            switch (index)
            {
                case 0: X = value; break;
                case 1: Y = value; break;
                case 2: Z = value; break;
                default: throw new IndexOutOfRangeException("Invalid Vector3 index!");
            }
        }
    }

    public readonly float Magnitude => MathF.Sqrt((X * X) + (Y * Y) + (Z * Z));

    public readonly float SqrMagnitude => (X * X) + (Y * Y) + (Z * Z);

    /// <summary>This vector at length 1, or zero when its length is at most 1e-5.</summary>
    public readonly Vector3 Normalized => Normalize(this);

    public void Set(float x, float y, float z)
    {
        X = x;
        Y = y;
        Z = z;
    }

    /// <summary>Scales to length 1; a vector of length at most 1e-5 becomes zero.</summary>
    public void Normalize() => this = Normalize(this);

    public void Scale(Vector3 scale)
    {
        X *= scale.X;
        Y *= scale.Y;
        Z *= scale.Z;
    }

    public static Vector3 Normalize(Vector3 value)
    {
        float length = value.Magnitude;
        return length > NormalizeThreshold ? value / length : Zero;
    }

    public static float Dot(Vector3 a, Vector3 b) => (a.X * b.X) + (a.Y * b.Y) + (a.Z * b.Z);

    /// <summary>Cross product; in the left-handed world Cross(Up, Forward) is Right.</summary>
    public static Vector3 Cross(Vector3 a, Vector3 b)
        => new((a.Y * b.Z) - (a.Z * b.Y), (a.Z * b.X) - (a.X * b.Z), (a.X * b.Y) - (a.Y * b.X));

    public static float Distance(Vector3 a, Vector3 b) => (a - b).Magnitude;

    public static float SqrDistance(Vector3 a, Vector3 b) => (a - b).SqrMagnitude;

    public static Vector3 Lerp(Vector3 a, Vector3 b, float t) => LerpUnclamped(a, b, MathX.Clamp01(t));

    public static Vector3 LerpUnclamped(Vector3 a, Vector3 b, float t)
        => new(a.X + ((b.X - a.X) * t), a.Y + ((b.Y - a.Y) * t), a.Z + ((b.Z - a.Z) * t));

    public static Vector3 MoveTowards(Vector3 current, Vector3 target, float maxDistanceDelta)
    {
        Vector3 delta = target - current;
        float sqr = delta.SqrMagnitude;
        if (sqr == 0f || (maxDistanceDelta >= 0f && sqr <= maxDistanceDelta * maxDistanceDelta))
        {
            return target;
        }

        float distance = MathF.Sqrt(sqr);
        return current + (delta / distance * maxDistanceDelta);
    }

    public static Vector3 Scale(Vector3 a, Vector3 b) => new(a.X * b.X, a.Y * b.Y, a.Z * b.Z);

    public static Vector3 Min(Vector3 a, Vector3 b) => new(MathF.Min(a.X, b.X), MathF.Min(a.Y, b.Y), MathF.Min(a.Z, b.Z));

    public static Vector3 Max(Vector3 a, Vector3 b) => new(MathF.Max(a.X, b.X), MathF.Max(a.Y, b.Y), MathF.Max(a.Z, b.Z));

    public static Vector3 ClampMagnitude(Vector3 vector, float maxLength)
    {
        float sqr = vector.SqrMagnitude;
        if (sqr > maxLength * maxLength)
        {
            return vector / MathF.Sqrt(sqr) * maxLength;
        }

        return vector;
    }

    /// <summary>The part of <paramref name="vector"/> along <paramref name="onNormal"/>; zero for a (near) zero normal.</summary>
    public static Vector3 Project(Vector3 vector, Vector3 onNormal)
    {
        float sqr = onNormal.SqrMagnitude;
        if (sqr < float.Epsilon * 1e6f)
        {
            return Zero;
        }

        return onNormal * (Dot(vector, onNormal) / sqr);
    }

    public static Vector3 ProjectOnPlane(Vector3 vector, Vector3 planeNormal) => vector - Project(vector, planeNormal);

    /// <summary>Reflects a direction off a surface with the given normal (expected of length 1).</summary>
    public static Vector3 Reflect(Vector3 direction, Vector3 normal) => (-2f * Dot(normal, direction) * normal) + direction;

    /// <summary>The unsigned angle between two vectors in degrees, 0 when either is (near) zero.</summary>
    public static float Angle(Vector3 from, Vector3 to)
    {
        float denominator = MathF.Sqrt(from.SqrMagnitude * to.SqrMagnitude);
        if (denominator < 1e-15f)
        {
            return 0f;
        }

        float cos = MathX.Clamp(Dot(from, to) / denominator, -1f, 1f);
        return MathF.Acos(cos) * MathX.Rad2Deg;
    }

    /// <summary>The angle from one vector to the other, signed by which side of <paramref name="axis"/> the turn lies.</summary>
    public static float SignedAngle(Vector3 from, Vector3 to, Vector3 axis)
    {
        float unsigned = Angle(from, to);
        Vector3 cross = Cross(from, to);
        return unsigned * MathX.Sign(Dot(axis, cross));
    }

    /// <summary>
    /// Turns <paramref name="current"/> towards <paramref name="target"/> by at most
    /// <paramref name="maxRadiansDelta"/> radians, and changes its length by at most
    /// <paramref name="maxMagnitudeDelta"/>.
    /// </summary>
    public static Vector3 RotateTowards(Vector3 current, Vector3 target, float maxRadiansDelta, float maxMagnitudeDelta)
    {
        float currentLength = current.Magnitude;
        float targetLength = target.Magnitude;
        if (currentLength <= NormalizeThreshold || targetLength <= NormalizeThreshold)
        {
            return MoveTowards(current, target, maxMagnitudeDelta);
        }

        Vector3 from = current / currentLength;
        Vector3 to = target / targetLength;
        float angle = MathF.Acos(MathX.Clamp(Dot(from, to), -1f, 1f));
        float length = MathX.MoveTowards(currentLength, targetLength, maxMagnitudeDelta);
        if (angle <= 1e-6f)
        {
            return to * length;
        }

        float t = MathF.Min(1f, maxRadiansDelta / angle);
        Vector3 direction = SlerpDirection(from, to, angle, t);
        return direction * length;
    }

    /// <summary>Spherical interpolation of direction and linear interpolation of length, clamped t.</summary>
    public static Vector3 Slerp(Vector3 a, Vector3 b, float t) => SlerpUnclamped(a, b, MathX.Clamp01(t));

    public static Vector3 SlerpUnclamped(Vector3 a, Vector3 b, float t)
    {
        float lengthA = a.Magnitude;
        float lengthB = b.Magnitude;
        if (lengthA <= NormalizeThreshold || lengthB <= NormalizeThreshold)
        {
            return LerpUnclamped(a, b, t);
        }

        Vector3 from = a / lengthA;
        Vector3 to = b / lengthB;
        float angle = MathF.Acos(MathX.Clamp(Dot(from, to), -1f, 1f));
        float length = lengthA + ((lengthB - lengthA) * t);
        if (angle <= 1e-6f)
        {
            return LerpUnclamped(from, to, t).Normalized * length;
        }

        return SlerpDirection(from, to, angle, t) * length;
    }

    private static Vector3 SlerpDirection(Vector3 from, Vector3 to, float angle, float t)
    {
        if (MathF.PI - angle <= 1e-5f)
        {
            // Opposite directions: every plane holds the turn; pick one through a stable perpendicular.
            Vector3 axis = Cross(from, MathF.Abs(from.X) < 0.9f ? Right : Up).Normalized;
            return Quaternion.AngleAxis(angle * t * MathX.Rad2Deg, axis) * from;
        }

        float sin = MathF.Sin(angle);
        float weightFrom = MathF.Sin((1f - t) * angle) / sin;
        float weightTo = MathF.Sin(t * angle) / sin;
        return (from * weightFrom) + (to * weightTo);
    }

    public static Vector3 SmoothDamp(Vector3 current, Vector3 target, ref Vector3 currentVelocity, float smoothTime, float maxSpeed, float deltaTime)
    {
        smoothTime = MathF.Max(0.0001f, smoothTime);
        float omega = 2f / smoothTime;
        float decay = MathX.SmoothDampDecay(omega, deltaTime);
        Vector3 change = current - target;
        Vector3 originalTarget = target;
        change = ClampMagnitude(change, maxSpeed * smoothTime);
        target = current - change;
        Vector3 temp = (currentVelocity + (omega * change)) * deltaTime;
        currentVelocity = (currentVelocity - (omega * temp)) * decay;
        Vector3 output = target + ((change + temp) * decay);
        if (Dot(originalTarget - current, output - originalTarget) > 0f)
        {
            output = originalTarget;
            currentVelocity = Zero;
        }

        return output;
    }

    /// <summary>Makes <paramref name="normal"/> unit length and <paramref name="tangent"/> unit length and perpendicular to it.</summary>
    public static void OrthoNormalize(ref Vector3 normal, ref Vector3 tangent)
    {
        normal = normal.Normalized;
        if (normal == Zero)
        {
            normal = Forward;
        }

        tangent = ProjectOnPlane(tangent, normal).Normalized;
        if (tangent == Zero)
        {
            tangent = Cross(normal, MathF.Abs(normal.X) < 0.9f ? Right : Up).Normalized;
        }
    }

    /// <summary>True when every component differs by at most <paramref name="tolerance"/>.</summary>
    public static bool Approximately(Vector3 a, Vector3 b, float tolerance = 1e-5f)
        => MathF.Abs(a.X - b.X) <= tolerance && MathF.Abs(a.Y - b.Y) <= tolerance && MathF.Abs(a.Z - b.Z) <= tolerance;

    public static Vector3 operator +(Vector3 a, Vector3 b) => new(a.X + b.X, a.Y + b.Y, a.Z + b.Z);

    public static Vector3 operator -(Vector3 a, Vector3 b) => new(a.X - b.X, a.Y - b.Y, a.Z - b.Z);

    public static Vector3 operator -(Vector3 a) => new(-a.X, -a.Y, -a.Z);

    public static Vector3 operator *(Vector3 a, float d) => new(a.X * d, a.Y * d, a.Z * d);

    public static Vector3 operator *(float d, Vector3 a) => new(a.X * d, a.Y * d, a.Z * d);

    public static Vector3 operator /(Vector3 a, float d) => new(a.X / d, a.Y / d, a.Z / d);

    public static bool operator ==(Vector3 a, Vector3 b) => a.X == b.X && a.Y == b.Y && a.Z == b.Z;

    public static bool operator !=(Vector3 a, Vector3 b) => !(a == b);

    public readonly bool Equals(Vector3 other) => X.Equals(other.X) && Y.Equals(other.Y) && Z.Equals(other.Z);

    public override readonly bool Equals(object? obj) => obj is Vector3 other && Equals(other);

    public override readonly int GetHashCode() => HashCode.Combine(X, Y, Z);

    public override readonly string ToString() => ToString("F2", CultureInfo.InvariantCulture);

    public readonly string ToString(string? format) => ToString(format, CultureInfo.InvariantCulture);

    public readonly string ToString(string? format, IFormatProvider? formatProvider)
    {
        if (string.IsNullOrEmpty(format))
        {
            format = "F2";
        }

        formatProvider ??= CultureInfo.InvariantCulture;
        return "(" + X.ToString(format, formatProvider) + ", " + Y.ToString(format, formatProvider) + ", "
            + Z.ToString(format, formatProvider) + ")";
    }
}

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

    /// <summary>The component along world right (x grows to the right).</summary>
    public float X;
    /// <summary>The component along world up (y grows upwards).</summary>
    public float Y;
    /// <summary>The component along world forward (z grows into the screen).</summary>
    public float Z;

    /// <summary>Makes a vector from its three components.</summary>
    public Vector3(float x, float y, float z)
    {
        X = x;
        Y = y;
        Z = z;
    }

    /// <summary>Makes a vector in the z = 0 plane, as 2D code works with.</summary>
    public Vector3(float x, float y)
    {
        X = x;
        Y = y;
        Z = 0f;
    }

    /// <summary>(0, 0, 0), the same as <c>default</c>.</summary>
    public static Vector3 Zero => new(0f, 0f, 0f);

    /// <summary>(1, 1, 1), the neutral scale.</summary>
    public static Vector3 One => new(1f, 1f, 1f);

    /// <summary>(0, 1, 0), world up.</summary>
    public static Vector3 Up => new(0f, 1f, 0f);

    /// <summary>(0, -1, 0), world down.</summary>
    public static Vector3 Down => new(0f, -1f, 0f);

    /// <summary>(-1, 0, 0), world left.</summary>
    public static Vector3 Left => new(-1f, 0f, 0f);

    /// <summary>(1, 0, 0), world right.</summary>
    public static Vector3 Right => new(1f, 0f, 0f);

    /// <summary>(0, 0, 1), world forward: into the screen, away from a default camera.</summary>
    public static Vector3 Forward => new(0f, 0f, 1f);

    /// <summary>(0, 0, -1), world back: out of the screen, towards a default camera.</summary>
    public static Vector3 Back => new(0f, 0f, -1f);

    /// <summary>Every component positive infinity: a start value for a running minimum.</summary>
    public static Vector3 PositiveInfinity => new(float.PositiveInfinity, float.PositiveInfinity, float.PositiveInfinity);

    /// <summary>Every component negative infinity: a start value for a running maximum.</summary>
    public static Vector3 NegativeInfinity => new(float.NegativeInfinity, float.NegativeInfinity, float.NegativeInfinity);

    /// <summary>
    /// Component by index: 0 is x, 1 is y, 2 is z; any other index throws <see cref="IndexOutOfRangeException"/>.
    /// </summary>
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

    /// <summary>The length; prefer <see cref="SqrMagnitude"/> for comparisons, which needs no square root.</summary>
    public readonly float Magnitude => MathF.Sqrt((X * X) + (Y * Y) + (Z * Z));

    /// <summary>The squared length, cheaper than <see cref="Magnitude"/> and ordered the same.</summary>
    public readonly float SqrMagnitude => (X * X) + (Y * Y) + (Z * Z);

    /// <summary>This vector at length 1, or zero when its length is at most 1e-5.</summary>
    public readonly Vector3 Normalized => Normalize(this);

    /// <summary>Overwrites all three components in place.</summary>
    public void Set(float x, float y, float z)
    {
        X = x;
        Y = y;
        Z = z;
    }

    /// <summary>Scales to length 1; a vector of length at most 1e-5 becomes zero.</summary>
    public void Normalize() => this = Normalize(this);

    /// <summary>Multiplies each component in place by the matching one of <paramref name="scale"/>.</summary>
    public void Scale(Vector3 scale)
    {
        X *= scale.X;
        Y *= scale.Y;
        Z *= scale.Z;
    }

    /// <paramref name="value"/> at length 1, or zero when its length is at most 1e-5 (<see cref="NormalizeThreshold"/>).
    public static Vector3 Normalize(Vector3 value)
    {
        float length = value.Magnitude;
        return length > NormalizeThreshold ? value / length : Zero;
    }

    /// <summary>The dot product: the product of the lengths times the cosine of the angle between the vectors.</summary>
    public static float Dot(Vector3 a, Vector3 b) => (a.X * b.X) + (a.Y * b.Y) + (a.Z * b.Z);

    /// <summary>Cross product; in the left-handed world Cross(Up, Forward) is Right.</summary>
    public static Vector3 Cross(Vector3 a, Vector3 b)
        => new((a.Y * b.Z) - (a.Z * b.Y), (a.Z * b.X) - (a.X * b.Z), (a.X * b.Y) - (a.Y * b.X));

    /// <summary>The distance between two points.</summary>
    public static float Distance(Vector3 a, Vector3 b) => (a - b).Magnitude;

    /// <summary>
    /// The squared distance between two points, cheaper than <see cref="Distance"/> and ordered the same.
    /// </summary>
    public static float SqrDistance(Vector3 a, Vector3 b) => (a - b).SqrMagnitude;

    /// <summary>
    /// Linear interpolation with <paramref name="t"/> clamped to [0, 1]: <paramref name="a"/> at 0, <paramref name="b"/>
    /// at 1.
    /// </summary>
    public static Vector3 Lerp(Vector3 a, Vector3 b, float t) => LerpUnclamped(a, b, MathX.Clamp01(t));

    /// <summary>
    /// Linear interpolation without clamping: a <paramref name="t"/> outside [0, 1] extrapolates along the line.
    /// </summary>
    public static Vector3 LerpUnclamped(Vector3 a, Vector3 b, float t)
        => new(a.X + ((b.X - a.X) * t), a.Y + ((b.Y - a.Y) * t), a.Z + ((b.Z - a.Z) * t));

    /// <summary>
    /// Moves <paramref name="current"/> in a straight line towards <paramref name="target"/> by at most
    /// <paramref name="maxDistanceDelta"/>, landing exactly on the target rather than passing it; a negative
    /// delta moves away from the target.
    /// </summary>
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

    /// <summary>The component-wise product (non-uniform scale).</summary>
    public static Vector3 Scale(Vector3 a, Vector3 b) => new(a.X * b.X, a.Y * b.Y, a.Z * b.Z);

    /// <summary>The smallest value of each component taken separately.</summary>
    public static Vector3 Min(Vector3 a, Vector3 b) => new(MathF.Min(a.X, b.X), MathF.Min(a.Y, b.Y), MathF.Min(a.Z, b.Z));

    /// <summary>The largest value of each component taken separately.</summary>
    public static Vector3 Max(Vector3 a, Vector3 b) => new(MathF.Max(a.X, b.X), MathF.Max(a.Y, b.Y), MathF.Max(a.Z, b.Z));

    /// <summary>
    /// A copy of <paramref name="vector"/> shortened to <paramref name="maxLength"/> when it is longer; shorter vectors
    /// come back unchanged.
    /// </summary>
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

    /// <summary>
    /// The part of <paramref name="vector"/> perpendicular to <paramref name="planeNormal"/>: its shadow on the plane
    /// through the origin with that normal (which need not be unit length).
    /// </summary>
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

    /// <summary>
    /// Like <see cref="Slerp"/> but with <paramref name="t"/> unclamped; when either vector is (near) zero it falls back
    /// to a straight line.
    /// </summary>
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

    /// <summary>
    /// Eases <paramref name="current"/> towards <paramref name="target"/> like a critically damped spring and never
    /// overshoots: on passing the target it lands on it and the velocity becomes zero.
    /// </summary>
    /// <param name="current">Where the value is now.</param>
    /// <param name="target">Where it should go.</param>
    /// <param name="currentVelocity">The velocity in units per second, kept by the caller between calls (start at
    /// zero).</param>
    /// <param name="smoothTime">About the time to reach the target, in seconds; at least 0.0001 is used.</param>
    /// <param name="maxSpeed">The largest speed in units per second; pass positive infinity for no limit.</param>
    /// <param name="deltaTime">The time step in seconds, usually <c>Time.DeltaTime</c>.</param>
    /// <returns>The new value.</returns>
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

    /// <summary>Component-wise sum.</summary>
    public static Vector3 operator +(Vector3 a, Vector3 b) => new(a.X + b.X, a.Y + b.Y, a.Z + b.Z);

    /// <summary>Component-wise difference.</summary>
    public static Vector3 operator -(Vector3 a, Vector3 b) => new(a.X - b.X, a.Y - b.Y, a.Z - b.Z);

    /// <summary>The vector pointing the opposite way.</summary>
    public static Vector3 operator -(Vector3 a) => new(-a.X, -a.Y, -a.Z);

    /// <summary>Scales every component by <paramref name="d"/>.</summary>
    public static Vector3 operator *(Vector3 a, float d) => new(a.X * d, a.Y * d, a.Z * d);

    /// <summary>Scales every component by <paramref name="d"/>.</summary>
    public static Vector3 operator *(float d, Vector3 a) => new(a.X * d, a.Y * d, a.Z * d);

    /// <summary>
    /// Divides every component by <paramref name="d"/>; dividing by zero gives infinities (or NaN), never an exception.
    /// </summary>
    public static Vector3 operator /(Vector3 a, float d) => new(a.X / d, a.Y / d, a.Z / d);

    /// <summary>
    /// Exact component-wise comparison (NaN equals nothing); use <see cref="Approximately"/> for a tolerance.
    /// </summary>
    public static bool operator ==(Vector3 a, Vector3 b) => a.X == b.X && a.Y == b.Y && a.Z == b.Z;

    /// <summary>The negation of the exact <c>==</c>.</summary>
    public static bool operator !=(Vector3 a, Vector3 b) => !(a == b);

    /// <summary>
    /// Exact component-wise comparison, except that NaN equals NaN here (unlike <c>==</c>), so vectors work as dictionary
    /// keys.
    /// </summary>
    public readonly bool Equals(Vector3 other) => X.Equals(other.X) && Y.Equals(other.Y) && Z.Equals(other.Z);

    /// <inheritdoc/>
    public override readonly bool Equals(object? obj) => obj is Vector3 other && Equals(other);

    /// <inheritdoc/>
    public override readonly int GetHashCode() => HashCode.Combine(X, Y, Z);

    /// <summary>The components with two decimals in the invariant culture, as "(1.00, 2.00, 3.00)".</summary>
    public override readonly string ToString() => ToString("F2", CultureInfo.InvariantCulture);

    /// <summary>
    /// The components formatted with <paramref name="format"/> (empty or null means "F2") in the invariant culture, as
    /// "(x, y, z)".
    /// </summary>
    public readonly string ToString(string? format) => ToString(format, CultureInfo.InvariantCulture);

    /// <summary>
    /// The components formatted with <paramref name="format"/> (empty or null means "F2") and
    /// <paramref name="formatProvider"/> (null means the invariant culture), as "(x, y, z)".
    /// </summary>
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

using System;
using System.Globalization;

namespace Engine;

/// <summary>
/// A 2D vector or point. Equality is exact per component; use <see cref="Approximately(Vector2, Vector2, float)"/>
/// for tolerant comparison. Converts implicitly to and from <see cref="Vector3"/> (z dropped or 0).
/// </summary>
public partial struct Vector2 : IEquatable<Vector2>, IFormattable
{
    /// <summary>Below this length a vector normalises to zero.</summary>
    public const float NormalizeThreshold = 1e-5f;

    /// <summary>The horizontal component (x grows to the right, in world, screen and UI space alike).</summary>
    public float X;
    /// <summary>The vertical component (y grows upwards, in world, screen and UI space alike).</summary>
    public float Y;

    /// <summary>Makes a vector from its two components.</summary>
    public Vector2(float x, float y)
    {
        X = x;
        Y = y;
    }

    /// <summary>(0, 0), the same as <c>default</c>.</summary>
    public static Vector2 Zero => new(0f, 0f);

    /// <summary>(1, 1), the neutral scale.</summary>
    public static Vector2 One => new(1f, 1f);

    /// <summary>(0, 1): up, as y grows upwards.</summary>
    public static Vector2 Up => new(0f, 1f);

    /// <summary>(0, -1): down.</summary>
    public static Vector2 Down => new(0f, -1f);

    /// <summary>(-1, 0): left.</summary>
    public static Vector2 Left => new(-1f, 0f);

    /// <summary>(1, 0): right.</summary>
    public static Vector2 Right => new(1f, 0f);

    /// <summary>Both components positive infinity: a start value for a running minimum.</summary>
    public static Vector2 PositiveInfinity => new(float.PositiveInfinity, float.PositiveInfinity);

    /// <summary>Both components negative infinity: a start value for a running maximum.</summary>
    public static Vector2 NegativeInfinity => new(float.NegativeInfinity, float.NegativeInfinity);

    /// <summary>
    /// Component by index: 0 is x, 1 is y; any other index throws <see cref="IndexOutOfRangeException"/>.
    /// </summary>
    public float this[int index]
    {
        readonly get => index switch
        {
            0 => X,
            1 => Y,
            _ => throw new IndexOutOfRangeException("Invalid Vector2 index!"),
        };
        set
        {
            switch (index)
            {
                case 0: X = value; break;
                case 1: Y = value; break;
                default: throw new IndexOutOfRangeException("Invalid Vector2 index!");
            }
        }
    }

    /// <summary>The length; prefer <see cref="SqrMagnitude"/> for comparisons, which needs no square root.</summary>
    public readonly float Magnitude => MathF.Sqrt((X * X) + (Y * Y));

    /// <summary>The squared length, cheaper than <see cref="Magnitude"/> and ordered the same.</summary>
    public readonly float SqrMagnitude => (X * X) + (Y * Y);

    /// <summary>This vector at length 1, or zero when its length is at most 1e-5.</summary>
    public readonly Vector2 Normalized
    {
        get
        {
            Vector2 copy = this;
            copy.Normalize();
            return copy;
        }
    }

    /// <summary>Overwrites both components in place.</summary>
    public void Set(float x, float y)
    {
        X = x;
        Y = y;
    }

    /// <summary>Scales to length 1; a vector of length at most 1e-5 becomes zero.</summary>
    public void Normalize()
    {
        float length = Magnitude;
        if (length > NormalizeThreshold)
        {
            X /= length;
            Y /= length;
        }
        else
        {
            X = 0f;
            Y = 0f;
        }
    }

    /// <summary>Multiplies each component in place by the matching one of <paramref name="scale"/>.</summary>
    public void Scale(Vector2 scale)
    {
        X *= scale.X;
        Y *= scale.Y;
    }

    /// <paramref name="value"/> at length 1, or zero when its length is at most 1e-5 (<see cref="NormalizeThreshold"/>).
    public static Vector2 Normalize(Vector2 value) => value.Normalized;

    /// <summary>The dot product: the product of the lengths times the cosine of the angle between the vectors.</summary>
    public static float Dot(Vector2 a, Vector2 b) => (a.X * b.X) + (a.Y * b.Y);

    /// <summary>The distance between two points.</summary>
    public static float Distance(Vector2 a, Vector2 b) => (a - b).Magnitude;

    /// <summary>
    /// The squared distance between two points, cheaper than <see cref="Distance"/> and ordered the same.
    /// </summary>
    public static float SqrDistance(Vector2 a, Vector2 b) => (a - b).SqrMagnitude;

    /// <summary>
    /// Linear interpolation with <paramref name="t"/> clamped to [0, 1]: <paramref name="a"/> at 0, <paramref name="b"/>
    /// at 1.
    /// </summary>
    public static Vector2 Lerp(Vector2 a, Vector2 b, float t) => LerpUnclamped(a, b, MathX.Clamp01(t));

    /// <summary>
    /// Linear interpolation without clamping: a <paramref name="t"/> outside [0, 1] extrapolates along the line.
    /// </summary>
    public static Vector2 LerpUnclamped(Vector2 a, Vector2 b, float t) => new(a.X + ((b.X - a.X) * t), a.Y + ((b.Y - a.Y) * t));

    /// <summary>
    /// Moves <paramref name="current"/> in a straight line towards <paramref name="target"/> by at most
    /// <paramref name="maxDistanceDelta"/>, landing exactly on the target rather than passing it; a negative
    /// delta moves away from the target.
    /// </summary>
    public static Vector2 MoveTowards(Vector2 current, Vector2 target, float maxDistanceDelta)
    {
        Vector2 delta = target - current;
        float sqr = delta.SqrMagnitude;
        if (sqr == 0f || (maxDistanceDelta >= 0f && sqr <= maxDistanceDelta * maxDistanceDelta))
        {
            return target;
        }

        float distance = MathF.Sqrt(sqr);
        return current + (delta / distance * maxDistanceDelta);
    }

    /// <summary>The component-wise product (non-uniform scale); the same as the <c>*</c> of two vectors.</summary>
    public static Vector2 Scale(Vector2 a, Vector2 b) => new(a.X * b.X, a.Y * b.Y);

    /// <summary>The smallest value of each component taken separately.</summary>
    public static Vector2 Min(Vector2 a, Vector2 b) => new(MathF.Min(a.X, b.X), MathF.Min(a.Y, b.Y));

    /// <summary>The largest value of each component taken separately.</summary>
    public static Vector2 Max(Vector2 a, Vector2 b) => new(MathF.Max(a.X, b.X), MathF.Max(a.Y, b.Y));

    /// <summary>
    /// A copy of <paramref name="vector"/> shortened to <paramref name="maxLength"/> when it is longer; shorter vectors
    /// come back unchanged.
    /// </summary>
    public static Vector2 ClampMagnitude(Vector2 vector, float maxLength)
    {
        float sqr = vector.SqrMagnitude;
        if (sqr > maxLength * maxLength)
        {
            float length = MathF.Sqrt(sqr);
            return vector / length * maxLength;
        }

        return vector;
    }

    /// <summary>The vector turned 90 degrees counter-clockwise.</summary>
    public static Vector2 Perpendicular(Vector2 direction) => new(-direction.Y, direction.X);

    /// <summary>Reflects a direction off a surface with the given normal (expected of length 1).</summary>
    public static Vector2 Reflect(Vector2 direction, Vector2 normal)
    {
        float factor = -2f * Dot(normal, direction);
        return new Vector2((factor * normal.X) + direction.X, (factor * normal.Y) + direction.Y);
    }

    /// <summary>The unsigned angle between two vectors in degrees, 0 when either is (near) zero.</summary>
    public static float Angle(Vector2 from, Vector2 to)
    {
        float denominator = MathF.Sqrt(from.SqrMagnitude * to.SqrMagnitude);
        if (denominator < 1e-15f)
        {
            return 0f;
        }

        float cos = MathX.Clamp(Dot(from, to) / denominator, -1f, 1f);
        return MathF.Acos(cos) * MathX.Rad2Deg;
    }

    /// <summary>The angle from one vector to the other, positive counter-clockwise.</summary>
    public static float SignedAngle(Vector2 from, Vector2 to)
    {
        float unsigned = Angle(from, to);
        float sign = MathX.Sign((from.X * to.Y) - (from.Y * to.X));
        return unsigned * sign;
    }

    /// <inheritdoc cref="Vector3.SmoothDamp(Vector3, Vector3, ref Vector3, float, float, float)"/>
    public static Vector2 SmoothDamp(Vector2 current, Vector2 target, ref Vector2 currentVelocity, float smoothTime, float maxSpeed, float deltaTime)
    {
        smoothTime = MathF.Max(0.0001f, smoothTime);
        float omega = 2f / smoothTime;
        float decay = MathX.SmoothDampDecay(omega, deltaTime);
        Vector2 change = current - target;
        Vector2 originalTarget = target;
        change = ClampMagnitude(change, maxSpeed * smoothTime);
        target = current - change;
        Vector2 temp = (currentVelocity + (omega * change)) * deltaTime;
        currentVelocity = (currentVelocity - (omega * temp)) * decay;
        Vector2 output = target + ((change + temp) * decay);
        if (Dot(originalTarget - current, output - originalTarget) > 0f)
        {
            output = originalTarget;
            currentVelocity = Zero;
        }

        return output;
    }

    /// <summary>True when every component differs by at most <paramref name="tolerance"/>.</summary>
    public static bool Approximately(Vector2 a, Vector2 b, float tolerance = 1e-5f)
        => MathF.Abs(a.X - b.X) <= tolerance && MathF.Abs(a.Y - b.Y) <= tolerance;

    /// <summary>Component-wise sum.</summary>
    public static Vector2 operator +(Vector2 a, Vector2 b) => new(a.X + b.X, a.Y + b.Y);

    /// <summary>Component-wise difference.</summary>
    public static Vector2 operator -(Vector2 a, Vector2 b) => new(a.X - b.X, a.Y - b.Y);

    /// <summary>The vector pointing the opposite way.</summary>
    public static Vector2 operator -(Vector2 a) => new(-a.X, -a.Y);

    /// <summary>Component-wise product.</summary>
    public static Vector2 operator *(Vector2 a, Vector2 b) => new(a.X * b.X, a.Y * b.Y);

    /// <summary>Component-wise quotient.</summary>
    public static Vector2 operator /(Vector2 a, Vector2 b) => new(a.X / b.X, a.Y / b.Y);

    /// <summary>Scales both components by <paramref name="d"/>.</summary>
    public static Vector2 operator *(Vector2 a, float d) => new(a.X * d, a.Y * d);

    /// <summary>Scales both components by <paramref name="d"/>.</summary>
    public static Vector2 operator *(float d, Vector2 a) => new(a.X * d, a.Y * d);

    /// <summary>
    /// Divides both components by <paramref name="d"/>; dividing by zero gives infinities (or NaN), never an exception.
    /// </summary>
    public static Vector2 operator /(Vector2 a, float d) => new(a.X / d, a.Y / d);

    /// <summary>
    /// Exact component-wise comparison (NaN equals nothing); use <see cref="Approximately"/> for a tolerance.
    /// </summary>
    public static bool operator ==(Vector2 a, Vector2 b) => a.X == b.X && a.Y == b.Y;

    /// <summary>The negation of the exact <c>==</c>.</summary>
    public static bool operator !=(Vector2 a, Vector2 b) => !(a == b);

    /// <summary>Drops z: the vector's shadow on the x-y plane.</summary>
    public static implicit operator Vector2(Vector3 v) => new(v.X, v.Y);

    /// <summary>Puts the vector in the z = 0 plane.</summary>
    public static implicit operator Vector3(Vector2 v) => new(v.X, v.Y, 0f);

    /// <summary>
    /// Exact component-wise comparison, except that NaN equals NaN here (unlike <c>==</c>), so vectors work as dictionary
    /// keys.
    /// </summary>
    public readonly bool Equals(Vector2 other) => X.Equals(other.X) && Y.Equals(other.Y);

    /// <inheritdoc/>
    public override readonly bool Equals(object? obj) => obj is Vector2 other && Equals(other);

    /// <inheritdoc/>
    public override readonly int GetHashCode() => HashCode.Combine(X, Y);

    /// <summary>The components with two decimals in the invariant culture, as "(1.00, 2.00)".</summary>
    public override readonly string ToString() => ToString("F2", CultureInfo.InvariantCulture);

    /// <summary>
    /// The components formatted with <paramref name="format"/> (empty or null means "F2") in the invariant culture, as
    /// "(x, y)".
    /// </summary>
    public readonly string ToString(string? format) => ToString(format, CultureInfo.InvariantCulture);

    /// <summary>
    /// The components formatted with <paramref name="format"/> (empty or null means "F2") and
    /// <paramref name="formatProvider"/> (null means the invariant culture), as "(x, y)".
    /// </summary>
    public readonly string ToString(string? format, IFormatProvider? formatProvider)
    {
        if (string.IsNullOrEmpty(format))
        {
            format = "F2";
        }

        formatProvider ??= CultureInfo.InvariantCulture;
        return "(" + X.ToString(format, formatProvider) + ", " + Y.ToString(format, formatProvider) + ")";
    }
}

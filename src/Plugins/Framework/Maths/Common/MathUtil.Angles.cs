using System;
using Engine;

namespace Quv.Maths;

public static partial class MathUtil
{
    private const float HugeAngle = 1e6f;

    public static float RadiansToDegrees(float radian) => radian * RadToDeg;

    public static float DegreesToRadians(float angle) => angle * DegToRad;

    /// <summary>The unsigned angle between two 2D vectors in degrees; a zero vector gives not-a-number.</summary>
    public static float Angle(Vector2 vector1, Vector2 vector2)
    {
        double dot = ((double)vector1.X * vector2.X) + ((double)vector1.Y * vector2.Y);
        double lengths = Math.Sqrt(((double)vector1.X * vector1.X) + ((double)vector1.Y * vector1.Y))
            * Math.Sqrt(((double)vector2.X * vector2.X) + ((double)vector2.Y * vector2.Y));
        return AngleOfCosine(dot / lengths);
    }

    /// <summary>The unsigned angle between two 3D vectors in degrees; 0 when either is (nearly) zero.</summary>
    public static float Angle(Vector3 vector1, Vector3 vector2)
    {
        double dot = ((double)vector1.X * vector2.X) + ((double)vector1.Y * vector2.Y) + ((double)vector1.Z * vector2.Z);
        double sqr1 = ((double)vector1.X * vector1.X) + ((double)vector1.Y * vector1.Y) + ((double)vector1.Z * vector1.Z);
        double sqr2 = ((double)vector2.X * vector2.X) + ((double)vector2.Y * vector2.Y) + ((double)vector2.Z * vector2.Z);
        double lengths = Math.Sqrt(sqr1 * sqr2);
        if (lengths < double.Epsilon)
        {
            return 0f;
        }

        return AngleOfCosine(dot / lengths);
    }

    /// <summary>The angle of a direction measured from +Y, positive toward +X.</summary>
    public static float Angle(Vector2 forward) => MathF.Atan2(forward.X, forward.Y) * RadToDeg;

    /// <summary>The angle of (x, y) measured from +X, positive toward +Y.</summary>
    public static float Angle(float x, float y) => MathF.Atan2(y, x) * RadToDeg;

    /// <summary>The signed angle from <paramref name="vector1"/> to <paramref name="vector2"/> about <paramref name="normal"/>.</summary>
    public static float AngleSigned(Vector3 vector1, Vector3 vector2, Vector3 normal)
    {
        return MathF.Atan2(Vector3.Dot(normal, Vector3.Cross(vector1, vector2)), Vector3.Dot(vector1, vector2)) * RadToDegWide;
    }

    /// <summary>The angle in radians between a unit vector and a plane given by its unit normal.</summary>
    public static float AngleVectorPlane(Vector3 vector, Vector3 planeNormal) => Pi2 - MathF.Acos(Vector3.Dot(vector, planeNormal));

    /// <summary>
    /// The angle brought into [0, 360] by whole turns (360 stays 360). A huge angle is first reduced by
    /// a remainder, so the call never spins; an infinite angle gives not-a-number.
    /// </summary>
    public static float ClampAngle360(float angle)
    {
        if (float.IsInfinity(angle))
        {
            return float.NaN;
        }

        if (MathF.Abs(angle) > HugeAngle)
        {
            angle %= 360f;
        }

        while (angle < 0f)
        {
            angle += 360f;
        }

        while (angle > 360f)
        {
            angle -= 360f;
        }

        return angle;
    }

    /// <summary>The unit vector at <paramref name="angle"/>: (cos, sin), or (sin, cos) when <paramref name="yDominant"/>.</summary>
    public static Vector2 AngleToVector2(float angle, bool useRadians = false, bool yDominant = false)
    {
        float a = useRadians ? angle : angle * DegToRad;
        return yDominant ? new Vector2(MathF.Sin(a), MathF.Cos(a)) : new Vector2(MathF.Cos(a), MathF.Sin(a));
    }

    /// <summary>The signed angle from <paramref name="axis"/> to <paramref name="vector"/>; not-a-number for a (nearly) zero axis.</summary>
    public static float AngleOff(Vector2 vector, Vector2 axis)
    {
        if (axis.SqrMagnitude < EpsilonSingle)
        {
            return float.NaN;
        }

        float angle = Angle(vector, axis.Normalized);
        return (vector.Y * axis.X) - (vector.X * axis.Y) >= 0f ? angle : -angle;
    }

    /// <summary>The angle in [−180, 180).</summary>
    public static float NormalizeAngle(float angle) => Wrap(angle, -180f, 180f);

    /// <summary>The angle in [−π, π).</summary>
    public static float NormalizeAngleRadian(float angle) => Wrap(angle, -Pi, Pi);

    public static Vector3 NormalizeEuler(Vector3 angle) => new(NormalizeAngle(angle.X), NormalizeAngle(angle.Y), NormalizeAngle(angle.Z));

    public static Vector3 NormalizeEulerRadian(Vector3 angle) => new(NormalizeAngleRadian(angle.X), NormalizeAngleRadian(angle.Y), NormalizeAngleRadian(angle.Z));

    /// <summary>The angle equal to <paramref name="dep"/> modulo 360 that lies in [ind, ind + 360).</summary>
    public static float NormalizeAngleToAnother(float dep, float ind) => dep - (MathF.Floor((dep - ind) / 360f) * 360f);

    public static float NormalizeAngleRadianToAnother(float dep, float ind) => dep - (MathF.Floor((dep - ind) / TwoPi) * TwoPi);

    /// <summary>The turn from <paramref name="angle1"/> to <paramref name="angle2"/> the shorter way, in (−180, 180].</summary>
    public static float NearestAngleBetween(float angle1, float angle2)
    {
        float d = Wrap(angle2 - angle1, 0f, 360f);
        return d > 180f ? d - 360f : d;
    }

    public static float NearestAngleRadianBetween(float angle1, float angle2)
    {
        float d = Wrap(angle2 - angle1, 0f, TwoPi);
        return d > Pi ? d - TwoPi : d;
    }

    /// <summary>The angle equal to <paramref name="dep"/> modulo 360 that lies within (−180, 180] of <paramref name="ind"/>.</summary>
    public static float ShortenAngleToAnother(float dep, float ind) => NearestAngleBetween(ind, dep) + ind;

    public static float ShortenAngleRadianToAnother(float dep, float ind) => NearestAngleRadianBetween(ind, dep) + ind;

    /// <summary>Each component stepped by at most <paramref name="delta"/> degrees toward <paramref name="to"/>, the shorter way round.</summary>
    public static Vector2 MoveTowardsAngle(Vector2 from, Vector2 to, float delta)
    {
        return new Vector2(MoveTowardsAngle(from.X, to.X, delta), MoveTowardsAngle(from.Y, to.Y, delta));
    }

    /// <summary>Each component stepped by at most <paramref name="delta"/> degrees toward <paramref name="to"/>, the shorter way round.</summary>
    public static Vector3 MoveTowardsAngle(Vector3 from, Vector3 to, float delta)
    {
        return new Vector3(MoveTowardsAngle(from.X, to.X, delta), MoveTowardsAngle(from.Y, to.Y, delta), MoveTowardsAngle(from.Z, to.Z, delta));
    }

    private static float MoveTowardsAngle(float current, float target, float delta)
    {
        float difference = target - current;
        float r = Math.Clamp(difference - (MathF.Floor(difference / 360f) * 360f), 0f, 360f);
        float d = r > 180f ? r - 360f : r;
        if (-delta < d && d < delta)
        {
            return target;
        }

        float goal = current + d;
        float step = goal - current;
        if (MathF.Abs(step) <= delta)
        {
            return goal;
        }

        return current + (delta * (step >= 0f ? 1f : -1f));
    }

    private static float AngleOfCosine(double cosine)
    {
        if (cosine >= 1d)
        {
            return 0f;
        }

        if (cosine <= -1d)
        {
            return 180f;
        }

        return (float)Math.Acos(cosine) * RadToDeg;
    }
}

using System;
using Engine;

namespace Quv.Maths;

public static partial class MathUtil
{
    /// <summary><paramref name="origin"/> turned clockwise by <paramref name="angle"/> degrees about the pivot <paramref name="point"/>.</summary>
    public static Vector2 Rotate(Vector2 origin, Vector2 point, float angle)
    {
        double dx = (double)origin.X - point.X;
        double dy = (double)origin.Y - point.Y;
        double sqr = (dx * dx) + (dy * dy);
        if (sqr < 1e-10)
        {
            return origin;
        }

        double theta;
        if (Math.Abs(dy) < FloatPrecision)
        {
            theta = dx > 0d ? 0d : Math.PI;
        }
        else
        {
            theta = Math.Atan2(dy, dx);
            if (theta < 0d)
            {
                theta += 2d * Math.PI;
            }
        }

        double radius = Math.Sqrt(sqr);
        double turned = theta - (angle * Math.PI / 180d);
        return new Vector2((float)(point.X + (radius * Math.Cos(turned))), (float)(point.Y + (radius * Math.Sin(turned))));
    }

    /// <summary><paramref name="origin"/> turned by <paramref name="angle"/> degrees about <paramref name="axis"/> through the pivot <paramref name="point"/>.</summary>
    public static Vector3 Rotate(Vector3 origin, Vector3 point, Vector3 axis, float angle) => point + (Quaternion.AngleAxis(angle, axis) * (origin - point));

    /// <summary>The vector turned counterclockwise by <paramref name="radians"/>, in double precision.</summary>
    public static Vector2 RotateByRadians(Vector2 vector, float radians)
    {
        double cos = Math.Cos(radians);
        double sin = Math.Sin(radians);
        return new Vector2((float)((vector.X * cos) - (vector.Y * sin)), (float)((vector.X * sin) + (vector.Y * cos)));
    }

    public static Vector2 RotateByDegrease(Vector2 vector, float angle) => RotateByRadians(vector, angle * DegToRad);

    /// <summary><paramref name="from"/> turned by a fixed step toward <paramref name="to"/> the shorter way, keeping its length; the step may pass the target.</summary>
    public static Vector2 RotateTowardRadians(Vector2 from, Vector2 to, float radians)
    {
        float a0 = MathF.Atan2(from.Y, from.X);
        float a1 = ShortenAngleRadianToAnother(MathF.Atan2(to.Y, to.X), a0);
        float angle = a1 - a0 >= 0f ? a0 + radians : a0 - radians;
        return new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * from.Magnitude;
    }

    public static Vector2 RotateToward(Vector2 from, Vector2 to, float degrease) => RotateTowardRadians(from, to, degrease * DegToRad);

    /// <summary>As <see cref="RotateTowardRadians"/>, never passing the direction of <paramref name="to"/>.</summary>
    public static Vector2 RotateTowardRadiansClamped(Vector2 from, Vector2 to, float radians)
    {
        float a0 = MathF.Atan2(from.Y, from.X);
        float a1 = ShortenAngleRadianToAnother(MathF.Atan2(to.Y, to.X), a0);
        float difference = a1 - a0;
        float step = MathF.Min(MathF.Abs(radians), MathF.Abs(difference));
        float angle = a0 + (difference >= 0f ? step : -step);
        return new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * from.Magnitude;
    }

    public static Vector2 RotateTowardClamped(Vector2 from, Vector2 to, float degrease) => RotateTowardRadiansClamped(from, to, degrease * DegToRad);

    /// <summary>The rotation that turns direction v1 onto v2; opposite directions give the half turn about Y.</summary>
    public static Quaternion FromToRotation(Vector3 v1, Vector3 v2) => FromToRotation(v1, v2, Vector3.Up);

    /// <summary>The rotation that turns direction v1 onto v2; opposite directions give the half turn about <paramref name="defaultAxis"/> (the identity for a zero axis).</summary>
    public static Quaternion FromToRotation(Vector3 v1, Vector3 v2, Vector3 defaultAxis)
    {
        double cx = ((double)v1.Y * v2.Z) - ((double)v1.Z * v2.Y);
        double cy = ((double)v1.Z * v2.X) - ((double)v1.X * v2.Z);
        double cz = ((double)v1.X * v2.Y) - ((double)v1.Y * v2.X);
        double dot = ((double)v1.X * v2.X) + ((double)v1.Y * v2.Y) + ((double)v1.Z * v2.Z);
        double e = Math.Sqrt(v1.SqrMagnitude * (double)v2.SqrMagnitude) + dot;
        double crossSqr = (cx * cx) + (cy * cy) + (cz * cz);
        if (crossSqr < MathX.Epsilon)
        {
            if (Math.Abs(e) >= MathX.Epsilon)
            {
                return Quaternion.Identity;
            }

            float length = defaultAxis.Magnitude;
            return length >= MathX.Epsilon
                ? new Quaternion(defaultAxis.X / length, defaultAxis.Y / length, defaultAxis.Z / length, 0f)
                : Quaternion.Identity;
        }

        double n = Math.Sqrt(crossSqr + (e * e));
        if (n < MathX.Epsilon)
        {
            return Quaternion.Identity;
        }

        return new Quaternion((float)(cx / n), (float)(cy / n), (float)(cz / n), (float)(e / n));
    }

    /// <summary>The rotation from <paramref name="start"/> to <paramref name="end"/>: inverse(start) × end.</summary>
    public static Quaternion FromToRotation(Quaternion start, Quaternion end) => Quaternion.Inverse(start) * end;

    /// <summary>The rotation that makes an object whose forward is <paramref name="forwardAxis"/> (with <paramref name="upAxis"/> up) face <paramref name="dir"/>.</summary>
    public static Quaternion AltForwardLookRotation(Vector3 dir, Vector3 forwardAxis, Vector3 upAxis) =>
        Quaternion.LookRotation(dir) * Quaternion.Inverse(Quaternion.LookRotation(forwardAxis, upAxis));

    /// <summary>The angle in degrees and the unit axis of a rotation; (1, 0, 0) when the axis is undefined.</summary>
    public static void GetAngleAxis(Quaternion quaternion, out Vector3 axis, out float angle)
    {
        if (quaternion.W > 1f)
        {
            quaternion = Normalize(quaternion);
        }

        angle = 2f * MathF.Acos(quaternion.W) * RadToDegWide;
        double s = Math.Sqrt(1d - ((double)quaternion.W * quaternion.W));
        axis = s < 0.001
            ? Vector3.Right
            : new Vector3((float)(quaternion.X / s), (float)(quaternion.Y / s), (float)(quaternion.Z / s)).Normalized;
    }

    /// <summary><see cref="GetAngleAxis"/> of inverse(a) × b (no sign flip, so the angle may exceed 180).</summary>
    public static void GetShortestAngleAxisBetween(Quaternion a, Quaternion b, out Vector3 axis, out float angle) =>
        GetAngleAxis(Quaternion.Inverse(a) * b, out axis, out angle);

    /// <summary>Each component divided by the length, computed in double precision.</summary>
    public static Quaternion Normalize(Quaternion quaternion)
    {
        double length = Math.Sqrt(((double)quaternion.X * quaternion.X) + ((double)quaternion.Y * quaternion.Y)
            + ((double)quaternion.Z * quaternion.Z) + ((double)quaternion.W * quaternion.W));
        return new Quaternion((float)(quaternion.X / length), (float)(quaternion.Y / length), (float)(quaternion.Z / length), (float)(quaternion.W / length));
    }

    /// <summary>Whether the product of the four components is not a number.</summary>
    public static bool IsNaN(Quaternion quaternion) => float.IsNaN(quaternion.X * quaternion.Y * quaternion.Z * quaternion.W);
}

using System;
using Engine;

namespace Quv.Glentra;

/// <summary>
/// Interpolation of angles in degrees the short way round. The difference is brought into
/// -180..180 (an exact half turn stays +180); the result is not wrapped, so 350 towards 10 ends at 360.
/// </summary>
public static class LerpUtil
{
    public static float LerpAngle(float from, float to, float factor) => LerpAngleUnClamped(from, to, Math.Clamp(factor, 0f, 1f));

    public static Vector2 LerpAngle(Vector2 from, Vector2 to, float factor) => LerpAngleUnClamped(from, to, Math.Clamp(factor, 0f, 1f));

    public static Vector3 LerpAngle(Vector3 from, Vector3 to, float factor) => LerpAngleUnClamped(from, to, Math.Clamp(factor, 0f, 1f));

    public static float LerpAngleUnClamped(float from, float to, float factor) => from + ShortDifference(from, to) * factor;

    public static Vector2 LerpAngleUnClamped(Vector2 from, Vector2 to, float factor)
        => new Vector2(LerpAngleUnClamped(from.X, to.X, factor), LerpAngleUnClamped(from.Y, to.Y, factor));

    public static Vector3 LerpAngleUnClamped(Vector3 from, Vector3 to, float factor)
        => new Vector3(LerpAngleUnClamped(from.X, to.X, factor), LerpAngleUnClamped(from.Y, to.Y, factor), LerpAngleUnClamped(from.Z, to.Z, factor));

    private static float ShortDifference(float from, float to)
    {
        float d = to - from;
        d = Math.Clamp(d - MathF.Floor(d / 360f) * 360f, 0f, 360f);
        if (d > 180f)
        {
            d -= 360f;
        }

        return d;
    }
}

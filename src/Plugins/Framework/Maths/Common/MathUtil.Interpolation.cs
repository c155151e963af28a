using System;
using Engine;

namespace Quv.Maths;

public static partial class MathUtil
{
    /// <summary>Ease in and out: the cubic 3d² − 2d³ on the raw delta, its value limited to [0, 1].</summary>
    public static float Hermite(float start, float end, float delta) => Blend(start, end, HermiteWeight(delta));

    public static Vector2 Hermite(Vector2 start, Vector2 end, float delta) => Blend(start, end, HermiteWeight(delta));

    public static Vector3 Hermite(Vector3 start, Vector3 end, float delta) => Blend(start, end, HermiteWeight(delta));

    /// <summary>Ease out: sin(delta·π/2), limited to [0, 1].</summary>
    public static float Sinerp(float start, float end, float delta) => Blend(start, end, SinerpWeight(delta));

    public static Vector2 Sinerp(Vector2 start, Vector2 end, float delta) => Blend(start, end, SinerpWeight(delta));

    public static Vector3 Sinerp(Vector3 start, Vector3 end, float delta) => Blend(start, end, SinerpWeight(delta));

    /// <summary>Ease in: 1 − cos(delta·π/2), limited to [0, 1].</summary>
    public static float Coserp(float start, float end, float delta) => Blend(start, end, CoserpWeight(delta));

    public static Vector2 Coserp(Vector2 start, Vector2 end, float delta) => Blend(start, end, CoserpWeight(delta));

    public static Vector3 Coserp(Vector3 start, Vector3 end, float delta) => Blend(start, end, CoserpWeight(delta));

    /// <summary>Boing: overshoots <paramref name="end"/> and settles back on it at delta 1.</summary>
    public static float Berp(float start, float end, float delta) => Blend(start, end, BerpWeight(delta));

    public static Vector2 Berp(Vector2 start, Vector2 end, float delta) => Blend(start, end, BerpWeight(delta));

    public static Vector3 Berp(Vector3 start, Vector3 end, float delta) => Blend(start, end, BerpWeight(delta));

    /// <summary>3v² − 2v³ of the value's fraction of [min, max], the value first limited to that range.</summary>
    public static float SmoothStep(float value, float min, float max)
    {
        float x = Math.Clamp(value, Math.Min(min, max), Math.Max(min, max));
        float v = (x - min) / (max - min);
        return (3f * v * v) - (2f * v * v * v);
    }

    public static Vector2 SmoothStep(Vector2 value, float min, float max) => new(SmoothStep(value.X, min, max), SmoothStep(value.Y, min, max));

    public static Vector3 SmoothStep(Vector3 value, float min, float max) =>
        new(SmoothStep(value.X, min, max), SmoothStep(value.Y, min, max), SmoothStep(value.Z, min, max));

    /// <summary>|sin(6.28 (x + 1)²) (1 − x)|: a decaying bounce.</summary>
    public static float Bounce(float x) => MathF.Abs(MathF.Sin(6.28f * (x + 1f) * (x + 1f)) * (1f - x));

    public static Vector2 Bounce(Vector2 vector) => new(Bounce(vector.X), Bounce(vector.Y));

    public static Vector3 Bounce(Vector3 vector) => new(Bounce(vector.X), Bounce(vector.Y), Bounce(vector.Z));

    /// <summary>Interpolates angles in degrees across the 0/360 seam; the result is not brought back into [0, 360).</summary>
    public static float Clerp(float start, float end, float delta)
    {
        const float Full = 360f;
        const float Half = 180f;
        float difference = end - start;
        if (difference < -Half)
        {
            return start + (((Full - start) + end) * delta);
        }

        if (difference > Half)
        {
            return start - (((Full - end) + start) * delta);
        }

        return start + (difference * delta);
    }

    public static Vector3 Clerp(Vector3 start, Vector3 end, float delta) =>
        new(Clerp(start.X, end.X, delta), Clerp(start.Y, end.Y, delta), Clerp(start.Z, end.Z, delta));

    /// <summary>
    /// Blends the direction angles and the lengths of two 2D vectors (delta limited to [0, 1]); the
    /// angles are blended directly, so a turn of more than π goes the long way round.
    /// </summary>
    public static Vector2 SLerp(Vector2 from, Vector2 to, float deltaTime)
    {
        float t = MathX.Clamp01(deltaTime);
        float a0 = MathF.Atan2(from.Y, from.X);
        float a1 = MathF.Atan2(to.Y, to.X);
        float angle = NormalizeAngleRadian(a0 + (t * (a1 - a0)));
        float length = from.Magnitude + (t * (to.Magnitude - from.Magnitude));
        return new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * length;
    }

    /// <summary>Turns <paramref name="from"/> toward <paramref name="to"/> by <paramref name="angularSpeed"/> degrees per second of <paramref name="deltaTime"/>, never past it.</summary>
    public static Quaternion SLerp(Quaternion from, Quaternion to, float angularSpeed, float deltaTime)
    {
        float cosine = MathF.Min(MathF.Abs(Quaternion.Dot(from, to)), 1f);
        if (cosine > 0.999999f)
        {
            return to;
        }

        float angle = 2f * MathF.Acos(cosine) * RadToDegWide;
        if (angle == 0f)
        {
            return to;
        }

        return Quaternion.SlerpUnclamped(from, to, MathF.Min(angularSpeed * deltaTime / angle, 1f));
    }

    private static float HermiteWeight(float delta) => MathX.Clamp01(delta * delta * (3f - (2f * delta)));

    private static float SinerpWeight(float delta) => MathX.Clamp01(MathF.Sin(delta * Pi * 0.5f));

    private static float CoserpWeight(float delta) => MathX.Clamp01(1f - MathF.Cos(delta * Pi * 0.5f));

    private static float BerpWeight(float delta)
    {
        float t = MathX.Clamp01(delta);
        float rest = 1f - t;
        return ((MathF.Sin(t * Pi * (0.2f + (2.5f * t * t * t))) * MathF.Pow(rest, 2.2f)) + t) * (1f + (1.2f * rest));
    }

    private static float Blend(float start, float end, float weight) => start + ((end - start) * weight);

    private static Vector2 Blend(Vector2 start, Vector2 end, float weight) => start + ((end - start) * weight);

    private static Vector3 Blend(Vector3 start, Vector3 end, float weight) => start + ((end - start) * weight);
}

using System;
using Engine;

namespace Quv.Glentra;

/// <summary>
/// Turns a velocity or acceleration curve drawn by a user into the position curve that sampling
/// evaluates, by summing samples taken every <see cref="SampleStep"/>, then scaling to a peak of 1.
/// </summary>
public static class AnimationCurveUtil
{
    public const float SampleStep = 0.01f;

    /// <summary>Velocity to position; a curve without keys fails when its last key is read.</summary>
    public static AnimationCurve ConvertTv2Tp(AnimationCurve velocityCurve)
    {
        var position = new AnimationCurve(Array.Empty<Keyframe>());
        float end = LastKeyTime(velocityCurve);
        float sum = 0f;
        for (float time = 0f; time < end; time += SampleStep)
        {
            sum += velocityCurve.Evaluate(time) * SampleStep;
            position.AddKey(new Keyframe(time, sum, 0f, 0f));
        }

        return ScaleCurve01(position);
    }

    /// <summary>Acceleration to position: acceleration sums into velocity, velocity into position.</summary>
    public static AnimationCurve ConvertTa2Tp(AnimationCurve accelerationCurve)
    {
        var position = new AnimationCurve(Array.Empty<Keyframe>());
        float end = LastKeyTime(accelerationCurve);
        float velocity = 0f;
        float sum = 0f;
        for (float time = 0f; time < end; time += SampleStep)
        {
            velocity += accelerationCurve.Evaluate(time) * SampleStep;
            sum += SampleStep * velocity;
            position.AddKey(new Keyframe(time, sum, 0f, 0f));
        }

        return ScaleCurve01(position);
    }

    /// <summary>Scales the key values in place so the peak sampled on [0, 1] is 1; a peak near 0 leaves the curve as it is.</summary>
    public static AnimationCurve ScaleCurve01(AnimationCurve curve)
    {
        float max = 0f;
        float time = 0f;
        do
        {
            float value = curve.Evaluate(time);
            time += SampleStep;
            max = MathF.Max(max, value);
        }
        while (time <= 1f);

        if (MathF.Abs(max) > 1e-6f)
        {
            float scale = 1f / max;
            Keyframe[] keys = curve.Keys;
            for (int i = 0; i < keys.Length; i++)
            {
                Keyframe key = keys[i];
                key.Value *= scale;
                curve.MoveKey(i, key);
            }
        }

        return curve;
    }

    private static float LastKeyTime(AnimationCurve curve)
    {
        Keyframe[] keys = curve.Keys;
        if (keys.Length == 0)
        {
            throw new IndexOutOfRangeException("The curve has no keys.");
        }

        return keys[keys.Length - 1].Time;
    }
}

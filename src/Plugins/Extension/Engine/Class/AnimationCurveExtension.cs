using Engine;

namespace Quv.Extension;

/// <summary>Animation-curve helpers: looping, key extremes and reversal over 0..1.</summary>
public static class AnimationCurveExtension
{
    /// <summary>False for a missing curve; true when it loops or ping-pongs after its last key.</summary>
    public static bool IsLooping(this AnimationCurve? animationCurve) =>
        animationCurve is not null && animationCurve.PostWrapMode is WrapMode.Loop or WrapMode.PingPong;

    /// <summary>The largest key value; the most negative float for a curve without keys.</summary>
    public static float GetMaxValue(this AnimationCurve animationCurve)
    {
        float max = float.MinValue;
        for (int i = 0; i < animationCurve.Length; i++)
        {
            if (animationCurve[i].Value > max)
            {
                max = animationCurve[i].Value;
            }
        }

        return max;
    }

    /// <summary>The smallest key value; the largest float for a curve without keys.</summary>
    public static float GetMinValue(this AnimationCurve animationCurve)
    {
        float min = float.MaxValue;
        for (int i = 0; i < animationCurve.Length; i++)
        {
            if (animationCurve[i].Value < min)
            {
                min = animationCurve[i].Value;
            }
        }

        return min;
    }

    /// <summary>
    /// Plays the curve backwards over 0..1: key i of n becomes key n - 1 - i at time 1 - time with the
    /// tangents swapped and negated (weights are not kept). Returns the curve.
    /// </summary>
    public static AnimationCurve Reverse(this AnimationCurve animationCurve)
    {
        Keyframe[] keys = animationCurve.Keys;
        int n = keys.Length;
        Keyframe[] reversed = new Keyframe[n];
        for (int i = 0; i < n; i++)
        {
            Keyframe old = keys[i];
            reversed[n - 1 - i] = new Keyframe(1f - old.Time, old.Value, -old.OutTangent, -old.InTangent);
        }

        animationCurve.Keys = reversed;
        return animationCurve;
    }
}

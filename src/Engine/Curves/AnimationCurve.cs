using System;
using System.Collections.Generic;

namespace Engine;

/// <summary>
/// A curve of keys evaluated by cubic Hermite interpolation between neighbouring keys, using the left
/// key's out-tangent and the right key's in-tangent (weighted keys use the equivalent Bézier with
/// stretched handles). Keys are kept sorted by time and no two share a time. Outside the keyed range
/// <see cref="PreWrapMode"/> and <see cref="PostWrapMode"/> clamp, loop or ping-pong.
/// <para>A new curve made without arguments holds the two-key linear default, (0, 0) to (1, 1) with
/// tangents 1; pass an empty key list for a curve without keys, which evaluates to 0.</para>
/// </summary>
public sealed class AnimationCurve : IEquatable<AnimationCurve>
{
    private readonly List<Keyframe> keys = new();

    /// <summary>Makes the linear default: (0, 0) to (1, 1) with tangents 1, clamped at both ends.</summary>
    public AnimationCurve()
    {
        keys.Add(new Keyframe(0f, 0f, 1f, 1f));
        keys.Add(new Keyframe(1f, 1f, 1f, 1f));
    }

    /// <summary>
    /// Makes a curve of <paramref name="keys"/> (copied, sorted by time, later duplicates of a time dropped); no keys
    /// gives a curve that evaluates to 0. Null throws <see cref="ArgumentNullException"/>.
    /// </summary>
    public AnimationCurve(params Keyframe[] keys)
    {
        ArgumentNullException.ThrowIfNull(keys);
        SetKeys(keys);
    }

    /// <summary>What the curve does before its first key (clamp by default).</summary>
    public WrapMode PreWrapMode { get; set; } = WrapMode.Clamp;

    /// <summary>What the curve does after its last key (clamp by default).</summary>
    public WrapMode PostWrapMode { get; set; } = WrapMode.Clamp;

    /// <summary>A copy of the keys; setting replaces them all (sorted by time, later duplicates of a time dropped).</summary>
    public Keyframe[] Keys
    {
        get => keys.ToArray();
        set
        {
            ArgumentNullException.ThrowIfNull(value);
            SetKeys(value);
        }
    }

    /// <summary>The number of keys.</summary>
    public int Length => keys.Count;

    /// <summary>
    /// The key at <paramref name="index"/> in time order, as a copy (edit it with <see cref="MoveKey"/>); throws
    /// <see cref="ArgumentOutOfRangeException"/> outside 0..<see cref="Length"/> - 1.
    /// </summary>
    public Keyframe this[int index] => keys[index];

    /// <summary>A straight line from (timeStart, valueStart) to (timeEnd, valueEnd).</summary>
    public static AnimationCurve Linear(float timeStart, float valueStart, float timeEnd, float valueEnd)
    {
        if (timeStart == timeEnd)
        {
            return new AnimationCurve(new Keyframe(timeStart, valueStart));
        }

        float slope = (valueEnd - valueStart) / (timeEnd - timeStart);
        return new AnimationCurve(new Keyframe(timeStart, valueStart, 0f, slope), new Keyframe(timeEnd, valueEnd, slope, 0f));
    }

    /// <summary>An S-curve from (timeStart, valueStart) to (timeEnd, valueEnd), flat at both ends.</summary>
    public static AnimationCurve EaseInOut(float timeStart, float valueStart, float timeEnd, float valueEnd)
    {
        if (timeStart == timeEnd)
        {
            return new AnimationCurve(new Keyframe(timeStart, valueStart));
        }

        return new AnimationCurve(new Keyframe(timeStart, valueStart), new Keyframe(timeEnd, valueEnd));
    }

    /// <summary>A flat curve of <paramref name="value"/> between the two times.</summary>
    public static AnimationCurve Constant(float timeStart, float timeEnd, float value)
        => new(new Keyframe(timeStart, value), new Keyframe(timeEnd, value));

    /// <summary>
    /// Adds a key on the curve at <paramref name="time"/>, with tangents that keep the current shape.
    /// Returns its index, or -1 when a key already exists at that time.
    /// </summary>
    public int AddKey(float time, float value)
    {
        float slope = keys.Count >= 2 ? Slope(time) : 0f;
        return AddKey(new Keyframe(time, value, slope, slope));
    }

    /// <summary>Adds a key; returns its index, or -1 when a key already exists at that time.</summary>
    public int AddKey(Keyframe key)
    {
        int index = FindInsertIndex(key.Time);
        if (index < 0)
        {
            return -1;
        }

        keys.Insert(index, key);
        return index;
    }

    /// <summary>
    /// Replaces the key at <paramref name="index"/> and returns where it now sits. When another key
    /// already has the new time, nothing changes and <paramref name="index"/> is returned.
    /// </summary>
    public int MoveKey(int index, Keyframe key)
    {
        if ((uint)index >= (uint)keys.Count)
        {
            throw new ArgumentOutOfRangeException(nameof(index), index, "Key index out of range.");
        }

        for (int i = 0; i < keys.Count; i++)
        {
            if (i != index && keys[i].Time == key.Time)
            {
                return index;
            }
        }

        keys.RemoveAt(index);
        int newIndex = FindInsertIndex(key.Time);
        keys.Insert(newIndex, key);
        return newIndex;
    }

    /// <summary>
    /// Removes the key at <paramref name="index"/>; throws <see cref="ArgumentOutOfRangeException"/> outside
    /// 0..<see cref="Length"/> - 1.
    /// </summary>
    public void RemoveKey(int index)
    {
        if ((uint)index >= (uint)keys.Count)
        {
            throw new ArgumentOutOfRangeException(nameof(index), index, "Key index out of range.");
        }

        keys.RemoveAt(index);
    }

    /// <summary>Removes every key; the curve then evaluates to 0.</summary>
    public void ClearKeys() => keys.Clear();

    /// <summary>The value at <paramref name="time"/>; 0 for a curve without keys.</summary>
    public float Evaluate(float time)
    {
        int count = keys.Count;
        if (count == 0)
        {
            return 0f;
        }

        if (count == 1 || float.IsNaN(time))
        {
            return keys[0].Value;
        }

        float start = keys[0].Time;
        float end = keys[count - 1].Time;
        float length = end - start;
        if (time < start)
        {
            time = Wrap(time, start, length, PreWrapMode, true);
        }
        else if (time > end)
        {
            time = Wrap(time, start, length, PostWrapMode, false);
        }

        if (time <= start)
        {
            return keys[0].Value;
        }

        if (time >= end)
        {
            return keys[count - 1].Value;
        }

        int right = FindSegment(time);
        if (keys[right].Time == time)
        {
            // Exactly on a key: its own value, even when the segment before it is a step.
            return keys[right].Value;
        }

        return EvaluateSegment(keys[right - 1], keys[right], time);
    }

    /// <summary>True when both curves have the same wrap modes and exactly the same keys in order.</summary>
    public bool Equals(AnimationCurve? other)
    {
        if (other is null)
        {
            return false;
        }

        if (ReferenceEquals(this, other))
        {
            return true;
        }

        if (PreWrapMode != other.PreWrapMode || PostWrapMode != other.PostWrapMode || keys.Count != other.keys.Count)
        {
            return false;
        }

        for (int i = 0; i < keys.Count; i++)
        {
            if (keys[i] != other.keys[i])
            {
                return false;
            }
        }

        return true;
    }

    /// <inheritdoc/>
    public override bool Equals(object? obj) => obj is AnimationCurve other && Equals(other);

    /// <summary>
    /// Hashes the wrap modes and every key, so a curve edited while in a hashed set or dictionary is lost there.
    /// </summary>
    public override int GetHashCode()
    {
        var hash = new HashCode();
        hash.Add(PreWrapMode);
        hash.Add(PostWrapMode);
        foreach (Keyframe key in keys)
        {
            hash.Add(key);
        }

        return hash.ToHashCode();
    }

    private static float Wrap(float time, float start, float length, WrapMode mode, bool before)
    {
        if (length <= 0f)
        {
            return start;
        }

        switch (mode)
        {
            case WrapMode.Loop:
                return start + MathX.Repeat(time - start, length);
            case WrapMode.PingPong:
                return start + MathX.PingPong(time - start, length);
            default:
                return before ? start : start + length;
        }
    }

    private static float EvaluateSegment(Keyframe left, Keyframe right, float time)
    {
        float span = right.Time - left.Time;
        if (span <= 0f)
        {
            return right.Value;
        }

        float outTangent = left.OutTangent;
        float inTangent = right.InTangent;
        if (float.IsInfinity(outTangent) || float.IsInfinity(inTangent))
        {
            return left.Value;
        }

        bool weighted = (left.WeightedMode & WeightedMode.Out) != 0 || (right.WeightedMode & WeightedMode.In) != 0;
        if (weighted)
        {
            float outWeight = (left.WeightedMode & WeightedMode.Out) != 0 ? left.OutWeight : Keyframe.DefaultWeight;
            float inWeight = (right.WeightedMode & WeightedMode.In) != 0 ? right.InWeight : Keyframe.DefaultWeight;
            return EvaluateWeighted(left, right, span, outTangent, inTangent, outWeight, inWeight, time);
        }

        float s = (time - left.Time) / span;
        float s2 = s * s;
        float s3 = s2 * s;
        float m0 = outTangent * span;
        float m1 = inTangent * span;
        return (((2f * s3) - (3f * s2) + 1f) * left.Value)
            + ((s3 - (2f * s2) + s) * m0)
            + (((-2f * s3) + (3f * s2)) * right.Value)
            + ((s3 - s2) * m1);
    }

    /// <summary>
    /// The Bézier segment whose handles reach <paramref name="outWeight"/> and
    /// <paramref name="inWeight"/> of the span along the tangents; with both at 1/3 it is the Hermite
    /// segment. Time along the segment is found by bisection, since x(u) is monotonic for weights in 0..1.
    /// </summary>
    private static float EvaluateWeighted(Keyframe left, Keyframe right, float span, float outTangent, float inTangent, float outWeight, float inWeight, float time)
    {
        outWeight = MathX.Clamp01(outWeight);
        inWeight = MathX.Clamp01(inWeight);
        float x1 = outWeight;
        float x2 = 1f - inWeight;
        float y0 = left.Value;
        float y1 = left.Value + (outWeight * span * outTangent);
        float y2 = right.Value - (inWeight * span * inTangent);
        float y3 = right.Value;
        float target = (time - left.Time) / span;

        float lo = 0f, hi = 1f, u = target;
        for (int i = 0; i < 32; i++)
        {
            float x = Bezier(0f, x1, x2, 1f, u);
            if (MathF.Abs(x - target) < 1e-7f)
            {
                break;
            }

            if (x < target)
            {
                lo = u;
            }
            else
            {
                hi = u;
            }

            u = (lo + hi) * 0.5f;
        }

        return Bezier(y0, y1, y2, y3, u);
    }

    private static float Bezier(float p0, float p1, float p2, float p3, float u)
    {
        float v = 1f - u;
        return (v * v * v * p0) + (3f * v * v * u * p1) + (3f * v * u * u * p2) + (u * u * u * p3);
    }

    private float Slope(float time)
    {
        const float H = 1e-4f;
        return (Evaluate(time + H) - Evaluate(time - H)) / (2f * H);
    }

    /// <summary>Index of the first key later than time (at least 1), for times inside the keyed range.</summary>
    private int FindSegment(float time)
    {
        int lo = 1, hi = keys.Count - 1;
        while (lo < hi)
        {
            int mid = (lo + hi) >> 1;
            if (keys[mid].Time < time)
            {
                lo = mid + 1;
            }
            else
            {
                hi = mid;
            }
        }

        return lo;
    }

    /// <summary>Where a key at this time goes, or -1 when one is already there.</summary>
    private int FindInsertIndex(float time)
    {
        int index = 0;
        while (index < keys.Count && keys[index].Time < time)
        {
            index++;
        }

        if (index < keys.Count && keys[index].Time == time)
        {
            return -1;
        }

        return index;
    }

    private void SetKeys(Keyframe[] source)
    {
        keys.Clear();
        foreach (Keyframe key in source)
        {
            AddKey(key);
        }
    }
}

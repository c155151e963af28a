using System;

namespace Engine;

/// <summary>
/// One key of an <see cref="AnimationCurve"/>: a value at a time with the slopes on each side. An
/// infinite tangent makes the segment on that side a step (it holds the earlier key's value). Weights
/// (0..1, default 1/3) stretch the tangent handles when <see cref="WeightedMode"/> says so.
/// </summary>
public struct Keyframe : IEquatable<Keyframe>
{
    /// <summary>The weight an unweighted side behaves as (1/3), and what new keys start with.</summary>
    public const float DefaultWeight = 1f / 3f;

    /// <summary>Where the key sits on the curve's time axis.</summary>
    public float Time;
    /// <summary>The curve's value at <see cref="Time"/>.</summary>
    public float Value;
    /// <summary>
    /// The slope arriving at the key from the left (value per unit of time); infinite makes the segment before the key a
    /// step.
    /// </summary>
    public float InTangent;
    /// <summary>The slope leaving the key to the right; infinite makes the segment after the key a step.</summary>
    public float OutTangent;
    /// <summary>
    /// The length of the left handle as a fraction of the segment (0..1), used when <see cref="WeightedMode"/> includes
    /// the in side.
    /// </summary>
    public float InWeight;
    /// <summary>
    /// The length of the right handle as a fraction of the segment (0..1), used when <see cref="WeightedMode"/> includes
    /// the out side.
    /// </summary>
    public float OutWeight;
    /// <summary>
    /// Which sides use their weight; <see cref="Engine.WeightedMode.None"/> for keys made with the two- and four-argument
    /// constructors.
    /// </summary>
    public WeightedMode WeightedMode;

    /// <summary>A key with flat tangents (0 on both sides) and default weights.</summary>
    public Keyframe(float time, float value)
        : this(time, value, 0f, 0f)
    {
    }

    /// <summary>A key with the given slopes, unweighted.</summary>
    public Keyframe(float time, float value, float inTangent, float outTangent)
    {
        Time = time;
        Value = value;
        InTangent = inTangent;
        OutTangent = outTangent;
        InWeight = DefaultWeight;
        OutWeight = DefaultWeight;
        WeightedMode = WeightedMode.None;
    }

    /// <summary>A key with the given slopes and handle weights, weighted on both sides.</summary>
    public Keyframe(float time, float value, float inTangent, float outTangent, float inWeight, float outWeight)
    {
        Time = time;
        Value = value;
        InTangent = inTangent;
        OutTangent = outTangent;
        InWeight = inWeight;
        OutWeight = outWeight;
        WeightedMode = WeightedMode.Both;
    }

    /// <summary>True when every field matches exactly.</summary>
    public static bool operator ==(Keyframe a, Keyframe b) => a.Equals(b);

    /// <summary>True when any field differs.</summary>
    public static bool operator !=(Keyframe a, Keyframe b) => !a.Equals(b);

    /// <summary>True when every field matches exactly (NaN equals NaN).</summary>
    public readonly bool Equals(Keyframe other)
        => Time.Equals(other.Time) && Value.Equals(other.Value) && InTangent.Equals(other.InTangent)
            && OutTangent.Equals(other.OutTangent) && InWeight.Equals(other.InWeight)
            && OutWeight.Equals(other.OutWeight) && WeightedMode == other.WeightedMode;

    /// <inheritdoc/>
    public override readonly bool Equals(object? obj) => obj is Keyframe other && Equals(other);

    /// <inheritdoc/>
    public override readonly int GetHashCode() => HashCode.Combine(Time, Value, InTangent, OutTangent, InWeight, OutWeight, WeightedMode);
}

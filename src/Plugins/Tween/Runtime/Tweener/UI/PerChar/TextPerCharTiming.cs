using System;
using System.Collections.Generic;
using Engine;

namespace Quv.Glentra;

/// <summary>
/// The per-character timing both text kinds share: each character runs through its own window of the
/// tween's progress, in text order or a random order, along <see cref="Curve"/>. The window R is a
/// fraction of the timeline; character progress p places the window at (1 - R) x p, so the first
/// character starts at 0 and the last ends at 1.
/// </summary>
[Serializable]
public abstract class TextPerCharTiming
{
    public TextRangeMode RangeMode;
    public float RangeValue;
    public TextOrderMode OrderMode;
    public AnimationCurve Curve = NewCurve();

    /// <summary>The number of characters the timing was last computed for.</summary>
    [NonSerialized]
    public int Length;

    /// <summary>The window R as a fraction of the timeline.</summary>
    [NonSerialized]
    public float RuntimeRangeValue;

    /// <summary>This effect's own random order.</summary>
    [NonSerialized]
    public List<int> CharacterIndexList = new List<int>();

    /// <summary>
    /// R from the range settings: <see cref="TextRangeMode.Percent"/> takes the value as it is,
    /// <see cref="TextRangeMode.Length"/> divides it by the character count and clamps to 0..1 (no
    /// characters and a positive value give 1; no characters and no value give 0).
    /// </summary>
    public void CacheRuntimeRangeValue()
    {
        switch (RangeMode)
        {
            case TextRangeMode.Percent:
                RuntimeRangeValue = RangeValue;
                break;
            case TextRangeMode.Length:
                float r = RangeValue / Length;
                RuntimeRangeValue = float.IsNaN(r) ? 0f : Math.Clamp(r, 0f, 1f);
                break;
        }
    }

    /// <summary>The character's factor: <see cref="Curve"/> of its local time in its window at the tween's eased factor.</summary>
    public float GetFactor(float progress, float normalizedTime)
    {
        float r = RuntimeRangeValue;
        float start = (1f - r) * progress;
        if (normalizedTime <= start)
        {
            return Curve.Evaluate(0f);
        }

        if (normalizedTime >= start + r)
        {
            return Curve.Evaluate(1f);
        }

        return Curve.Evaluate((normalizedTime - start) / r);
    }

    /// <summary>Progress of the character at an order position: 0 for the first, 1 for the last, 0 when there is at most one.</summary>
    public float ProgressOf(int index) => Length <= 1 ? 0f : index / (float)(Length - 1);

    /// <summary>The range settings and the curve back to their defaults (one character at a time, text order, ease in and out).</summary>
    public virtual void Reset()
    {
        RangeMode = TextRangeMode.Length;
        RangeValue = 1f;
        OrderMode = TextOrderMode.Normal;
        if (Curve.Length == 2 && Curve[0].Equals(StartKey) && Curve[1].Equals(EndKey))
        {
            return;
        }

        Curve.Keys = new[] { StartKey, EndKey };
    }

    /// <summary>Fills <paramref name="list"/> with 0 .. <paramref name="length"/> - 1 in a uniformly random order drawn from the engine's generator.</summary>
    protected static void FillRandomOrder(List<int> list, int length)
    {
        list.Clear();
        for (int i = 0; i < length; i++)
        {
            list.Insert(EngineRandom.Range(0, list.Count + 1), i);
        }
    }

    private static readonly Keyframe StartKey = new Keyframe(0f, 0f, 0f, 0f);
    private static readonly Keyframe EndKey = new Keyframe(1f, 1f, 0f, 0f);

    private static AnimationCurve NewCurve() => new AnimationCurve(StartKey, EndKey);
}

using System;

namespace Engine;

/// <summary>
/// Colour over a 0..1 range: colour keys and alpha keys, each blended separately and held at the
/// first or last key outside their range. A new gradient is opaque white. Keys are kept sorted by
/// time (keys with equal times keep their given order).
/// </summary>
public sealed class Gradient : IEquatable<Gradient>
{
    private GradientColorKey[] colorKeys;
    private GradientAlphaKey[] alphaKeys;

    /// <summary>Makes an opaque white gradient: white colour keys and alpha keys of 1 at times 0 and 1.</summary>
    public Gradient()
    {
        colorKeys = new[] { new GradientColorKey(Color.White, 0f), new GradientColorKey(Color.White, 1f) };
        alphaKeys = new[] { new GradientAlphaKey(1f, 0f), new GradientAlphaKey(1f, 1f) };
    }

    /// <summary>Whether keys blend into each other (the default) or each holds until its time.</summary>
    public GradientMode Mode { get; set; } = GradientMode.Blend;

    /// <summary>A copy of the colour keys; setting replaces them.</summary>
    public GradientColorKey[] ColorKeys
    {
        get => (GradientColorKey[])colorKeys.Clone();
        set
        {
            ArgumentNullException.ThrowIfNull(value);
            colorKeys = SortedCopy(value, static k => k.Time);
        }
    }

    /// <summary>A copy of the alpha keys; setting replaces them.</summary>
    public GradientAlphaKey[] AlphaKeys
    {
        get => (GradientAlphaKey[])alphaKeys.Clone();
        set
        {
            ArgumentNullException.ThrowIfNull(value);
            alphaKeys = SortedCopy(value, static k => k.Time);
        }
    }

    /// <summary>
    /// Replaces both key sets with sorted copies; either null throws <see cref="ArgumentNullException"/>.
    /// </summary>
    public void SetKeys(GradientColorKey[] colorKeys, GradientAlphaKey[] alphaKeys)
    {
        ColorKeys = colorKeys;
        AlphaKeys = alphaKeys;
    }

    /// <summary>The colour at <paramref name="time"/>; no colour keys give white, no alpha keys give alpha 1.</summary>
    public Color Evaluate(float time)
    {
        Color result = Color.White;
        if (colorKeys.Length > 0)
        {
            result = Locate(colorKeys, static k => k.Time, time, out int lower, out int upper, out float fraction)
                ? Color.LerpUnclamped(colorKeys[lower].Color, colorKeys[upper].Color, fraction)
                : colorKeys[upper].Color;
        }

        float alpha = 1f;
        if (alphaKeys.Length > 0)
        {
            alpha = Locate(alphaKeys, static k => k.Time, time, out int lower, out int upper, out float fraction)
                ? MathX.LerpUnclamped(alphaKeys[lower].Alpha, alphaKeys[upper].Alpha, fraction)
                : alphaKeys[upper].Alpha;
        }

        result.A = alpha;
        return result;
    }

    /// <summary>True when mode and every key match exactly, in order.</summary>
    public bool Equals(Gradient? other)
    {
        if (other is null)
        {
            return false;
        }

        return ReferenceEquals(this, other)
            || (Mode == other.Mode && colorKeys.AsSpan().SequenceEqual(other.colorKeys) && alphaKeys.AsSpan().SequenceEqual(other.alphaKeys));
    }

    /// <inheritdoc/>
    public override bool Equals(object? obj) => obj is Gradient other && Equals(other);

    /// <summary>Hashes the mode and the key counts only (cheap; equal gradients still hash alike).</summary>
    public override int GetHashCode() => HashCode.Combine(Mode, colorKeys.Length, alphaKeys.Length);

    // Where time falls among keys sorted by time (at least one): true with the two keys to blend
    // and the fraction between them, or false with the one key that holds alone in upper (before
    // the first key, after the last, or the next key in fixed mode). Colour and alpha keys are
    // found the same way.
    private bool Locate<T>(T[] keys, Func<T, float> timeOf, float time, out int lower, out int upper, out float fraction)
    {
        int count = keys.Length;
        int right = 0;
        while (right < count && timeOf(keys[right]) < time)
        {
            right++;
        }

        fraction = 0f;
        if (right == 0 || right == count || Mode == GradientMode.Fixed)
        {
            lower = upper = right == count ? count - 1 : right;
            return false;
        }

        lower = right - 1;
        upper = right;
        fraction = Fraction(timeOf(keys[lower]), timeOf(keys[upper]), time);
        return true;
    }

    private static float Fraction(float start, float end, float time) => end > start ? (time - start) / (end - start) : 1f;

    private static T[] SortedCopy<T>(T[] source, Func<T, float> timeOf)
    {
        // A stable insertion sort: gradients hold a handful of keys.
        T[] copy = (T[])source.Clone();
        for (int i = 1; i < copy.Length; i++)
        {
            T item = copy[i];
            float t = timeOf(item);
            int j = i - 1;
            while (j >= 0 && timeOf(copy[j]) > t)
            {
                copy[j + 1] = copy[j];
                j--;
            }

            copy[j + 1] = item;
        }

        return copy;
    }
}

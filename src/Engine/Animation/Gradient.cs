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

    public Gradient()
    {
        colorKeys = new[] { new GradientColorKey(Color.White, 0f), new GradientColorKey(Color.White, 1f) };
        alphaKeys = new[] { new GradientAlphaKey(1f, 0f), new GradientAlphaKey(1f, 1f) };
    }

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

    public void SetKeys(GradientColorKey[] colorKeys, GradientAlphaKey[] alphaKeys)
    {
        ColorKeys = colorKeys;
        AlphaKeys = alphaKeys;
    }

    /// <summary>The colour at <paramref name="time"/>; no colour keys give white, no alpha keys give alpha 1.</summary>
    public Color Evaluate(float time)
    {
        Color result = Color.White;
        int count = colorKeys.Length;
        if (count > 0)
        {
            int right = 0;
            while (right < count && colorKeys[right].Time < time)
            {
                right++;
            }

            if (right == 0)
            {
                result = colorKeys[0].Color;
            }
            else if (right == count)
            {
                result = colorKeys[count - 1].Color;
            }
            else if (Mode == GradientMode.Fixed)
            {
                result = colorKeys[right].Color;
            }
            else
            {
                GradientColorKey a = colorKeys[right - 1];
                GradientColorKey b = colorKeys[right];
                result = Color.LerpUnclamped(a.Color, b.Color, Fraction(a.Time, b.Time, time));
            }
        }

        float alpha = 1f;
        count = alphaKeys.Length;
        if (count > 0)
        {
            int right = 0;
            while (right < count && alphaKeys[right].Time < time)
            {
                right++;
            }

            if (right == 0)
            {
                alpha = alphaKeys[0].Alpha;
            }
            else if (right == count)
            {
                alpha = alphaKeys[count - 1].Alpha;
            }
            else if (Mode == GradientMode.Fixed)
            {
                alpha = alphaKeys[right].Alpha;
            }
            else
            {
                GradientAlphaKey a = alphaKeys[right - 1];
                GradientAlphaKey b = alphaKeys[right];
                alpha = MathX.LerpUnclamped(a.Alpha, b.Alpha, Fraction(a.Time, b.Time, time));
            }
        }

        result.A = alpha;
        return result;
    }

    public bool Equals(Gradient? other)
    {
        if (other is null)
        {
            return false;
        }

        return ReferenceEquals(this, other)
            || (Mode == other.Mode && colorKeys.AsSpan().SequenceEqual(other.colorKeys) && alphaKeys.AsSpan().SequenceEqual(other.alphaKeys));
    }

    public override bool Equals(object? obj) => obj is Gradient other && Equals(other);

    public override int GetHashCode() => HashCode.Combine(Mode, colorKeys.Length, alphaKeys.Length);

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

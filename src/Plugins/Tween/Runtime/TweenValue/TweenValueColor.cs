using System;
using Engine;

namespace Quv.Glentra;

/// <summary>Colour tweens: per channel from start to end (unclamped), or a gradient evaluated at the factor.</summary>
public abstract class TweenValueColor<TTarget> : TweenValueLayer<TTarget, Color, ColorValue>
{
    public ColorMode ColorMode;

    public Gradient Gradient = NewDefaultGradient();

    protected override Color ResetFrom => new Color(0f, 0f, 0f, 1f);

    protected override Color ResetTo => new Color(1f, 1f, 1f, 1f);

    public override bool SupportIndependentAxis => true;

    public override int AxisCount => 4;

    public override bool SupportClampValue => true;

    public override Color MinValue => new Color(0f, 0f, 0f, 0f);

    public override Color MaxValue => new Color(1f, 1f, 1f, 1f);

    public override Color ClampMin(Color value)
    {
        Color min = MinValue;
        return new Color(Math.Max(value.R, min.R), Math.Max(value.G, min.G), Math.Max(value.B, min.B), Math.Max(value.A, min.A));
    }

    public override Color ClampMax(Color value)
    {
        Color max = MaxValue;
        return new Color(Math.Min(value.R, max.R), Math.Min(value.G, max.G), Math.Min(value.B, max.B), Math.Min(value.A, max.A));
    }

    public TweenValueColor<TTarget> SetColorMode(ColorMode colorMode)
    {
        ColorMode = colorMode;
        return this;
    }

    /// <summary>Stores the gradient itself, not a copy; it takes effect in Gradient mode only.</summary>
    public TweenValueColor<TTarget> SetGradient(Gradient gradient)
    {
        Gradient = gradient;
        return this;
    }

    /// <summary>Resets the ends and the mode; a new gradient is made, so a gradient handed in earlier is let go.</summary>
    public override void Reset()
    {
        base.Reset();
        ColorMode = ColorMode.FromTo;
        Gradient = NewDefaultGradient();
    }

    /// <summary>Swaps the ends and mirrors the gradient in place (a shared gradient changes for its other users too).</summary>
    public override void ReverseFromTo()
    {
        base.ReverseFromTo();
        InternalExtension.Reverse(Gradient);
    }

    public override void Sample(float factor)
    {
        Color from = SampleFrom();
        Color to = SampleTo();
        Color value;
        if (ColorMode == ColorMode.Gradient)
        {
            value = Gradient.Evaluate(factor);
        }
        else
        {
            value = new Color(
                LerpMath.Lerp(from.R, to.R, factor),
                LerpMath.Lerp(from.G, to.G, factor),
                LerpMath.Lerp(from.B, to.B, factor),
                LerpMath.Lerp(from.A, to.A, factor));
        }

        if (EnableAxis)
        {
            Color current = CurrentForMerge();
            if (!AxisX)
            {
                value.R = current.R;
            }

            if (!AxisY)
            {
                value.G = current.G;
            }

            if (!AxisZ)
            {
                value.B = current.B;
            }

            if (!AxisW)
            {
                value.A = current.A;
            }
        }

        Deliver(value);
    }

    private static Gradient NewDefaultGradient()
    {
        var gradient = new Gradient();
        gradient.SetKeys(
            new[] { new GradientColorKey(new Color(0f, 0f, 0f, 1f), 0f), new GradientColorKey(new Color(1f, 1f, 1f, 1f), 1f) },
            new[] { new GradientAlphaKey(1f, 0f), new GradientAlphaKey(1f, 1f) });
        return gradient;
    }
}

using System;
using System.Text;

namespace Quv.Glentra;

/// <summary>
/// Text tweens as a typewriter: a growing prefix of the end text followed by a shrinking prefix of
/// the start text. With rich text, markup is kept whole and closed. Uses the shared builders of
/// <see cref="StringLerpUtil"/>, so text samples never run concurrently.
/// </summary>
public abstract class TweenValueString<TTarget> : TweenValueLayer<TTarget, string?, StringValue>
{
    public bool RichText;

    protected override string? ResetFrom => null;

    protected override string? ResetTo => null;

    /// <summary>Whether an editor offers the rich-text switch.</summary>
    public virtual bool ShowRichText => true;

    public StringBuilder StringBuilder => StringLerpUtil.StringBuilder;

    public TweenValueString<TTarget> SetRichText(bool richText)
    {
        RichText = richText;
        return this;
    }

    /// <summary>The text for one factor (clamped to 0..1); a missing text counts as empty.</summary>
    public string Evaluate(string? from, string? to, float factor)
    {
        StringBuilder builder = StringLerpUtil.StringBuilder;
        builder.Clear();
        float t = Math.Clamp(factor, 0f, 1f);
        string? fromPart = StringLerpUtil.Lerp(from ?? string.Empty, 1f - t, RichText);
        string? toPart = StringLerpUtil.Lerp(to ?? string.Empty, t, RichText);
        builder.Append(toPart).Append(fromPart);
        return builder.ToString();
    }

    public override void Reset()
    {
        base.Reset();
        RichText = true;
    }

    public override void Sample(float factor)
    {
        string value = Evaluate(SampleFrom(), SampleTo(), factor);
        Deliver(value);
    }
}

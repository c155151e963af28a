using System;
using System.Globalization;

namespace Quv.Glentra;

/// <summary>
/// A number shown through a composite format string ("{0:F2}" by default) in the target's text. The
/// value lives in the tweener, not the target: a to-only builder starts from the last value written,
/// which <see cref="Reset"/> puts back to 0 so a pooled tweener never carries a number from another
/// text. Numbers are formatted in the invariant culture unless <see cref="Culture"/> is set.
/// </summary>
public abstract class TweenFormatNumberBase<TTarget> : TweenValueFloat<TTarget>
{
    public const string DefaultFormat = "{0:F2}";

    public string Format = DefaultFormat;

    [NonSerialized]
    public CultureInfo? Culture;

    private float _value;

    public override bool SupportSetCurrentValue => false;

    public override float Value
    {
        get => _value;
        set
        {
            _value = value;
            WriteText(string.Format(Culture ?? CultureInfo.InvariantCulture, Format, value));
        }
    }

    public override void Reset()
    {
        base.Reset();
        Format = DefaultFormat;
        Culture = null;
        _value = 0f;
    }

    /// <summary>Puts the formatted number into the target's text.</summary>
    protected abstract void WriteText(string text);
}

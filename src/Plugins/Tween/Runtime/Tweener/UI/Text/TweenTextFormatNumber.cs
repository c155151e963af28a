using System;
using System.Globalization;
using Engine.UI;

namespace Quv.Glentra;

/// <summary>A number counted through a format string into a UI text (see <see cref="TweenFormatNumberBase{TTarget}"/>).</summary>
[Serializable]
[Tweener("Format Number", "UI Text", 0)]
public class TweenTextFormatNumber : TweenFormatNumberBase<Text>
{
    public TweenTextFormatNumber SetFormat(string format)
    {
        Format = format;
        return this;
    }

    /// <summary>Formats with this culture instead of the invariant one (null: invariant again).</summary>
    public TweenTextFormatNumber SetCulture(CultureInfo? culture)
    {
        Culture = culture;
        return this;
    }

    protected override void WriteText(string text) => Target!.Value = text;
}

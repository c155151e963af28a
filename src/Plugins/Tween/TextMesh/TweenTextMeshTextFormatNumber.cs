using System;
using System.Globalization;
using Engine.UI;

namespace Quv.Glentra;

/// <summary>A number counted through a format string into a text-mesh text (see <see cref="TweenFormatNumberBase{TTarget}"/>).</summary>
[Serializable]
[Tweener("Format Number", "Text Mesh", 0)]
public class TweenTextMeshTextFormatNumber : TweenFormatNumberBase<TextMeshText>
{
    public TweenTextMeshTextFormatNumber SetFormat(string format)
    {
        Format = format;
        return this;
    }

    /// <summary>Formats with this culture instead of the invariant one (null: invariant again).</summary>
    public TweenTextMeshTextFormatNumber SetCulture(CultureInfo? culture)
    {
        Culture = culture;
        return this;
    }

    protected override void WriteText(string text) => Target!.Text = text;
}

using System;
using Engine.UI;

namespace Quv.Glentra;

/// <summary>
/// A text-mesh text's string as a typewriter from one text to another. The layer's rich-text
/// switch follows the target's own at every prepare, whatever the builder stored.
/// </summary>
[Serializable]
[Tweener("Content", "Text Mesh", 0)]
public class TweenTextMeshTextContent : TweenValueString<TextMeshText>
{
    public override bool ShowRichText => false;

    public override string? Value
    {
        get => Target!.Text;
        set => Target!.Text = value ?? string.Empty;
    }

    public override void PrepareSample()
    {
        base.PrepareSample();
        RichText = Target!.RichText;
    }
}

using System;
using Engine.UI;

namespace Quv.Glentra;

/// <summary>
/// A UI text's string as a typewriter from one text to another. The layer's rich-text
/// switch follows the target's own at every prepare, whatever the builder stored.
/// </summary>
[Serializable]
[Tweener("Content", "UI Text", 0)]
public class TweenTextContent : TweenValueString<Text>
{
    public override bool ShowRichText => false;

    public override string? Value
    {
        get => Target!.Value;
        set => Target!.Value = value ?? string.Empty;
    }

    public override void PrepareSample()
    {
        base.PrepareSample();
        RichText = Target!.SupportRichText;
    }
}

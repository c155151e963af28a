using System;
using Engine;
using Engine.UI;

namespace Quv.Glentra;

/// <summary>A typewriter reveal of a text-mesh text's own text (see <see cref="TweenTyperBase{TTarget}"/>).</summary>
[Serializable]
[Tweener("Typer ", "Text Mesh", 0)]
public class TweenTextMeshTextTyper : TweenTyperBase<TextMeshText>
{
    protected override bool HasTarget => Target.IsAlive();

    public TweenTextMeshTextTyper SetRichText(bool richText)
    {
        RichText = richText;
        return this;
    }

    protected override string ReadText() => Target!.Text;

    protected override void WriteText(string text) => Target!.Text = text;
}

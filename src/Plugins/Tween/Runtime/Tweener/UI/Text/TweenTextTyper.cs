using System;
using Engine;
using Engine.UI;

namespace Quv.Glentra;

/// <summary>A typewriter reveal of a UI text's own text (see <see cref="TweenTyperBase{TTarget}"/>).</summary>
[Serializable]
[Tweener("Typer", "UI Text", 0)]
public class TweenTextTyper : TweenTyperBase<Text>
{
    protected override bool HasTarget => Target.IsAlive();

    public TweenTextTyper SetRichText(bool richText)
    {
        RichText = richText;
        return this;
    }

    protected override string ReadText() => Target!.Value;

    protected override void WriteText(string text) => Target!.Value = text;
}

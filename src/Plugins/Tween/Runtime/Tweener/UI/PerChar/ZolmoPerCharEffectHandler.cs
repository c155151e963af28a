using System;
using System.Collections.Generic;
using Engine;
using Engine.UI;

namespace Quv.Glentra;

/// <summary>
/// The mesh effect that runs the per-character effects of one UI text. It sits on the text's object,
/// holds the modifiers of the animation that prepared last, and after every rebuild of the text's
/// mesh hands each quad (four vertices, one character) to every modifier in order. The rebuild always
/// starts from fresh vertices, so effects never add up. While the handler is disabled or its object
/// inactive the text is drawn as it is. An error of a modifier is reported and ends that quad's pass
/// only; the quad keeps what the earlier modifiers did.
/// </summary>
public sealed class ZolmoPerCharEffectHandler : BaseMeshEffect
{
    [NonSerialized]
    public List<ITextCharacterModifier> Modifiers = new List<ITextCharacterModifier>();

    /// <summary>The random order shared by the uniform-random effects on the text.</summary>
    [NonSerialized]
    public List<int> CharacterIndexList = new List<int>();

    [NonSerialized]
    private Text? _target;

    [NonSerialized]
    private readonly UIVertex[] _quad = new UIVertex[4];

    /// <summary>The number of character quads at the last rebuild; 0 before the first.</summary>
    public int Length { get; set; }

    /// <summary>The text on the handler's object.</summary>
    public Text? Text => _target.IsAlive() ? _target : _target = SceneObject.GetComponent<Text>();

    /// <summary>Takes the modifiers from <paramref name="tween"/>: its active tweeners that modify this handler's text, in list order.</summary>
    public void SyncModifiers(TweenAnimation tween)
    {
        Modifiers.Clear();
        Text? text = Text;
        List<Tweener> tweeners = tween.TweenerList;
        for (int i = 0; i < tweeners.Count; i++)
        {
            if (tweeners[i].Active && tweeners[i] is ITextCharacterModifier modifier && ReferenceEquals(modifier.GetTarget, text))
            {
                Modifiers.Add(modifier);
            }
        }
    }

    public override void ModifyMesh(UIMesh mesh)
    {
        int count = mesh.CurrentVertCount;
        if (count == 0 || !IsActiveAndEnabled)
        {
            return;
        }

        if (Length != count / 4)
        {
            Length = count / 4;
        }

        Span<UIVertex> quad = _quad;
        for (int k = 0; (4 * k) + 3 < count; k++)
        {
            int first = 4 * k;
            for (int v = 0; v < 4; v++)
            {
                quad[v] = mesh.VertexAt(first + v);
            }

            for (int m = 0; m < Modifiers.Count; m++)
            {
                try
                {
                    Modifiers[m].Modify(k, quad);
                }
                catch (Exception exception)
                {
                    ZolmoCallback.OnException(exception);
                    break;
                }
            }

            for (int v = 0; v < 4; v++)
            {
                mesh.VertexAt(first + v) = quad[v];
            }
        }
    }

    /// <summary>Asks the text to rebuild its mesh, so the effects are applied again with the current factors.</summary>
    public void SetDirty() => Text?.SetVerticesDirty();
}

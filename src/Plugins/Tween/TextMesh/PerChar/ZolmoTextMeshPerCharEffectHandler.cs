using System;
using System.Collections.Generic;
using Engine;
using Engine.UI;

namespace Quv.Glentra;

/// <summary>
/// Runs the per-character effects of one text-mesh text every frame, after the frame's tween samples:
/// it has the text generate fresh buffers, lets every modifier change the positions or colours of
/// each visible character, and uploads what changed. It holds the modifiers of the animation that
/// prepared last.
/// </summary>
/// <remarks>
/// The timing follows the visible characters, not the buffers' spare capacity: position c of n
/// visible characters has progress c / (n - 1) (0 when there is at most one), the same rule as the
/// UI text effects, so the last character ends with the tween. When the visible count changes, the
/// effects' windows and order lists are computed again for the new count before the first character
/// is changed.
/// </remarks>
public sealed class ZolmoTextMeshPerCharEffectHandler : ScriptComponent
{
    [NonSerialized]
    public List<ITextMeshCharacterModifier> Modifiers = new List<ITextMeshCharacterModifier>();

    /// <summary>The random order shared by the uniform-random effects on the text.</summary>
    [NonSerialized]
    public List<int> CharacterIndexList = new List<int>();

    [NonSerialized]
    private TextMeshText? _text;

    /// <summary>The animation whose modifiers the handler holds.</summary>
    public TweenAnimation? TweenAnimation { get; set; }

    public TextMeshText? Text => _text.IsAlive() ? _text : _text = SceneObject.GetComponent<TextMeshText>();

    /// <summary>Whether the current frame's pass changed positions.</summary>
    public bool ChangeGeometry { get; set; }

    /// <summary>Whether the current frame's pass changed colours.</summary>
    public bool ChangeColor { get; set; }

    /// <summary>
    /// The number of visible characters (quads) of the text; 0 without a text or mesh data. A text
    /// that has no buffers yet is asked to generate them once.
    /// </summary>
    public int Length
    {
        get
        {
            TextMeshText? text = Text;
            if (text == null || text.TextInfo.MeshInfo.Length == 0)
            {
                return 0;
            }

            TextMeshSubMesh sub = text.TextInfo.MeshInfo[0];
            if (sub.Vertices.Length == 0)
            {
                text.ForceMeshUpdate();
                if (sub.Vertices.Length == 0)
                {
                    return 0;
                }
            }

            return sub.VertexCount / 4;
        }
    }

    /// <summary>The visible character count of this frame's pass, which the effects' timing follows.</summary>
    internal int FrameLength { get; private set; }

    public void SyncModifiers(TweenAnimation tweenAnimation)
    {
        TweenAnimation = tweenAnimation;
        Modifiers.Clear();
        TextMeshText? text = Text;
        List<Tweener> tweeners = tweenAnimation.TweenerList;
        for (int i = 0; i < tweeners.Count; i++)
        {
            if (tweeners[i].Active && tweeners[i] is ITextMeshCharacterModifier modifier && ReferenceEquals(modifier.GetTarget, text))
            {
                Modifiers.Add(modifier);
            }
        }
    }

    protected override void OnLateFrame()
    {
        base.OnLateFrame();
        Apply();
    }

    /// <summary>One pass: fresh buffers, every modifier on every visible character, then the upload of what changed.</summary>
    internal void Apply()
    {
        TextMeshText? text = Text;
        if (text == null)
        {
            return;
        }

        text.ForceMeshUpdate(ignoreActiveState: true);
        ChangeGeometry = false;
        ChangeColor = false;
        TextMeshSubMesh[] subs = text.TextInfo.MeshInfo;
        FrameLength = subs.Length == 0 ? 0 : subs[0].VertexCount / 4;
        for (int i = 0; i < subs.Length; i++)
        {
            TextMeshSubMesh sub = subs[i];
            int visible = sub.VertexCount / 4;
            for (int c = 0; c < visible; c++)
            {
                float progress = visible <= 1 ? 0f : c / (float)(visible - 1);
                for (int m = 0; m < Modifiers.Count; m++)
                {
                    ITextMeshCharacterModifier modifier = Modifiers[m];
                    try
                    {
                        if (modifier.ChangeGeometry)
                        {
                            modifier.ModifyGeometry(c, sub.Vertices, progress);
                            ChangeGeometry = true;
                        }

                        if (modifier.ChangeColor)
                        {
                            modifier.ModifyColor(c, sub.Colors32, progress);
                            ChangeColor = true;
                        }
                    }
                    catch (Exception exception)
                    {
                        ZolmoCallback.OnException(exception);
                        break;
                    }
                }
            }
        }

        TextVertexDataParts parts = TextVertexDataParts.None;
        if (ChangeGeometry)
        {
            parts |= TextVertexDataParts.Vertices;
            ChangeGeometry = false;
        }

        if (ChangeColor)
        {
            parts |= TextVertexDataParts.Colors32;
            ChangeColor = false;
        }

        if (parts != TextVertexDataParts.None)
        {
            text.UpdateVertexData(parts);
        }
    }
}

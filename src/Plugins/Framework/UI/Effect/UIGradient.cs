using System.Collections.Generic;
using Engine;
using Engine.UI;

namespace Quv.UI;

/// <summary>
/// Colours any graphic with a two-colour gradient: each quad of its triangle stream gets the start
/// colour, the end colour or their middle at its corners by <see cref="Type"/>, blended with the
/// vertex colour by <see cref="BlendMode"/>. A trailing group of fewer than six stream vertices keeps its colours.
/// </summary>
public sealed class UIGradient : BaseMeshEffect
{
    public GradientType Type = GradientType.Vertical;
    public ColorBlendMode BlendMode = ColorBlendMode.Override;
    public Color32 StartColor = new(255, 255, 255, 255);
    public Color32 EndColor = new(0, 0, 0, 255);

    /// <summary>Multiply the result's alpha by the vertex's own alpha.</summary>
    public bool UseGraphicAlpha = true;

    private readonly List<UIVertex> _stream = new();

    public enum GradientType
    {
        Horizontal = 0,
        Vertical = 1,
        LeftBank = 2,
        RightBank = 3,
    }

    public enum ColorBlendMode
    {
        Override = 0,
        Additive = 1,
        Multiply = 2,
        Minus = 3,
    }

    public override void ModifyMesh(UIMesh mesh)
    {
        if (!IsActiveAndEnabled || mesh.CurrentVertCount == 0)
        {
            return;
        }

        mesh.GetUIVertexStream(_stream);
        Color s = StartColor;
        Color e = EndColor;
        Color m = s + ((e - s) * 0.5f);
        if (Type is >= GradientType.Horizontal and <= GradientType.RightBank)
        {
            for (int group = 0; group + 6 <= _stream.Count; group += 6)
            {
                for (int corner = 0; corner < 6; corner++)
                {
                    Color target = Target(Type, corner, s, e, m);
                    UIVertex vertex = _stream[group + corner];
                    vertex.Color = Blend(vertex.Color, target);
                    _stream[group + corner] = vertex;
                }
            }
        }

        mesh.RebuildFromStream(_stream);
        _stream.Clear();
    }

    private static Color Target(GradientType type, int corner, Color s, Color e, Color m) => type switch
    {
        GradientType.Horizontal => corner is 1 or 2 or 3 ? s : e,
        GradientType.Vertical => corner is 0 or 1 or 5 ? s : e,
        GradientType.LeftBank => corner switch
        {
            0 or 5 => s,
            1 or 4 => m,
            _ => e,
        },
        _ => corner switch
        {
            1 => s,
            4 => e,
            _ => m,
        },
    };

    private Color32 Blend(Color32 vertexColor, Color target)
    {
        Color old = vertexColor;
        Color result = BlendMode switch
        {
            ColorBlendMode.Additive => old + target,
            ColorBlendMode.Multiply => old * target,
            ColorBlendMode.Minus => old - target,
            _ => target,
        };

        if (UseGraphicAlpha)
        {
            result.A *= old.A;
        }

        return result;
    }
}

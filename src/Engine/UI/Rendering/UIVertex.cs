using System.Runtime.InteropServices;

namespace Engine.UI;

/// <summary>One vertex of a UI mesh: position in the graphic's local space, colour, four UV sets, normal and tangent.</summary>
[StructLayout(LayoutKind.Sequential)]
public struct UIVertex
{
    /// <summary>
    /// The position in the graphic's local space, in canvas units (the rect transform's rectangle is around its pivot).
    /// </summary>
    public Vector3 Position;
    /// <summary>The normal; -z (towards the viewer) for the built-in graphics.</summary>
    public Vector3 Normal;
    /// <summary>The tangent, with the handedness in w; (1, 0, 0, -1) for the built-in graphics.</summary>
    public Vector4 Tangent;
    /// <summary>
    /// The vertex colour; the graphic's colour for the built-in graphics, multiplied with the texture when drawn.
    /// </summary>
    public Color32 Color;
    /// <summary>The first UV set: the texture coordinates drawn (0..1 over the texture, v = 0 at the bottom row).</summary>
    public Vector4 Uv0;
    /// <summary>A second UV set, carried for effects; not drawn.</summary>
    public Vector4 Uv1;
    /// <summary>A third UV set, carried for effects; not drawn.</summary>
    public Vector4 Uv2;
    /// <summary>A fourth UV set, carried for effects; not drawn.</summary>
    public Vector4 Uv3;

    /// <summary>A vertex at the origin, white, facing the viewer (normal -z), tangent +x.</summary>
    public static UIVertex SimpleVert => new()
    {
        Normal = new Vector3(0f, 0f, -1f),
        Tangent = new Vector4(1f, 0f, 0f, -1f),
        Color = new Color32(255, 255, 255, 255),
    };
}

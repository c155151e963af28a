using System.Runtime.InteropServices;

namespace Engine.UI;

/// <summary>One vertex of a UI mesh: position in the graphic's local space, colour, four UV sets, normal and tangent.</summary>
[StructLayout(LayoutKind.Sequential)]
public struct UIVertex
{
    public Vector3 Position;
    public Vector3 Normal;
    public Vector4 Tangent;
    public Color32 Color;
    public Vector4 Uv0;
    public Vector4 Uv1;
    public Vector4 Uv2;
    public Vector4 Uv3;

    /// <summary>A vertex at the origin, white, facing the viewer (normal -z), tangent +x.</summary>
    public static UIVertex SimpleVert => new()
    {
        Normal = new Vector3(0f, 0f, -1f),
        Tangent = new Vector4(1f, 0f, 0f, -1f),
        Color = new Color32(255, 255, 255, 255),
    };
}

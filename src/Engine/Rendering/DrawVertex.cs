using System.Runtime.InteropServices;

namespace Engine.Rendering;

/// <summary>
/// One vertex of the draw list: position in pixels of the render target (origin bottom-left, y up)
/// with depth in -1 (near) .. 1 (far), texture coordinates, colour (material colour, vertex colour
/// and lighting already folded in) and the fog factor (0 = no fog, 1 = all fog colour).
/// </summary>
[StructLayout(LayoutKind.Sequential)]
public struct DrawVertex
{
    /// <summary>Target pixels from the left edge.</summary>
    public float X;
    /// <summary>Target pixels from the bottom edge (y up).</summary>
    public float Y;
    /// <summary>
    /// Depth, -1 at the near plane to 1 at the far plane; 0 for UI, particles in canvases and the immediate-mode GUI.
    /// </summary>
    public float Z;
    /// <summary>Horizontal texture coordinate, 0 at the texture's left edge, 1 at its right.</summary>
    public float U;
    /// <summary>Vertical texture coordinate, 0 at the texture's bottom row, 1 at its top.</summary>
    public float V;
    /// <summary>Red, with material colour, vertex colour and lighting folded in.</summary>
    public byte R;
    /// <summary>Green, with material colour, vertex colour and lighting folded in.</summary>
    public byte G;
    /// <summary>Blue, with material colour, vertex colour and lighting folded in.</summary>
    public byte B;
    /// <summary>Alpha, 0 transparent to 255 opaque.</summary>
    public byte A;
    /// <summary>The fog factor, 0 (none) to 1 (all fog colour).</summary>
    public float Fog;

    /// <summary>Makes a vertex from all its fields; <paramref name="fog"/> defaults to no fog.</summary>
    public DrawVertex(float x, float y, float z, float u, float v, byte r, byte g, byte b, byte a, float fog = 0f)
    {
        X = x;
        Y = y;
        Z = z;
        U = u;
        V = v;
        R = r;
        G = g;
        B = b;
        A = a;
        Fog = fog;
    }
}

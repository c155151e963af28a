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
    public float X;
    public float Y;
    public float Z;
    public float U;
    public float V;
    public byte R;
    public byte G;
    public byte B;
    public byte A;
    public float Fog;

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

using System;
using System.Runtime.InteropServices;
using Engine.Rendering;

namespace Engine.UI;

/// <summary>
/// Everything a graphic's drawn vertices are computed from, besides the mesh's own vertices: the mesh's
/// version and size, the graphic's world matrix, its tint and the canvas's projection. Every field is
/// four bytes wide, so two keys compare as their bytes: equal bytes give equal vertices, bit for bit.
/// </summary>
[StructLayout(LayoutKind.Sequential)]
internal readonly struct EmitKey
{
    private readonly int _meshVersion;
    private readonly int _vertexCount;
    private readonly Matrix4x4 _toWorld;
    private readonly Color _tint;
    private readonly CanvasProjection _projection;

    public EmitKey(int meshVersion, int vertexCount, Matrix4x4 toWorld, Color tint, CanvasProjection projection)
    {
        _meshVersion = meshVersion;
        _vertexCount = vertexCount;
        _toWorld = toWorld;
        _tint = tint;
        _projection = projection;
    }

    public static bool Same(in EmitKey a, in EmitKey b)
        => MemoryMarshal.AsBytes(new ReadOnlySpan<EmitKey>(in a)).SequenceEqual(MemoryMarshal.AsBytes(new ReadOnlySpan<EmitKey>(in b)));
}

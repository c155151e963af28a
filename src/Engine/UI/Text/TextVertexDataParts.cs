using System;

namespace Engine.UI;

/// <summary>Which vertex buffers <see cref="TextMeshText.UpdateVertexData"/> uploads.</summary>
[Flags]
public enum TextVertexDataParts
{
    /// <summary>Nothing is uploaded.</summary>
    None = 0,
    /// <summary>The positions.</summary>
    Vertices = 1,
    /// <summary>The vertex colours.</summary>
    Colors32 = 2,
    /// <summary>The atlas texture coordinates.</summary>
    Uv0 = 4,
    /// <summary>Positions, colours and texture coordinates.</summary>
    All = Vertices | Colors32 | Uv0,
}

using System;

namespace Engine.UI;

/// <summary>Which vertex buffers <see cref="TextMeshText.UpdateVertexData"/> uploads.</summary>
[Flags]
public enum TextVertexDataParts
{
    None = 0,
    Vertices = 1,
    Colors32 = 2,
    Uv0 = 4,
    All = Vertices | Colors32 | Uv0,
}

namespace Engine.Rendering;

/// <summary>
/// Which GPU program a built-in shader draws with. The engine folds material colour, texture
/// scale and offset and lighting into the vertices, so the GPU side is only these few programs.
/// </summary>
public enum ShaderProgram
{
    /// <summary>Texture times vertex colour.</summary>
    Textured,

    /// <summary>Texture times vertex colour, then turned to grey (luma), alpha kept.</summary>
    TexturedGrey,

    /// <summary>Vertex colour only.</summary>
    Color,

    /// <summary>Texture times lit vertex colour, blended toward the fog colour by the vertex's fog factor.</summary>
    Lit,
}

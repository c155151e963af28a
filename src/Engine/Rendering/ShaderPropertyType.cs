namespace Engine.Rendering;

/// <summary>Kind of a shader property.</summary>
public enum ShaderPropertyType
{
    /// <summary>A colour, kept in the vector store.</summary>
    Color = 0,
    /// <summary>A four-component vector.</summary>
    Vector = 1,
    /// <summary>A float.</summary>
    Float = 2,
    /// <summary>A float meant to stay within a range; stored as a plain float.</summary>
    Range = 3,
    /// <summary>A texture, with its scale and offset.</summary>
    Texture = 4,
    /// <summary>An int, kept as a float.</summary>
    Int = 5,
}

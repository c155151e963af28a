namespace Engine.Rendering;

/// <summary>One entry of a shader's property table with its default value.</summary>
internal readonly record struct ShaderProperty(string Name, ShaderPropertyType Type, float X, float Y, float Z, float W)
{
    public static ShaderProperty Color(string name, float r, float g, float b, float a) => new(name, ShaderPropertyType.Color, r, g, b, a);

    public static ShaderProperty Float(string name, float value) => new(name, ShaderPropertyType.Float, value, 0f, 0f, 0f);

    public static ShaderProperty Range(string name, float value) => new(name, ShaderPropertyType.Range, value, 0f, 0f, 0f);

    /// <summary>A texture property; its default is white (no texture) with scale (1, 1) and offset (0, 0).</summary>
    public static ShaderProperty Texture(string name) => new(name, ShaderPropertyType.Texture, 1f, 1f, 0f, 0f);
}

using System;
using Engine.Rendering;

namespace Quv.Extension;

public static class ShaderExtension
{
    /// <summary>
    /// Whether the shader has a property of that name; a texture's scale-offset name (ending in "_ST")
    /// is looked up as the texture itself.
    /// </summary>
    public static bool ContainsProperty(this Shader shader, string propertyName) => Find(shader, propertyName, null);

    public static bool ContainsProperty(this Shader shader, string propertyName, ShaderPropertyType propertyType) => Find(shader, propertyName, propertyType);

    private static bool Find(Shader shader, string propertyName, ShaderPropertyType? type)
    {
        if (propertyName.EndsWith("_ST", StringComparison.Ordinal))
        {
            propertyName = propertyName.Replace("_ST", string.Empty, StringComparison.Ordinal);
        }

        for (int i = 0; i < shader.GetPropertyCount(); i++)
        {
            if (string.Equals(shader.GetPropertyName(i), propertyName, StringComparison.Ordinal) && (type is null || shader.GetPropertyType(i) == type))
            {
                return true;
            }
        }

        return false;
    }
}

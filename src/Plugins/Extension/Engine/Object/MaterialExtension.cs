using System;
using Engine.Rendering;

namespace Quv.Extension;

/// <summary>The rendering mode of a material, stored in its float "_Mode", with the blend state that goes with it.</summary>
public static class MaterialExtension
{
    public enum RenderingMode
    {
        Opaque = 0,
        Cutout = 1,
        Fade = 2,
        Transparent = 3,
    }

    /// <summary>"_Mode" rounded to the nearest integer (halves to even).</summary>
    public static RenderingMode GetRenderingMode(this Material material) =>
        (RenderingMode)(int)MathF.Round(material.GetFloat("_Mode"), MidpointRounding.ToEven);

    /// <summary>
    /// Sets "_Mode" and, for the four known modes, the blend factors, depth writing, the alpha keywords
    /// and the render queue (-1: the shader's own). Any other value sets only "_Mode".
    /// </summary>
    public static Material SetRenderingMode(this Material material, RenderingMode renderingMode)
    {
        material.SetFloat("_Mode", (float)renderingMode);
        switch (renderingMode)
        {
            case RenderingMode.Opaque:
                Apply(material, 1, 0, 1, false, false, false, -1);
                break;
            case RenderingMode.Cutout:
                Apply(material, 1, 0, 1, true, false, false, 2450);
                break;
            case RenderingMode.Fade:
                Apply(material, 5, 10, 0, false, true, false, 3000);
                break;
            case RenderingMode.Transparent:
                Apply(material, 1, 10, 0, false, false, true, 3000);
                break;
        }

        return material;
    }

    private static void Apply(Material material, int src, int dst, int zWrite, bool alphaTest, bool alphaBlend, bool premultiply, int queue)
    {
        material.SetInt("_SrcBlend", src);
        material.SetInt("_DstBlend", dst);
        material.SetInt("_ZWrite", zWrite);
        Keyword(material, "_ALPHATEST_ON", alphaTest);
        Keyword(material, "_ALPHABLEND_ON", alphaBlend);
        Keyword(material, "_ALPHAPREMULTIPLY_ON", premultiply);
        material.RenderQueue = queue;
    }

    private static void Keyword(Material material, string keyword, bool on)
    {
        if (on)
        {
            material.EnableKeyword(keyword);
        }
        else
        {
            material.DisableKeyword(keyword);
        }
    }
}

using Engine;
using Engine.Rendering;

namespace Quv.Extension;

/// <summary>One channel of a sprite renderer's colour replaced (not clamped), the others kept.</summary>
public static class SpriteRendererExtension
{
    public static SpriteRenderer SetColorR(this SpriteRenderer spriteRenderer, float red)
    {
        Color color = spriteRenderer.Color;
        color.R = red;
        spriteRenderer.Color = color;
        return spriteRenderer;
    }

    public static SpriteRenderer SetColorG(this SpriteRenderer spriteRenderer, float green)
    {
        Color color = spriteRenderer.Color;
        color.G = green;
        spriteRenderer.Color = color;
        return spriteRenderer;
    }

    public static SpriteRenderer SetColorB(this SpriteRenderer spriteRenderer, float blue)
    {
        Color color = spriteRenderer.Color;
        color.B = blue;
        spriteRenderer.Color = color;
        return spriteRenderer;
    }

    public static SpriteRenderer SetColorA(this SpriteRenderer spriteRenderer, float alpha)
    {
        Color color = spriteRenderer.Color;
        color.A = alpha;
        spriteRenderer.Color = color;
        return spriteRenderer;
    }
}

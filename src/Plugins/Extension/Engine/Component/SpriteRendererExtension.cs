/*
 * Changes one colour channel of a sprite renderer and hands the same renderer back, so calls can
 * be chained. Each public setter builds the full new colour from the current one and passes it to
 * Recolor, which does the single write.
 */
using Engine;
using Engine.Rendering;

namespace Quv.Extension;

/// <summary>One channel of a sprite renderer's colour replaced (not clamped), the others kept.</summary>
public static class SpriteRendererExtension
{
    public static SpriteRenderer SetColorR(this SpriteRenderer spriteRenderer, float red) => Recolor(spriteRenderer, spriteRenderer.Color.With(r: red));

    public static SpriteRenderer SetColorG(this SpriteRenderer spriteRenderer, float green) => Recolor(spriteRenderer, spriteRenderer.Color.With(g: green));

    public static SpriteRenderer SetColorB(this SpriteRenderer spriteRenderer, float blue) => Recolor(spriteRenderer, spriteRenderer.Color.With(b: blue));

    public static SpriteRenderer SetColorA(this SpriteRenderer spriteRenderer, float alpha) => Recolor(spriteRenderer, spriteRenderer.Color.With(a: alpha));

    /// <summary>
    /// In a chain, each link reads the colour that the previous one has already written.
    /// </summary>
    private static SpriteRenderer Recolor(SpriteRenderer spriteRenderer, Color color)
    {
        spriteRenderer.Color = color;
        return spriteRenderer;
    }
}

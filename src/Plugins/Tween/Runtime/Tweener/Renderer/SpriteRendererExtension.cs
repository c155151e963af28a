/*
 * Starts colour and alpha tweens from a SpriteRenderer by passing the call on to Zolmo; colour
 * takes Color values or a Gradient, while alpha takes plain floats.
 */
using Engine;
using Engine.Rendering;

namespace Quv.Glentra;

/// <summary>Starts tweens from a sprite renderer; each method calls the builder of the same name without the leading Tween.</summary>
public static class SpriteRendererExtension
{
    public static TweenSpriteColor TweenColor(this SpriteRenderer spriteRenderer, Color to, float duration) => Zolmo.Color(spriteRenderer, to, duration);

    public static TweenSpriteColor TweenColor(this SpriteRenderer spriteRenderer, Color from, Color to, float duration) => Zolmo.Color(spriteRenderer, from, to, duration);

    /// <summary>
    /// The gradient supplies the colours for the whole run, so no separate start or end colour is
    /// passed.
    /// </summary>
    public static TweenSpriteColor TweenColor(this SpriteRenderer spriteRenderer, Gradient gradient, float duration) => Zolmo.Color(spriteRenderer, gradient, duration);

    public static TweenSpriteAlpha TweenAlpha(this SpriteRenderer spriteRenderer, float to, float duration) => Zolmo.Alpha(spriteRenderer, to, duration);

    public static TweenSpriteAlpha TweenAlpha(this SpriteRenderer spriteRenderer, float from, float to, float duration) => Zolmo.Alpha(spriteRenderer, from, to, duration);
}

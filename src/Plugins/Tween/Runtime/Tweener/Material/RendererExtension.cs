/*
 * Lets callers start material tweens from a renderer, forwarding to the Zolmo builders that take a
 * Renderer. The tweeners returned differ from the ones MaterialExtension gives: their material is
 * chosen through TweenMaterialData, by slot, name and mode. In Property mode, during play,
 * colours, floats and vectors go into the slot's property block and leave the shared material
 * alone. Each kind of tween comes with and without materialIndex; without it, the choice of slot
 * is left to the builder.
 */
using Engine;
using Engine.Rendering;

namespace Quv.Glentra;

/// <summary>Starts material tweens from the renderer; each method calls the builder of the same name without the leading Tween.</summary>
public static class RendererExtension
{
    public static TweenMaterialProperties TweenProperties(this Renderer renderer, Material startMaterial, Material endMaterial, float duration) => Zolmo.Properties(renderer, startMaterial, endMaterial, duration);

    /// <summary>
    /// An int after the renderer is a slot and a float is a blend factor, so the literal's type
    /// matters: TweenProperties(1, a, b, 2f) blends slot 1, while TweenProperties(1f, a, b, 2f)
    /// calls the overload with to set to 1.
    /// </summary>
    public static TweenMaterialProperties TweenProperties(this Renderer renderer, int materialIndex, Material startMaterial, Material endMaterial, float duration) => Zolmo.Properties(renderer, materialIndex, startMaterial, endMaterial, duration);

    public static TweenMaterialProperties TweenProperties(this Renderer renderer, float to, Material startMaterial, Material endMaterial, float duration) => Zolmo.Properties(renderer, to, startMaterial, endMaterial, duration);

    public static TweenMaterialProperties TweenProperties(this Renderer renderer, int materialIndex, float to, Material startMaterial, Material endMaterial, float duration) => Zolmo.Properties(renderer, materialIndex, to, startMaterial, endMaterial, duration);

    /// <summary>
    /// Write from as a float: TweenProperties(0, 1f, a, b, 2f) binds to the overload with
    /// materialIndex 0 and to 1, because an exact int match beats a conversion to float. With 0f it
    /// means from 0 to 1.
    /// </summary>
    public static TweenMaterialProperties TweenProperties(this Renderer renderer, float from, float to, Material startMaterial, Material endMaterial, float duration) => Zolmo.Properties(renderer, from, to, startMaterial, endMaterial, duration);

    public static TweenMaterialProperties TweenProperties(this Renderer renderer, int materialIndex, float from, float to, Material startMaterial, Material endMaterial, float duration) => Zolmo.Properties(renderer, materialIndex, from, to, startMaterial, endMaterial, duration);

    public static TweenMaterialPropertyAlpha TweenAlpha(this Renderer renderer, string propertyName, float to, float duration) => Zolmo.Alpha(renderer, propertyName, to, duration);

    /// <summary>
    /// TweenMaterialData counts slots from zero. On a live renderer with two slots, 0 and 1 are
    /// valid, 2 throws IndexOutOfRangeException when the material is reached, and -1 makes reads
    /// return zero and writes do nothing.
    /// </summary>
    public static TweenMaterialPropertyAlpha TweenAlpha(this Renderer renderer, int materialIndex, string propertyName, float to, float duration) => Zolmo.Alpha(renderer, materialIndex, propertyName, to, duration);

    public static TweenMaterialPropertyAlpha TweenAlpha(this Renderer renderer, string propertyName, float from, float to, float duration) => Zolmo.Alpha(renderer, propertyName, from, to, duration);

    public static TweenMaterialPropertyAlpha TweenAlpha(this Renderer renderer, int materialIndex, string propertyName, float from, float to, float duration) => Zolmo.Alpha(renderer, materialIndex, propertyName, from, to, duration);

    /// <summary>
    /// In Property mode a read during play takes the slot's block if it holds the property and the
    /// shared material otherwise, so a colour already overridden on the renderer is what the
    /// tweener sees.
    /// </summary>
    public static TweenMaterialPropertyColor TweenColor(this Renderer renderer, string propertyName, Color to, float duration) => Zolmo.Color(renderer, propertyName, to, duration);

    public static TweenMaterialPropertyColor TweenColor(this Renderer renderer, int materialIndex, string propertyName, Color to, float duration) => Zolmo.Color(renderer, materialIndex, propertyName, to, duration);

    public static TweenMaterialPropertyColor TweenColor(this Renderer renderer, string propertyName, Color from, Color to, float duration) => Zolmo.Color(renderer, propertyName, from, to, duration);

    public static TweenMaterialPropertyColor TweenColor(this Renderer renderer, int materialIndex, string propertyName, Color from, Color to, float duration) => Zolmo.Color(renderer, materialIndex, propertyName, from, to, duration);

    public static TweenMaterialPropertyColor TweenColor(this Renderer renderer, string propertyName, Gradient gradient, float duration) => Zolmo.Color(renderer, propertyName, gradient, duration);

    /// <summary>
    /// The slot comes before the name, and the gradient supplies the colours in place of from and
    /// to.
    /// </summary>
    public static TweenMaterialPropertyColor TweenColor(this Renderer renderer, int materialIndex, string propertyName, Gradient gradient, float duration) => Zolmo.Color(renderer, materialIndex, propertyName, gradient, duration);

    /// <summary>
    /// Outside play a float write goes to the shared material whatever the mode, so it reaches
    /// other renderers using that material too.
    /// </summary>
    public static TweenMaterialPropertyFloat TweenFloat(this Renderer renderer, string propertyName, float to, float duration) => Zolmo.Float(renderer, propertyName, to, duration);

    public static TweenMaterialPropertyFloat TweenFloat(this Renderer renderer, int materialIndex, string propertyName, float to, float duration) => Zolmo.Float(renderer, materialIndex, propertyName, to, duration);

    public static TweenMaterialPropertyFloat TweenFloat(this Renderer renderer, string propertyName, float from, float to, float duration) => Zolmo.Float(renderer, propertyName, from, to, duration);

    public static TweenMaterialPropertyFloat TweenFloat(this Renderer renderer, int materialIndex, string propertyName, float from, float to, float duration) => Zolmo.Float(renderer, materialIndex, propertyName, from, to, duration);

    /// <summary>
    /// A property block cannot carry keywords, so in Property mode the switch is made on the
    /// renderer's own material copy. Unlike the other tweens in that mode, this one can therefore
    /// cause a copy to be made.
    /// </summary>
    public static TweenMaterialPropertyKeyword TweenKeyword(this Renderer renderer, string keyword, bool to, float duration) => Zolmo.Keyword(renderer, keyword, to, duration);

    /// <summary>
    /// Keywords follow the mode outside play as well, so the slot's own copy is used there too
    /// unless the mode is Shared.
    /// </summary>
    public static TweenMaterialPropertyKeyword TweenKeyword(this Renderer renderer, int materialIndex, string keyword, bool to, float duration) => Zolmo.Keyword(renderer, materialIndex, keyword, to, duration);

    public static TweenMaterialPropertyKeyword TweenKeyword(this Renderer renderer, string keyword, bool from, bool to, float duration) => Zolmo.Keyword(renderer, keyword, from, to, duration);

    public static TweenMaterialPropertyKeyword TweenKeyword(this Renderer renderer, int materialIndex, string keyword, bool from, bool to, float duration) => Zolmo.Keyword(renderer, materialIndex, keyword, from, to, duration);

    /// <summary>
    /// A vector write in Property mode loads the slot's current block, changes this one property
    /// and sets the block again, so tweens of different properties on one slot keep each other's
    /// values.
    /// </summary>
    public static TweenMaterialPropertyVector4 TweenVector4(this Renderer renderer, string propertyName, Vector4 to, float duration) => Zolmo.Vector4(renderer, propertyName, to, duration);

    public static TweenMaterialPropertyVector4 TweenVector4(this Renderer renderer, int materialIndex, string propertyName, Vector4 to, float duration) => Zolmo.Vector4(renderer, materialIndex, propertyName, to, duration);

    public static TweenMaterialPropertyVector4 TweenVector4(this Renderer renderer, string propertyName, Vector4 from, Vector4 to, float duration) => Zolmo.Vector4(renderer, propertyName, from, to, duration);

    /// <summary>
    /// The int, the string and the two vectors each have a distinct place, so unlike
    /// TweenProperties a slot cannot be mistaken for a start value.
    /// </summary>
    public static TweenMaterialPropertyVector4 TweenVector4(this Renderer renderer, int materialIndex, string propertyName, Vector4 from, Vector4 to, float duration) => Zolmo.Vector4(renderer, materialIndex, propertyName, from, to, duration);
}

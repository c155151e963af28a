/*
 * Lets callers start tweens on a material object directly, forwarding the arguments unchanged to
 * Zolmo. The tweeners write to that very material, so whatever else uses the same object shows the
 * change; RendererExtension is the route for working through a renderer's slot instead. Except for
 * TweenProperties, the methods take a property or keyword name before the values, and that name
 * tells the tweener what to read and write on the material.
 */
using Engine;
using Engine.Rendering;

namespace Quv.Glentra;

/// <summary>Starts tweens of a material's own properties; each method calls the builder of the same name without the leading Tween.</summary>
public static class MaterialExtension
{
    /// <summary>
    /// No blend factor is given here, so the range is left to the builder.
    /// </summary>
    public static TweenMaterial TweenProperties(this Material material, Material startMaterial, Material endMaterial, float duration) => Zolmo.Properties(material, startMaterial, endMaterial, duration);

    /// <summary>
    /// Here to is a blend factor, not a property value: each write calls Lerp on the target with
    /// the two materials, so 0.25 gives a mix one quarter of the way from startMaterial to
    /// endMaterial.
    /// </summary>
    public static TweenMaterial TweenProperties(this Material material, float to, Material startMaterial, Material endMaterial, float duration) => Zolmo.Properties(material, to, startMaterial, endMaterial, duration);

    public static TweenMaterial TweenProperties(this Material material, float from, float to, Material startMaterial, Material endMaterial, float duration) => Zolmo.Properties(material, from, to, startMaterial, endMaterial, duration);

    /// <summary>
    /// The property must be a colour, since alpha has no slot of its own: the tweener reads the
    /// colour and writes it back with a new alpha. With (0.2, 0.4, 0.6, 1) and a value of 0.5, it
    /// writes (0.2, 0.4, 0.6, 0.5).
    /// </summary>
    public static TweenMaterialAlpha TweenAlpha(this Material material, string propertyName, float to, float duration) => Zolmo.Alpha(material, propertyName, to, duration);

    public static TweenMaterialAlpha TweenAlpha(this Material material, string propertyName, float from, float to, float duration) => Zolmo.Alpha(material, propertyName, from, to, duration);

    public static TweenMaterialColor TweenColor(this Material material, string propertyName, Color to, float duration) => Zolmo.Color(material, propertyName, to, duration);

    public static TweenMaterialColor TweenColor(this Material material, string propertyName, Color from, Color to, float duration) => Zolmo.Color(material, propertyName, from, to, duration);

    /// <summary>
    /// The gradient replaces from and to; its type alone separates this overload from the one
    /// taking a single end colour.
    /// </summary>
    public static TweenMaterialColor TweenColor(this Material material, string propertyName, Gradient gradient, float duration) => Zolmo.Color(material, propertyName, gradient, duration);

    public static TweenMaterialFloat TweenFloat(this Material material, string propertyName, float to, float duration) => Zolmo.Float(material, propertyName, to, duration);

    public static TweenMaterialFloat TweenFloat(this Material material, string propertyName, float from, float to, float duration) => Zolmo.Float(material, propertyName, from, to, duration);

    /// <summary>
    /// The ends are on and off states rather than numbers, and keyword is a shader keyword, not a
    /// property name.
    /// </summary>
    public static TweenMaterialKeyword TweenKeyword(this Material material, string keyword, bool to, float duration) => Zolmo.Keyword(material, keyword, to, duration);

    public static TweenMaterialKeyword TweenKeyword(this Material material, string keyword, bool from, bool to, float duration) => Zolmo.Keyword(material, keyword, from, to, duration);

    public static TweenMaterialOffset TweenOffset(this Material material, string propertyName, Vector2 to, float duration) => Zolmo.Offset(material, propertyName, to, duration);

    public static TweenMaterialOffset TweenOffset(this Material material, string propertyName, Vector2 from, Vector2 to, float duration) => Zolmo.Offset(material, propertyName, from, to, duration);

    public static TweenMaterialTilling TweenTilling(this Material material, string propertyName, Vector2 to, float duration) => Zolmo.Tilling(material, propertyName, to, duration);

    public static TweenMaterialTilling TweenTilling(this Material material, string propertyName, Vector2 from, Vector2 to, float duration) => Zolmo.Tilling(material, propertyName, from, to, duration);

    public static TweenMaterialVector4 TweenVector4(this Material material, string propertyName, Vector4 to, float duration) => Zolmo.Vector4(material, propertyName, to, duration);

    public static TweenMaterialVector4 TweenVector4(this Material material, string propertyName, Vector4 from, Vector4 to, float duration) => Zolmo.Vector4(material, propertyName, from, to, duration);
}

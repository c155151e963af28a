/*
 * Starts tweens on a renderer's material slot or directly on a material. Each full builder takes a
 * tweener from Begin, sets what the tweener must address, and only then passes it to a helper that
 * supplies the values and plays it. ReadFromAndPlay takes the start from the target,
 * SetFromToAndPlay takes both ends from the caller, and GradientAndPlay takes a gradient instead
 * of two ends. The shorter overloads only fill in a slot or a blend factor and forward. The
 * returned tweener is already set up, so further settings can be chained on it.
 */
using Engine;
using Engine.Rendering;

namespace Quv.Glentra;

/// <summary>
/// The material builders. On a renderer the slot (0 when absent) and the property name are set before
/// a to-only call reads its start, so the start is the named property of that slot; on a material the
/// name comes first likewise. The whole-material blends never read a current factor: an absent start
/// is 0 and an absent end 1.
/// </summary>
public static partial class Zolmo
{
    /// <summary>
    /// The forms without a slot forward with slot 0. The place of the string tells the two apart: a
    /// number before the name is a slot, and numbers after it are values and the duration.
    /// </summary>
    public static TweenMaterialPropertyAlpha Alpha(Renderer renderer, string propertyName, float to, float duration) => Alpha(renderer, 0, propertyName, to, duration);

    /// <summary>
    /// No mode is set here, so the start is read under the mode MaterialData holds at that moment.
    /// A SetMaterialMode call on the returned tweener comes after that read and does not change the
    /// start already taken.
    /// </summary>
    public static TweenMaterialPropertyAlpha Alpha(Renderer renderer, int materialIndex, string propertyName, float to, float duration)
        => ReadFromAndPlay<TweenMaterialPropertyAlpha, Renderer, float>(Begin<TweenMaterialPropertyAlpha, Renderer>(renderer, duration).SetMaterialIndex(materialIndex).SetPropertyName(propertyName), to);

    public static TweenMaterialPropertyAlpha Alpha(Renderer renderer, string propertyName, float from, float to, float duration) => Alpha(renderer, 0, propertyName, from, to, duration);

    /// <summary>
    /// The given start replaces only the alpha that would have been read. Red, green and blue still
    /// come from the slot, because the tweener's setter reads the colour at each write.
    /// </summary>
    public static TweenMaterialPropertyAlpha Alpha(Renderer renderer, int materialIndex, string propertyName, float from, float to, float duration)
        => SetFromToAndPlay<TweenMaterialPropertyAlpha, Renderer, float>(Begin<TweenMaterialPropertyAlpha, Renderer>(renderer, duration).SetMaterialIndex(materialIndex).SetPropertyName(propertyName), from, to);

    public static TweenMaterialPropertyColor Color(Renderer renderer, string propertyName, Color to, float duration) => Color(renderer, 0, propertyName, to, duration);

    /// <summary>
    /// In this class the simple name Color finds these methods when used in an expression, but
    /// still finds the colour type where a type is expected, as in this parameter list. Vector4
    /// behaves the same way.
    /// </summary>
    public static TweenMaterialPropertyColor Color(Renderer renderer, int materialIndex, string propertyName, Color to, float duration)
        => ReadFromAndPlay<TweenMaterialPropertyColor, Renderer, Color>(Begin<TweenMaterialPropertyColor, Renderer>(renderer, duration).SetMaterialIndex(materialIndex).SetPropertyName(propertyName), to);

    public static TweenMaterialPropertyColor Color(Renderer renderer, string propertyName, Color from, Color to, float duration) => Color(renderer, 0, propertyName, from, to, duration);

    public static TweenMaterialPropertyColor Color(Renderer renderer, int materialIndex, string propertyName, Color from, Color to, float duration)
        => SetFromToAndPlay<TweenMaterialPropertyColor, Renderer, Color>(Begin<TweenMaterialPropertyColor, Renderer>(renderer, duration).SetMaterialIndex(materialIndex).SetPropertyName(propertyName), from, to);

    public static TweenMaterialPropertyColor Color(Renderer renderer, string propertyName, Gradient gradient, float duration) => Color(renderer, 0, propertyName, gradient, duration);

    /// <summary>
    /// A gradient gives the colour over the whole run, so there is neither a from nor a to, and the
    /// slot's current colour is not asked for as a start.
    /// </summary>
    public static TweenMaterialPropertyColor Color(Renderer renderer, int materialIndex, string propertyName, Gradient gradient, float duration)
        => GradientAndPlay<TweenMaterialPropertyColor, Renderer>(Begin<TweenMaterialPropertyColor, Renderer>(renderer, duration).SetMaterialIndex(materialIndex).SetPropertyName(propertyName), gradient);

    public static TweenMaterialPropertyFloat Float(Renderer renderer, string propertyName, float to, float duration) => Float(renderer, 0, propertyName, to, duration);

    /// <summary>
    /// The start is whatever number the slot gives for this property at the time of the call, so a
    /// second call made halfway through a change starts from the halfway value.
    /// </summary>
    public static TweenMaterialPropertyFloat Float(Renderer renderer, int materialIndex, string propertyName, float to, float duration)
        => ReadFromAndPlay<TweenMaterialPropertyFloat, Renderer, float>(Begin<TweenMaterialPropertyFloat, Renderer>(renderer, duration).SetMaterialIndex(materialIndex).SetPropertyName(propertyName), to);

    public static TweenMaterialPropertyFloat Float(Renderer renderer, string propertyName, float from, float to, float duration) => Float(renderer, 0, propertyName, from, to, duration);

    /// <summary>
    /// Use this form when the run must look the same each time, since the start does not depend on
    /// what an earlier tween left in the slot.
    /// </summary>
    public static TweenMaterialPropertyFloat Float(Renderer renderer, int materialIndex, string propertyName, float from, float to, float duration)
        => SetFromToAndPlay<TweenMaterialPropertyFloat, Renderer, float>(Begin<TweenMaterialPropertyFloat, Renderer>(renderer, duration).SetMaterialIndex(materialIndex).SetPropertyName(propertyName), from, to);

    public static TweenMaterialPropertyKeyword Keyword(Renderer renderer, string keyword, bool to, float duration) => Keyword(renderer, 0, keyword, to, duration);

    /// <summary>
    /// The start is whether the keyword is on at the time of the call. If it already equals to,
    /// both ends are the same and the keyword does not change during the run.
    /// </summary>
    public static TweenMaterialPropertyKeyword Keyword(Renderer renderer, int materialIndex, string keyword, bool to, float duration)
        => ReadFromAndPlay<TweenMaterialPropertyKeyword, Renderer, bool>(Begin<TweenMaterialPropertyKeyword, Renderer>(renderer, duration).SetMaterialIndex(materialIndex).SetKeyword(keyword), to);

    public static TweenMaterialPropertyKeyword Keyword(Renderer renderer, string keyword, bool from, bool to, float duration) => Keyword(renderer, 0, keyword, from, to, duration);

    /// <summary>
    /// With from false and to true the keyword goes on partway through the run; with true and false
    /// it goes off at the same point. There is no state in between.
    /// </summary>
    public static TweenMaterialPropertyKeyword Keyword(Renderer renderer, int materialIndex, string keyword, bool from, bool to, float duration)
        => SetFromToAndPlay<TweenMaterialPropertyKeyword, Renderer, bool>(Begin<TweenMaterialPropertyKeyword, Renderer>(renderer, duration).SetMaterialIndex(materialIndex).SetKeyword(keyword), from, to);

    public static TweenMaterialPropertyVector4 Vector4(Renderer renderer, string propertyName, Vector4 to, float duration) => Vector4(renderer, 0, propertyName, to, duration);

    /// <summary>
    /// The end replaces all four components. To move only one, repeat the current values of the
    /// others: from (1, 1, 0, 0), an end of (1, 1, 0.5, 0) changes just the third.
    /// </summary>
    public static TweenMaterialPropertyVector4 Vector4(Renderer renderer, int materialIndex, string propertyName, Vector4 to, float duration)
        => ReadFromAndPlay<TweenMaterialPropertyVector4, Renderer, Vector4>(Begin<TweenMaterialPropertyVector4, Renderer>(renderer, duration).SetMaterialIndex(materialIndex).SetPropertyName(propertyName), to);

    public static TweenMaterialPropertyVector4 Vector4(Renderer renderer, string propertyName, Vector4 from, Vector4 to, float duration) => Vector4(renderer, 0, propertyName, from, to, duration);

    public static TweenMaterialPropertyVector4 Vector4(Renderer renderer, int materialIndex, string propertyName, Vector4 from, Vector4 to, float duration)
        => SetFromToAndPlay<TweenMaterialPropertyVector4, Renderer, Vector4>(Begin<TweenMaterialPropertyVector4, Renderer>(renderer, duration).SetMaterialIndex(materialIndex).SetPropertyName(propertyName), from, to);

    /// <summary>
    /// Runs the full blend on slot 0, from the start material at factor 0 to the end material at
    /// factor 1.
    /// </summary>
    public static TweenMaterialProperties Properties(Renderer renderer, Material startMaterial, Material endMaterial, float duration)
        => Properties(renderer, 0, 0f, 1f, startMaterial, endMaterial, duration);

    /// <summary>
    /// An int in second place selects this overload and a float selects the next one:
    /// Properties(renderer, 1, a, b, 2f) blends slot 1 fully, while Properties(renderer, 1f, a, b,
    /// 2f) blends slot 0 up to factor 1.
    /// </summary>
    public static TweenMaterialProperties Properties(Renderer renderer, int materialIndex, Material startMaterial, Material endMaterial, float duration)
        => Properties(renderer, materialIndex, 0f, 1f, startMaterial, endMaterial, duration);

    /// <summary>
    /// The start is a fixed 0 and not the factor reached by an earlier blend, so a call with to 0.5
    /// begins again at the start material.
    /// </summary>
    public static TweenMaterialProperties Properties(Renderer renderer, float to, Material startMaterial, Material endMaterial, float duration)
        => Properties(renderer, 0, 0f, to, startMaterial, endMaterial, duration);

    /// <summary>
    /// With two leading numbers, the type of the first decides its meaning. Properties(renderer, 1,
    /// 0, a, b, 2f) takes 1 as the slot and blends from 0 to 0; to blend slot 0 backwards, write
    /// 1f, 0f.
    /// </summary>
    public static TweenMaterialProperties Properties(Renderer renderer, int materialIndex, float to, Material startMaterial, Material endMaterial, float duration)
        => Properties(renderer, materialIndex, 0f, to, startMaterial, endMaterial, duration);

    public static TweenMaterialProperties Properties(Renderer renderer, float from, float to, Material startMaterial, Material endMaterial, float duration)
        => Properties(renderer, 0, from, to, startMaterial, endMaterial, duration);

    /// <summary>
    /// The other renderer blends all end here. The slot must exist and hold a material, or the
    /// tweener's setter throws at the first write. The blend is written to the renderer's own copy
    /// of that material, so startMaterial and endMaterial serve only as the two sources.
    /// </summary>
    public static TweenMaterialProperties Properties(Renderer renderer, int materialIndex, float from, float to, Material startMaterial, Material endMaterial, float duration)
    {
        TweenMaterialProperties tweener = Begin<TweenMaterialProperties, Renderer>(renderer, duration);
        // Slot and both materials must be set before playing, because the tweener's Reset leaves
        // the slot at -1 and the materials null, and its setter uses all three.
        tweener.SetMaterialIndex(materialIndex).SetStartMaterial(startMaterial).SetEndMaterial(endMaterial);
        return SetFromToAndPlay<TweenMaterialProperties, Renderer, float>(tweener, from, to);
    }

    /// <summary>
    /// From here on the target is a material, so there is no slot to choose. The type of the first
    /// argument selects between these builders and the renderer ones of the same name.
    /// </summary>
    public static TweenMaterialAlpha Alpha(Material material, string propertyName, float to, float duration)
        => ReadFromAndPlay<TweenMaterialAlpha, Material, float>(Begin<TweenMaterialAlpha, Material>(material, duration).SetPropertyName(propertyName), to);

    public static TweenMaterialAlpha Alpha(Material material, string propertyName, float from, float to, float duration)
        => SetFromToAndPlay<TweenMaterialAlpha, Material, float>(Begin<TweenMaterialAlpha, Material>(material, duration).SetPropertyName(propertyName), from, to);

    public static TweenMaterialColor Color(Material material, string propertyName, Color to, float duration)
        => ReadFromAndPlay<TweenMaterialColor, Material, Color>(Begin<TweenMaterialColor, Material>(material, duration).SetPropertyName(propertyName), to);

    /// <summary>
    /// Both ends are given, so the material's current colour plays no part in the start.
    /// </summary>
    public static TweenMaterialColor Color(Material material, string propertyName, Color from, Color to, float duration)
        => SetFromToAndPlay<TweenMaterialColor, Material, Color>(Begin<TweenMaterialColor, Material>(material, duration).SetPropertyName(propertyName), from, to);

    /// <summary>
    /// As with the renderer form, the gradient stands in for both ends.
    /// </summary>
    public static TweenMaterialColor Color(Material material, string propertyName, Gradient gradient, float duration)
        => GradientAndPlay<TweenMaterialColor, Material>(Begin<TweenMaterialColor, Material>(material, duration).SetPropertyName(propertyName), gradient);

    public static TweenMaterialFloat Float(Material material, string propertyName, float to, float duration)
        => ReadFromAndPlay<TweenMaterialFloat, Material, float>(Begin<TweenMaterialFloat, Material>(material, duration).SetPropertyName(propertyName), to);

    public static TweenMaterialFloat Float(Material material, string propertyName, float from, float to, float duration)
        => SetFromToAndPlay<TweenMaterialFloat, Material, float>(Begin<TweenMaterialFloat, Material>(material, duration).SetPropertyName(propertyName), from, to);

    /// <summary>
    /// The tweener does not clear its keyword on reset, so SetKeyword has to come before the read;
    /// otherwise the start would be the state of a keyword left from an earlier use.
    /// </summary>
    public static TweenMaterialKeyword Keyword(Material material, string keyword, bool to, float duration)
        => ReadFromAndPlay<TweenMaterialKeyword, Material, bool>(Begin<TweenMaterialKeyword, Material>(material, duration).SetKeyword(keyword), to);

    public static TweenMaterialKeyword Keyword(Material material, string keyword, bool from, bool to, float duration)
        => SetFromToAndPlay<TweenMaterialKeyword, Material, bool>(Begin<TweenMaterialKeyword, Material>(material, duration).SetKeyword(keyword), from, to);

    /// <summary>
    /// The name is that of the texture property itself, since the tweener reads and writes through
    /// GetTextureOffset and SetTextureOffset. The tiling of the same texture is left to Tilling.
    /// </summary>
    public static TweenMaterialOffset Offset(Material material, string propertyName, Vector2 to, float duration)
        => ReadFromAndPlay<TweenMaterialOffset, Material, Vector2>(Begin<TweenMaterialOffset, Material>(material, duration).SetPropertyName(propertyName), to);

    public static TweenMaterialOffset Offset(Material material, string propertyName, Vector2 from, Vector2 to, float duration)
        => SetFromToAndPlay<TweenMaterialOffset, Material, Vector2>(Begin<TweenMaterialOffset, Material>(material, duration).SetPropertyName(propertyName), from, to);

    /// <summary>
    /// Works on the texture's scale alone, so it can run beside an Offset tween on the same
    /// property name without either one writing the other's value.
    /// </summary>
    public static TweenMaterialTilling Tilling(Material material, string propertyName, Vector2 to, float duration)
        => ReadFromAndPlay<TweenMaterialTilling, Material, Vector2>(Begin<TweenMaterialTilling, Material>(material, duration).SetPropertyName(propertyName), to);

    public static TweenMaterialTilling Tilling(Material material, string propertyName, Vector2 from, Vector2 to, float duration)
        => SetFromToAndPlay<TweenMaterialTilling, Material, Vector2>(Begin<TweenMaterialTilling, Material>(material, duration).SetPropertyName(propertyName), from, to);

    /// <summary>
    /// Goes through the material's GetVector and SetVector, so the name must be that of a vector
    /// property.
    /// </summary>
    public static TweenMaterialVector4 Vector4(Material material, string propertyName, Vector4 to, float duration)
        => ReadFromAndPlay<TweenMaterialVector4, Material, Vector4>(Begin<TweenMaterialVector4, Material>(material, duration).SetPropertyName(propertyName), to);

    public static TweenMaterialVector4 Vector4(Material material, string propertyName, Vector4 from, Vector4 to, float duration)
        => SetFromToAndPlay<TweenMaterialVector4, Material, Vector4>(Begin<TweenMaterialVector4, Material>(material, duration).SetPropertyName(propertyName), from, to);

    /// <summary>
    /// Blends the material passed first; the other two are the sources at factors 0 and 1.
    /// </summary>
    public static TweenMaterial Properties(Material material, Material startMaterial, Material endMaterial, float duration)
        => Properties(material, 0f, 1f, startMaterial, endMaterial, duration);

    /// <summary>
    /// There is no slot overload to compete here, so an int argument simply converts: 1 and 1f both
    /// mean an end factor of 1, unlike in the renderer forms.
    /// </summary>
    public static TweenMaterial Properties(Material material, float to, Material startMaterial, Material endMaterial, float duration)
        => Properties(material, 0f, to, startMaterial, endMaterial, duration);

    public static TweenMaterial Properties(Material material, float from, float to, Material startMaterial, Material endMaterial, float duration)
    {
        TweenMaterial tweener = Begin<TweenMaterial, Material>(material, duration);
        // Both sources are set before playing, so they are in place by the time the tween first
        // writes a blend.
        tweener.SetStartMaterial(startMaterial).SetEndMaterial(endMaterial);
        return SetFromToAndPlay<TweenMaterial, Material, float>(tweener, from, to);
    }
}

using Engine.Rendering;

namespace Quv.Glentra;

/// <summary>
/// The renderer-material builders: slot (0 when absent) and property name are set before a to-only
/// call reads its start, so the start is the named property of that slot.
/// </summary>
public static partial class Zolmo
{
    public static TweenMaterialPropertyAlpha Alpha(Renderer renderer, string propertyName, float to, float duration) => Alpha(renderer, 0, propertyName, to, duration);

    public static TweenMaterialPropertyAlpha Alpha(Renderer renderer, int materialIndex, string propertyName, float to, float duration)
    {
        TweenMaterialPropertyAlpha tweener = Begin<TweenMaterialPropertyAlpha, Renderer>(renderer, duration);
        tweener.SetMaterialIndex(materialIndex).SetPropertyName(propertyName);
        return ReadFromAndPlay<TweenMaterialPropertyAlpha, Renderer, float>(tweener, to);
    }

    public static TweenMaterialPropertyAlpha Alpha(Renderer renderer, string propertyName, float from, float to, float duration) => Alpha(renderer, 0, propertyName, from, to, duration);

    public static TweenMaterialPropertyAlpha Alpha(Renderer renderer, int materialIndex, string propertyName, float from, float to, float duration)
    {
        TweenMaterialPropertyAlpha tweener = Begin<TweenMaterialPropertyAlpha, Renderer>(renderer, duration);
        tweener.SetMaterialIndex(materialIndex).SetPropertyName(propertyName);
        return SetFromToAndPlay<TweenMaterialPropertyAlpha, Renderer, float>(tweener, from, to);
    }

    public static TweenMaterialPropertyFloat Float(Renderer renderer, string propertyName, float to, float duration) => Float(renderer, 0, propertyName, to, duration);

    public static TweenMaterialPropertyFloat Float(Renderer renderer, int materialIndex, string propertyName, float to, float duration)
    {
        TweenMaterialPropertyFloat tweener = Begin<TweenMaterialPropertyFloat, Renderer>(renderer, duration);
        tweener.SetMaterialIndex(materialIndex).SetPropertyName(propertyName);
        return ReadFromAndPlay<TweenMaterialPropertyFloat, Renderer, float>(tweener, to);
    }

    public static TweenMaterialPropertyFloat Float(Renderer renderer, string propertyName, float from, float to, float duration) => Float(renderer, 0, propertyName, from, to, duration);

    public static TweenMaterialPropertyFloat Float(Renderer renderer, int materialIndex, string propertyName, float from, float to, float duration)
    {
        TweenMaterialPropertyFloat tweener = Begin<TweenMaterialPropertyFloat, Renderer>(renderer, duration);
        tweener.SetMaterialIndex(materialIndex).SetPropertyName(propertyName);
        return SetFromToAndPlay<TweenMaterialPropertyFloat, Renderer, float>(tweener, from, to);
    }
}

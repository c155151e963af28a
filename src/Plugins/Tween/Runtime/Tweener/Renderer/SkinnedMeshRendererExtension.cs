using Engine;
using Engine.Rendering;

namespace Quv.Glentra;

/// <summary>Starts blend-shape tweens from a skinned mesh renderer; each method calls the builder of the same name without the leading Tween.</summary>
public static class SkinnedMeshRendererExtension
{
    public static TweenBlendShapeWeight TweenBlendShapeWeight(this SkinnedMeshRenderer skinnedMeshRenderer, int blendShapeIndex, float to, float duration) => Zolmo.BlendShapeWeight(skinnedMeshRenderer, blendShapeIndex, to, duration);

    public static TweenBlendShapeWeight TweenBlendShapeWeight(this SkinnedMeshRenderer skinnedMeshRenderer, int blendShapeIndex, float from, float to, float duration) => Zolmo.BlendShapeWeight(skinnedMeshRenderer, blendShapeIndex, from, to, duration);
}

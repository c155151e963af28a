using System;
using Engine;
using Engine.Rendering;

namespace Quv.Glentra;

/// <summary>
/// The weight of one blend shape of a skinned mesh, by default from 0 to 100. Until a shape is chosen
/// (the index -1 after a reset) reads give 0 and writes are skipped, with one warning per use.
/// </summary>
[Serializable]
[Tweener("Blend Shape Weight", "Renderer", 0)]
public class TweenBlendShapeWeight : TweenValueFloat<SkinnedMeshRenderer>
{
    public int BlendShapeIndex;

    [NonSerialized]
    private bool _warned;

    public override float Value
    {
        get => NoShape() ? 0f : Target!.GetBlendShapeWeight(BlendShapeIndex);
        set
        {
            if (!NoShape())
            {
                Target!.SetBlendShapeWeight(BlendShapeIndex, value);
            }
        }
    }

    public TweenBlendShapeWeight SetBlendShapeIndex(int blendShapeIndex)
    {
        BlendShapeIndex = blendShapeIndex;
        return this;
    }

    public override void Reset()
    {
        base.Reset();
        From.Reset(0f);
        To.Reset(100f);
        BlendShapeIndex = -1;
        _warned = false;
    }

    private bool NoShape()
    {
        if (BlendShapeIndex >= 0)
        {
            return false;
        }

        if (!_warned)
        {
            _warned = true;
            Log.Warning($"A blend-shape weight tween has no shape chosen (index {BlendShapeIndex}); it changes nothing.", Target);
        }

        return true;
    }
}

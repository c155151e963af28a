using System;
using Engine;
using Engine.Rendering;

namespace Quv.Glentra;

/// <summary>
/// Blends the renderer's own copy of one slot between two materials: the value is the blend factor
/// (the material interpolation clamps it to 0..1). There is no guard for the slot: one outside the
/// renderer's slots, the reset -1 included, fails with an index error at the first write.
/// </summary>
[Serializable]
[Tweener("Properties", "Material", 0)]
public class TweenMaterialProperties : TweenValueFloat<Renderer>
{
    public int MaterialIndex;
    public Material? Start;
    public Material? End;

    private float _value;

    public override float Value
    {
        get => _value;
        set
        {
            _value = value;
            Renderer renderer = Target!;
            if ((uint)MaterialIndex >= (uint)renderer.MaterialCount)
            {
                throw new IndexOutOfRangeException($"Material slot {MaterialIndex} is outside the {renderer.MaterialCount} slots of renderer '{renderer.Name}'.");
            }

            Material own = renderer.GetOwnMaterial(MaterialIndex) ?? throw new NullReferenceException($"Material slot {MaterialIndex} of renderer '{renderer.Name}' is empty.");
            own.Lerp(Start!, End!, value);
        }
    }

    public TweenMaterialProperties SetMaterialIndex(int materialIndex)
    {
        MaterialIndex = materialIndex;
        return this;
    }

    public TweenMaterialProperties SetStartMaterial(Material startMaterial)
    {
        Start = startMaterial;
        return this;
    }

    public TweenMaterialProperties SetEndMaterial(Material endMaterial)
    {
        End = endMaterial;
        return this;
    }

    public override void Reset()
    {
        base.Reset();
        MaterialIndex = -1;
        Start = null;
        End = null;
    }
}

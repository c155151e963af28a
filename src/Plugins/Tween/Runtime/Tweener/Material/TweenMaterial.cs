using Engine.Rendering;

namespace Quv.Glentra;

/// <summary>Blends a material between two others; the value is the blend factor (clamped to 0..1 by the material interpolation).</summary>
public class TweenMaterial : TweenValueFloat<Material>
{
    public Material? Start;
    public Material? End;

    private float _value;

    public override float Value
    {
        get => _value;
        set
        {
            _value = value;
            Target!.Lerp(Start!, End!, value);
        }
    }

    public TweenMaterial SetStartMaterial(Material startMaterial)
    {
        Start = startMaterial;
        return this;
    }

    public TweenMaterial SetEndMaterial(Material endMaterial)
    {
        End = endMaterial;
        return this;
    }

    public override void Reset()
    {
        base.Reset();
        Start = null;
        End = null;
    }
}

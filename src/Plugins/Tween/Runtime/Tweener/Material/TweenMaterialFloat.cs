using Engine;
using Engine.Rendering;

namespace Quv.Glentra;

/// <summary>A float property of a material. The name is kept from the last use until a builder sets it again.</summary>
public class TweenMaterialFloat : TweenValueFloat<Material>
{
    public string Property = string.Empty;

    public override float Value
    {
        get => Target!.GetFloat(Property);
        set => Target!.SetFloat(Property, value);
    }

    public TweenMaterialFloat SetPropertyName(string propertyName)
    {
        Property = propertyName;
        return this;
    }
}

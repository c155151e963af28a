using Engine;
using Engine.Rendering;

namespace Quv.Glentra;

/// <summary>A 4D vector property of a material. The name is kept from the last use until a builder sets it again.</summary>
public class TweenMaterialVector4 : TweenValueVector4<Material>
{
    public string Property = string.Empty;

    public override Vector4 Value
    {
        get => Target!.GetVector(Property);
        set => Target!.SetVector(Property, value);
    }

    public TweenMaterialVector4 SetPropertyName(string propertyName)
    {
        Property = propertyName;
        return this;
    }
}

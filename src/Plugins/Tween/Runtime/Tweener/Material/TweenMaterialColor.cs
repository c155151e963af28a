using Engine;
using Engine.Rendering;

namespace Quv.Glentra;

/// <summary>A colour property of a material. The name is kept from the last use until a builder sets it again.</summary>
public class TweenMaterialColor : TweenValueColor<Material>
{
    public string Property = string.Empty;

    public override Color Value
    {
        get => Target!.GetColor(Property);
        set => Target!.SetColor(Property, value);
    }

    public TweenMaterialColor SetPropertyName(string propertyName)
    {
        Property = propertyName;
        return this;
    }
}

using Engine;
using Engine.Rendering;

namespace Quv.Glentra;

/// <summary>The offset of a texture property of a material. The name is kept from the last use until a builder sets it again.</summary>
public class TweenMaterialOffset : TweenValueVector2<Material>
{
    public string Property = string.Empty;

    public override Vector2 Value
    {
        get => Target!.GetTextureOffset(Property);
        set => Target!.SetTextureOffset(Property, value);
    }

    public TweenMaterialOffset SetPropertyName(string propertyName)
    {
        Property = propertyName;
        return this;
    }
}

using Engine;
using Engine.Rendering;

namespace Quv.Glentra;

/// <summary>The tiling (scale) of a texture property of a material. The name is kept from the last use until a builder sets it again.</summary>
public class TweenMaterialTilling : TweenValueVector2<Material>
{
    public string Property = string.Empty;

    public override Vector2 Value
    {
        get => Target!.GetTextureScale(Property);
        set => Target!.SetTextureScale(Property, value);
    }

    public TweenMaterialTilling SetPropertyName(string propertyName)
    {
        Property = propertyName;
        return this;
    }
}

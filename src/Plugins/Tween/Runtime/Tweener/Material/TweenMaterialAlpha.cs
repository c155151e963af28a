using Engine;
using Engine.Rendering;

namespace Quv.Glentra;

/// <summary>The alpha of a colour property of a material; red, green and blue are written back as read. The name is kept from the last use until a builder sets it again.</summary>
public class TweenMaterialAlpha : TweenValueFloat<Material>
{
    public string Property = string.Empty;

    public override float Value
    {
        get => Target!.GetColor(Property).A;
        set
        {
            Color color = Target!.GetColor(Property);
            Target.SetColor(Property, new Color(color.R, color.G, color.B, value));
        }
    }

    public TweenMaterialAlpha SetPropertyName(string propertyName)
    {
        Property = propertyName;
        return this;
    }
}

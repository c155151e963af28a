using Engine.Rendering;

namespace Quv.Glentra;

/// <summary>A shader keyword of a material, on once the eased factor passes one half. The keyword is kept from the last use until a builder sets it again.</summary>
public class TweenMaterialKeyword : TweenValueBoolean<Material>
{
    public string Keyword = string.Empty;

    public override bool Value
    {
        get => Target!.IsKeywordEnabled(Keyword);
        set
        {
            if (value)
            {
                Target!.EnableKeyword(Keyword);
            }
            else
            {
                Target!.DisableKeyword(Keyword);
            }
        }
    }

    public TweenMaterialKeyword SetKeyword(string keyword)
    {
        Keyword = keyword;
        return this;
    }
}

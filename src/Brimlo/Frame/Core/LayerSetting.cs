using Engine;

namespace Quv.Frame;

/// <summary>The template's layer masks, reached through <see cref="GameEntity.Layer"/>.</summary>
public class LayerSetting : GameEntity<LayerSetting>
{
    public new LayerMask Player;
    public LayerMask Item;
    public LayerMask Road;

    /// <summary>Editor action: each layer mask becomes the mask of the layer named like the field.</summary>
    public void AutoCache()
    {
        foreach (System.Reflection.FieldInfo field in GetType().GetFields(System.Reflection.BindingFlags.Instance | System.Reflection.BindingFlags.Public))
        {
            if (field.FieldType == typeof(LayerMask))
            {
                field.SetValue(this, Quv.Util.LayerUtil.NameToMask(field.Name));
            }
        }
    }
}

using Engine;

namespace Quv.Frame;

/// <summary>The template's layer masks, reached through <see cref="GameEntity.Layer"/>.</summary>
public class LayerSetting : GameEntity<LayerSetting>
{
    public LayerMask Player;
    public LayerMask Item;
    public LayerMask Road;
}

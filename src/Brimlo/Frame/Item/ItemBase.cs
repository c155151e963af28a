namespace Quv.Frame;

/// <summary>
/// Base of the template's scene items: the pieces of a template level that react when something
/// touches them (coins, gates, pads, pick-ups). Item kinds override <see cref="Refresh"/> to show their
/// configured values, which a level's property initializers may have just changed.
/// </summary>
public class ItemBase : GameEntity, IEntityPropertyRefresh
{
    /// <summary>Whether the item's entries may take effect; effect bundles switch it (see <see cref="GameEffectItem"/>).</summary>
    public bool Active;

    /// <summary>Re-reads the item's configured values into its display; nothing here.</summary>
    public virtual void Refresh()
    {
    }
}

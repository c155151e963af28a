namespace Quv.Frame.Tests;

/// <summary>A concrete collected-entity item: pebbles for the bag the player carries.</summary>
public class PebblePickUp : ItemCollectEntity<Pebble, Player>
{
    public override CollectEntityHandler<Pebble>? GetCollectEntityHandler(Player target) => target.GetComponent<PebbleBag>();
}

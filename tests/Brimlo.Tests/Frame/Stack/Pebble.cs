using System.Collections.Generic;

namespace Quv.Frame.Tests;

/// <summary>A collected entity of the tests.</summary>
public class Pebble : GameEntity
{
}

/// <summary>A concrete collection of pebbles that notes which entities completed their arrival.</summary>
public class PebbleBag : CollectEntityHandler<Pebble>
{
    public readonly List<Pebble> Completed = new();

    public override void OnAddComplete(Pebble entity) => Completed.Add(entity);
}

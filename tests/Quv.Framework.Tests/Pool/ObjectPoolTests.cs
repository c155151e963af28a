/*
 * Tests the generic ObjectPool without an engine, using plain Item objects keyed by a string
 * source. CountingPool counts the callbacks for single spawns and returns, and its TrackingList
 * records what the pool destroys, so the tests can tell parking from destruction.
 */
using System.Collections.Generic;
using Quv.Pool;

namespace Quv.Framework.Tests.Pool;

public sealed class ObjectPoolTests
{
    [Fact]
    public void TheLastReturnedObjectIsReusedFirst()
    {
        ObjectPool<string, Item> pool = new();
        Item first = pool.Spawn("a");
        Item second = pool.Spawn("a");
        pool.DeSpawn(first);
        pool.DeSpawn(second);
        // Idle objects are taken from the end of the list, so the one returned last comes out
        // first.
        Assert.Same(second, pool.Spawn("a"));
    }

    [Fact]
    public void DespawnTwiceOrForeign_ChangesNothing_AndCallsOnDeSpawnOnce()
    {
        CountingPool pool = new();
        Item item = pool.Spawn("a");
        pool.DeSpawn(item);
        pool.DeSpawn(item);
        // An object the pool did not hand out is ignored: no callback runs and it does not join
        // the idle list.
        pool.DeSpawn(new Item());
        Assert.Equal(1, pool.DeSpawned);
        Assert.Equal(1, pool.Spawned);
        Assert.Equal(1, pool.DeSpawnCount);
    }

    [Fact]
    public void DeSpawnAll_ParksInReverseOrder_OrDestroysEverything()
    {
        CountingPool pool = new();
        Item a = pool.Spawn("a");
        Item b = pool.Spawn("a");
        pool.DeSpawnAll();
        // The objects in use are walked from last to first, which puts b ahead of a. This bulk
        // return bypasses OnDeSpawn, hence the count of 0 below.
        Assert.Equal(new[] { b, a }, pool.Cache["a"].DeSpawnList);
        Assert.Equal(0, pool.DeSpawned);

        pool.Spawn("a");
        pool.Spawn("a");
        // Both parked objects were taken out again first, so the two destroyed items are the ones
        // in use, and nothing is left to park.
        pool.DeSpawnAll(true);
        Assert.Empty(pool.Cache["a"].DeSpawnList);
        Assert.Equal(2, pool.Cache["a"].Destroyed.Count);
    }

    [Fact]
    public void TwoSources_KeepTheirOwnObjects_AndPoolCountersSumTheLists()
    {
        ObjectPool<string, Item> pool = new();
        Item a = pool.Spawn("a");
        pool.Spawn("b");
        pool.Spawn("b");
        pool.DeSpawn(a);
        // An idle object of source "a" must not serve source "b", so a third "b" is made. The
        // totals are then 3 in use plus 1 idle, 4 in all.
        Assert.NotSame(a, pool.Spawn("b"));
        Assert.Equal(4, pool.Count);
        Assert.Equal(3, pool.SpawnCount);
        Assert.Equal(1, pool.DeSpawnCount);
        // The generic form asks for the result as a string, which an Item is not, so it gives null
        // instead of throwing.
        Assert.Null(pool.Spawn<string>("a"));
    }

    public sealed class Item
    {
    }

    public sealed class TrackingList : ObjectPoolList<string, Item>
    {
        public List<Item> Destroyed { get; } = new();

        public override void Destroy(Item instance) => Destroyed.Add(instance);
    }

    /// <summary>
    /// The third type argument makes the pool build a TrackingList for each source, which is why
    /// Cache["a"] exposes Destroyed.
    /// </summary>
    public sealed class CountingPool : ObjectPool<string, Item, TrackingList>
    {
        public int Spawned { get; private set; }

        public int DeSpawned { get; private set; }

        public override System.Action<Item> OnSpawn => _ => Spawned++;

        public override System.Action<Item> OnDeSpawn => _ => DeSpawned++;
    }
}

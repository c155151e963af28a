/*
 * Tests the endless track by calling Init and then UpdateImpl with a speed and a time step, so the
 * distance run is their product. Three lengths describe the state: CurrentCreateLength is the
 * track laid so far, CurrentCacheLength the part still live, and CurrentMoveLength the distance
 * run. The track must reach CacheLength beyond the run, and blocks are dropped from the front of
 * the list back into the shared "Game" pool. The helpers build maps from code-made templates,
 * while the last test uses the ready-made track and casts rays at its road.
 */
using System.Collections.Generic;
using System.Linq;
using Engine;
using Engine.Physics;
using Quv.Game.Tests;
using Quv.Pool;

namespace Quv.Frame.Tests;

public sealed class LoopMapTests : GameTestBase
{
    /// <summary>
    /// A power of two, so steps such as 8 x 1/32 = 0.25 add up without rounding and lengths can be
    /// compared exactly.
    /// </summary>
    private const float Frame = 1f / 32f;

    private static EntityPool Pool => PoolManager.Ins!["Game"];

    /// <summary>
    /// Length alone decides where the following block is placed; the template has no mesh or
    /// collider of its own here.
    /// </summary>
    private static LoopMapBlock BlockTemplate(string name, float length) => Template.Create(name, root => root.AddComponent<LoopMapBlock>().Length = length).GetComponent<LoopMapBlock>()!;

    /// <summary>A loop map (not yet initialised) over ordinary blocks of the given lengths.</summary>
    private static LoopMap Map(float cacheLength, params LoopMapBlock[] templates)
    {
        var root = new SceneObject("LoopMap");
        var map = new SceneObject("Map");
        map.Transform.SetParent(root.Transform, false);
        LoopMap loop = root.AddComponent<LoopMap>();
        loop.MapTrans = map.Transform;
        loop.CacheLength = cacheLength;
        loop.BlockTemplateList.AddRange(templates);
        return loop;
    }

    /// <summary>
    /// Positions are local to the map transform, so moving the map does not change them. They come
    /// in list order, from the oldest block to the newest.
    /// </summary>
    private static float[] Starts(LoopMap loop) => loop.BlockList.Select(b => b.Transform.LocalPosition.Z).ToArray();

    /// <summary>
    /// Init lays a single block, and the first update fills up to the cache: after 0.25 run the
    /// track must reach 100.25, so it grows 30, 60, 90, 120 and stops at four blocks.
    /// </summary>
    [Fact]
    public void BlocksOf30_WithACacheOf100_AreSpawnedAheadAndDroppedBehind_AsTheRunAdvances()
    {
        LoopMap loop = Map(100f, BlockTemplate("Block30", 30f));
        loop.Init();
        Assert.Single(loop.BlockList);
        Assert.Equal((30f, 30f, 0f), (loop.CurrentCacheLength, loop.CurrentCreateLength, loop.CurrentMoveLength));
        Assert.Same(loop.MapTrans, loop.BlockList[0].Transform.Parent);

        loop.UpdateImpl(8f, Frame);
        Assert.Equal(new[] { 0f, 30f, 60f, 90f }, Starts(loop));
        Assert.Equal((120f, 120f), (loop.CurrentCacheLength, loop.CurrentCreateLength));

        // The fifth block comes once the run passes 20; the others alone are then 120 long, so the first goes.
        LoopMapBlock first = loop.BlockList[0];
        // With 120 laid and 100 needed ahead, nothing may change until the run passes 20. The loop
        // checks this on each step and leaves on the first step beyond it.
        while (loop.CurrentMoveLength <= 20f)
        {
            Assert.Equal(4, loop.BlockList.Count);
            loop.UpdateImpl(8f, Frame);
        }

        Assert.Equal(new[] { 30f, 60f, 90f, 120f }, Starts(loop));
        Assert.False(first.SceneObject.ActiveSelf); // parked in the pool, not destroyed
        Assert.True(first.IsAlive());

        // A long run: the track always reaches the cache beyond the run, covers it, and reuses the parked copies.
        for (int i = 0; i < 2000; i++)
        {
            loop.UpdateImpl(8f, Frame);
            Assert.True(loop.CurrentCreateLength - loop.CacheLength >= loop.CurrentMoveLength);
            // A block goes only when the rest still covers 100, so the live length stays below the
            // cache plus one block. Taking off 0.001 keeps 130 itself out of the inclusive range.
            Assert.InRange(loop.CurrentCacheLength, 100f, 130f - 0.001f);
            float[] starts = Starts(loop);
            Assert.Equal(loop.CurrentCreateLength - loop.CurrentCacheLength, starts[0]);
            Assert.All(starts.Zip(starts.Skip(1)), pair => Assert.Equal(30f, pair.Second - pair.First));
        }

        Assert.Equal(0, CountLogged(LogKind.Error));
        // Four blocks are live and the fifth is spawned before the first goes back, so five copies
        // must exist. A count that grew with the 500 units run would mean parked copies are not
        // reused.
        Assert.InRange(Pool.PoolListDic.Values.Single().AllCopiesCount, 5, 6);
    }

    /// <summary>
    /// The sign gives the way the map moves along z and the yaw its turn. Init clears only the z of
    /// the map's starting position, so 7 becomes 0 while x and y stay.
    /// </summary>
    [Theory]
    [InlineData(LoopMapMode.Static, LoopMapDirection.Forward, -1f, 0f)]
    [InlineData(LoopMapMode.Static, LoopMapDirection.Backward, 1f, 180f)]
    [InlineData(LoopMapMode.Dynamic, LoopMapDirection.Forward, 1f, 0f)]
    [InlineData(LoopMapMode.Dynamic, LoopMapDirection.Backward, -1f, 180f)]
    public void TheMapTransform_IsTurnedByDirection_AndMovedByTheDistanceRun_ByMode(LoopMapMode mode, LoopMapDirection direction, float sign, float yaw)
    {
        LoopMap loop = Map(40f, BlockTemplate("Block10", 10f));
        loop.Mode = mode;
        loop.Direction = direction;
        loop.MapTrans!.LocalPosition = new Vector3(2f, 1f, 7f);
        loop.Init();
        Assert.Equal(new Vector3(2f, 1f, 0f), loop.MapTrans.LocalPosition);
        Assert.Equal(yaw, loop.MapTrans.LocalEulerAngles.Y, 3);

        for (int i = 0; i < 16; i++)
        {
            loop.UpdateImpl(4f, 0.25f);
        }

        Assert.Equal(16f, loop.CurrentMoveLength);
        Assert.Equal(new Vector3(2f, 1f, sign * 16f), loop.MapTrans.LocalPosition);
        // Sixteen steps of 4 x 0.25 run 16 units. The track must then reach 16 + 40 = 56, which
        // blocks of 10 round up to 60.
        Assert.Equal(60f, loop.CurrentCreateLength);

        // Backward, the blocks run along world -z.
        float worldStep = loop.BlockList[1].Transform.Position.Z - loop.BlockList[0].Transform.Position.Z;
        Assert.Equal(direction == LoopMapDirection.Forward ? 10f : -10f, worldStep, 3);
    }

    /// <summary>
    /// The long cache takes 199 ordinary draws after the 8-long first block (8 + 199 x 5 = 1003),
    /// enough for both A and B to turn up. The first block is still live, since without it only 995
    /// would remain.
    /// </summary>
    [Fact]
    public void TheFirstBlock_StartsTheTrack_OrdinaryOnesAreDrawn_AndTheEndBlockComesWhenAsked()
    {
        LoopMap loop = Map(1000f, BlockTemplate("A", 5f), BlockTemplate("B", 5f));
        loop.FirstBlock = BlockTemplate("First", 8f);
        loop.LastBlock = BlockTemplate("Last", 4f);
        loop.Init();
        loop.UpdateImpl(1f, Frame);
        string[] names = loop.BlockList.Select(b => b.SceneObject.Name.Split('_')[0]).ToArray();
        Assert.Equal("First", names[0]);
        Assert.Equal(new[] { "A", "B" }, names.Skip(1).Distinct().OrderBy(n => n));

        Assert.Equal("Last", loop.SpawnNextBlock(isEnd: true)!.SceneObject.Name.Split('_')[0]);
        // The end block's own length is already counted in CurrentCreateLength, so its start lies
        // 4 before the end of the track.
        Assert.Equal(loop.CurrentCreateLength - 4f, loop.BlockList[^1].Transform.LocalPosition.Z);

        // Without a last block, asking for the end falls back to an ordinary one instead of
        // failing.
        loop.LastBlock = null;
        Assert.Contains(loop.SpawnNextBlock(isEnd: true)!.SceneObject.Name.Split('_')[0], new[] { "A", "B" });
    }

    /// <summary>
    /// A second Init starts from zero with one block and one copy out of the pool, so a restart
    /// leaves no old track behind.
    /// </summary>
    [Fact]
    public void InitAgain_ReturnsTheLiveBlocksToThePool_BeforeLayingTheNewTrack()
    {
        LoopMap loop = Map(50f, BlockTemplate("Block10", 10f));
        loop.Mode = LoopMapMode.Static;
        loop.Init();
        for (int i = 0; i < 40; i++)
        {
            loop.UpdateImpl(10f, 0.25f);
        }

        // Copied because Init empties and refills BlockList itself.
        List<LoopMapBlock> old = loop.BlockList.ToList();
        Assert.True(old.Count >= 5);
        loop.Init();

        Assert.Single(loop.BlockList);
        Assert.Equal(0f, loop.MapTrans!.LocalPosition.Z);
        Assert.Equal(1, Pool.PoolListDic.Values.Single().SpawnCopiesCount);
        // The pool may hand one of the old copies out again as the new first block, so that one is
        // left out of the check.
        Assert.All(old.Where(b => !ReferenceEquals(b, loop.BlockList[0])), b => Assert.False(b.SceneObject.ActiveSelf));
        Assert.Equal(0f, loop.BlockList[0].Transform.LocalPosition.Z);
    }

    /// <summary>
    /// Laying blocks until the track is long enough would never end with no template, with a length
    /// of 0 or with an endless distance. Each case must be refused instead. The error counts run on
    /// through the test: two for the empty list, two for the flat block, one each for infinity and
    /// NaN, and one for the missing map transform.
    /// </summary>
    [Fact]
    public void ABadSetUp_IsRefusedWithAnError_AndNeverSpinsTheRun()
    {
        LoopMap empty = Map(100f);
        empty.Init();
        Assert.Empty(empty.BlockList);
        empty.UpdateImpl(10f, Frame);
        Assert.Empty(empty.BlockList);
        Assert.Equal(2, CountLogged(LogKind.Error));

        LoopMap flat = Map(100f, BlockTemplate("Flat", 0f));
        flat.Init();
        flat.UpdateImpl(10f, Frame);
        Assert.Empty(flat.BlockList);
        Assert.Equal(0f, flat.CurrentCreateLength);
        Assert.Equal(0, Pool.PoolListDic.Values.Sum(list => list.SpawnCopiesCount)); // the refused copy went back
        Assert.Equal(4, CountLogged(LogKind.Error));

        LoopMap loop = Map(100f, BlockTemplate("Block10", 10f));
        loop.Init();
        loop.UpdateImpl(float.PositiveInfinity, Frame);
        loop.UpdateImpl(float.NaN, Frame);
        Assert.Equal(0f, loop.CurrentMoveLength);
        Assert.Equal(6, CountLogged(LogKind.Error));

        var noMap = new SceneObject("NoMap").AddComponent<LoopMap>();
        noMap.BlockTemplateList.Add(BlockTemplate("Block10b", 10f));
        noMap.Init();
        noMap.UpdateImpl(10f, Frame);
        Assert.Empty(noMap.BlockList);
        Assert.Equal(7, CountLogged(LogKind.Error));
    }

    /// <summary>
    /// The map slides past a runner who stays at the origin, so the rays start from fixed points:
    /// one under the runner and one 80 ahead. 1500 steps of 12 / 32 = 0.375 run 562.5 units.
    /// </summary>
    [Fact]
    public void TheReadyMadeTrack_KeepsRoadUnderARunnerAtItsOrigin_ForTheWholeRun()
    {
        var track = EngineObject.Instantiate(Resources.Load<SceneObject>(LoopMapTemplate.TrackPath)!);
        LoopMap loop = track.GetComponent<LoopMap>()!;
        Assert.Same(loop, LoopMap.Ins);
        loop.Init();
        Assert.StartsWith("LoopMapStart", loop.BlockList[0].SceneObject.Name);

        // Gathered over the whole run, because blocks seen early have been dropped by the end. The
        // finish block must not be among them, since it comes only on request.
        var kinds = new HashSet<string>();
        for (int i = 0; i < 1500; i++)
        {
            loop.UpdateImpl(12f, Frame);
            Host.Step(Frame);
            Assert.True(Physics.Raycast(new Vector3(0f, 1f, 0f), Vector3.Down, out RaycastHit ground, 2f), "road under the runner at " + loop.CurrentMoveLength);
            Assert.NotNull(ground.Collider!.GetComponent<LoopMapBlock>());
            Assert.True(Physics.Raycast(new Vector3(0f, 1f, 80f), Vector3.Down, 2f), "road ahead at " + loop.CurrentMoveLength);
            foreach (LoopMapBlock block in loop.BlockList)
            {
                kinds.Add(block.SceneObject.Name.Split('_')[0]);
            }
        }

        Assert.Equal(new[] { "LoopMapRoad", "LoopMapRoadArrow", "LoopMapStart" }, kinds.OrderBy(k => k, System.StringComparer.Ordinal));
        Assert.True(loop.CurrentMoveLength > 500f);
        int copies = Pool.PoolListDic.Values.Sum(list => list.AllCopiesCount);
        Assert.True(copies <= 24, copies + " copies for at most " + loop.BlockList.Count + " live blocks");

        LoopMapBlock finish = loop.SpawnNextBlock(isEnd: true)!;
        Assert.StartsWith("LoopMapFinish", finish.SceneObject.Name);
        Assert.Equal(0, CountLogged(LogKind.Error));
    }
}

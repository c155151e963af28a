/*
 * Follows entities through a bag on a character's back: they are added, fly or snap to a slot,
 * count as completed on arrival, and leave by removal or by Clear. The constructor builds one bag
 * for each test; a test sets the layout first and calls Init before adding anything. A step lasts
 * 1/16 s and a flight 0.5 s, so 4 steps are half way and 8 the whole flight. Copies reads the
 * shared pool to tell who still owns an entity.
 */
using Engine;
using Quv.Maths;
using Quv.Pool;

namespace Quv.Frame.Tests;

/// <summary>Collected entities under a character: the circle and stack layouts, the fly-ins, the growing layout and the removals.</summary>
public sealed class CollectEntityHandlerTests : TemplateTestBase
{
    private readonly PebbleBag _bag;
    private readonly Pebble _pebble;

    public CollectEntityHandlerTests()
    {
        _pebble = Template.Create("Pebble", static root => root.AddComponent<Pebble>()).GetComponent<Pebble>()!;
        var carrier = new SceneObject("Carrier");
        // Off the origin, so that a mix-up of local and world positions shows. The holder stands
        // at (10, 1, -1) in the world.
        carrier.Transform.Position = new Vector3(10f, 0f, 0f);
        var back = new SceneObject("Back");
        back.Transform.SetParent(carrier.Transform, false);
        back.Transform.LocalPosition = new Vector3(0f, 1f, -1f);
        // Inactive while the component is added, so its template, holder and duration are set
        // before it first becomes active.
        carrier.SetActive(false);
        _bag = carrier.AddComponent<PebbleBag>();
        (_bag.DefaultTemplate, _bag.CollectTrans, _bag.CollectDuration) = (_pebble, back.Transform, 0.5f);
        carrier.SetActive(true);
    }

    /// <summary>
    /// The pool's record of copies made from this pebble; its spawn count falls only when a copy is
    /// handed back.
    /// </summary>
    private EntityPoolList Copies => PoolManager.Ins!["Game"][_pebble.SceneObject];

    [Fact]
    public void TheStackLayout_PilesInTheGridUnderTheHolder_AndAnImmediateAddIsCompleteAtOnce()
    {
        (_bag.StackGird, _bag.Scale) = (new Vector2Int(2, 2), 0.5f);
        _bag.Init();
        // Zero and negative counts give an empty result and no entity.
        Assert.Empty(_bag.Add(0));
        Assert.Empty(_bag.Add(-3));
        var pebbles = _bag.Add(5, immediately: true);
        Assert.Equal(5, _bag.Count);
        // A 2 x 2 layer holds four, so index 4 opens the second layer at height 1, while index 3
        // fills the last corner of the first. Slots stay one unit apart although the scale is 0.5.
        Assert.Equal(new Vector3(0f, 1f, 0f), pebbles[4].LocalPosition);
        Assert.Equal(new Vector3(1f, 0f, 1f), _bag[3].LocalPosition);
        // Equal local positions prove little unless the parent is the holder, so that is checked
        // too.
        Assert.All(pebbles, p => Assert.Same(_bag.CollectTrans, p.Transform.Parent));
        Assert.All(pebbles, p => Assert.Equal(new Vector3(0.5f, 0.5f, 0.5f), p.LocalScale));
        Assert.Equal(pebbles, _bag.Completed);

        // Nothing flies, so no start pose is kept for the entities.
        Assert.All(pebbles, p => Assert.Null(p.GetParam<TransformData?>(PebbleBag.FlyStartKey, null)));
    }

    [Fact]
    public void AStackNewcomer_FliesOnAnArcFromWhereItStood_AndIsCompleteOnItsSlot()
    {
        _bag.Init();
        // Spawned from the pool but outside the bag, 8 units along z from its slot.
        Pebble loose = PoolManager.Ins!["Game"].Spawn(_pebble, null, new Vector3(10f, 1f, 7f));
        _bag.AddWithInstance(loose);
        Assert.Same(_bag.CollectTrans, loose.Transform.Parent);
        Step(4);

        // Half way: between (10, 1, 7) and the slot at (10, 1, -1), the arc's 3 above the line.
        Assert.Equal(3f, loose.Position.Z, 1);
        Assert.Equal(4f, loose.Position.Y, 1);
        Assert.Empty(_bag.Completed);
        // One step more than the eight a flight needs, so rounding in the summed time cannot leave
        // it unfinished.
        Step(5);
        Assert.Equal(new[] { loose }, _bag.Completed);
        Assert.Equal(0f, Vector3.Distance(new Vector3(10f, 1f, -1f), loose.Position), 4);
    }

    [Fact]
    public void ACircleNewcomer_GlidesStraightToItsPoint()
    {
        (_bag.PlaceType, _bag.CircleRadius, _bag.CachePointCount) = (CollectPlaceType.Circle, 2f, 10);
        _bag.Init();
        // Takes point 0 at once, so the newcomer heads for point 1.
        Pebble first = _bag.Add(1, immediately: true)[0];
        Pebble loose = PoolManager.Ins!["Game"].Spawn(_pebble, null, new Vector3(10f, 1f, 7f));
        _bag.AddWithInstance(loose);
        Vector3 point = _bag.CachePositionList[1];
        // Layout points are local to the holder; the flight is checked in world space.
        Vector3 end = _bag.CollectTrans!.TransformPoint(point);
        Step(4);
        Assert.Equal(0f, Vector3.Distance(Vector3.Lerp(new Vector3(10f, 1f, 7f), end, 0.5f), loose.Position), 2);
        Step(5);
        Assert.Equal(point, loose.LocalPosition);
        Assert.Equal(new[] { first, loose }, _bag.Completed);
        Assert.Equal(MathUtil.GetPointsInCircle(Vector3.Zero, 2f, 10)[0], first.LocalPosition);
    }

    [Fact]
    public void ALayoutTooSmall_IsRebuiltForTwiceTheEntities_WhichMoveToTheNewArrangement()
    {
        (_bag.PlaceType, _bag.CircleRadius) = (CollectPlaceType.Circle, 3f);
        _bag.Init();
        // Fills the starting layout of 100 points exactly, without a rebuild.
        for (int i = 0; i < 100; i++)
        {
            _bag.Add(1, immediately: true);
        }

        Assert.Equal(100, _bag.CachePositionList.Count);
        Vector3 before = _bag[0].LocalPosition;
        _bag.Add(1, immediately: true);
        // Entity 101 does not fit, so the layout grows to 2 x 101 = 202 points. The spread depends
        // on the count, so even entity 0 gets a new place.
        Assert.Equal(202, _bag.CachePointCount);
        Assert.Equal(202, _bag.CachePositionList.Count);
        Assert.Equal(MathUtil.GetPointsInCircle(Vector3.Zero, 3f, 202)[0], _bag[0].LocalPosition);
        Assert.NotEqual(before, _bag[0].LocalPosition);

        _bag.Clear(immediately: true);
        _bag.CachePointCount = 100;
        _bag.Init();
        _bag.Add(150, immediately: true);
        // A single large add is sized by the total needed, 2 x 150, and not by doubling the old
        // 100.
        Assert.Equal(300, _bag.CachePositionList.Count);
    }

    [Fact]
    public void TheRemovals_HandTheEntitiesBack_LastFirst_StillInTheScene_OnlyClearReturnsThemToThePool()
    {
        _bag.Init();
        var pebbles = _bag.Add(2, immediately: true);
        // Asking for more than the bag holds gives just what is there, last first; on an empty
        // bag, Remove answers null.
        var removed = _bag.Remove(3);
        Assert.Equal(new[] { pebbles[1], pebbles[0] }, removed);
        Assert.All(removed, p => Assert.True(p.SceneObject.ActiveInHierarchy && p.Transform.Parent == _bag.CollectTrans));
        Assert.Null(_bag.Remove());
        // Both are out of the bag but still count as spawned, as removal does not return them to
        // the pool.
        Assert.Equal(2, Copies.SpawnCopiesCount);

        _bag.AddWithInstance(pebbles[0], immediately: true);
        _bag.Add(2, immediately: true);
        Assert.Same(pebbles[0], _bag.Remove(pebbles[0]));
        // The entity behind the removed one moves up to the first slot at once, without a step.
        Assert.Equal(Vector3.Zero, _bag[0].LocalPosition);
        _bag.Clear(immediately: true);
        Assert.Equal(0, _bag.Count);
        // Four were spawned. Clear returns the two still in the bag; the two removed before it
        // stay out.
        Assert.Equal(2, Copies.SpawnCopiesCount);
    }

    [Fact]
    public void AnEntityRemovedWhileFlying_IsNoLongerMoved_NorCompleted()
    {
        _bag.Init();
        Pebble loose = PoolManager.Ins!["Game"].Spawn(_pebble, null, new Vector3(10f, 1f, 7f));
        _bag.AddWithInstance(loose);
        Step(2);
        _bag.Remove(loose);
        Vector3 left = loose.Position;
        // Long enough for the rest of the old flight, which would have moved the entity had it
        // still been running.
        Step(10);
        Assert.Equal(left, loose.Position);
        Assert.Empty(_bag.Completed);
    }

    [Fact]
    public void AnEntityAddedAgainBeforeItsFlightEnded_IsCompletedOnce_ByItsNewFlight()
    {
        _bag.Init();
        Pebble loose = PoolManager.Ins!["Game"].Spawn(_pebble, null, new Vector3(10f, 1f, 7f));
        _bag.AddWithInstance(loose);
        Step(2);
        _bag.Remove(loose);
        Step(2);
        _bag.AddWithInstance(loose);
        // The first flight would have ended 4 steps after the second add, the new one ends after
        // 8. Twelve cover both, so a leftover first flight would show as a second entry.
        Step(12);
        Assert.Equal(new[] { loose }, _bag.Completed);
    }
}

/*
 * Runs the carried stack in a booted game. The constructor builds a block template and an
 * initialised StackList; each test then sets the public settings it needs, adds copies and
 * compares the list, the poses and the pool's count of spawned copies. Tests that change Size call
 * RefreshSizeInfo before they read positions or add copies. Flights, sway and scatter advance only
 * through Step, so a test decides how much time passes between two checks.
 */
using System.Collections.Generic;
using Engine;
using Engine.Physics;
using Quv.Pool;

namespace Quv.Frame.Tests;

/// <summary>The carried stack on a booted game: grid layout, adding and removing through the pool, the toss, the sway and the scatter.</summary>
public sealed class StackListTests : TemplateTestBase
{
    private readonly StackList _stack;
    private readonly EmptyEntity _block;

    public StackListTests()
    {
        // Gravity is off, so the distance the freed blocks cover in the spread test cannot come
        // from falling.
        _block = Template.Create("Block", static root =>
        {
            root.AddComponent<EmptyEntity>();
            root.AddComponent<BoxCollider>();
            root.AddComponent<Rigidbody>().UseGravity = false;
        }).GetComponent<EmptyEntity>()!;
        var carrier = new SceneObject("Carrier");
        // The object stays inactive until Template is assigned, so whatever the component does on
        // activation finds the template already set.
        carrier.SetActive(false);
        _stack = carrier.AddComponent<StackList>();
        _stack.Template = _block;
        carrier.SetActive(true);
        _stack.Init();
    }

    private EntityPoolList Copies => PoolManager.Ins!["Game"][_block.SceneObject];

    /// <summary>
    /// The grid's X counts cells along z and its Y counts cells along x. With (2, 3), index 5 gives
    /// z = 5 % 2 = 1 and x = 5 / 2 = 2, and index 6 opens layer 1. A side of zero or below counts
    /// as one cell, so (3, -1) puts index 4 at z = 1 in layer 4 / 3 = 1.
    /// </summary>
    [Theory]
    [InlineData(2, 3, 0, 0f, 0f, 0f)]
    [InlineData(2, 3, 1, 0f, 0f, 1f)]
    [InlineData(2, 3, 2, 1f, 0f, 0f)]
    [InlineData(2, 3, 5, 2f, 0f, 1f)]
    [InlineData(2, 3, 6, 0f, 1f, 0f)]
    [InlineData(1, 1, 4, 0f, 4f, 0f)]
    [InlineData(0, 0, 3, 0f, 3f, 0f)]
    [InlineData(3, -1, 4, 0f, 1f, 1f)]
    public void TheGrid_FillsALayerAlongZThenX_AndLayersRise(int gridX, int gridY, int index, float x, float y, float z)
    {
        Assert.Equal(new Vector3(x, y, z), StackList.GetItemPosition(index, new Vector2Int(gridX, gridY), Vector3.One));
    }

    [Fact]
    public void TheLayersAreCentredOnTheStack_ByTheCellSize()
    {
        (_stack.Grid, _stack.Size) = (new Vector2Int(2, 3), new Vector3(1f, 0.5f, 1f));
        _stack.RefreshSizeInfo();
        // Three cells along x span 0 to 2 and two along z span 0 to 1, so centring shifts each
        // slot by (-1, 0, -0.5); slot 5 moves from (2, 0, 1) to (1, 0, 0.5).
        Assert.Equal(new Vector3(-1f, 0f, -0.5f), _stack.GetItemPosition(0));
        Assert.Equal(new Vector3(1f, 0f, 0.5f), _stack.GetItemPosition(5));
        Assert.Equal(new Vector3(-1f, 0.5f, -0.5f), _stack.GetItemPosition(6));
    }

    [Fact]
    public void AddedCopies_StandOnTheirSlots_Kinematic_AndTheRemovalsGoBackToThePoolOrToTheCaller()
    {
        _stack.Size = new Vector3(1f, 0.3f, 1f);
        _stack.RefreshSizeInfo();
        _stack.Add(4, true);
        Assert.Equal(4, _stack.Count);
        Assert.All(_stack.List, b => Assert.Same(_stack.Transform, b.Transform.Parent));
        Assert.All(_stack.List, b => Assert.True(b.Rigidbody!.IsKinematic));
        // Height is that of the top slot, 3 × 0.3, and not of four full layers.
        Assert.Equal(0.9f, _stack.Height, 4);
        Assert.Equal(new Vector3(0f, 0.6f, 0f), _stack.List[2].LocalPosition);

        // Pop hands the item to the caller still active, so the pool goes on counting it as
        // spawned.
        GameEntity top = _stack.Pop()!;
        Assert.True(top.SceneObject.ActiveSelf);
        _stack.Remove(_stack.List[0], deSpawn: false);
        Assert.Equal(2, _stack.Count);
        // Asking for more than the two left empties the stack without failing, and these two do
        // return to the pool.
        _stack.Remove(5);
        Assert.True(_stack.IsEmpty);
        Assert.Null(_stack.Pop());
        // Four were spawned and two returned; the popped one and the one removed with deSpawn
        // false remain out.
        Assert.Equal(2, Copies.SpawnCopiesCount);

        // The taken copies may be stacked again.
        _stack.Add(top);
        Assert.Equal(Vector3.Zero, top.LocalPosition);
    }

    [Fact]
    public void EachSlotDrawsItsPoseOnce_UntilTheStackStartsAfresh()
    {
        (_stack.RandPosFrom, _stack.RandPosTo) = (new Vector3(-0.1f, 0f, -0.1f), new Vector3(0.1f, 0f, 0.1f));
        (_stack.RandAngleFrom, _stack.RandAngleTo) = (new Vector3(0f, -20f, 0f), new Vector3(0f, 20f, 0f));
        _stack.RandScale = new Vector2(0.1f, 0.2f);
        _stack.Add(3, true);
        StackListData second = _stack.GetItemPointData(1);
        Assert.Equal(3, _stack.PointDataList.Count);
        // The drawn 0.1 to 0.2 is added to a scale of 1, and one draw serves the axes alike, so
        // the item keeps its proportions.
        Assert.InRange(second.Scale.X, 1.1f, 1.2f);
        Assert.Equal(second.Scale.X, second.Scale.Y);

        // Clear takes the items away but keeps the drawn slot data, so a refilled slot gets the
        // very same pose object.
        _stack.Clear();
        _stack.Add(2, true);
        Assert.Same(second, _stack.GetItemPointData(1));
        Assert.Equal(second.Position, _stack.List[1].LocalPosition);

        // Init drops the slot data as well and returns the copies to the pool.
        _stack.Init();
        Assert.Empty(_stack.PointDataList);
        Assert.Equal(0, Copies.SpawnCopiesCount);
    }

    [Fact]
    public void ATossedItem_ArcsOntoItsSlot_TurningToItsPose_ThenCallsBack()
    {
        _stack.Add(1, true);
        var loose = (EmptyEntity)PoolManager.Ins!["Game"].Spawn(_block.SceneObject, null, new Vector3(0f, 0f, 4f)).GetComponent<EmptyEntity>()!;
        loose.EulerAngles = new Vector3(0f, 90f, 0f);
        int done = 0;
        _stack.AddParabola(loose, 2f, 0.5f, () => done++);
        // The item is listed as soon as the toss begins, before it lands.
        Assert.Equal(2, _stack.Count);

        // Half way the arc is at its height above the straight line from (0, 0, 4) to (0, 1, 0).
        Step(4);
        // The straight line is at y = 0.5 half way, and the arc height of 2 on top gives 2.5.
        Assert.Equal(2.5f, loose.LocalPosition.Y, 2);
        Assert.Equal(2f, loose.LocalPosition.Z, 2);
        Step(6);
        Assert.Equal(1, done);
        Assert.Equal(new Vector3(0f, 1f, 0f), loose.LocalPosition);
        Assert.Equal(0f, loose.LocalEulerAngles.Y, 2);
        Assert.Equal(Vector3.One, loose.LocalScale);
    }

    [Fact]
    public void AMovingCarrier_LeansItsPileBackwards_AndARestingOneStraightensIt()
    {
        (_stack.EnableInertia, _stack.MaxOffset, _stack.MaxRotate, _stack.MaxDistance, _stack.EffectFrame) = (true, 1f, 30f, 0.5f, 10);
        _stack.Add(4, true);
        for (int i = 0; i < 16; i++)
        {
            _stack.Position += new Vector3(0f, 0f, 0.25f);
            Step();
        }

        // The top leans back along -z more than the one below it; the bottom not at all.
        float Lean(int i) => _stack.List[i].Position.Z - _stack.LocalToWorldPosition(_stack.GetItemPointData(i).Position).Z;
        // Lean compares an item with the world position of its own slot, so the carrier's travel
        // drops out and only the sway remains.
        Assert.Equal(0f, Lean(0), 4);
        Assert.True(Lean(3) < Lean(2) && Lean(2) < 0f, "leans " + Lean(2) + ", " + Lean(3));
        // Angles read back from 0 to 360, so a backward tilt of 10 degrees about x appears as 350.
        Assert.True(_stack.List[3].LocalEulerAngles.X > 180f, "tilted back: " + _stack.List[3].LocalEulerAngles.X);

        Step(48);
        Assert.Equal(0f, Lean(3), 3);
        Assert.True(_stack.CurrentDirection.Magnitude < 1e-3f);
    }

    [Fact]
    public void WithoutHistory_ThePileLeansAlongTheStacksForward()
    {
        (_stack.EnableInertia, _stack.MaxOffset, _stack.MaxDistance, _stack.EffectFrame) = (true, 1f, 1f, 0);
        _stack.Add(2, true);
        Step(32);
        Assert.Empty(_stack.PositionHistory);
        Assert.Equal(0.5f, _stack.List[1].Position.Z, 3);
    }

    [Fact]
    public void Spread_FreesAndBlowsAwayThePile_WhichStaysListed_AndEndsTheSway()
    {
        _stack.Add(3, true);
        _stack.Spread();
        Assert.False(_stack.Active);
        // Spreading switches the stack off but removes nothing from the list, so the caller can
        // still reach the loose items.
        Assert.Equal(3, _stack.Count);
        Assert.All(_stack.List, b => Assert.False(b.Rigidbody!.IsKinematic));
        var before = new List<Vector3>();
        _stack.List.ForEach(b => before.Add(b.Position));
        Step(4);
        for (int i = 0; i < 3; i++)
        {
            Assert.True(Vector3.Distance(before[i], _stack.List[i].Position) > 0.05f, "item " + i + " moved");
        }

        Assert.Empty(_stack.PositionHistory);
    }
}

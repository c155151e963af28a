/*
 * Checks how an ItemBreakable comes apart and is put back together. Each test builds a row of cube
 * pieces with Breakable, bursts it either by letting the player enter or by calling an Explode
 * overload, steps frames and looks at the pieces. CacheBrokenDataList keeps every piece in its
 * order for the whole test, while CurrentBrokenDataList and RemainCount cover only those not yet
 * burst. With physics on, a piece whose rigidbody is no longer kinematic has been burst.
 */
using System.Linq;
using Engine;
using Engine.Physics;
using Engine.Rendering;

namespace Quv.Frame.Tests;

/// <summary>Breakables bursting wholly, by share, by range and one piece, with pieces thrown by physics onto the ground or flown along arcs.</summary>
public sealed class BreakableTests : ItemTestBase
{
    /// <summary>
    /// Where the item stands, on top of the ground; the explosion centre and distances are worked
    /// out from this point.
    /// </summary>
    private static readonly Vector3 Crate = new(0f, 0f, 10f);

    public BreakableTests()
    {
        // Centred at y = -0.5 and 1 thick, so its top face is at y = 0.
        var ground = new SceneObject("Ground");
        ground.Transform.Position = new Vector3(0f, -0.5f, 0f);
        ground.AddComponent<BoxCollider>().Size = new Vector3(60f, 1f, 60f);
    }

    /// <summary>A breakable of <paramref name="pieces"/> half-unit cubes in a row along x, 1 apart, resting 0.25 above its ground.</summary>
    private static ItemBreakable Breakable(int pieces, bool physics = true, ItemBreakMode mode = ItemBreakMode.All, bool intact = true, bool enable = true)
        => Item<ItemBreakable>(Crate, crate =>
        {
            Mesh cube = PrimitiveMesh.Box(new Vector3(0.5f, 0.5f, 0.5f));
            Material material = new(Shader.Find("Standard")!);
            crate.Config.UseRigidbody = physics;
            // The force has a different meaning in each mode: with physics it throws the
            // rigidbodies, without it is the height of the arc, and ExplodeRange is then the
            // length of the flight.
            crate.Config.ExplodeForce = physics ? 100f : 3f;
            crate.Config.ExplodeRange = 4f;
            crate.BreakMode = mode;
            crate.EnableBreak = enable;
            // Without a normal form there is nothing to show in place of the pieces, so they are
            // visible from the start.
            if (intact)
            {
                var normal = new SceneObject("Normal");
                normal.Transform.SetParent(crate.Transform, false);
                crate.NormalTrans = normal.Transform;
            }

            var broken = new SceneObject("Broken");
            broken.Transform.SetParent(crate.Transform, false);
            crate.BrokenTrans = broken.Transform;
            for (int i = 0; i < pieces; i++)
            {
                var piece = new SceneObject("Piece" + i);
                piece.Transform.SetParent(broken.Transform, false);
                // Centres the row on the crate: four pieces lie at x = -1.5, -0.5, 0.5 and 1.5. At
                // a height of 0.25 the half-unit cubes just touch the ground.
                piece.Transform.LocalPosition = new Vector3(i - ((pieces - 1) * 0.5f), 0.25f, 0f);
                piece.AddComponent<MeshFilter>().SharedMesh = cube;
                piece.AddComponent<MeshRenderer>().SharedMaterial = material;
            }

            // Comes last because it gathers the pieces, which must already hang under BrokenTrans.
            // They are given only a mesh and a renderer here; the rigidbodies and convex colliders
            // the tests find are added by the item.
            crate.AutoCache();
        });

    /// <summary>
    /// Asks for the state in the hierarchy, since a piece can be active itself and still be hidden
    /// by a parent that is switched off.
    /// </summary>
    private static bool Shown(BreakableData piece) => piece.Transform!.SceneObject.ActiveInHierarchy;

    [Fact]
    public void AnEntry_BurstsEveryPiece_WhichLandsOnTheGround_ThenHides_AndTheBrokenEffectPlays()
    {
        ItemBreakable crate = Breakable(4);
        GameEffect effect = new SceneObject("Dust").AddComponent<GameEffect>();
        crate.BrokenEffect = effect;
        Assert.Equal((4, 4, true), (crate.Count, crate.RemainCount, crate.IsFull));
        Assert.True(crate.NormalTrans!.SceneObject.ActiveSelf);
        Assert.DoesNotContain(crate.CacheBrokenDataList, Shown);
        Assert.All(crate.CacheBrokenDataList, p => Assert.True(p.Rigidbody!.IsKinematic));
        Assert.All(crate.CacheBrokenDataList, p => Assert.True(p.Collider is MeshCollider { Convex: true }));

        Enter(crate);
        Assert.True(crate.IsBroken);
        Assert.Equal(1f, crate.BreakProgress);
        Assert.False(crate.Active);
        // The item is spent, but its scene object has to stay on: the flying pieces are its
        // descendants and would vanish with it.
        Assert.True(crate.SceneObject.ActiveSelf);
        Assert.False(crate.NormalTrans.SceneObject.ActiveSelf);
        Assert.Equal(GameEffectState.Playing, effect.EffectState);
        Assert.All(crate.CacheBrokenDataList, p => Assert.True(Shown(p) && !p.Rigidbody!.IsKinematic));

        // Thrown out and down onto the ground within two seconds, at rest on it.
        Leave();
        Step(32);
        foreach (BreakableData piece in crate.CacheBrokenDataList)
        {
            // A cube lying flat has its centre at 0.25; the range leaves room for one that leans
            // or has sunk in slightly.
            Assert.InRange(piece.Transform!.Position.Y, 0.05f, 0.5f);
            Assert.True(piece.Rigidbody!.Velocity.Magnitude < 1f, piece.Transform.SceneObject.Name + " still moves at " + piece.Rigidbody.Velocity);
        }

        Assert.Contains(crate.CacheBrokenDataList, p => Vector3.Distance(p.Transform!.Position, Crate) > 1.2f);

        // Hidden within the delay's upper bound of 6 s.
        Step(80);
        Assert.DoesNotContain(crate.CacheBrokenDataList, Shown);
        Assert.Empty(Errors);
    }

    /// <summary>
    /// Half of 5 is 2.5 and becomes 2, half of 7 is 3.5 and becomes 4, and half of 4 is exactly 2.
    /// </summary>
    [Theory]
    [InlineData(5, 2)]
    [InlineData(7, 4)]
    [InlineData(4, 2)]
    public void BurstingAShare_RoundsHalvesToEven(int pieces, int burst)
    {
        ItemBreakable crate = Breakable(pieces);
        crate.Explode(0.5f);
        Assert.Equal(pieces - burst, crate.RemainCount);
        Assert.Equal(burst, crate.CacheBrokenDataList.Count(p => !p.Rigidbody!.IsKinematic));
        // Pieces are taken from the front of the list, so the first one left is the one at index
        // burst.
        Assert.Same(crate.CacheBrokenDataList[burst], crate.CurrentBrokenDataList[0]);
        Assert.False(crate.NormalTrans!.SceneObject.ActiveSelf);
        // Even a partial burst swaps the normal form for the broken one, so the pieces still in
        // place must now be visible.
        Assert.All(crate.CurrentBrokenDataList, p => Assert.True(Shown(p)));

        // A share larger than what remains bursts the rest.
        crate.Explode(0.9f);
        Assert.True(crate.IsBroken);
    }

    [Fact]
    public void APartialEntry_BurstsOnlyThePiecesInTheBodysReach()
    {
        ItemBreakable crate = Breakable(9, mode: ItemBreakMode.Partial, intact: false);
        // The trigger is widened to x = -5 to 5, so that a player standing at the first piece, x =
        // -4, is inside it.
        crate.GetComponent<BoxCollider>()!.Size = new Vector3(10f, 2f, 2f);
        Assert.All(crate.CacheBrokenDataList, p => Assert.True(Shown(p)));
        Hero.Position = Crate + new Vector3(-4f, 0f, 0f);
        Step();

        // The player's capsule is 0.9 × 1.7 × 0.9: a reach of about 2.1 from its feet.
        float reach = Hero.Collider!.Bounds.Size.Magnitude;
        int near = crate.CacheBrokenDataList.Count(p => Vector3.Distance(p.Transform!.Position, Hero.Position) <= reach);
        Assert.InRange(near, 1, 4);
        Assert.Equal(9 - near, crate.RemainCount);
        // With pieces left over the item stays active, unlike after a full burst.
        Assert.True(crate.Active);
        Assert.Empty(Errors);
    }

    [Fact]
    public void ARangeThatReachesNoPiece_AnswersFalse_AndBreaksNothing()
    {
        ItemBreakable crate = Breakable(3);
        GameEffect effect = new SceneObject("Dust").AddComponent<GameEffect>();
        crate.BrokenEffect = effect;
        // The centre is 20 away from the row with a radius of 1, so the burst must leave both the
        // effect and the normal form alone.
        Assert.False(crate.Explode(Crate + new Vector3(0f, 0f, 20f), 1f));
        Assert.Equal(GameEffectState.None, effect.EffectState);
        Assert.True(crate.NormalTrans!.SceneObject.ActiveSelf);

        // Pieces are 1 apart, so a radius of 0.1 around one of them takes that one only.
        Assert.True(crate.Explode(crate.CacheBrokenDataList[2].Transform!.Position, 0.1f));
        Assert.Equal(2, crate.RemainCount);
        // The effect belongs to the last piece: it stays silent while pieces remain and plays only
        // once the crate is broken.
        Assert.Equal(GameEffectState.None, effect.EffectState);

        // One piece by itself; a piece burst already is not burst again.
        BreakableData first = crate.CacheBrokenDataList[0];
        crate.Explode(first);
        crate.Explode(first);
        Assert.Equal(1, crate.RemainCount);
        crate.Explode(crate.CacheBrokenDataList[1]);
        Assert.True(crate.IsBroken);
        Assert.Equal(GameEffectState.Playing, effect.EffectState);
        // Nothing is left to burst, so even a range that covers everything answers false.
        Assert.False(crate.Explode(Crate, 100f));
    }

    [Fact]
    public void ArcFlownPieces_RiseToTheForceAndLandTheRangeAway_ThenHide()
    {
        ItemBreakable crate = Breakable(2, physics: false);
        Vector3[] starts = crate.CacheBrokenDataList.Select(p => p.Transform!.Position).ToArray();
        crate.Explode();
        // Arc-flown pieces are moved along their path and not by physics, so their colliders are
        // off.
        Assert.All(crate.CacheBrokenDataList, p => Assert.False(p.Collider!.Enabled));
        float highest = 0f;
        for (int frame = 0; frame < 13; frame++)
        {
            Step();
            highest = System.Math.Max(highest, crate.CacheBrokenDataList.Max(p => p.Transform!.Position.Y));
        }

        // Each piece flies 4 straight out from the crate's centre, 3 above that line at its peak.
        Vector3[] ends = starts.Select(start => start + ((start - Crate).Normalized * 4f)).ToArray();
        // The first piece starts at y = 0.25 and lands at about 2.04, so the middle of its line is
        // at 1.14 and the peak near 4.14. The lower bound, about 3.94, allows for the peak falling
        // between two frames.
        Assert.InRange(highest, ((starts[0].Y + ends[0].Y) / 2f) + 2.8f, ends[0].Y + 3f);
        Step(14);
        Assert.DoesNotContain(crate.CacheBrokenDataList, Shown);
        // A hidden piece keeps its landing position, so it can still be measured after the flight.
        Assert.Equal(0f, Vector3.Distance(ends[0], crate.CacheBrokenDataList[0].Transform!.Position), 3);
        Assert.Equal(0f, Vector3.Distance(ends[1], crate.CacheBrokenDataList[1].Transform!.Position), 3);
        Assert.Empty(Errors);
    }

    [Fact]
    public void InitAfterABurst_PutsEveryPieceBackAtRest_Hidden_AndStill()
    {
        ItemBreakable crate = Breakable(3);
        Enter(crate);
        Leave();
        Step(10);
        crate.Init();
        Assert.True(crate.IsFull && crate.Active);
        Assert.True(crate.NormalTrans!.SceneObject.ActiveSelf);
        foreach (BreakableData piece in crate.CacheBrokenDataList)
        {
            Assert.False(Shown(piece));
            Assert.True(piece.Rigidbody!.IsKinematic);
            Assert.Equal(Vector3.Zero, piece.Rigidbody.Velocity);
            // Each piece remembers its local pose from the time it was gathered, and Init returns
            // it there.
            Assert.Equal(piece.LocalPosition, piece.Transform!.LocalPosition);
            Assert.Equal(0f, Vector3.Distance(piece.LocalEulerAngles, piece.Transform.LocalEulerAngles), 3);
        }

        // The hiding of the earlier burst is called off: a second burst's pieces stay shown at first.
        Step(100);
        crate.Explode();
        Step();
        Assert.All(crate.CacheBrokenDataList, p => Assert.True(Shown(p)));
    }

    [Fact]
    public void ABreakableThatCannotBreak_BurstsNothing_AndAnEntrySwitchesItOff()
    {
        ItemBreakable crate = Breakable(3, enable: false);
        // IsBroken is also true for a crate that is not allowed to break, so it does not prove
        // that any piece was burst; the kinematic bodies below show that none was.
        Assert.True(crate.IsBroken);
        Enter(crate);
        Assert.False(crate.Active);
        Assert.All(crate.CacheBrokenDataList, p => Assert.True(p.Rigidbody!.IsKinematic));
    }
}

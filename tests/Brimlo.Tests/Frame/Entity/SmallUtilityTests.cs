/*
 * Exercises small independent helpers: range maps, transform snapshots, parameter bags, player
 * references, dynamic resolution, property-block colours and composed entities. Each test builds
 * its own scene objects on the host from the base class and shares no state through fields. Where
 * a component reads its settings on waking, the test keeps the object inactive, fills it, then
 * activates it. The resolution test also depends on exact step counts and frame times.
 */
using System;
using Engine;
using Engine.Hosting;
using Engine.Rendering;
using Quv.Glentra;

namespace Quv.Frame.Tests;

public sealed class SmallUtilityTests : EngineTestBase
{
    public SmallUtilityTests() => Log.ConsoleEnabled = false;

    private static RangeMapFloat Numbers() => new() { SrcFrom = 0f, SrcTo = 10f, DstFrom = 100f, DstTo = 200f };

    /// <summary>
    /// The source 0 to 10 maps linearly onto 100 to 200, so 2.5 gives 100 + 0.25 * 100 = 125.
    /// Sources outside the range are held: -3 gives 100 and 42 gives 200.
    /// </summary>
    [Theory]
    [InlineData(5f, 150f)]
    [InlineData(-3f, 100f)]
    [InlineData(42f, 200f)]
    [InlineData(2.5f, 125f)]
    public void ARangeMap_FollowsItsStraightCurve_HeldAtTheEnds(float src, float expected)
    {
        Assert.Equal(expected, Numbers().Lerp(src), 3);
        // Only Y spans 100 to 200 here, so the same expected number serves for that component.
        var plane = new RangeMapVector2 { SrcFrom = 0f, SrcTo = 10f, DstFrom = new Vector2(0f, 100f), DstTo = new Vector2(10f, 200f) };
        Assert.Equal(expected, plane.Lerp(src).Y, 3);
    }

    [Fact]
    public void RangeMapClamps_TreatNaNByTheirOwnOrder_AndLimitEveryComponent()
    {
        // NaN passes through the float map unchanged, while the Vector3 map below turns it into
        // its lower bound, 1. The two clamps therefore cannot be swapped for one another.
        Assert.True(float.IsNaN(Numbers().ClampSrc(float.NaN)));
        var space = new RangeMapVector3 { SrcFrom = 1f, SrcTo = 2f, DstFrom = Vector3.Zero, DstTo = new Vector3(1f, 2f, 3f) };
        Assert.Equal(1f, space.ClampSrc(float.NaN));
        Assert.Equal(2f, space.ClampSrc(9f));
        // Each component is held to its own range: 5 falls to 1, -1 rises to 0, and 2.5 already
        // lies within 0 to 3.
        Assert.Equal(new Vector3(1f, 0f, 2.5f), space.ClampDst(new Vector3(5f, -1f, 2.5f)));
        Assert.Equal(150f, Numbers().ClampDst(150f));
    }

    [Fact]
    public void ATransformSnapshot_RestoresTheLocalPose_NotTheWorldOne_WhenAskedForLocal()
    {
        var parent = new SceneObject("Parent").Transform;
        var child = new SceneObject("Child").Transform;
        child.SetParent(parent, false);
        child.LocalPosition = new Vector3(1f, 2f, 3f);
        child.LocalEulerAngles = new Vector3(0f, 0f, 30f);
        child.LocalScale = new Vector3(2f, 2f, 2f);
        TransformData snapshot = TransformData.Create(child);

        // Moving the parent after the snapshot makes the local and world poses differ; without it
        // both kinds of restore would give the same result.
        parent.Position = new Vector3(10f, 0f, 0f);
        child.LocalPosition = Vector3.Zero;
        child.LocalEulerAngles = Vector3.Zero;
        child.LocalScale = Vector3.One;
        snapshot.CopyTo(child, false);
        Assert.Equal(new Vector3(1f, 2f, 3f), child.LocalPosition);
        Assert.Equal(30f, child.LocalEulerAngles.Z, 3);
        Assert.Equal(new Vector3(2f, 2f, 2f), child.LocalScale);
        // The parent's x of 10 is added to the restored local x of 1, which shows that the world
        // pose was not the one put back.
        Assert.Equal(new Vector3(11f, 2f, 3f), child.Position);

        // With true the recorded world position returns, although the parent has moved since.
        snapshot.CopyTo(child, true);
        Assert.Equal(new Vector3(1f, 2f, 3f), child.Position);
    }

    [Fact]
    public void ParameterBags_GiveBackTheirValuesOnce_AndRefuseAnotherType()
    {
        var target = new object();
        target.SetParam("FlyStart", 7);
        // A stored null counts as no value, so the read below gives the caller's default.
        target.SetParam("Empty", null);
        Assert.Equal(7, target.GetAndRemoveParam("FlyStart", -1));
        // The first read removed the entry, so the second falls back to -1.
        Assert.Equal(-1, target.GetAndRemoveParam("FlyStart", -1));
        Assert.Equal("none", target.GetParam("Empty", "none"));

        ObjectParam.SetParam(target, "Name", "text");
        // A value of another type throws instead of giving the default. Only after RemoveParam
        // clears the target does the same read return 0.
        Assert.Throws<InvalidCastException>(() => ObjectParam.GetParam(target, "Name", 0));
        ObjectParam.RemoveParam(target);
        Assert.Equal(0, ObjectParam.GetParam(target, "Name", 0));
    }

    [Fact]
    public void APlayerReference_PlaysItsPlayer_AndDoesNothingOnceItIsGone()
    {
        var empty = new ZolmoPlayerReference();
        Assert.True(empty.IsEmpty);
        // Play and Stop on a reference that never had a player must return without throwing.
        empty.Play();
        empty.Stop();

        ZolmoPlayer player = new SceneObject("Player").AddComponent<ZolmoPlayer>();
        player.Animation.Duration = 1f;
        ZolmoPlayerReference reference = player;
        reference.Play();
        Assert.True(player.Animation.IsPlaying);
        reference.Pause();
        Assert.Equal(PlayState.Paused, player.Animation.State);

        // The reference still holds the destroyed component, so IsEmpty has to recognise a dead
        // object as well as null.
        EngineObject.DestroyImmediate(player);
        Assert.True(reference.IsEmpty);
        reference.Play();
        reference.Stop();
    }

    [Fact]
    public void DesignResolutions_TakeTheScreensAspect_HalvesToEven()
    {
        var entries = new System.Collections.Generic.List<Vector2Int>(new DynamicResolution().DesignResolution);
        DynamicResolution.FitAspect(entries, new Vector2Int(1080, 2400));
        // Each width is kept and its height becomes width * 2400 / 1080: 900 gives 2000, and 480
        // gives 1066.67, which rounds to 1067.
        Assert.Equal(
            new[] { new Vector2Int(1080, 2400), new Vector2Int(900, 2000), new Vector2Int(810, 1800), new Vector2Int(720, 1600), new Vector2Int(540, 1200), new Vector2Int(480, 1067) },
            entries);
    }

    [Fact]
    public void TheResolutionGovernor_StepsDownOnSlowFrames_AndBackUpWhenTheTargetIsMet()
    {
        var host = new SceneObject("Resolution");
        // AutoRun must be set before the component wakes, hence the inactive object.
        host.SetActive(false);
        DynamicResolution governor = host.AddComponent<DynamicResolution>();
        governor.AutoRun = true;
        host.SetActive(true);
        Assert.Equal(60, Application.TargetFrameRate);
        Assert.Equal(0, governor.CurrentRenderIndex);

        // 45 frames at 40 per second last 1.125 s, below the target of 60, and cost exactly one
        // step down the list.
        Host.Step(45, 1f / 40f);
        Assert.Equal(1, governor.CurrentRenderIndex);
        Assert.Equal(new Vector2Int(900, 1600), governor.RenderSize);
        // 70 frames at 64 per second last about 1.09 s and meet the target, so the index climbs
        // back to 0.
        Host.Step(70, 1f / 64f);
        Assert.Equal(0, governor.CurrentRenderIndex);
        Assert.Contains(Logged, m => m.Text.Contains("[Dynamic Resolution]") && m.Text.Contains("900x1600"));

        Application.TargetFrameRate = 30;
        // Adding the component is enough to raise the target from 30 to 60; no frame is stepped.
        new SceneObject("Lock").AddComponent<Lock60Fps>();
        Assert.Equal(60, Application.TargetFrameRate);
    }

    [Fact]
    public void APropertyBlockColour_ColoursOneSlot_AndIgnoresAnIndexOutsideTheMaterials()
    {
        var owner = new SceneObject("Owner");
        // The renderer and colour are assigned while inactive; activation alone then applies the
        // colour, as SetValue is not called before the first check.
        owner.SetActive(false);
        MeshRenderer renderer = owner.AddComponent<MeshRenderer>();
        var shared = new Material(Shader.Find("Unlit/Color")!);
        renderer.SharedMaterials = new Material?[] { shared };
        MaterialPropertyBlockColor colour = owner.AddComponent<MaterialPropertyBlockColor>();
        colour.Render = renderer;
        colour.Value = new Color(1f, 0f, 0f, 1f);
        owner.SetActive(true);

        var block = new MaterialPropertyBlock();
        renderer.GetPropertyBlock(block, 0);
        Assert.Equal(new Color(1f, 0f, 0f, 1f), block.GetColor("_Color"));
        // The colour lives in the slot's property block, so other users of the shared material
        // keep theirs.
        Assert.NotEqual(new Color(1f, 0f, 0f, 1f), shared.GetColor("_Color"));

        // The renderer has one material, so index 3 matches none. Slot 0 must still read red, not
        // white.
        colour.MaterialIndex = 3;
        colour.Value = Color.White;
        colour.SetValue();
        renderer.GetPropertyBlock(block, 0);
        Assert.Equal(new Color(1f, 0f, 0f, 1f), block.GetColor("_Color"));
    }

    /// <summary>
    /// A composed entity whose members, fields and properties alike, are its parts. Legs and Arms
    /// derive from it, so each part carries its own Inits counter.
    /// </summary>
    public class Hero : ComponentBase<Hero>
    {
        public Legs? First;
        public Legs? Second;
        public Arms? Missing;
        public int Inits;

        public Arms? Hands { get; set; }

        public override void InitComponent() => Inits++;
    }

    public sealed class Legs : Hero
    {
    }

    public sealed class Arms : Hero
    {
    }

    [Fact]
    public void AComposedEntity_CollectsItsLiveParts_FirstMemberOfAKindWinning()
    {
        var owner = new SceneObject("Owner");
        owner.SetActive(false);
        Hero hero = owner.AddComponent<Hero>();
        Legs first = owner.AddComponent<Legs>();
        hero.First = first;
        hero.Second = owner.AddComponent<Legs>();
        hero.Hands = owner.AddComponent<Arms>();
        hero.Missing = owner.AddComponent<Arms>();
        // Missing still refers to a destroyed Arms when the owner wakes, so collecting must skip
        // it and leave Hands as the part of that kind.
        EngineObject.DestroyImmediate(hero.Missing);
        owner.SetActive(true);

        Assert.Same(first, hero.Get<Legs>());
        Assert.Same(hero.Hands, hero.Get<Arms>());
        // One entry for Legs and one for Arms; the second Legs and the destroyed Arms add nothing.
        Assert.Equal(2, hero.ComponentDic.Count);
        // Initialises the collected parts only: the second Legs lost its place to the first, and
        // the hero is not a part of itself, so both stay at 0.
        hero.InitAllComponent();
        Assert.Equal(1, first.Inits);
        Assert.Equal(0, hero.Second.Inits);
        Assert.Equal(0, hero.Inits);
    }
}

/*
 * Checks the extension methods that build tweeners from a transform or look up players on it. The
 * first test only reads the settings of the returned tweeners and runs no frames, the second plays
 * a tween to its end, and the third compares lookups on one transform and on an array.
 */
using Engine;
using Quv.Glentra;
using Quv.Tween.Tests.Builders;

namespace Quv.Tween.Tests.Tweeners.Transform;

public class TransformExtensionTests : TweenTestBase
{
    [Fact]
    public void Forwarders_BuildWhatTheirBuildersBuild()
    {
        var transform = new SceneObject("Moved").Transform;
        transform.LocalPosition = new Vector3(1f, 2f, 3f);

        // No start is passed, so From has to come from the current local x, which is 1.
        TweenPositionX x = transform.TweenLocalPositionX(4f, 0.25f);
        Assert.Equal(SpaceMode.Local, x.Space);
        Assert.Equal(1f, x.From.Value);
        TweenEulerAngles euler = transform.TweenLocalEulerAngles(Vector3.Zero, new Vector3(0f, 90f, 0f), 0.25f, AngleMode.Beyond360);
        Assert.Equal(AngleMode.Beyond360, euler.AngleMode);
        TweenScale scale = transform.TweenScale(2f, 0.25f);
        Assert.Equal(new Vector3(2f, 2f, 2f), scale.To.Value);
        TweenEulerAnglesZ eulerZ = transform.TweenEulerAnglesZ(0f, 90f, 0.25f, SpaceMode.Local, false);
        Assert.False(eulerZ.ClampAngle);
        Assert.Equal(SpaceMode.Local, eulerZ.Space);
    }

    [Fact]
    public void LookAt_TurnsToWhereTheTargetWasAtTheCall()
    {
        var transform = new SceneObject("Looking").Transform;
        var target = new SceneObject("Target").Transform;
        target.Position = new Vector3(5f, 0f, 0f);
        TweenRotation tweener = transform.TweenLookAt(target, 0.25f);
        Assert.Equal(SpaceMode.World, tweener.Space);
        // The target moves after the call, so a goal read again during play would leave the
        // transform facing -z instead of x.
        target.Position = new Vector3(0f, 0f, -5f);
        StepFrames(4);
        TweenAssert.Near(new Vector3(1f, 0f, 0f), transform.Forward);
    }

    [Fact]
    public void GetTweenAnimations_ReturnsThePlayersFound_OrAnEmptyArray()
    {
        var bare = new SceneObject("Bare").Transform;
        Assert.Empty(bare.GetTweenAnimations());

        var owner = new SceneObject("Owner");
        ZolmoPlayer first = owner.AddComponent<ZolmoPlayer>();
        ZolmoPlayer second = owner.AddComponent<ZolmoPlayer>();
        Assert.Equal(new[] { first, second }, owner.Transform.GetTweenAnimations());
        // The bare transform adds neither an entry nor a null, so the array form gives the same
        // two players.
        Assert.Equal(new[] { first, second }, new[] { bare, owner.Transform }.GetTweenAnimations());
    }
}

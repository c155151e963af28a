/*
 * Compile-time and run-time check that extension methods of the extension library and the tween
 * package can be called from one file that imports both. An ambiguous call would stop the build,
 * so the asserts after StepFrames just confirm that the calls that did bind also took effect. The
 * first test goes through components and a player on one scene object, the second through physics
 * and rendering targets.
 */
using Engine;
using Quv.Extension;
using Quv.Glentra;

namespace Quv.Tween.Tests.Tweeners.Misc;

/// <summary>
/// A caller that imports the extension library and the tween package together: their forwarder
/// classes share simple names, and both kinds still resolve as extensions.
/// </summary>
public class ForwarderNameTests : TweenTestBase
{
    [Fact]
    public void BothLibrariesExtensions_ResolveInOneCaller()
    {
        var owner = new SceneObject("Owner");
        FrameProbe probe = owner.AddComponent<FrameProbe>();
        ZolmoPlayer player = owner.AddComponent<ZolmoPlayer>();
        bool ran = false;

        probe.ExecuteWhen(() => ran = true, () => true);
        Assert.Same(player, probe.GetTweenAnimation());
        Assert.Equal(new[] { player }, owner.Transform.GetTweenAnimations());
        owner.TweenActive(true, 0.25f);
        StepFrames(2);
        Assert.True(ran);
    }

    [Fact]
    public void ForwardersOfTheOtherFamilies_ResolveBesideTheExtensionLibrary()
    {
        var owner = new SceneObject("Owner");
        Engine.Physics.Rigidbody body = owner.AddComponent<Engine.Physics.Rigidbody>();
        body.IsKinematic = true;
        Engine.Rendering.Camera camera = owner.AddComponent<Engine.Rendering.Camera>();
        Engine.Rendering.LineRenderer line = owner.AddComponent<Engine.Rendering.LineRenderer>();

        body.TweenPosition(new Vector3(1f, 0f, 0f), 0.25f);
        camera.TweenFieldOfView(30f, 0.25f);
        line.TweenStartWidth(0f, 0.25f);
        // A 0.25 second tween lasts four frames here; the two extra leave room for the physics
        // step that carries the body to its requested position.
        StepFrames(6);
        Assert.Equal(1f, body.GetPositionX(), 3);
        Assert.Equal(30f, camera.FieldOfView);
        Assert.Equal(0f, line.StartWidth);
    }
}

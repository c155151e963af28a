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
}

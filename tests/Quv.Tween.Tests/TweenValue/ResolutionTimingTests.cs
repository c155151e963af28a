using System.Collections.Generic;
using Engine;
using Quv.Glentra;

namespace Quv.Tween.Tests.TweenValue;

public class ResolutionTimingTests : TweenTestBase
{
    private List<float> StartsPerLoop(bool eachLoop)
    {
        var tweener = Zolmo.Create<TweenFloat>();
        if (eachLoop)
        {
            tweener.SetFromRandomEachLoop(0f, 1000f);
        }
        else
        {
            tweener.SetFromRandom(0f, 1000f);
        }

        tweener.SetDuration(2 * Frame).SetLoopCount(3);
        var starts = new List<float>();
        tweener.AddOnLoopStart(() => starts.Add(tweener.FromValue));
        tweener.Play();
        StepFrames(8);
        return starts;
    }

    [Fact]
    public void RandomEachLoop_DrawsAgainAtEveryLoopStart()
    {
        List<float> starts = StartsPerLoop(eachLoop: true);
        Assert.Equal(3, starts.Count);
        Assert.Equal(3, new HashSet<float>(starts).Count);
    }

    [Fact]
    public void Random_IsDrawnOncePerPrepare()
    {
        List<float> starts = StartsPerLoop(eachLoop: false);
        Assert.Equal(3, starts.Count);
        Assert.Single(new HashSet<float>(starts));
    }

    [Fact]
    public void Replay_KeepsTheFirstPlaysResolvedEnds()
    {
        var owner = new SceneObject("Player");
        owner.SetActive(false);
        var player = owner.AddComponent<ZolmoPlayer>();
        player.Animation.Reset();
        var tweener = new TweenFloat();
        tweener.Reset();
        player.Animation.AddTweener(tweener);
        tweener.Duration = 2 * Frame;
        player.Animation.Duration = 2 * Frame;
        tweener.SetFromCurrent().SetTo(10f);
        tweener.Value = 3f;
        owner.SetActive(true);
        player.Play();
        StepFrames(3);
        Assert.Equal(PlayState.Completed, player.Animation.State);
        tweener.Value = 7f;
        player.Play();
        StepFrames(1);
        Assert.Equal(3f, tweener.FromValue);
    }
}

/*
 * Checks icons that fly from a start position to a counter as pooled copies of a template. The
 * constructor sets up a layer, a coin template and a target entry that ties the two together; each
 * test then calls Fly and steps the host. The number of spawned copies in the pool stands for the
 * icons in flight, which is how waves, the cap and reuse are observed.
 */
using System.Collections.Generic;
using Engine;
using Engine.UI;
using Quv.Pool;

namespace Quv.Frame.Tests;

public sealed class FlyIconTests : UITestBase
{
    private readonly UIFlyIcon _fly;
    private readonly UIFlyIconItem _coin;
    private readonly Transform _counter;

    public FlyIconTests()
    {
        var layer = new SceneObject("FlyIcon", typeof(RectTransform));
        layer.Transform.SetParent(Root.Transform, false);
        _fly = layer.AddComponent<UIFlyIcon>();
        // No random scatter, so an icon's start is exactly the position passed to Fly.
        _fly.RandomStartPos = 0f;
        // One frame between waves lets a count taken each frame see them one by one.
        _fly.Interval = Frame;
        _coin = Template.Create("Coin", typeof(RectTransform), o => o.AddComponent<UIFlyIconItem>()).GetComponent<UIFlyIconItem>()!;
        _counter = new SceneObject("Counter").Transform;
        _counter.Position = new Vector3(500f, 1500f, 0f);
        _fly.TargetList.Add(new UIFlyIconData { Name = "Coin", Target = _counter, Template = _coin });
    }

    /// <summary>
    /// Looked up on each read, and read by the tests only after a call to Fly.
    /// </summary>
    private EntityPoolList Copies => _fly.IconPool![_coin.SceneObject];

    [Fact]
    public void Icons_FlyInWaves_EachArrivalCounted_AndTheEndComesOnceAfterTheLast()
    {
        var calls = new List<string>();
        var inFlight = new List<int>();
        _fly.Fly(UIFlyIcon.Coin, Vector3.Zero, 12, () => calls.Add("each"), () => calls.Add("done"));
        for (int frame = 0; frame < 60 && !calls.Contains("done"); frame++)
        {
            // Counted before the step, so the first entry is the wave that Fly launches at once.
            // Twelve icons go out as 5, 5 and 2, giving totals of 5, 10 and 12.
            inFlight.Add(Copies.SpawnCopiesCount);
            Host.Step(1, Frame);
        }

        Assert.Equal(new[] { 5, 10, 12 }, Distinct(inFlight.GetRange(0, 3)));
        Assert.Equal(12, calls.FindAll(c => c == "each").Count);
        Assert.Equal("done", calls[^1]);
        Assert.Single(calls, "done");
        Assert.Equal(0, Copies.SpawnCopiesCount);
        Assert.Equal(Vector3.One, _counter.LocalScale);
    }

    [Fact]
    public void NoNewIconStarts_WhileMaxCountOfItsTemplateAreInFlight()
    {
        _fly.MaxCount = 3;
        _fly.Fly(UIFlyIcon.Coin, Vector3.Zero, 3, null, null);
        _fly.Fly(UIFlyIcon.Coin, Vector3.Zero, 5, null, null);
        Assert.Equal(3, Copies.SpawnCopiesCount);
        Host.Step(14, Frame);
        Assert.Equal(3, Copies.SpawnCopiesCount);
        // The second call may start only when the first icons land, so the total wait must be
        // about one flight.
        int frames = 14 + Host.StepUntil(() => Copies.SpawnCopiesCount != 3, 40, Frame);
        Assert.InRange(frames * Frame, _fly.FlyDuration, _fly.FlyDuration + (2 * Frame));

        // The first three came back to the pool before the waiting wave took copies again.
        Assert.Equal(5, Copies.SpawnCopiesCount);
        Assert.Equal(5, Copies.AllCopiesCount);
    }

    [Fact]
    public void CurveValuesOutsideTheRange_HoldTheIconAtItsStartOrItsEnd()
    {
        _fly.CurveX = AnimationCurve.Constant(0f, 1f, -1f);
        _fly.CurveY = AnimationCurve.Constant(0f, 1f, 2f);
        var start = new Vector3(100f, 100f, 0f);
        _fly.Fly(UIFlyIcon.Coin, start, 1, null, null);
        Host.Step(4, Frame);
        SceneObject icon = Assert.Single(Copies.Values);
        // Clamped to 0 and 1, the curves keep x at the start and y at the target. Unclamped, x
        // would be 100 - 400 = -300 and y 100 + 2 * 1400 = 2900.
        Assert.Equal(new Vector3(100f, 1500f, 0f), icon.Transform.Position);
    }

    [Fact]
    public void WithoutATemplate_NothingFlies_AndNeitherCallbackRuns()
    {
        bool called = false;
        _fly.Fly(null, Vector3.Zero, Vector3.One, null, 3, Frame, null, () => called = true, () => called = true);
        Host.Step(40, Frame);
        Assert.False(called);
    }

    /// <summary>
    /// Drops only repeats that follow each other, so order and later returns survive: 5, 5, 10, 5
    /// gives 5, 10, 5.
    /// </summary>
    private static List<int> Distinct(List<int> values)
    {
        var result = new List<int>();
        foreach (int value in values)
        {
            if (result.Count == 0 || result[^1] != value)
            {
                result.Add(value);
            }
        }

        return result;
    }
}

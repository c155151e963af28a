/*
 * Exercises the developer tools against a hosted engine that moves only when a test calls
 * Host.Step. The timing, FPS and summing tests hand it exact frame times, so their expected
 * numbers follow from the steps and not from the speed of the machine. The garbage test also needs
 * real collections, and uses the steps to let the posted callback run.
 */
using System;
using System.Runtime.CompilerServices;
using System.Text.RegularExpressions;
using System.Threading;
using Engine;
using Engine.Hosting;
using Quv.DebugTool;
using Quv.Test;

namespace Quv.Framework.Tests.Test;

public sealed class DeveloperToolTests : EngineTestBase
{
    public DeveloperToolTests()
    {
        Log.ConsoleEnabled = false;
    }

    [Fact]
    public void RuntimeUtil_TimesOnTheEnginesRealTime_AndNests()
    {
        Assert.Equal(1500f, RuntimeUtil.TestOnce(() => Host.Step(1.5f)), 1);
        Assert.Empty(Logged);

        // End closes the latest open Begin: the inner pair sees 0.5 s, the outer 0.25 + 0.5 = 0.75
        // s. A third End finds nothing open and throws.
        RuntimeUtil.Begin();
        Host.Step(0.25f);
        RuntimeUtil.Begin();
        Host.Step(0.5f);
        Assert.Equal(500f, RuntimeUtil.End(), 1);
        Assert.Equal(750f, RuntimeUtil.End(true), 1);
        Assert.Matches(new Regex(@"^<color=yellow>\[Runtime Test\]</color>\t \d{4}-\d\d-\d\d \d\d:\d\d:\d\dZ\t750\.00$"), Assert.Single(Logged).Text);
        Assert.Throws<InvalidOperationException>(() => RuntimeUtil.End());
    }

    [Fact]
    public void RuntimeUtil_CountsAndAverages_AndAMissingActionIsZero()
    {
        int runs = 0;
        Assert.Equal(600f, RuntimeUtil.TestCount(() => { runs++; Host.Step(0.2f); }, 3), 1);
        Assert.Equal(200f, RuntimeUtil.TestAverage(() => { runs++; Host.Step(0.2f); }, 2), 1);
        Assert.Equal(5, runs);
        // A count of 0 has no average, so the answer is NaN and not 0.
        Assert.True(float.IsNaN(RuntimeUtil.TestAverage(() => runs++, 0)));
        Assert.Equal(0f, RuntimeUtil.TestOnce(null, true));
        Assert.Equal(0f, RuntimeUtil.TestCount(null, 3, true));
        Assert.Empty(Logged);
    }

    [Fact]
    public void GCWatcher_PostsItsCallbackToTheMainThread_OnceTheObjectIsGone()
    {
        int mainThread = Environment.CurrentManagedThreadId;
        int calls = 0;
        int calledOn = -1;
        WatchGarbage(() =>
        {
            calls++;
            calledOn = Environment.CurrentManagedThreadId;
        });

        // The callback is posted, not called by the finalizer, so each round collects, waits for
        // finalizers and then steps the engine to run it.
        for (int i = 0; i < 10 && calls == 0; i++)
        {
            GC.Collect();
            GC.WaitForPendingFinalizers();
            Host.Step();
        }

        Assert.Equal(1, calls);
        Assert.Equal(mainThread, calledOn);
    }

    [Fact]
    public void GCWatcher_RefusesAnObjectWatchedTwice()
    {
        var watched = new object();
        Assert.Same(watched, GCWatcher.GCWatch(watched, null));
        Assert.Throws<ArgumentException>(() => GCWatcher.GCWatch(watched, () => { }));
        GC.KeepAlive(watched);
    }

    [Fact]
    public void LowPerformace_SumsInWrapping32BitArithmetic()
    {
        LowPerformace low = new SceneObject("Slow").AddComponent<LowPerformace>();
        Host.Step();
        // Count is left at its default here; the expected value is what remains after 32-bit
        // overflow.
        Assert.Equal(1_642_668_640, low.Sum);
        low.Count = -3;
        Host.Step();
        Assert.Equal(0, low.Sum);
    }

    [Theory]
    [InlineData(25f, 1f, 0f)]
    [InlineData(60f, 0f, 1f)]
    [InlineData(100f, 0f, 1f)]
    public void ShowFPS_SettlesOnTheColourOfItsRate(float rate, float red, float green)
    {
        ShowFPS label = new SceneObject("Fps").AddComponent<ShowFPS>();
        // 300 frames give the reading time to settle: 12 s at 25 fps, 3 s at 100 fps.
        Host.Step(300, 1f / rate);
        Assert.Equal(rate, label.Fps, 1);
        Assert.Equal(red, label.TextColor.R, 2);
        Assert.Equal(green, label.TextColor.G, 2);
    }

    // On the 1080 x 1920 screen the scale is 1920 / 1080: 10 units are 17.78 pixels.
    [Theory]
    [InlineData(FPSLocType.LeftTop, "(x:17.78, y:17.78, width:177.78, height:56.89)")]
    [InlineData(FPSLocType.LeftBotton, "(x:17.78, y:1845.33, width:177.78, height:35.56)")]
    [InlineData(FPSLocType.RightTop, "(x:777.78, y:17.78, width:177.78, height:56.89)")]
    [InlineData(FPSLocType.RightBotton, "(x:777.78, y:1845.33, width:177.78, height:35.56)")]
    public void ShowFPS_PlacesItsLabelInItsCorner(FPSLocType location, string rect)
    {
        // The 100 unit width becomes 177.78 pixels. Right-hand labels start 170 units in from
        // 1080, bottom ones 42 units up from 1920.
        ShowFPS label = new SceneObject("Fps").AddComponent<ShowFPS>();
        label.Location = location;
        Host.Step();
        Assert.Equal(rect, label.ShowRect.ToString());
    }

    /// <summary>
    /// Creates the object in a frame of its own that may not be inlined, so no local of the calling
    /// test keeps it reachable.
    /// </summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static void WatchGarbage(Action callback) => GCWatcher.GCWatch(new object(), callback);
}

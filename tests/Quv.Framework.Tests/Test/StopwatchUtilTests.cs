/*
 * Checks the stopwatch helpers against real elapsed time, so the tests sleep instead of stepping
 * the engine, and accept wide ranges because a sleep may overrun.
 */
using System.Linq;
using System.Threading;
using Engine;
using Engine.Hosting;
using Quv.Test;

namespace Quv.Framework.Tests.Test;

public sealed class StopwatchUtilTests : EngineTestBase
{
    [Fact]
    public void TestOnce_RunsTheActionOnce_AndAnswersItsWholeTimeInMilliseconds()
    {
        int runs = 0;
        float time = StopwatchUtil.TestOnce(() =>
        {
            runs++;
            // Sleeps past a full second: a reading of the millisecond component alone would be
            // near 100 and miss the lower bound of 1090.
            Thread.Sleep(1100);
        });

        Assert.Equal(1, runs);
        Assert.InRange(time, 1090f, 5000f); // the whole time, not its millisecond part
        Assert.Equal(0, CountLogged(LogKind.Info));
    }

    [Fact]
    public void AMissingAction_Answers0_AndLogsNothing()
    {
        Assert.Equal(0f, StopwatchUtil.TestOnce(null, true));
        Assert.Equal(0f, StopwatchUtil.TestCount(null, 5, true));
        Assert.Empty(Logged);
    }

    [Fact]
    public void TestCountAndAverage_RunTheActionCountTimes()
    {
        int runs = 0;
        StopwatchUtil.TestCount(() => runs++, 7);
        Assert.Equal(7, runs);
        StopwatchUtil.TestAverage(() => runs++, 3);
        Assert.Equal(10, runs);
        // With a count of 0 there is nothing to divide by, so the average is not a finite number.
        Assert.False(float.IsFinite(StopwatchUtil.TestAverage(() => runs++, 0)));
    }

    [Fact]
    public void KeyedStopwatches_RunFromStartToStop_AndLogWhenAsked()
    {
        StopwatchUtil.Start(3);
        Thread.Sleep(20);
        float elapsed = StopwatchUtil.Stop(3, true);
        Assert.InRange(elapsed, 15f, 5000f);
        // Stop removes the key, which is why a second Stop answers 0. It was not asked to log, so
        // one line remains.
        Assert.False(StopwatchUtil.Dic.ContainsKey(3));
        Assert.Equal(0f, StopwatchUtil.Stop(3));

        LoggedMessage line = Logged.Single();
        Assert.Matches(@"^<color>\[Stopwatch Test\]</color>\t \d{4}-\d\d-\d\d \d\d:\d\d:\d\dZ\t[0-9.]+$", line.Text);
    }
}

using System.Globalization;
using Engine;
using Quv.Extension;

namespace Quv.Sample;

/// <summary>
/// Shows the hand-completed awaitables: before its first frame it starts four waits, which log
/// "Start 1" to "Start 4" at once, and completes them in order 5 seconds of scaled time later, so
/// "End 1", "End 2", "End 3 - result:3" and "End 4 - result:4" follow.
/// </summary>
public class AwaterTest : ScriptComponent
{
    public TestAsync1 TestAsync1 = new();

    public TestAsync2 TestAsync2 = new();

    public TestAsync3 TestAsync3 = new();

    public TestAsync4 TestAsync4 = new();

    protected override void OnStarted()
    {
        base.OnStarted();
        Wait1();
        Wait2();
        Wait3();
        Wait4();
        this.ExecuteDelay(
            () =>
            {
                TestAsync1.Complete();
                TestAsync2.Complete();
                TestAsync3.Complete(3);
                TestAsync4.Complete(4);
            },
            5f,
            true);
    }

    private async void Wait1()
    {
        Log.Info("Start 1");
        await TestAsync1;
        Log.Info("End 1");
    }

    private async void Wait2()
    {
        Log.Info("Start 2");
        await TestAsync2;
        Log.Info("End 2");
    }

    private async void Wait3()
    {
        Log.Info("Start 3");
        await TestAsync3;
        Log.Info("End 3 - result:" + TestAsync3.Result.ToString(CultureInfo.InvariantCulture));
    }

    private async void Wait4()
    {
        Log.Info("Start 4");
        int result = await TestAsync4;
        Log.Info("End 4 - result:" + result.ToString(CultureInfo.InvariantCulture));
    }
}

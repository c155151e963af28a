using System;
using System.Collections;
using System.Threading;
using System.Threading.Tasks;
using Engine;

namespace Quv.Async;

/// <summary>
/// Waits for routines. Most functions return a small wait routine that the caller hands out as a
/// nested routine; the end-of-frame and fixed-step waits are the engine's two shared objects.
/// </summary>
/// <remarks>
/// The seconds waits sum frame times and count the frame in which they are handed out, so they always
/// last at least one frame; a surplus over the wanted time is dropped, not carried over. A NaN on
/// either side ends the wait instead of hanging it.
/// </remarks>
public static class YieldBuilder
{
    private static readonly EndOfFrameWait WaitForEndOfFrameCache;
    private static readonly AfterFixedStepWait WaitForFixedStepCache;

    static YieldBuilder()
    {
        WaitForEndOfFrameCache = Waits.EndOfFrame;
        WaitForFixedStepCache = Waits.AfterFixedStep;
    }

    public static EndOfFrameWait WaitForEndOfFrame() => WaitForEndOfFrameCache;

    public static AfterFixedStepWait WaitForFixedStep() => WaitForFixedStepCache;

    /// <summary>Finishes in the first frame after the hand-out in which the scaled frame times summed from the hand-out reach <paramref name="second"/>.</summary>
    public static IEnumerator WaitForSeconds(float second) => SumRoutine(second, static () => Time.DeltaTime);

    public static IEnumerator WaitForSecondsRealtime(float second) => SumRoutine(second, static () => Time.UnscaledDeltaTime);

    public static IEnumerator WaitForSecondsUserTime(float second, Func<float> deltaTimeGetter) => SumRoutine(second, deltaTimeGetter);

    public static IEnumerator WaitForSeconds(float second, bool timeScale)
    {
        yield return timeScale ? WaitForSeconds(second) : WaitForSecondsRealtime(second);
    }

    public static IEnumerator WaitForNextFrame()
    {
        yield return null;
    }

    /// <summary>Spans <paramref name="frames"/> frames; none for 0 or fewer.</summary>
    public static IEnumerator WaitForFrames(int frames)
    {
        for (int counter = 0; counter < frames; counter++)
        {
            yield return null;
        }
    }

    public static IEnumerator WaitUntil(Func<bool> predicate) => Until(predicate, true);

    public static IEnumerator WaitWhile(Func<bool> predicate) => Until(predicate, false);

    public static IEnumerator WaitForButton(string buttonName) => Until(() => Input.GetButton(buttonName), true);

    public static IEnumerator WaitForButtonDown(string buttonName) => Until(() => Input.GetButtonDown(buttonName), true);

    public static IEnumerator WaitForButtonUp(string buttonName) => Until(() => Input.GetButtonUp(buttonName), true);

    public static IEnumerator WaitForKey(string keyCode) => Until(() => Input.GetKey(keyCode), true);

    public static IEnumerator WaitForKeyDown(string keyCode) => Until(() => Input.GetKeyDown(keyCode), true);

    public static IEnumerator WaitForKeyUp(string keyCode) => Until(() => Input.GetKeyUp(keyCode), true);

    public static IEnumerator WaitForMouseButton(int button) => Until(() => Input.GetMouseButton(button), true);

    public static IEnumerator WaitForMouseButtonDown(int button) => Until(() => Input.GetMouseButtonDown(button), true);

    public static IEnumerator WaitForMouseButtonUp(int button) => Until(() => Input.GetMouseButtonUp(button), true);

    /// <summary>Finishes in the first step (the first at once) in which the agent has arrived (<see cref="Quv.Async.WaitForNavMeshAgentArrive.IsArrive"/>).</summary>
    public static IEnumerator WaitForNavMeshAgentArrive(Engine.Navigation.NavMeshAgent navMeshAgent) => Until(() => Quv.Async.WaitForNavMeshAgentArrive.IsArrive(navMeshAgent), true);

    /// <summary>
    /// Runs <paramref name="action"/> as a job on the worker pool and waits for it; the caller goes on
    /// one frame after the frame in which completion was first seen. A failing job is logged and ends
    /// the wait the same way, so its owner never hangs on it.
    /// </summary>
    public static IEnumerator AsyncTask(Action action)
    {
        CompletionMark mark = new();
        TaskScheduler continuation = SynchronizationContext.Current is null ? TaskScheduler.Default : TaskScheduler.FromCurrentSynchronizationContext();
        Task.Run(action).ContinueWith(
            static (job, state) =>
            {
                if (job.Exception is AggregateException failure)
                {
                    Log.Exception(failure.InnerException ?? failure);
                }

                ((CompletionMark)state!).Done = true;
            },
            mark,
            CancellationToken.None,
            TaskContinuationOptions.None,
            continuation);

        while (!mark.Done)
        {
            yield return null;
        }

        yield return null;
    }

    private static IEnumerator SumRoutine(float second, Func<float> delta)
    {
        float sum = delta();
        yield return null;
        while (sum < second)
        {
            sum += delta();
            yield return null;
        }
    }

    private static IEnumerator Until(Func<bool> predicate, bool finishWhen)
    {
        while (predicate() != finishWhen)
        {
            yield return null;
        }
    }

    private sealed class CompletionMark
    {
        public volatile bool Done;
    }
}

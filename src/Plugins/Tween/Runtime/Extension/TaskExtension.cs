using System;
using System.Threading.Tasks;

namespace Quv.Glentra;

/// <summary>
/// Task-based waits on animations. The conditions are asked on the main thread by the update
/// manager after each of its steps (never polled from a worker), and the tasks complete from there;
/// like the frame waits they also release when the play they wait on ends otherwise. Call them from
/// the main thread. Without a manager (after the application quit) the task is cancelled.
/// </summary>
public static class TaskExtension
{
    public static Task AsyncWaitForPlaying(this TweenAnimation animation) => Wait(new WaitForPlaying(animation));

    public static Task AsyncWaitForStart(this TweenAnimation animation) => Wait(new WaitForStart(animation));

    public static Task AsyncWaitForComplete(this TweenAnimation animation) => Wait(new WaitForComplete(animation));

    /// <summary>Completes when the pass has played the given seconds; the value is used unchanged.</summary>
    public static Task AsyncWaitForDuration(this TweenAnimation animation, float duration) => Wait(new WaitForDuration(animation, duration, false));

    /// <summary>Completes when the sampled progress reaches the value; the value is used unchanged.</summary>
    public static Task AsyncWaitForNormalizedDuration(this TweenAnimation animation, float normalizedDuration) => Wait(new WaitForNormalizedDuration(animation, normalizedDuration, false));

    public static Task AsyncWaitForElapsedLoops(this TweenAnimation animation, int loop) => Wait(new WaitForElapsedLoops(animation, loop));

    public static async Task AsyncWaitForPlaying(this Tweener tweener) => await tweener.Animation!.AsyncWaitForPlaying();

    public static async Task AsyncWaitForStart(this Tweener tweener) => await tweener.Animation!.AsyncWaitForStart();

    public static async Task AsyncWaitForComplete(this Tweener tweener) => await tweener.Animation!.AsyncWaitForComplete();

    public static async Task AsyncWaitForDuration(this Tweener tweener, float duration) => await tweener.Animation!.AsyncWaitForDuration(duration);

    public static async Task AsyncWaitForNormalizedDuration(this Tweener tweener, float normalizedDuration) => await tweener.Animation!.AsyncWaitForNormalizedDuration(normalizedDuration);

    public static async Task AsyncWaitForElapsedLoops(this Tweener tweener, int loop) => await tweener.Animation!.AsyncWaitForElapsedLoops(loop);

    /// <summary>A task that completes once keepWaiting answers false, asked once per manager step.</summary>
    public static Task WaitTask(Func<bool> keepWaiting)
    {
        ArgumentNullException.ThrowIfNull(keepWaiting);
        ZolmoManager? manager = ZolmoManager.Ins;
        if (manager == null)
        {
            return Task.FromCanceled(new System.Threading.CancellationToken(true));
        }

        return manager.AddTaskWait(keepWaiting);
    }

    private static Task Wait(TweenYieldInstruction wait) => WaitTask(() => wait.KeepWaiting);
}

/*
 * Subscribes to an animation's events and writes a fixed name into a list for each one that fires,
 * so a test can check which events came and in what order.
 */
using System.Collections.Generic;
using Quv.Glentra;

namespace Quv.Tween.Tests;

/// <summary>Records the nine events of an animation by name, in the order they fire.</summary>
public static class EventLog
{
    /// <summary>
    /// Creates a list when none is given. Passing one list for several animations interleaves their
    /// events in firing order. The returned list keeps growing as the animation runs.
    /// </summary>
    public static List<string> Attach(TweenAnimation animation, List<string>? log = null)
    {
        log ??= new List<string>();
        List<string> target = log;
        animation.OnStart.AddListener(() => target.Add("start"));
        animation.OnPlay.AddListener(() => target.Add("play"));
        animation.OnLoopStart.AddListener(() => target.Add("loop start"));
        animation.OnLoopEnd.AddListener(() => target.Add("loop end"));
        animation.OnUpdate.AddListener(() => target.Add("update"));
        animation.OnPause.AddListener(() => target.Add("pause"));
        animation.OnResume.AddListener(() => target.Add("resume"));
        animation.OnStop.AddListener(() => target.Add("stop"));
        animation.OnComplete.AddListener(() => target.Add("complete"));
        return log;
    }
}

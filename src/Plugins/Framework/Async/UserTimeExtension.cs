using System;
using System.Collections;
using Engine;

namespace Quv.Async;

/// <summary>Runs an action on a component after a delay measured by a caller-supplied clock.</summary>
public static class UserTimeExtension
{
    public static Routine? ExecuteDelayUserTime(this ScriptComponent component, Action action, float seconds, Func<float> deltaTimeGetter)
    {
        return component.StartRoutine(ExecuteDelayUserTimeRoutine(action, seconds, deltaTimeGetter));
    }

    public static IEnumerator ExecuteDelayUserTimeRoutine(Action action, float seconds, Func<float> deltaTimeGetter)
    {
        yield return YieldBuilder.WaitForSecondsUserTime(seconds, deltaTimeGetter);
        action();
    }
}

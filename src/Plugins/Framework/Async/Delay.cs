using System;
using System.Collections;
using Engine;
using Quv.Singleton;

namespace Quv.Async;

/// <summary>A scene singleton that runs an action after a delay, on a given host or on itself.</summary>
public sealed class Delay : ComponentSingleton<Delay>
{
    /// <summary>Starts the delay on <paramref name="host"/> when it is alive, else on this component.</summary>
    public Routine? Invoke(Action action, float delaySeconds, bool timeScale = true, ScriptComponent? host = null)
    {
        ScriptComponent runner = host.IsAlive() ? host : this;
        return runner.StartRoutine(DoEvent(action, delaySeconds, timeScale));
    }

    /// <summary>The unstarted routine: a seconds wait in scaled or real frame time, then the action.</summary>
    public static IEnumerator DoEvent(Action action, float delaySeconds, bool timeScale = true)
    {
        yield return timeScale ? YieldBuilder.WaitForSeconds(delaySeconds) : YieldBuilder.WaitForSecondsRealtime(delaySeconds);
        action();
    }
}

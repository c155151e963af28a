using System;
using System.Collections.Generic;
using Engine;
using Quv.Async;
using Quv.Singleton;

namespace Quv.Events;

/// <summary>
/// Owns one <see cref="EventDispatcher"/> per event type and runs the handler calls deferred by
/// <c>DispatchSafe</c> once per frame, on a hidden host object kept across scene loads.
/// </summary>
/// <remarks>
/// Immediate dispatches need only the static state; the component is needed for deferred ones. The
/// deferred queue may be posted to from any thread; its drain swaps the waiting calls out under the
/// lock and runs them outside it, so a call queued by a running call, or by another thread meanwhile,
/// runs at the next frame update. A deferred call that fails anyway (only a failing delivery or error
/// subscriber could) is logged and the rest of the batch still runs.
/// </remarks>
public sealed class EventManager : ScriptComponent
{
    private static readonly ActionQueue Deferred = new();

    /// <summary>The dispatchers by event type.</summary>
    public static Dictionary<Type, EventDispatcher> DispatcherDic { get; } = new();

    /// <summary>The component, or missing before start-up.</summary>
    public static EventManager? Instance { get; private set; }

    /// <summary>True while no deferred call waits for the next frame update.</summary>
    public static bool NoUpdate => Deferred.IsIdle;

    /// <summary>The deferred calls waiting for the next frame update (main thread only).</summary>
    public static List<Action?> UpdateQueue => Deferred.Waiting;

    /// <summary>The deferred calls of the frame update that is running (empty between updates).</summary>
    public static List<Action?> UpdateRunQueue => Deferred.Running;

    /// <summary>The component: the live instance, else one found in the loaded scenes, else a new hidden host.</summary>
    public static EventManager Ins
    {
        get
        {
            if (Instance.IsAlive())
            {
                return Instance;
            }

            Instance = FindFirst<EventManager>() ?? HiddenHost.Create<EventManager>(nameof(EventManager));
            return Instance;
        }
    }

    internal static bool ErrorLogAdded { get; set; }

    /// <summary>The dispatcher of <paramref name="type"/>, made on first use.</summary>
    public static EventDispatcher GetDispatcher(Type type)
    {
        ArgumentNullException.ThrowIfNull(type);
        if (!DispatcherDic.TryGetValue(type, out EventDispatcher? dispatcher))
        {
            dispatcher = new EventDispatcher(type);
            DispatcherDic.Add(type, dispatcher);
        }

        return dispatcher;
    }

    public static EventDispatcher GetDispatcher<T>() => GetDispatcher(typeof(T));

    /// <summary>Queues <paramref name="callback"/> for the next frame update; callable from any thread.</summary>
    public static void ExecuteUpdate(Action? callback) => Deferred.Post(callback);

    /// <summary>Deferred dispatch keyed on the run-time type of <paramref name="eventType"/> (the type itself for a type identifier).</summary>
    public static void DispatchSafe(object eventType, params object[] args)
    {
        GetDispatcher(EventDispatcher.KeyTypeOf(eventType)).DispatchSafe(eventType, args);
    }

    public static void DispatchSafe<T>(T eventType, params object[] args) => GetDispatcher<T>().DispatchSafe(eventType, args);

    /// <summary>Start-up: makes the component and adds the error-log writer to <see cref="UEventCallback.OnError"/>.</summary>
    [RunOnStart(StartPhase.BeforeFirstScene)]
    public static void Init()
    {
        _ = Ins;
        if (!ErrorLogAdded)
        {
            ErrorLogAdded = true;
            UEventCallback.OnError += LogError;
        }
    }

    protected override void OnFrame()
    {
        base.OnFrame();
        Deferred.Drain();
    }

    private static void LogError(EventHandler handler, object eventType, object[] args, Exception failure)
    {
        Log.Error(failure.ToString());
    }

    internal static void ResetForTests()
    {
        DispatcherDic.Clear();
        Deferred.Clear();
        Instance = null;
    }
}

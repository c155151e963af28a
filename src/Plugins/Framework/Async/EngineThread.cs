using System;
using System.Collections;
using System.Collections.Generic;
using Engine;
using Quv.Singleton;

namespace Quv.Async;

/// <summary>
/// Brings work from any thread onto the main thread: three queues, drained in the dispatcher's
/// per-frame, late per-frame and fixed-step callbacks, on a hidden host object kept across scene loads.
/// </summary>
/// <remarks>
/// <para>Every posted action runs exactly once, on the main thread, in the first drain of its queue
/// after the post; actions of a queue run in posting order (posts from several threads in the order
/// they took the queue's lock). A post made before the dispatcher's callback of the current frame runs
/// in that frame; one made later, also from a running action, runs in the next.</para>
/// <para>A drain swaps the waiting list out under the lock and runs the batch outside it, so posting
/// threads never wait for a batch. A failing action is logged and the rest of the batch still runs;
/// nothing is carried over or run twice. With nothing pending a callback reads one flag and takes no
/// lock, and the lists are reused, so a steady stream of posts allocates only the posted actions.</para>
/// </remarks>
public sealed class EngineThread : ScriptComponent
{
    private static readonly ActionQueue Frame = new();
    private static readonly ActionQueue LateFrame = new();
    private static readonly ActionQueue FixedStep = new();

    /// <summary>The dispatcher component, or none before start-up.</summary>
    public static EngineThread? Instance { get; private set; }

    /// <summary>True when nothing was posted to the frame queue since its last drain.</summary>
    public static bool NoUpdate => Frame.IsIdle;

    public static bool NoLateFrame => LateFrame.IsIdle;

    public static bool NoFixedStep => FixedStep.IsIdle;

    /// <summary>The frame queue's waiting actions (main thread only; posters go through <see cref="ExecuteUpdate"/>).</summary>
    public static List<Action?> UpdateQueue => Frame.Waiting;

    public static List<Action?> LateFrameQueue => LateFrame.Waiting;

    public static List<Action?> FixedStepQueue => FixedStep.Waiting;

    /// <summary>The dispatcher: the live one, else one found in the loaded scenes, else a new hidden host.</summary>
    public static EngineThread Ins
    {
        get
        {
            if (Instance.IsMissing())
            {
                Instance = FindFirst<EngineThread>() ?? HiddenHost.Create<EngineThread>(nameof(EngineThread));
            }

            return Instance;
        }
    }

    /// <summary>Start-up: makes the dispatcher before the first scene is loaded.</summary>
    [RunOnStart(StartPhase.BeforeFirstScene)]
    public static void Init()
    {
        _ = Ins;
    }

    /// <summary>Posts <paramref name="action"/> to the per-frame queue; any thread, never waits.</summary>
    public static void ExecuteUpdate(Action? action) => Frame.Post(action);

    /// <summary>Posts <paramref name="action"/> to the late-frame queue.</summary>
    public static void ExecuteLateFrame(Action? action) => LateFrame.Post(action);

    /// <summary>Posts <paramref name="action"/> to the fixed-step queue.</summary>
    public static void ExecuteFixedStep(Action? action) => FixedStep.Post(action);

    /// <summary>Starts <paramref name="routine"/> on the dispatcher's object, from the next drain of the frame queue.</summary>
    public static void ExecuteRoutine(IEnumerator routine) => ExecuteUpdate(() => Ins.StartRoutine(routine));

    /// <summary>Runs <paramref name="action"/> on the main thread once <paramref name="delayTime"/> seconds have passed after the drain that starts it.</summary>
    public static void ExecuteDelay(Action action, float delayTime, bool timeScale = true) => ExecuteRoutine(ExecuteDelayRoutine(action, delayTime, timeScale));

    /// <summary>Runs <paramref name="action"/> on the main thread once <paramref name="condition"/> is missing or true.</summary>
    public static void ExecuteWhen(Action action, Func<bool>? condition) => ExecuteRoutine(ExecuteWhenRoutine(action, condition));

    /// <summary>A new, unstarted routine: one wait on the engine's seconds wait, then the action.</summary>
    public static IEnumerator ExecuteDelayRoutine(Action action, float delayTime, bool timeScale = true)
    {
        yield return timeScale ? new SecondsWait(delayTime) : new RealtimeSecondsWait(delayTime);
        action();
    }

    /// <summary>A new, unstarted routine that tests the condition each frame, the first time at once.</summary>
    public static IEnumerator ExecuteWhenRoutine(Action action, Func<bool>? condition)
    {
        while (condition is not null && !condition())
        {
            yield return null;
        }

        action();
    }

    protected override void OnFrame()
    {
        base.OnFrame();
        Frame.Drain();
    }

    protected override void OnLateFrame()
    {
        base.OnLateFrame();
        LateFrame.Drain();
    }

    protected override void OnFixedStep()
    {
        base.OnFixedStep();
        FixedStep.Drain();
    }

    internal static void ResetForTests()
    {
        Frame.Clear();
        LateFrame.Clear();
        FixedStep.Clear();
        Instance = null;
    }
}

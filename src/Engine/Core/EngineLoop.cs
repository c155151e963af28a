using System;
using System.Collections.Generic;
using System.Runtime.CompilerServices;
using System.Runtime.Intrinsics.X86;

namespace Engine;

/// <summary>
/// The frame. Hosts call <see cref="RunFrame"/> once per frame with the real frame time:
/// <list type="number">
/// <item>advance time, then the <see cref="FramePhase.Input"/> hooks;</item>
/// <item><c>OnStarted</c> of the components that became active since the last frame;</item>
/// <item>the fixed steps due: <c>OnFixedStep</c>, the <see cref="FramePhase.Physics"/> hooks, then the
/// routines waiting for <see cref="Waits.AfterFixedStep"/>;</item>
/// <item>the <see cref="FramePhase.UIEvents"/> hooks;</item>
/// <item><c>OnFrame</c>;</item>
/// <item>the routine pass, then the main-thread context's queue, then the <see cref="FramePhase.Animation"/> hooks;</item>
/// <item><c>OnLateFrame</c>, then the <see cref="FramePhase.Effects"/> hooks;</item>
/// <item>the <see cref="FramePhase.UILayout"/>, <see cref="FramePhase.Render"/> and <see cref="FramePhase.Capture"/> hooks;</item>
/// <item>the routines waiting for <see cref="Waits.EndOfFrame"/>;</item>
/// <item>the deferred destroys.</item>
/// </list>
/// Per-frame callbacks run in the order the components started; a component that starts during a
/// pass joins from the next one. Components activated by another one's <c>OnStarted</c> start in the
/// same step 2; those activated later in the frame (or between frames) start at step 2 of the next frame.
/// The fixed steps consume scaled time in steps of <see cref="Time.FixedDeltaTime"/>, so a time scale of
/// 0 runs none and the clamp to <see cref="Time.MaximumDeltaTime"/> bounds them per frame. Destroys asked
/// for while the deferred destroys run (from destruction callbacks) are carried out in the same step.
/// </summary>
public static class EngineLoop
{
    // Slack for the fixed-step accumulator so that exact frame times (0.02 s frames) give one step each.
    private const double FixedTolerance = 1e-7;

    // How many entries ahead of the call the walk asks for a script's memory: about as many as the
    // time of one miss covers steps.
    private const int PrefetchDistance = 16;

    private static readonly ScriptCallbackList FrameList = new(ScriptComponent.FrameSlot, "OnFrame");
    private static readonly ScriptCallbackList LateFrameList = new(ScriptComponent.LateFrameSlot, "OnLateFrame");
    private static readonly ScriptCallbackList FixedStepList = new(ScriptComponent.FixedStepSlot, "OnFixedStep");
    private static readonly ScriptCallbackList GuiList = new(ScriptComponent.GuiSlot, "OnGui");
    private static readonly ScriptCallbackList DrawGizmosList = new(ScriptComponent.DrawGizmosSlot, "OnDrawGizmos");
    private static readonly List<ScriptComponent> StartQueue = new();
    private static readonly List<EngineObject> DestroyQueue = new();
    private static readonly List<(EngineObject Target, double Due)> DelayedDestroys = new();
    private static int _frameDepth;

    static EngineLoop()
    {
        ConnectApplication();
    }

    /// <summary>True while a frame runs.</summary>
    public static bool InFrame => _frameDepth > 0;

    /// <summary>
    /// Called once by a host on the thread that will run the frames: that thread becomes the main
    /// thread (with <see cref="MainThread.Context"/> installed), <paramref name="realtimeClock"/> (seconds
    /// since start-up) feeds <see cref="Time.RealtimeSinceStartup"/> (null: the sum of the frame times),
    /// and the application's focus, pause and quit notices reach the scripts.
    /// </summary>
    public static void AttachHost(Func<double>? realtimeClock)
    {
        MainThread.BindToCurrentThread();
        Time.SetRealtimeClock(realtimeClock);
        ConnectApplication();
    }

    /// <summary>Runs one frame of <paramref name="unscaledDelta"/> real seconds (negative counts as 0).</summary>
    public static void RunFrame(float unscaledDelta)
    {
        if (_frameDepth > 0)
        {
            throw new InvalidOperationException("A frame cannot be run from inside a frame.");
        }

        _frameDepth++;
        try
        {
            Time.BeginFrame(unscaledDelta);
            FrameHooks.Run(FramePhase.Input);
            RunStarts();
            RunFixedSteps();
            FrameHooks.Run(FramePhase.UIEvents);
            Walk(FrameList);
            AsyncOperation.RunPending();
            RoutineRunner.RunFramePass();
            MainThread.Context.Pump();
            FrameHooks.Run(FramePhase.Animation);
            Walk(LateFrameList);
            FrameHooks.Run(FramePhase.Effects);
            FrameHooks.Run(FramePhase.UILayout);
            FrameHooks.Run(FramePhase.Render);
            FrameHooks.Run(FramePhase.Capture);
            RoutineRunner.RunEndOfFramePass();
            RunDestroys();
        }
        finally
        {
            _frameDepth--;
        }
    }

    /// <summary>Calls <c>OnAppFocus</c> of every created, live script that overrides it.</summary>
    internal static void RaiseAppFocus(bool focused)
    {
        SceneRegistry.ForEachComponent(focused, static (component, state) =>
        {
            if (component is ScriptComponent script && script.IsCreated && (script.Callbacks & ScriptCallbacks.AppFocus) != 0)
            {
                script.InvokeAppFocus(state);
            }
        });
    }

    /// <summary>Calls <c>OnAppPause</c> of every created, live script that overrides it.</summary>
    internal static void RaiseAppPause(bool paused)
    {
        SceneRegistry.ForEachComponent(paused, static (component, state) =>
        {
            if (component is ScriptComponent script && script.IsCreated && (script.Callbacks & ScriptCallbacks.AppPause) != 0)
            {
                script.InvokeAppPause(state);
            }
        });
    }

    /// <summary>Calls <c>OnAppQuit</c> of every created, live script that overrides it.</summary>
    internal static void RaiseAppQuit()
    {
        SceneRegistry.ForEachComponent(0, static (component, _) =>
        {
            if (component is ScriptComponent script && script.IsCreated && (script.Callbacks & ScriptCallbacks.AppQuit) != 0)
            {
                script.InvokeAppQuit();
            }
        });
    }

    /// <summary>Lets <see cref="Application"/> hand its focus, pause and quit notices to the scripts.</summary>
    internal static void ConnectApplication()
    {
        ApplicationNotices.FocusHandler = RaiseAppFocus;
        ApplicationNotices.PauseHandler = RaiseAppPause;
        ApplicationNotices.QuitHandler = RaiseAppQuit;
    }

    internal static void QueueStart(ScriptComponent script)
    {
        if (script.IsStartQueued || script.IsStarted)
        {
            return;
        }

        script.IsStartQueued = true;
        StartQueue.Add(script);
    }

    internal static void JoinFrameLists(ScriptComponent script)
    {
        ScriptCallbacks callbacks = script.Callbacks;
        if ((callbacks & ScriptCallbacks.Frame) != 0)
        {
            FrameList.Add(script);
        }

        if ((callbacks & ScriptCallbacks.LateFrame) != 0)
        {
            LateFrameList.Add(script);
        }

        if ((callbacks & ScriptCallbacks.FixedStep) != 0)
        {
            FixedStepList.Add(script);
        }

        if ((callbacks & ScriptCallbacks.Gui) != 0)
        {
            GuiList.Add(script);
        }

        if ((callbacks & ScriptCallbacks.DrawGizmos) != 0)
        {
            DrawGizmosList.Add(script);
        }
    }

    /// <summary>Calls <c>OnGui</c> of the started, active scripts that override it, in the order they started.</summary>
    internal static void RunGuiPass() => Walk(GuiList);

    /// <summary>
    /// Calls <c>OnDrawGizmos</c> of the started, active scripts that override it, in the order they
    /// started, running <paramref name="beforeEach"/> before each one.
    /// </summary>
    internal static void RunDrawGizmosPass(Action beforeEach)
    {
        ScriptCallbackList list = DrawGizmosList;
        int count = list.BeginWalk();
        try
        {
            for (int i = 0; i < count; i++)
            {
                ref readonly ScriptCallbackList.Entry entry = ref list.Items[i];
                ScriptComponent? script = entry.Script;
                if (script is not null && entry.Code != 0)
                {
                    beforeEach();
                    script.InvokeDrawGizmos();
                }
            }
        }
        finally
        {
            list.EndWalk();
        }
    }

    internal static void LeaveFrameLists(ScriptComponent script)
    {
        FrameList.Remove(script);
        LateFrameList.Remove(script);
        FixedStepList.Remove(script);
        GuiList.Remove(script);
        DrawGizmosList.Remove(script);
    }

    internal static void QueueDestroy(EngineObject target)
    {
        if (target.IsDestroyPending)
        {
            return;
        }

        target.IsDestroyPending = true;
        DestroyQueue.Add(target);
    }

    internal static void QueueDestroy(EngineObject target, double dueScaledTime)
    {
        DelayedDestroys.Add((target, dueScaledTime));
    }

    internal static void ResetForTests()
    {
        FrameList.Clear();
        LateFrameList.Clear();
        FixedStepList.Clear();
        GuiList.Clear();
        DrawGizmosList.Clear();
        StartQueue.Clear();
        DestroyQueue.Clear();
        DelayedDestroys.Clear();
        _frameDepth = 0;
    }

    private static void RunStarts()
    {
        // Components activated by a start callback start in this same pass.
        for (int i = 0; i < StartQueue.Count; i++)
        {
            ScriptComponent script = StartQueue[i];
            script.IsStartQueued = false;
            if (!script.IsDestroyed && !script.IsStarted && script.IsActivated)
            {
                script.RunStart();
            }
        }

        StartQueue.Clear();
    }

    private static void RunFixedSteps()
    {
        float step = Time.FixedDeltaTime;
        while (Time.FixedBacklog + FixedTolerance >= step)
        {
            Time.BeginFixedStep();
            try
            {
                Walk(FixedStepList);
                FrameHooks.Run(FramePhase.Physics);
                RoutineRunner.RunFixedPass();
            }
            finally
            {
                Time.EndFixedStep();
            }

            step = Time.FixedDeltaTime;
        }
    }

    // A step of the walk is an array read, a test of the entry point and a call of the script's own
    // override through it. The exception guard wraps the loop rather than each call, and the loop
    // itself lives in a method of its own without a handler, never inlined into this one: a local
    // that a handler reads is kept in memory at every step, and the index and bounds would then
    // carry a store and a reload from one call to the next. The index of the call under way is left
    // in the list for the error path instead, which logs the failing script and steps over it.
    private static void Walk(ScriptCallbackList list)
    {
        int count = list.BeginWalk();
        int next = 0;

        // A walk of the same list from inside a call (a nested frame pass) moves the cursor: the
        // outer walk gets its own back when the nested one ends.
        int outerCursor = list.Cursor;
        try
        {
            while (next < count)
            {
                try
                {
                    WalkRange(list, next, count);
                    next = count;
                }
                catch (Exception exception)
                {
                    int failed = list.Cursor;
                    Log.Exception(exception, list.Items[failed].Script);
                    next = failed + 1;
                }
            }
        }
        finally
        {
            list.Cursor = outerCursor;
            list.EndWalk();
        }
    }

    // The array is read again at each step, since a script that joins during the walk may grow it.
    // A script's own fields lie past the engine's state, in a cache line that nothing else of the
    // walk reads, so nearly every step waits for memory; a step is a call, which leaves the
    // processor few steps ahead to overlap those waits on its own. The line of the script some
    // entries on is therefore asked for at each step, so that it has come when its turn does.
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static unsafe void WalkRange(ScriptCallbackList list, int start, int count)
    {
        nint own = ScriptCallbackList.OwnFieldsOffset;
        for (int i = start; i < count; i++)
        {
            ScriptCallbackList.Entry[] items = list.Items;
            if (Sse.IsSupported && i + PrefetchDistance < count)
            {
                Sse.Prefetch0((void*)(items[i + PrefetchDistance].Address + own));
            }

            ref readonly ScriptCallbackList.Entry entry = ref items[i];
            nint code = entry.Code;
            if (code != 0)
            {
                list.Cursor = i;
                ((delegate* managed<ScriptComponent, void>)code)(entry.Script!);
            }
        }
    }

    private static void RunDestroys()
    {
        if (DelayedDestroys.Count > 0)
        {
            double now = Time.ScaledTimeAsDouble;
            for (int i = DelayedDestroys.Count - 1; i >= 0; i--)
            {
                (EngineObject target, double due) = DelayedDestroys[i];
                if (target.IsDestroyed)
                {
                    DelayedDestroys.RemoveAt(i);
                }
                else if (due <= now + FixedTolerance)
                {
                    DelayedDestroys.RemoveAt(i);
                    QueueDestroy(target);
                }
            }
        }

        // Destroys asked for by destruction callbacks are carried out in this same pass.
        for (int i = 0; i < DestroyQueue.Count; i++)
        {
            EngineObject target = DestroyQueue[i];
            target.IsDestroyPending = false;
            if (!target.IsDestroyed)
            {
                target.DestroyNow();
            }
        }

        DestroyQueue.Clear();
    }
}

using System;
using System.Collections;
using System.Collections.Generic;
using System.Reflection;

namespace Engine;

/// <summary>
/// The base of every script: the life-cycle callbacks and the routines.
/// </summary>
/// <remarks>
/// <para>Order of the callbacks: <see cref="OnCreated"/> once, when the object first runs in a scene
/// (inside <c>AddComponent</c> on a running object, inside the instantiation of an active template,
/// else at the first activation), immediately followed by <see cref="OnActivated"/> when the
/// component is enabled. <see cref="OnActivated"/>/<see cref="OnDeactivated"/> run inside the call that
/// changes the state. <see cref="OnStarted"/> runs once, at step 2 of the frame after the first
/// activation, before the first <see cref="OnFrame"/>; a component disabled before then starts at a
/// later activation. Destroying runs <see cref="OnDeactivated"/> (when active) and then
/// <see cref="OnDestroyed"/>, which is only called for components that were created.</para>
/// <para>The contact callbacks (<see cref="OnOverlapBegin"/> and the rest, 3D and 2D) run inside the
/// physics step, for enabled scripts of an active object, on the object of each collider of the
/// pair and, when the collider belongs to a body on another object, on the body's object too.</para>
/// <para>The per-frame callbacks, the contact callbacks and the application callbacks are only called
/// for classes that override them (found once per class). Overrides call the base first. An exception thrown by a
/// callback is logged with the component as context and the engine goes on with the others.</para>
/// <para>The application callbacks reach every script that has been created and not destroyed, whether
/// or not it is active or enabled at that moment, so a paused game can still save from a script that is
/// switched off; templates and never-activated scripts do not get them.</para>
/// <para>Routines: the first step runs inside the start call; after each step the value handed out
/// decides what comes next. <c>null</c> and any value the runner does not know (<c>false</c>, numbers,
/// ...) resume in the routine pass (step 6) of the next frame, never in the frame that handed them out.
/// A nested <see cref="IEnumerator"/> runs its first step at once and the outer routine goes on in the
/// same pass in which the nested one finishes (at once when it finishes in its first step). A
/// <see cref="CustomWait"/> is asked once at hand-out (false goes straight on) and then once per routine
/// pass from the next frame on. <see cref="SecondsWait"/> and <see cref="RealtimeSecondsWait"/> resume
/// in the pass of the first later frame whose clock has moved on by their seconds;
/// <see cref="Waits.EndOfFrame"/> at step 9 and <see cref="Waits.AfterFixedStep"/> after the next fixed
/// step. A <see cref="Routine"/> handle parks the routine until that routine is done (a finished one goes
/// straight on). A step that throws ends its routine only; the exception is logged.</para>
/// </remarks>
public abstract partial class ScriptComponent : Behaviour
{
    internal const int FrameSlot = 0;
    internal const int LateFrameSlot = 1;
    internal const int FixedStepSlot = 2;
    internal const int GuiSlot = 4;
    internal const int DrawGizmosSlot = 5;

    private List<Routine>? _routines;

    /// <summary>
    /// Scripts are made by <c>AddComponent</c> (or by instantiation), never with <c>new</c>; a derived constructor may
    /// set field defaults but must not touch the scene.
    /// </summary>
    protected ScriptComponent()
    {
        Callbacks = ScriptTypeInfo.CallbacksOf(GetType());
    }

    internal ScriptCallbacks Callbacks { get; }

    internal bool IsStarted { get; private set; }

    internal bool IsStartQueued { get; set; }

    /// <summary>
    /// Starts a routine: its first step runs inside this call. Refused (an error is logged and null
    /// returned) while the object is not active in a running scene.
    /// </summary>
    public Routine? StartRoutine(IEnumerator routine)
    {
        ArgumentNullException.ThrowIfNull(routine);
        return Begin(routine, null);
    }

    /// <summary>
    /// Starts the routine returned by this component's method <paramref name="method"/> (public or not,
    /// no parameter or one that receives <paramref name="arg"/>); <see cref="StopRoutine(string)"/>
    /// stops it by the same name. An unknown method is logged and gives null.
    /// </summary>
    public Routine? StartRoutine(string method, object? arg = null)
    {
        ArgumentNullException.ThrowIfNull(method);
        if (!CanRunRoutines())
        {
            return null;
        }

        MethodInfo? info = ScriptTypeInfo.FindMethod(GetType(), method);
        if (info is null || !typeof(IEnumerator).IsAssignableFrom(info.ReturnType))
        {
            Log.Error("Routine '" + method + "' could not be started: " + GetType().Name + " has no such method returning an enumerator.", this);
            return null;
        }

        object? result;
        try
        {
            result = info.GetParameters().Length == 1 ? info.Invoke(this, new[] { arg }) : info.Invoke(this, null);
        }
        catch (TargetInvocationException invocation) when (invocation.InnerException is not null)
        {
            Log.Exception(invocation.InnerException, this);
            return null;
        }
        catch (ArgumentException mismatch)
        {
            Log.Exception(mismatch, this);
            return null;
        }

        if (result is not IEnumerator enumerator)
        {
            Log.Error("Routine '" + method + "' could not be started: the method returned nothing.", this);
            return null;
        }

        return Begin(enumerator, method);
    }

    /// <summary>Stops a routine of this component; a null, finished or foreign handle is ignored.</summary>
    public void StopRoutine(Routine? routine)
    {
        if (routine is null || routine.Owner != this)
        {
            return;
        }

        RoutineRunner.End(routine);
    }

    /// <summary>Stops the routine of this component that was started with <paramref name="routine"/>.</summary>
    public void StopRoutine(IEnumerator? routine)
    {
        if (routine is null || _routines is null)
        {
            return;
        }

        for (int i = _routines.Count - 1; i >= 0; i--)
        {
            if (i < _routines.Count && ReferenceEquals(_routines[i].Root, routine))
            {
                RoutineRunner.End(_routines[i]);
            }
        }
    }

    /// <summary>Stops every routine of this component started by the name <paramref name="method"/>.</summary>
    public void StopRoutine(string method)
    {
        if (_routines is null)
        {
            return;
        }

        for (int i = _routines.Count - 1; i >= 0; i--)
        {
            if (i < _routines.Count && string.Equals(_routines[i].MethodName, method, StringComparison.Ordinal))
            {
                RoutineRunner.End(_routines[i]);
            }
        }
    }

    /// <summary>Stops every routine of this component.</summary>
    public void StopAllRoutines()
    {
        if (_routines is null)
        {
            return;
        }

        for (int i = _routines.Count - 1; i >= 0; i--)
        {
            if (i < _routines.Count)
            {
                RoutineRunner.End(_routines[i]);
            }
        }
    }

    /// <summary>Once, when the object first runs in a scene (before <see cref="OnActivated"/>).</summary>
    protected virtual void OnCreated()
    {
    }

    /// <summary>Once, at the start of the frame after the first activation, before the first <see cref="OnFrame"/>.</summary>
    protected virtual void OnStarted()
    {
    }

    /// <summary>When the component becomes enabled and active in a running scene.</summary>
    protected virtual void OnActivated()
    {
    }

    /// <summary>When the component stops being enabled and active (also before destruction).</summary>
    protected virtual void OnDeactivated()
    {
    }

    /// <summary>Once, when a created component is destroyed (with its object or alone).</summary>
    protected virtual void OnDestroyed()
    {
    }

    /// <summary>Every frame, at step 5.</summary>
    protected virtual void OnFrame()
    {
    }

    /// <summary>Every frame after the routine pass, at step 7.</summary>
    protected virtual void OnLateFrame()
    {
    }

    /// <summary>Every fixed step, at step 3.</summary>
    protected virtual void OnFixedStep()
    {
    }

    /// <summary>When the application gains (true) or loses (false) focus.</summary>
    protected virtual void OnAppFocus(bool focused)
    {
    }

    /// <summary>When the application is paused (true) or resumed (false).</summary>
    protected virtual void OnAppPause(bool paused)
    {
    }

    /// <summary>When the application is about to quit.</summary>
    protected virtual void OnAppQuit()
    {
    }

    /// <summary>
    /// Every frame, once started, when the immediate-mode GUI is laid out, answers the pointer and
    /// records what it draws (before the UI's events, so the GUI takes the pointer first).
    /// </summary>
    protected virtual void OnGui()
    {
    }

    /// <summary>Every frame while debug drawing is on, just before drawing: the place to draw gizmos.</summary>
    protected virtual void OnDrawGizmos()
    {
    }

    internal void ForgetRoutine(Routine routine)
    {
        _routines?.Remove(routine);
    }




    internal void InvokeAppFocus(bool focused)
    {
        try
        {
            OnAppFocus(focused);
        }
        catch (Exception exception)
        {
            Log.Exception(exception, this);
        }
    }

    internal void InvokeAppPause(bool paused)
    {
        try
        {
            OnAppPause(paused);
        }
        catch (Exception exception)
        {
            Log.Exception(exception, this);
        }
    }


    internal void InvokeDrawGizmos()
    {
        try
        {
            OnDrawGizmos();
        }
        catch (Exception exception)
        {
            Log.Exception(exception, this);
        }
    }

    internal void InvokeAppQuit()
    {
        try
        {
            OnAppQuit();
        }
        catch (Exception exception)
        {
            Log.Exception(exception, this);
        }
    }

    /// <summary>Step 2: the start callback, then the per-frame lists.</summary>
    internal void RunStart()
    {
        IsStarted = true;
        try
        {
            OnStarted();
        }
        catch (Exception exception)
        {
            Log.Exception(exception, this);
        }

        if (IsActivated && !IsDestroyed)
        {
            EngineLoop.JoinFrameLists(this);
        }
    }

    private protected override void EngineCreated()
    {
        try
        {
            OnCreated();
        }
        catch (Exception exception)
        {
            Log.Exception(exception, this);
        }
    }

    private protected override void EngineActivated()
    {
        if (IsStarted)
        {
            EngineLoop.JoinFrameLists(this);
        }
        else
        {
            EngineLoop.QueueStart(this);
        }

        try
        {
            OnActivated();
        }
        catch (Exception exception)
        {
            Log.Exception(exception, this);
        }
    }

    private protected override void EngineDeactivated()
    {
        EngineLoop.LeaveFrameLists(this);
        try
        {
            OnDeactivated();
        }
        catch (Exception exception)
        {
            Log.Exception(exception, this);
        }
    }

    private protected override void EngineDestroyed()
    {
        try
        {
            OnDestroyed();
        }
        catch (Exception exception)
        {
            Log.Exception(exception, this);
        }
    }

    private protected override void EngineStopRoutines()
    {
        StopAllRoutines();
    }

    private protected override void EngineReleaseLists()
    {
        EngineLoop.LeaveFrameLists(this);
    }

    private bool CanRunRoutines()
    {
        if (IsDestroyed || !SceneObject.IsRunning)
        {
            Log.Error("Routine could not be started: the object '" + Name + "' is not active.", this);
            return false;
        }

        return true;
    }

    private Routine? Begin(IEnumerator enumerator, string? methodName)
    {
        if (!CanRunRoutines())
        {
            return null;
        }

        Routine routine = new(this, enumerator, methodName);
        (_routines ??= new List<Routine>()).Add(routine);
        RoutineRunner.Advance(routine);
        return routine;
    }
}

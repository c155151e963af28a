using System;
using System.Collections.Generic;

namespace Engine;

/// <summary>
/// A load or unload that finishes in a later frame: never in the frame (or between the frames) it was
/// asked in, at the earliest in the routine pass of the next frame, just before the routines run. A
/// routine can yield it to wait until it is done.
/// </summary>
/// <remarks>
/// Scene operations are carried out one after another in the order they were asked; a scene load whose
/// <see cref="AllowSceneActivation"/> is false stops at 0.9 progress and holds back the scene
/// operations behind it, as a loading screen expects. Resource requests do not wait for scenes.
/// </remarks>
public abstract class AsyncOperation : CustomWait
{
    private static readonly List<AsyncOperation> Pending = new();
    private static readonly List<AsyncOperation> Running = new();

    private readonly int requestedFrame;
    private Action<AsyncOperation>? completed;

    private protected AsyncOperation()
    {
        requestedFrame = Time.FrameCount;
        Pending.Add(this);
    }

    /// <summary>True once the work is finished (also when it failed: a failed load has no result).</summary>
    public bool IsDone { get; private set; }

    /// <summary>0 until the work runs, 1 when done; a held scene load stays at 0.9.</summary>
    public float Progress { get; private protected set; }

    /// <summary>
    /// For scene loads: false holds the finished build back from joining the game (progress 0.9) until
    /// it is set true again. Other operations ignore it.
    /// </summary>
    public bool AllowSceneActivation { get; set; } = true;

    /// <summary>Raised once when the operation is done; a handler added afterwards runs at once.</summary>
    public event Action<AsyncOperation>? Completed
    {
        add
        {
            if (value is null)
            {
                return;
            }

            if (IsDone)
            {
                EventRaiser.Raise(value, this);
                return;
            }

            completed += value;
        }

        remove => completed -= value;
    }

    /// <summary>True while the operation is not done.</summary>
    public override bool KeepWaiting => !IsDone;

    /// <summary>Whether this operation must wait for the scene operations asked before it.</summary>
    private protected abstract bool IsSceneWork { get; }

    /// <summary>Runs every operation that is due, in request order. The frame loop calls it in the routine pass.</summary>
    internal static void RunPending()
    {
        if (Pending.Count == 0)
        {
            return;
        }

        Running.Clear();
        Running.AddRange(Pending);
        bool sceneWorkBlocked = false;
        int frame = Time.FrameCount;
        foreach (AsyncOperation operation in Running)
        {
            if (operation.requestedFrame >= frame || (operation.IsSceneWork && sceneWorkBlocked))
            {
                sceneWorkBlocked |= operation.IsSceneWork;
                continue;
            }

            bool finished;
            try
            {
                finished = operation.Advance();
            }
            catch (Exception error)
            {
                Log.Exception(error);
                finished = true;
            }

            if (finished)
            {
                Pending.Remove(operation);
                operation.Finish();
            }
            else
            {
                sceneWorkBlocked |= operation.IsSceneWork;
            }
        }

        Running.Clear();
    }

    internal static void ResetForTests()
    {
        Pending.Clear();
        Running.Clear();
    }

    /// <summary>Does (or continues) the work; true when it is finished.</summary>
    private protected abstract bool Advance();

    private void Finish()
    {
        IsDone = true;
        Progress = 1f;
        Action<AsyncOperation>? handlers = completed;
        completed = null;
        EventRaiser.Raise(handlers, this);
    }
}

using System;
using System.Collections.Generic;
using System.Diagnostics.CodeAnalysis;
using System.Threading;

namespace Engine;

/// <summary>
/// Base of everything the engine owns: scene objects, components and assets.
/// </summary>
/// <remarks>
/// There is no operator overloading: <c>==</c>, <c>?.</c>, <c>??</c> and <c>is null</c> look at the
/// reference only. "None or destroyed" is asked explicitly with <see cref="EngineObjectExtensions.IsMissing"/>.
/// The class is partial so that the scene services can add <c>Instantiate</c> next to the template code.
/// </remarks>
public abstract partial class EngineObject
{
    private static int _lastInstanceId;

    private string _name = string.Empty;

    /// <summary>
    /// Gives the object the next <see cref="InstanceId"/>; safe on any thread, as assets may be made by loaders.
    /// </summary>
    protected EngineObject()
    {
        // Assets may be made on loader threads; ids must stay unique.
        InstanceId = Interlocked.Increment(ref _lastInstanceId);
    }

    /// <summary>The object's name. Components answer with (and set) their scene object's name.</summary>
    public virtual string Name
    {
        get => _name;
        set => _name = value ?? string.Empty;
    }

    /// <summary>How the object is shown and kept; only carried, the engine has no editor.</summary>
    public HideFlags HideFlags { get; set; }

    /// <summary>Unique while the process runs, increasing in creation order (tests restart it).</summary>
    public int InstanceId { get; }

    /// <summary>True once the object has been destroyed; a destroyed object counts as missing.</summary>
    internal bool IsDestroyed { get; private protected set; }

    /// <summary>True between <see cref="Destroy(EngineObject?)"/> and the end of the frame that carries it out.</summary>
    internal bool IsDestroyPending { get; set; }

    /// <summary>
    /// Destroys the object at the end of the current frame (step 10 of the frame); until then it stays
    /// alive and not missing. Called between frames, it happens at the end of the next frame.
    /// Destroying a scene object destroys its children and components with it.
    /// </summary>
    public static void Destroy(EngineObject? obj)
    {
        if (CanBeDestroyed(obj))
        {
            EngineLoop.QueueDestroy(obj);
        }
    }

    /// <summary>
    /// Destroys the object at the end of the first frame whose scaled time has passed
    /// <paramref name="delaySeconds"/> from now; 0 or less means the end of the current frame.
    /// </summary>
    public static void Destroy(EngineObject? obj, float delaySeconds)
    {
        if (!CanBeDestroyed(obj))
        {
            return;
        }

        if (delaySeconds > 0f)
        {
            EngineLoop.QueueDestroy(obj, Time.ScaledTime + delaySeconds);
        }
        else
        {
            EngineLoop.QueueDestroy(obj);
        }
    }

    /// <summary>Destroys the object now: it is gone (missing) before the call returns.</summary>
    public static void DestroyImmediate(EngineObject? obj)
    {
        if (CanBeDestroyed(obj))
        {
            obj.DestroyNow();
        }
    }

    // Every way of destroying ignores what is already gone and refuses a lone transform, which
    // lives and dies with its scene object.
    private static bool CanBeDestroyed([NotNullWhen(true)] EngineObject? obj)
    {
        if (obj is null || obj.IsDestroyed)
        {
            return false;
        }

        if (obj is Transform)
        {
            Log.Error("A transform cannot be destroyed on its own; destroy its scene object instead.", obj);
            return false;
        }

        return true;
    }

    /// <summary>The first live, active component of type <typeparamref name="T"/> in the loaded scenes, in creation order.</summary>
    public static T? FindFirst<T>()
        where T : class
    {
        return SceneRegistry.FindFirst<T>(false);
    }

    /// <summary>The first live component of type <typeparamref name="T"/> in the loaded scenes, in creation order.</summary>
    public static T? FindObjectOfType<T>(bool includeInactive = false)
        where T : class
    {
        return SceneRegistry.FindFirst<T>(includeInactive);
    }

    /// <summary>Every live component of type <typeparamref name="T"/> in the loaded scenes, in creation order.</summary>
    public static T[] FindObjectsOfType<T>(bool includeInactive = false)
        where T : class
    {
        List<T> found = new();
        SceneRegistry.FindAll(found, includeInactive);
        return found.ToArray();
    }

    /// <summary>
    /// The name followed by the type name in brackets, as "Player (SceneObject)"; log lines print objects so.
    /// </summary>
    public override string ToString()
    {
        return Name + " (" + GetType().Name + ")";
    }

    /// <summary>Carries out the destruction; scene objects and components run their callbacks first.</summary>
    internal virtual void DestroyNow()
    {
        IsDestroyed = true;
    }

    /// <summary>Marks the object destroyed without callbacks (engine reset between tests).</summary>
    internal void MarkDestroyedSilently()
    {
        IsDestroyed = true;
    }
}

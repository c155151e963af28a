using System;
using System.Collections.Generic;
using System.Reflection;
using System.Runtime.CompilerServices;

namespace Engine;

/// <summary>
/// Listener lists shared by <see cref="EngineEvent"/> and its typed forms.
/// </summary>
/// <remarks>
/// <para>Persistent listeners are part of the object that owns the event (wired when its scene or
/// template was built, or added with <c>AddPersistentListener</c>); run-time listeners are added by
/// code while the game runs. Invoke runs the persistent ones first, then the run-time ones, each list
/// in the order of adding. Changes made while the event runs take effect from the next invoke.</para>
/// <para>A listener that throws is logged and the others still run.</para>
/// <para>When a template is instantiated the copy's event gets the persistent listeners only, re-aimed
/// at the copy: a listener that is a method of an object of the template becomes that method of the
/// copied object, and a lambda's captured objects of the template become the copied ones.</para>
/// </remarks>
public abstract class EngineEventBase : IInstantiateCopy
{
    private List<Delegate> persistent = new();
    private List<Delegate> runtime = new();
    private Delegate[] calls = Array.Empty<Delegate>();
    private bool callsStale;

    /// <summary>The number of persistent listeners.</summary>
    public int GetPersistentEventCount() => persistent.Count;

    /// <summary>Removes every run-time listener; persistent ones stay.</summary>
    public void RemoveAllListeners()
    {
        if (runtime.Count > 0)
        {
            runtime.Clear();
            callsStale = true;
        }
    }

    object IInstantiateCopy.CopyForInstantiate(Func<object, object> redirect)
    {
        var copy = (EngineEventBase)MemberwiseClone();
        copy.persistent = new List<Delegate>(persistent.Count);
        copy.runtime = new List<Delegate>();
        copy.calls = Array.Empty<Delegate>();
        copy.callsStale = true;
        var closures = new Dictionary<object, object>(ReferenceEqualityComparer.Instance);
        foreach (Delegate listener in persistent)
        {
            copy.persistent.Add(Redirect(listener, redirect, closures));
        }

        return copy;
    }

    private protected void AddDelegate(Delegate? listener)
    {
        ArgumentNullException.ThrowIfNull(listener);
        (BuildScope.IsOpen ? persistent : runtime).Add(listener);
        callsStale = true;
    }

    private protected void AddPersistentDelegate(Delegate? listener)
    {
        ArgumentNullException.ThrowIfNull(listener);
        persistent.Add(listener);
        callsStale = true;
    }

    /// <summary>Removes the last run-time listener equal to <paramref name="listener"/>.</summary>
    private protected void RemoveDelegate(Delegate? listener) => RemoveLast(runtime, listener);

    /// <summary>Removes the last persistent listener equal to <paramref name="listener"/>.</summary>
    private protected void RemovePersistentDelegate(Delegate? listener) => RemoveLast(persistent, listener);

    // The last match goes, so removing undoes the most recent add of the same listener.
    private void RemoveLast(List<Delegate> list, Delegate? listener)
    {
        if (listener is null)
        {
            return;
        }

        int index = list.FindLastIndex(existing => existing.Equals(listener));
        if (index >= 0)
        {
            list.RemoveAt(index);
            callsStale = true;
        }
    }

    /// <summary>The listeners to run now; the array is never changed once handed out, so a listener may edit the lists safely.</summary>
    private protected Delegate[] CurrentCalls()
    {
        if (callsStale)
        {
            var next = new Delegate[persistent.Count + runtime.Count];
            persistent.CopyTo(next, 0);
            runtime.CopyTo(next, persistent.Count);
            calls = next;
            callsStale = false;
        }

        return calls;
    }

    private protected static void Report(Exception error, Delegate listener) =>
        Log.Exception(error, listener.Target as EngineObject);

    private static Delegate Redirect(Delegate listener, Func<object, object> redirect, Dictionary<object, object> closures)
    {
        Delegate[] parts = listener.GetInvocationList();
        if (parts.Length > 1)
        {
            var combined = new Delegate[parts.Length];
            for (int i = 0; i < parts.Length; i++)
            {
                combined[i] = Redirect(parts[i], redirect, closures);
            }

            return Delegate.Combine(combined)!;
        }

        object? target = listener.Target;
        if (target is null)
        {
            return listener;
        }

        object newTarget = RedirectTarget(target, redirect, closures);
        return ReferenceEquals(newTarget, target) ? listener : Delegate.CreateDelegate(listener.GetType(), newTarget, listener.Method);
    }

    private static object RedirectTarget(object target, Func<object, object> redirect, Dictionary<object, object> closures)
    {
        if (target is EngineObject)
        {
            return redirect(target);
        }

        Type type = target.GetType();
        if (!type.IsClass || !type.IsDefined(typeof(CompilerGeneratedAttribute), false))
        {
            return target;
        }

        // A lambda's captured variables live in a compiler-made class; a copy of it with the template's
        // objects swapped for the copies gives the copied lambda. Only changed closures are copied.
        if (closures.TryGetValue(target, out object? done))
        {
            return done;
        }

        closures[target] = target; // guards against cycles while this closure is examined
        FieldInfo[] fields = type.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic);
        object?[] values = new object?[fields.Length];
        bool changed = false;
        for (int i = 0; i < fields.Length; i++)
        {
            object? value = fields[i].GetValue(target);
            object? newValue = value is null || fields[i].FieldType.IsValueType ? value : RedirectTarget(value, redirect, closures);
            values[i] = newValue;
            changed |= !ReferenceEquals(value, newValue);
        }

        if (!changed)
        {
            return target;
        }

        object clone = RuntimeHelpers.GetUninitializedObject(type);
        for (int i = 0; i < fields.Length; i++)
        {
            fields[i].SetValue(clone, values[i]);
        }

        closures[target] = clone;
        return clone;
    }
}

using System;
using System.Buffers;
using System.Collections.Generic;
using System.Reflection;

namespace Engine;

/// <summary>
/// Clip time shared by every player: where an unwrapped time falls in a clip under a wrap mode, and the
/// events a step from one unwrapped time to another passes, fired in the order the step passes them.
/// </summary>
internal static class ClipTime
{
    /// <summary>A step over more passes than this fires the events of the last ones only.</summary>
    internal const int MaximumPasses = 1000;

    /// <summary>The clip time for <paramref name="time"/> seconds of play: looped, mirrored or held at the ends.</summary>
    internal static float Wrap(double time, float length, WrapMode mode)
    {
        if (length <= 0f)
        {
            return 0f;
        }

        switch (mode)
        {
            case WrapMode.Loop:
                double looped = time - (Math.Floor(time / length) * length);
                return (float)Math.Clamp(looped, 0.0, length);
            case WrapMode.PingPong:
                double period = 2.0 * length;
                double within = time - (Math.Floor(time / period) * period);
                return (float)Math.Clamp(within <= length ? within : period - within, 0.0, length);
            default:
                return (float)Math.Clamp(time, 0.0, length);
        }
    }

    /// <summary>
    /// Fires the events of <paramref name="clip"/> whose place on the time line lies between
    /// <paramref name="from"/> (included only when <paramref name="includeFrom"/>) and <paramref name="to"/>,
    /// once for every pass, forwards or backwards as the step goes.
    /// </summary>
    internal static void FireEvents(AnimationClip clip, double from, double to, WrapMode mode, bool includeFrom, SceneObject receiver)
    {
        List<AnimationEvent> events = clip.EventList;
        if (events.Count == 0 || (from == to && !includeFrom) || receiver.IsDestroyed)
        {
            return;
        }

        double length = clip.Length;
        bool forward = to >= from;
        double lo = forward ? from : to;
        double hi = forward ? to : from;
        if (length <= 0.0 || (mode != WrapMode.Loop && mode != WrapMode.PingPong))
        {
            FirePass(clip, events, 0.0, 1.0, forward, lo, hi, from, includeFrom, receiver, mirror: false, length);
            return;
        }

        double period = mode == WrapMode.PingPong ? 2.0 * length : length;
        long first = (long)Math.Floor(lo / period);
        long last = (long)Math.Floor(hi / period);
        if (last - first >= MaximumPasses)
        {
            if (forward)
            {
                first = last - MaximumPasses + 1;
            }
            else
            {
                last = first + MaximumPasses - 1;
            }
        }

        for (long i = 0, count = last - first + 1; i < count && !receiver.IsDestroyed; i++)
        {
            long pass = forward ? first + i : last - i;
            double start = pass * period;
            if (mode == WrapMode.PingPong)
            {
                // The way out, then the way back; the turning point and the start belong to the way out.
                if (forward)
                {
                    FirePass(clip, events, start, 1.0, true, lo, hi, from, includeFrom, receiver, mirror: false, length);
                    FirePass(clip, events, start + period, -1.0, true, lo, hi, from, includeFrom, receiver, mirror: true, length);
                }
                else
                {
                    FirePass(clip, events, start + period, -1.0, false, lo, hi, from, includeFrom, receiver, mirror: true, length);
                    FirePass(clip, events, start, 1.0, false, lo, hi, from, includeFrom, receiver, mirror: false, length);
                }
            }
            else
            {
                FirePass(clip, events, start, 1.0, forward, lo, hi, from, includeFrom, receiver, mirror: false, length);
            }
        }
    }

    /// <summary>
    /// One pass over the events: each sits at <c>origin + direction * time</c>; a mirrored pass (the way
    /// back of a ping-pong) skips events at either end, which its neighbours fire.
    /// </summary>
    private static void FirePass(AnimationClip clip, List<AnimationEvent> events, double origin, double direction, bool forward, double lo, double hi, double from, bool includeFrom, SceneObject receiver, bool mirror, double length)
    {
        int count = events.Count;
        // Positions grow with the list on a direct pass and shrink on a mirrored one: walk so they come in step order.
        bool ascending = forward == (direction > 0.0);
        for (int n = 0; n < count && n < events.Count; n++)
        {
            AnimationEvent evt = events[ascending ? n : count - 1 - n];
            double time = evt.Time;
            if (mirror && (time <= 0.0 || time >= length))
            {
                continue;
            }

            double at = origin + (direction * time);
            bool inside = at > lo && at < hi
                || (at == hi && (forward || (includeFrom && from == hi)))
                || (at == lo && (!forward || (includeFrom && from == lo)));
            if (!inside)
            {
                continue;
            }

            Send(clip, evt, receiver);
            if (receiver.IsDestroyed)
            {
                return;
            }
        }
    }

    /// <summary>Calls the event's method on every script of <paramref name="receiver"/> that has one.</summary>
    internal static void Send(AnimationClip clip, AnimationEvent evt, SceneObject receiver)
    {
        List<Component> components = receiver.ComponentList;
        int count = components.Count;
        Component[] snapshot = ArrayPool<Component>.Shared.Rent(Math.Max(1, count));
        bool received = false;
        try
        {
            components.CopyTo(snapshot);
            for (int i = 0; i < count; i++)
            {
                if (snapshot[i] is not ScriptComponent script || script.IsDestroyed)
                {
                    continue;
                }

                MethodInfo? method = ScriptTypeInfo.FindMethod(script.GetType(), evt.FunctionName);
                if (method is null)
                {
                    continue;
                }

                received = true;
                try
                {
                    ParameterInfo[] parameters = method.GetParameters();
                    method.Invoke(script, parameters.Length == 0 ? null : new[] { ArgumentFor(parameters[0].ParameterType, evt) });
                }
                catch (TargetInvocationException invocation) when (invocation.InnerException is not null)
                {
                    Log.Exception(invocation.InnerException, script);
                }
                catch (ArgumentException mismatch)
                {
                    Log.Exception(mismatch, script);
                }
            }
        }
        finally
        {
            Array.Clear(snapshot, 0, count);
            ArrayPool<Component>.Shared.Return(snapshot);
        }

        if (!received)
        {
            clip.WarnNoReceiver(evt, receiver);
        }
    }

    private static object? ArgumentFor(Type type, AnimationEvent evt)
    {
        if (type == typeof(AnimationEvent))
        {
            return evt;
        }

        if (type == typeof(float))
        {
            return evt.FloatParameter;
        }

        if (type == typeof(int))
        {
            return evt.IntParameter;
        }

        if (type == typeof(string))
        {
            return evt.StringParameter;
        }

        if (type.IsInstanceOfType(evt.ObjectReferenceParameter))
        {
            return evt.ObjectReferenceParameter;
        }

        return type.IsValueType ? Activator.CreateInstance(type) : null;
    }
}

/*
 * Moves a layer of the animator through time and decides which transition starts. Update calls
 * Advance for the layers in order; it steps the playing states, queues their clip events, and then
 * either progresses the running fade or looks for a transition. FindTransition picks the
 * candidate, with Passes testing its exit time and conditions, and StartTransition hands it to
 * Begin, which the cross-fades also use. LayerRuntime holds the progress, and a Next of 0 or more
 * marks a running fade. Parameters are shared by the layers, so a trigger used up by one layer is
 * already clear for the next.
 */
using System;
using System.Collections.Generic;

namespace Engine;

public sealed partial class Animator : Behaviour
{
    private void Advance(AnimatorControllerLayer data, LayerRuntime layer, float dt)
    {
        if (layer.Current < 0)
        {
            return;
        }

        List<AnimatorState> states = data.States;
        AnimatorState current = states[layer.Current];
        // The old time and first-step flag are kept because the event range and the exit test both
        // need the step's start.
        double previous = layer.Time;
        bool fromStart = layer.FromStart;
        layer.Time += dt * current.Speed * SpeedMultiplier(current);
        layer.FromStart = false;
        Record(current, previous, layer.Time, fromStart);
        if (layer.Next >= 0)
        {
            AnimatorState next = states[layer.Next];
            double nextPrevious = layer.NextTime;
            layer.NextTime += dt * next.Speed * SpeedMultiplier(next);
            Record(next, nextPrevious, layer.NextTime, layer.NextFromStart);
            layer.NextFromStart = false;
            // The absolute value lets a fade finish during backward playback too.
            layer.Elapsed += MathF.Abs(dt);
            if (layer.Elapsed >= layer.Duration)
            {
                // FromStart stays false here: the incoming state already took its first step
                // during the fade.
                layer.Current = layer.Next;
                layer.Time = layer.NextTime;
                layer.Next = -1;
            }

            return;
        }

        // State times are in clip seconds; dividing by the length turns them into loops, the unit
        // of exit times.
        float length = current.ClipLength;
        AnimatorStateTransition? transition = FindTransition(data, layer, current, previous / length, layer.Time / length, fromStart);
        if (transition is not null)
        {
            StartTransition(data, layer, transition);
        }
    }

    private AnimatorStateTransition? FindTransition(AnimatorControllerLayer data, LayerRuntime layer, AnimatorState current, double previous, double now, bool fromStart)
    {
        foreach (AnimatorStateTransition transition in data.AnyStateTransitions)
        {
            // Skipping the current state keeps a condition that stays true from restarting it on
            // every update.
            if (transition.DestinationIndex >= 0 && (transition.CanTransitionToSelf || transition.DestinationIndex != layer.Current)
                && Passes(transition, current, previous, now, fromStart))
            {
                return transition;
            }
        }

        foreach (AnimatorStateTransition transition in current.Transitions)
        {
            if (transition.DestinationIndex >= 0 && Passes(transition, current, previous, now, fromStart))
            {
                return transition;
            }
        }

        return null;
    }

    private bool Passes(AnimatorStateTransition transition, AnimatorState source, double previous, double now, bool fromStart)
    {
        List<AnimatorCondition> conditions = transition.Conditions;
        // Without this check, a transition with no exit time and no conditions would pass at once.
        if (!transition.HasExitTime && conditions.Count == 0)
        {
            return false;
        }

        if (transition.HasExitTime && !ExitReached(transition.ExitTime, source.Loops, previous, now, fromStart))
        {
            return false;
        }

        foreach (AnimatorCondition condition in conditions)
        {
            if (!Holds(condition))
            {
                return false;
            }
        }

        return true;
    }

    /// <summary>
    /// Below 1 on a looping state: the step passed the exit point of one of the loops (the step's start
    /// counts only on the state's first step); otherwise the state stands at or past the exit point.
    /// </summary>
    private static bool ExitReached(float exit, bool loops, double previous, double now, bool fromStart)
    {
        bool forward = now >= previous;
        if (!loops || exit >= 1f)
        {
            // This compares position, not crossing, so it stays true past the exit point and
            // conditions may come true later.
            return forward ? now >= exit : now <= exit;
        }

        if (forward)
        {
            // k is the first loop whose exit point is still ahead. With exit 0.75, a step from 1.5
            // to 1.8 gives k = 1, and 1.75 is reached. From exactly 1.75, k is 2, or 1 on the
            // first step.
            double k = fromStart ? Math.Ceiling(previous - exit) : Math.Floor(previous - exit) + 1.0;
            return k + exit <= now;
        }

        // Mirrored for backward steps: exit 0.25 from 1.5 to 1.2 gives 1, and 1.25 is passed.
        double back = fromStart ? Math.Floor(previous - exit) : Math.Ceiling(previous - exit) - 1.0;
        return back + exit >= now;
    }

    private bool Holds(AnimatorCondition condition)
    {
        int index = condition.ParameterIndex;
        if (index < 0)
        {
            return false;
        }

        AnimatorControllerParameterType type = _built!.Parameters[index].Type;
        // The value arrays run parallel to the parameter list; a set bool or trigger counts as 1
        // in numeric comparisons.
        float value = type switch
        {
            AnimatorControllerParameterType.Float => _floats[index],
            AnimatorControllerParameterType.Int => _ints[index],
            _ => _bools[index] ? 1f : 0f,
        };
        return condition.Mode switch
        {
            AnimatorConditionMode.If => _bools[index],
            AnimatorConditionMode.IfNot => !_bools[index],
            AnimatorConditionMode.Greater => value > condition.Threshold,
            AnimatorConditionMode.Less => value < condition.Threshold,
            AnimatorConditionMode.Equals => value == condition.Threshold,
            AnimatorConditionMode.NotEqual => value != condition.Threshold,
            _ => false,
        };
    }

    private void StartTransition(AnimatorControllerLayer data, LayerRuntime layer, AnimatorStateTransition transition)
    {
        foreach (AnimatorCondition condition in transition.Conditions)
        {
            if (condition.ParameterIndex >= 0 && _built!.Parameters[condition.ParameterIndex].Type == AnimatorControllerParameterType.Trigger)
            {
                _bools[condition.ParameterIndex] = false;
            }
        }

        AnimatorState source = data.States[layer.Current];
        AnimatorState destination = data.States[transition.DestinationIndex];
        // A relative duration scales with playing time, speed included: 0.25 of a 2-second clip at
        // speed 2 fades for 0.25 seconds.
        float duration = transition.HasFixedDuration ? transition.Duration : transition.Duration * Info(source, layer.Time).Length;
        Begin(layer, transition.DestinationIndex, transition.Offset * destination.ClipLength, duration, 0f);
    }

    /// <summary>Starts fading to a state at clip time <paramref name="time"/>; a fade of no length switches at once.</summary>
    private static void Begin(LayerRuntime layer, int destination, double time, float duration, float elapsed)
    {
        // The negated test also sends a NaN duration to the immediate switch.
        if (!(duration > 0f) || elapsed >= duration)
        {
            layer.Current = destination;
            layer.Time = time;
            layer.FromStart = true;
            layer.Next = -1;
            return;
        }

        layer.Next = destination;
        layer.NextTime = time;
        layer.NextFromStart = true;
        layer.Duration = duration;
        layer.Elapsed = Math.Max(0f, elapsed);
    }
}

/*
 * Shortens the building of curves, clips and animator controllers so that a test can state its
 * whole setup in a few nested calls. Line feeds MoveX, which feeds HoldX; State, To, When,
 * Parameter, Layer and Controller nest in the same way into a controller. EventRecorder is the
 * receiving end for animation events, which find its methods by name.
 */
using System;
using System.Collections.Generic;

namespace Engine.Tests.Animations;

/// <summary>Small clips and controllers the animation tests build on.</summary>
internal static class AnimationFixtures
{
    /// <summary>A curve of straight segments through (time, value) pairs.</summary>
    public static AnimationCurve Line(params float[] timesAndValues)
    {
        var keys = new List<float[]>();
        // The values are read two at a time, so an odd count would run past the end of the array.
        for (int i = 0; i < timesAndValues.Length; i += 2)
        {
            keys.Add(new[] { timesAndValues[i], timesAndValues[i + 1] });
        }

        return AnimationClipCurveJsonConverter.BuildCurve(keys, CurveInterpolation.Linear);
    }

    /// <summary>A clip moving the animated object's local x along straight segments.</summary>
    public static AnimationClip MoveX(string name, WrapMode wrap, params float[] timesAndValues)
    {
        var clip = new AnimationClip { Name = name, WrapMode = wrap };
        // The empty path binds the curve to the object being animated, not to a child.
        clip.SetCurve(string.Empty, typeof(Transform), "LocalPosition.x", Line(timesAndValues));
        return clip;
    }

    /// <summary>A clip holding local x at <paramref name="x"/> for <paramref name="length"/> seconds.</summary>
    public static AnimationClip HoldX(string name, float x, float length = 1f, WrapMode wrap = WrapMode.Loop) => MoveX(name, wrap, 0f, x, length, x);

    public static AnimatorState State(string name, AnimationClip? clip, params AnimatorStateTransition[] transitions) =>
        new() { Name = name, Clip = clip, Transitions = new List<AnimatorStateTransition>(transitions) };

    /// <summary>
    /// The default duration of 0 makes the switch immediate instead of a fade.
    /// </summary>
    public static AnimatorStateTransition To(string destination, float duration = 0f, params AnimatorCondition[] conditions) =>
        new() { DestinationState = destination, Duration = duration, Conditions = new List<AnimatorCondition>(conditions) };

    public static AnimatorCondition When(string parameter, AnimatorConditionMode mode = AnimatorConditionMode.If, float threshold = 0f) =>
        new() { Parameter = parameter, Mode = mode, Threshold = threshold };

    public static AnimatorControllerParameter Parameter(string name, AnimatorControllerParameterType type) => new() { Name = name, Type = type };

    public static AnimatorController Controller(AnimatorControllerParameter[] parameters, params AnimatorControllerLayer[] layers) =>
        new() { Name = "Test", Parameters = new List<AnimatorControllerParameter>(parameters), Layers = new List<AnimatorControllerLayer>(layers) };

    /// <summary>
    /// DefaultState is left unset; in the animator tests such a layer starts in the first state
    /// given, so the order of the arguments matters.
    /// </summary>
    public static AnimatorControllerLayer Layer(string name, params AnimatorState[] states) => new() { Name = name, States = new List<AnimatorState>(states) };
}

/// <summary>Records the animation events it receives as "Name:argument".</summary>
internal sealed class EventRecorder : ScriptComponent
{
    /// <summary>
    /// Entries are in the order the calls arrived, which lets tests check firing order as well as
    /// count.
    /// </summary>
    public List<string> Calls { get; } = new();

    public Action<EventRecorder>? OnPulse { get; set; }

    public string Text => string.Join(",", Calls);

    /// <summary>
    /// The methods differ in parameter type so that a test can show which argument an event
    /// delivers: text, a number, the event itself or nothing.
    /// </summary>
    public void Mark(string label) => Calls.Add(label);

    public void Hit(int value) => Calls.Add("Hit:" + value);

    public void Whole(AnimationEvent evt) => Calls.Add("Whole:" + evt.FunctionName + "@" + evt.Time.ToString(System.Globalization.CultureInfo.InvariantCulture));

    public void Pulse()
    {
        // Recorded before the callback runs, so the callback already sees this pulse in Calls.
        Calls.Add("Pulse");
        OnPulse?.Invoke(this);
    }
}

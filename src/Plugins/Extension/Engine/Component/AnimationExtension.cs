using System.Collections.Generic;
using Engine;

namespace Quv.Extension;

/// <summary>Helpers on the legacy animation component: clip events, the default clip's speed and time, the clip that plays.</summary>
public static class AnimationExtension
{
    /// <summary>Adds to the clip of the state <paramref name="clipName"/> an event calling <paramref name="methodName"/> at <paramref name="time"/> seconds.</summary>
    public static Animation AddEvent(this Animation animation, string clipName, string methodName, float time)
    {
        State(animation, clipName).Clip.AddEvent(new AnimationEvent(time, methodName));
        return animation;
    }

    /// <summary>Removes the first event of that clip calling <paramref name="methodName"/>; the others stay in order.</summary>
    public static Animation RemoveEvent(this Animation animation, string clipName, string methodName)
    {
        AnimationClip clip = State(animation, clipName).Clip;
        List<AnimationEvent> events = clip.Events.ToList();
        int index = events.FindIndex(e => e.FunctionName == methodName);
        if (index >= 0)
        {
            events.RemoveAt(index);
            clip.Events = events.ToArray();
        }

        return animation;
    }

    /// <summary>The playback speed of the default clip's state.</summary>
    public static Animation SetSpeed(this Animation animation, float speed)
    {
        DefaultState(animation).Speed = speed;
        return animation;
    }

    /// <summary>Samples the default clip's state at <paramref name="time"/> seconds onto the component's object.</summary>
    public static Animation SetTime(this Animation animation, float time)
    {
        DefaultState(animation).Clip.SampleAnimation(animation.SceneObject, time);
        return animation;
    }

    /// <summary>Samples the default clip at its length x <paramref name="progress"/>.</summary>
    public static Animation SetProgress(this Animation animation, float progress)
    {
        AnimationState state = DefaultState(animation);
        state.Clip.SampleAnimation(animation.SceneObject, state.Clip.Length * progress);
        return animation;
    }

    /// <summary>The clip of the enabled state with the largest weight (above 0, the first on ties); none when none plays.</summary>
    public static AnimationClip? GetPlayingClip(this Animation animation)
    {
        AnimationClip? playing = null;
        float weight = 0f;
        foreach (AnimationState state in animation)
        {
            if (state.Enabled && state.Weight > weight)
            {
                weight = state.Weight;
                playing = state.Clip;
            }
        }

        return playing;
    }

    private static AnimationState State(Animation animation, string name) =>
        animation[name] ?? throw new KeyNotFoundException("The animation on \"" + animation.SceneObject.Name + "\" has no state \"" + name + "\".");

    private static AnimationState DefaultState(Animation animation)
    {
        AnimationClip clip = animation.Clip ?? throw new System.NullReferenceException("The animation on \"" + animation.SceneObject.Name + "\" has no default clip.");
        return State(animation, clip.Name);
    }
}

using System;

namespace Engine.UI;

/// <summary>
/// One clip playing, or waiting to play, on a track of a <see cref="SkeletonAnimationState"/>.
/// <see cref="Complete"/> is raised each time a pass of the clip ends: once for a clip that does not loop
/// (it then holds its last pose), at the end of every loop for one that does, once per pass also when a
/// long step covers several.
/// </summary>
public sealed class SkeletonTrackEntry
{
    internal SkeletonTrackEntry(int trackIndex, SkeletonAnimationClip animation, bool loop, float delay)
    {
        TrackIndex = trackIndex;
        Animation = animation;
        Loop = loop;
        Delay = delay;
    }

    /// <summary>Raised when a pass of the clip ends.</summary>
    public event Action<SkeletonTrackEntry>? Complete;

    /// <summary>The clip this entry plays.</summary>
    public SkeletonAnimationClip Animation { get; }

    /// <summary>
    /// The track the entry plays on: higher tracks override lower ones for every property their clip keys.
    /// </summary>
    public int TrackIndex { get; }

    /// <summary>
    /// Whether the clip starts over at each pass's end; a looping entry with a queued next one hands over at the end of
    /// the current pass.
    /// </summary>
    public bool Loop { get; set; }

    /// <summary>Seconds waited before the entry plays: after the previous entry's pass ends, or from now on an empty track.</summary>
    public float Delay { get; }

    /// <summary>Multiplies the time the state gives this entry.</summary>
    public float TimeScale { get; set; } = 1f;

    /// <summary>Seconds played (negative while the entry waits out its delay on an empty track).</summary>
    public float TrackTime
    {
        get => (float)Time;
        set => Time = value;
    }

    /// <summary>Where the clip stands: the track time within the current loop, or held at the clip's end.</summary>
    public float AnimationTime
    {
        get
        {
            float duration = Animation.Duration;
            if (duration <= 0f || Time <= 0.0)
            {
                return 0f;
            }

            return Loop ? (float)(Time - (Math.Floor(Time / duration) * duration)) : (float)Math.Min(Time, duration);
        }
    }

    /// <summary>True once a pass has ended.</summary>
    public bool IsComplete => Passes > 0;

    /// <summary>The entry queued to play after this one, if any.</summary>
    public SkeletonTrackEntry? Next { get; internal set; }

    internal double Time { get; set; }

    internal long Passes { get; set; }

    /// <summary>The track time at which <see cref="Next"/> takes over; NaN until a pass has ended with it queued.</summary>
    internal double SwitchAt { get; set; } = double.NaN;

    internal bool Playing => Time >= 0.0;

    internal void RaiseComplete() => Complete?.Invoke(this);

    /// <summary>The clip and track, as "Idle on track 0"; for log lines.</summary>
    public override string ToString() => Animation.Name + " on track " + TrackIndex.ToString(System.Globalization.CultureInfo.InvariantCulture);
}

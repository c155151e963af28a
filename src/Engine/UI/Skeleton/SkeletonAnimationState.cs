using System;
using System.Collections.Generic;
using System.Globalization;

namespace Engine.UI;

/// <summary>
/// The tracks of a <see cref="SkeletonGraphic"/>: each holds one current clip and a queue of clips to
/// follow it. Higher tracks lay their keyed properties over lower ones; what no playing clip keys shows
/// the setup pose. <see cref="Update"/> advances every track and poses the graphic, so <c>Update(0)</c>
/// applies the current pose at once; setting or clearing tracks poses it at once as well.
/// </summary>
/// <remarks>
/// A queued entry starts <see cref="SkeletonTrackEntry.Delay"/> seconds after its predecessor's next pass
/// ends (its predecessor keeps playing meanwhile, a negative delay overlaps the end); the time a step goes
/// beyond the switch is carried over. Handlers of <see cref="SkeletonTrackEntry.Complete"/> may set or clear
/// tracks; the rest of that step then belongs to what they set.
/// </remarks>
public sealed class SkeletonAnimationState
{
    private const int MaximumPassesPerStep = 1000;
    private readonly SkeletonGraphic _graphic;
    private readonly List<SkeletonTrackEntry?> _tracks = new();

    internal SkeletonAnimationState(SkeletonGraphic graphic, SkeletonData? data)
    {
        _graphic = graphic;
        Data = data;
    }

    /// <summary>
    /// The skeleton data whose clips the tracks play; null for a graphic without data, whose tracks stay empty.
    /// </summary>
    public SkeletonData? Data { get; }

    /// <summary>Multiplies every step given to <see cref="Update"/>.</summary>
    public float TimeScale { get; set; } = 1f;

    /// <summary>The number of track slots in use (the highest track index set, plus one).</summary>
    public int TrackCount => _tracks.Count;

    /// <summary>Plays <paramref name="animationName"/> on a track now, replacing what it played and queued.</summary>
    public SkeletonTrackEntry SetAnimation(int trackIndex, string animationName, bool loop)
    {
        SkeletonTrackEntry entry = NewEntry(trackIndex, animationName, loop, 0f);
        EnsureTrack(trackIndex);
        _tracks[trackIndex] = entry;
        _graphic.ApplyPose();
        return entry;
    }

    /// <summary>
    /// Queues <paramref name="animationName"/> after the last entry of a track, to start
    /// <paramref name="delay"/> seconds after that entry's pass ends; on an empty track it starts after
    /// <paramref name="delay"/> seconds.
    /// </summary>
    public SkeletonTrackEntry AddAnimation(int trackIndex, string animationName, bool loop, float delay)
    {
        SkeletonTrackEntry entry = NewEntry(trackIndex, animationName, loop, float.IsFinite(delay) ? delay : 0f);
        EnsureTrack(trackIndex);
        SkeletonTrackEntry? last = _tracks[trackIndex];
        if (last is null)
        {
            entry.Time = -Math.Max(0f, entry.Delay);
            _tracks[trackIndex] = entry;
            _graphic.ApplyPose();
            return entry;
        }

        while (last.Next is not null)
        {
            last = last.Next;
        }

        last.Next = entry;
        if (ReferenceEquals(last, _tracks[trackIndex]) && last.IsComplete && !last.Loop)
        {
            // Its pass is over already: the new entry starts counting its delay from that end.
            last.SwitchAt = last.Animation.Duration + entry.Delay;
        }

        return entry;
    }

    /// <summary>The entry playing (or waiting) on a track, or null.</summary>
    public SkeletonTrackEntry? GetCurrent(int trackIndex) => (uint)trackIndex < (uint)_tracks.Count ? _tracks[trackIndex] : null;

    /// <summary>Empties every track (the graphic returns to its setup pose).</summary>
    public void ClearTracks()
    {
        _tracks.Clear();
        _graphic.ApplyPose();
    }

    /// <summary>
    /// Empties one track (the others keep playing) and poses the graphic from what is left; an index with no track is
    /// ignored.
    /// </summary>
    public void ClearTrack(int trackIndex)
    {
        if ((uint)trackIndex < (uint)_tracks.Count)
        {
            _tracks[trackIndex] = null;
            _graphic.ApplyPose();
        }
    }

    /// <summary>Advances every track by <paramref name="delta"/> seconds (times <see cref="TimeScale"/>), raises completions and poses the graphic.</summary>
    public void Update(float delta)
    {
        float step = float.IsFinite(delta) ? delta * TimeScale : 0f;
        for (int i = 0; i < _tracks.Count; i++)
        {
            if (_tracks[i] is SkeletonTrackEntry entry)
            {
                Advance(i, entry, step);
            }
        }

        _graphic.ApplyPose();
    }

    /// <summary>The setup pose with every playing track laid over it, lowest first.</summary>
    internal SkeletonPose Evaluate()
    {
        SkeletonPose pose = SkeletonPose.Setup;
        for (int i = 0; i < _tracks.Count; i++)
        {
            if (_tracks[i] is SkeletonTrackEntry entry && entry.Playing)
            {
                pose = entry.Animation.Apply(pose, entry.AnimationTime);
            }
        }

        return pose;
    }

    private void Advance(int track, SkeletonTrackEntry entry, float step)
    {
        entry.Time += step * entry.TimeScale;
        while (true)
        {
            if (entry.Playing)
            {
                float duration = entry.Animation.Duration;
                long due = duration <= 0f ? 1 : entry.Loop ? (long)Math.Floor(entry.Time / duration) : entry.Time >= duration ? 1 : 0;
                if (due - entry.Passes > MaximumPassesPerStep)
                {
                    entry.Passes = due - MaximumPassesPerStep;
                }

                while (entry.Passes < due)
                {
                    entry.Passes++;
                    if (entry.Next is not null && double.IsNaN(entry.SwitchAt))
                    {
                        entry.SwitchAt = (entry.Passes * (double)Math.Max(duration, 0f)) + entry.Next.Delay;
                    }

                    entry.RaiseComplete();
                    if (!ReferenceEquals(GetCurrent(track), entry))
                    {
                        // A handler changed the track: the rest of the step is not this entry's.
                        return;
                    }
                }
            }

            SkeletonTrackEntry? next = entry.Next;
            if (next is null || double.IsNaN(entry.SwitchAt) || entry.Time < entry.SwitchAt)
            {
                return;
            }

            next.Time = entry.Time - entry.SwitchAt;
            _tracks[track] = next;
            entry = next;
        }
    }

    private SkeletonTrackEntry NewEntry(int trackIndex, string animationName, bool loop, float delay)
    {
        ArgumentNullException.ThrowIfNull(animationName);
        ArgumentOutOfRangeException.ThrowIfNegative(trackIndex);
        if (Data is null)
        {
            throw new InvalidOperationException("The skeletal graphic on \"" + _graphic.Name + "\" has no skeleton data to play \"" + animationName + "\" from.");
        }

        SkeletonAnimationClip clip = Data.FindAnimation(animationName)
            ?? throw new ArgumentException("Skeleton data \"" + Data.Name + "\" has no animation \"" + animationName + "\" (it has: " + string.Join(", ", Data.Animations.ConvertAll(a => a.Name)) + ").", nameof(animationName));
        return new SkeletonTrackEntry(trackIndex, clip, loop, delay);
    }

    private void EnsureTrack(int trackIndex)
    {
        while (_tracks.Count <= trackIndex)
        {
            _tracks.Add(null);
        }
    }

    /// <summary>The number of tracks, as "Skeleton tracks: 2"; for log lines.</summary>
    public override string ToString() => "Skeleton tracks: " + _tracks.Count.ToString(CultureInfo.InvariantCulture);
}

using System.Collections.Generic;
using Engine;
using Engine.UI;
using Quv.Extension;
using Quv.Frame;

namespace Quv.Game;

/// <summary>
/// Plays named clips on the skeletal UI graphic of its own object. When activated it plays its own
/// clip, at once or after <see cref="Delay"/> seconds of scaled time during which the graphic is
/// switched off; other code plays the clips of <see cref="ClipList"/> by key.
/// </summary>
/// <remarks>
/// A controller whose <see cref="AnimationName"/> is empty plays nothing when activated. Playing an
/// animation that the graphic's skeleton does not have (or without a graphic or skeleton) is a
/// configuration fault: it is logged as a warning naming the animation and changes nothing.
/// </remarks>
public class SkeletonController : GameEntity
{
    /// <summary>Track of the clip played when the component is activated.</summary>
    public int TrackIndex;

    /// <summary>Animation played when the component is activated.</summary>
    public string AnimationName = string.Empty;
    public bool Loop;

    /// <summary>Seconds to wait after activation before that clip plays.</summary>
    public float Delay;

    /// <summary>The graphic played on; taken from the same object when it is left unset.</summary>
    public SkeletonGraphic? SkeletonGraphic;
    public List<SkeletonClip> ClipList = new();
    public Dictionary<string, SkeletonClip> ClipDic = new();

    private Routine? _delayed;

    /// <summary>Plays the clip of that key; a key that no clip has does nothing.</summary>
    public void Play(string key)
    {
        if (key is not null && ClipDic.TryGetValue(key, out SkeletonClip? clip))
        {
            Play(clip);
        }
    }

    public void Play(SkeletonClip clip) => Play(clip.TrackIndex, clip.AnimationName, clip.Loop);

    /// <summary>Rebuilds the graphic's state, clears its tracks, poses it and sets the animation on the track.</summary>
    public void Play(int trackIndex, string animationName, bool loop)
    {
        SkeletonGraphic? graphic = SkeletonGraphic;
        if (graphic is null || graphic.SkeletonData?.FindAnimation(animationName) is null || trackIndex < 0)
        {
            Warning("No skeletal animation \"" + animationName + "\" to play on track " + trackIndex + ".");
            return;
        }

        graphic.Initialize(true);
        SkeletonAnimationState state = graphic.AnimationState;
        state.ClearTracks();
        state.Update(0f);
        state.SetAnimation(trackIndex, animationName, loop);
    }

    /// <summary>The names of every animation of the graphic's skeleton; none without a graphic.</summary>
    public List<string>? GetAnimationList()
    {
        if (SkeletonGraphic?.SkeletonData is not { } data)
        {
            return null;
        }

        var names = new List<string>(data.Animations.Count);
        foreach (SkeletonAnimationClip animation in data.Animations)
        {
            names.Add(animation.Name);
        }

        return names;
    }

    /// <summary>Replaces the clips with one per animation of the skeleton (track 0, not looped, no key).</summary>
    public void AutoCache()
    {
        List<string>? names = GetAnimationList();
        if (names is null)
        {
            return;
        }

        ClipList = new List<SkeletonClip>(names.Count);
        foreach (string name in names)
        {
            ClipList.Add(new SkeletonClip { AnimationName = name });
        }
    }

    /// <summary>Picks the graphic on the same object (the editor's reset).</summary>
    public void Reset() => SkeletonGraphic = GetComponent<SkeletonGraphic>();

    protected override void OnCreated()
    {
        base.OnCreated();
        SkeletonGraphic ??= GetComponent<SkeletonGraphic>();
        ClipDic = new Dictionary<string, SkeletonClip>();
        foreach (SkeletonClip clip in ClipList)
        {
            if (string.IsNullOrEmpty(clip.Key))
            {
                clip.Key = clip.AnimationName;
            }

            ClipDic.Add(clip.Key, clip);
        }
    }

    protected override void OnActivated()
    {
        base.OnActivated();
        if (string.IsNullOrEmpty(AnimationName))
        {
            return;
        }

        if (Delay < 0.000001f)
        {
            Play(TrackIndex, AnimationName, Loop);
            return;
        }

        if (SkeletonGraphic is { } graphic)
        {
            graphic.Enabled = false;
        }

        _delayed = this.ExecuteDelay(
            () =>
            {
                _delayed = null;
                if (SkeletonGraphic is { } shown)
                {
                    shown.Enabled = true;
                }

                Play(TrackIndex, AnimationName, Loop);
            },
            Delay);
    }

    protected override void OnDeactivated()
    {
        base.OnDeactivated();

        // A delayed clip cut short by deactivation must not leave the graphic switched off.
        if (_delayed is not null && SkeletonGraphic is { } graphic)
        {
            graphic.Enabled = true;
        }

        _delayed = null;
    }
}

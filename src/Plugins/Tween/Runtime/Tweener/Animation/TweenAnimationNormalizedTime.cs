using System;
using Engine;

namespace Quv.Glentra;

/// <summary>Poses the object as a clip of its legacy animation component stands at a normalized time; the clip's own playback time is left where it was. A clip without a playback state reads 0 and is not written.</summary>
[Serializable]
[Tweener("Normalized Time", "Animation", 0)]
public class TweenAnimationNormalizedTime : TweenValueFloat<Animation>
{
    public string? Clip;

    public override bool RequireClampMin => true;

    public override bool RequireClampMax => true;

    public override float Value
    {
        get
        {
            AnimationState? state = FindState();
            return state == null || state.Length <= 0f ? 0f : state.Time / state.Length;
        }

        set
        {
            AnimationState? state = FindState();
            if (state != null)
            {
                state.Clip.SampleAnimation(Target!.SceneObject, state.Length * value);
            }
        }
    }

    public TweenAnimationNormalizedTime SetClip(string? clip)
    {
        Clip = clip;
        return this;
    }

    public override void Reset()
    {
        base.Reset();
        Clip = null;
    }

    private AnimationState? FindState() => Clip == null ? null : Target![Clip];
}

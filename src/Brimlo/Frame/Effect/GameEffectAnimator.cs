using System;
using Engine;

namespace Quv.Frame;

/// <summary>
/// Plays a clip by name through the entity that owns an animation controller: <see cref="Default"/> when
/// the effect is initialised, <see cref="Clip"/> as the reaction (see <see cref="GameEntity.Play"/>).
/// </summary>
[Serializable]
public class GameEffectAnimator : GameEffectBase
{
    public Animator? Animator;

    public string? Clip;

    /// <summary>The clip played when the effect is initialised; none plays nothing.</summary>
    public string? Default;

    /// <summary>The entity that plays the clips; the nearest entity on the controller's object or above it when left empty.</summary>
    public GameEntity? ParentEntity;

    public override void Init(GameEntity? entity, GameEntity? other)
    {
        base.Init(entity, other);
        if (ParentEntity.IsMissing() && Animator.IsAlive())
        {
            ParentEntity = Animator!.GetComponentInParent<GameEntity>();
        }

        PlayClip(Default);
    }

    public override void PlayImpl(GameEntity? entity, GameEntity? other) => PlayClip(Clip);

    /// <summary>The length of the controller's clip named <see cref="Clip"/> plus the delay; the delay alone without such a clip.</summary>
    public override float GetDuration()
    {
        AnimationClip[]? clips = Animator.IsAlive() ? Animator!.RuntimeAnimatorController?.AnimationClips : null;
        if (clips is not null && !string.IsNullOrEmpty(Clip))
        {
            foreach (AnimationClip clip in clips)
            {
                if (clip.IsAlive() && clip.Name == Clip)
                {
                    return clip.Length + Delay;
                }
            }
        }

        return Delay;
    }

    public virtual void PlayClip(string? clip)
    {
        if (!string.IsNullOrEmpty(clip) && ParentEntity.IsAlive())
        {
            ParentEntity!.Play(clip, immediately: false);
        }
    }
}

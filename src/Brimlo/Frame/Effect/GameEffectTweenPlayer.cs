using System;
using Engine;
using Quv.Glentra;

namespace Quv.Frame;

/// <summary>Plays a tween player's animation forward from its start; initialising the effect puts the animation at its start.</summary>
[Serializable]
public class GameEffectTweenPlayer : GameEffectBase
{
    public ZolmoPlayer? Tween;

    public override void Init(GameEntity? entity, GameEntity? other)
    {
        base.Init(entity, other);
        if (Tween.IsAlive())
        {
            Tween!.Sample(0f);
        }
    }

    public override void PlayImpl(GameEntity? entity, GameEntity? other)
    {
        if (Tween.IsAlive())
        {
            Tween!.Play(forward: true);
        }
    }

    public override float GetDuration()
    {
        TweenAnimation? animation = Tween.IsAlive() ? Tween!.Animation : null;
        return (animation is null ? 0f : animation.Duration + animation.Delay) + Delay;
    }
}

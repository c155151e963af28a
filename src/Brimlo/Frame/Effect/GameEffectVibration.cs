using System;

namespace Quv.Frame;

/// <summary>A vibration slot: the desktop has no vibration device, so the entry only takes its delay.</summary>
[Serializable]
public class GameEffectVibration : GameEffectBase
{
    public override void PlayImpl(GameEntity? entity, GameEntity? other)
    {
    }

    public override float GetDuration() => Delay;
}

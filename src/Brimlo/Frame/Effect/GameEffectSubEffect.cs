using System;
using Engine;

namespace Quv.Frame;

/// <summary>Plays another effect bundle; it lasts that bundle's duration plus its own delay.</summary>
[Serializable]
public class GameEffectSubEffect : GameEffectBase
{
    public GameEffect? Effect;

    public override void PlayImpl(GameEntity? entity, GameEntity? other)
    {
        if (Effect.IsAlive())
        {
            Effect!.Play();
        }
    }

    public override float GetDuration() => (Effect.IsAlive() ? Effect!.CacheEffects() : 0f) + Delay;
}

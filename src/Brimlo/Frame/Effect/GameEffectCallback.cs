/*
 * Runs the listeners of its event when played; the duration covers the delay, not the listeners'
 * work.
 */
using System;
using Engine;

namespace Quv.Frame;

/// <summary>Invokes a designer-bound event list.</summary>
[Serializable]
public class GameEffectCallback : GameEffectBase
{
    public EngineEvent Event = new();

    public override void PlayImpl(GameEntity? entity, GameEntity? other) => Event?.Invoke();

    public override float GetDuration() => Delay;
}

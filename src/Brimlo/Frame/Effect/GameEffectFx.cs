using System;
using System.Collections.Generic;
using Engine;
using Quv.Extension;

namespace Quv.Frame;

/// <summary>
/// Spawns particle effects from the pool on the playing entity or on the other party: every template
/// in list order, or one drawn at random. An entity that shows its effects elsewhere
/// (<see cref="IGameEffectTarget"/>, a player's model) gets them there.
/// </summary>
[Serializable]
public class GameEffectFx : GameEffectBase
{
    public GameEffectTargetMode Target = GameEffectTargetMode.Self;

    /// <summary>Spawn one template drawn at random instead of all of them.</summary>
    public bool Rand;

    public List<SceneObject> FxList = new();

    public override void PlayImpl(GameEntity? entity, GameEntity? other)
    {
        GameEntity? target = Target == GameEffectTargetMode.Other ? other : entity;
        if (target.IsMissing() || FxList is null || FxList.Count == 0)
        {
            return;
        }

        if (target is IGameEffectTarget { EffectEntity: { } shown } && shown.IsAlive())
        {
            target = shown;
        }

        if (Rand)
        {
            target!.SpawnFx(FxList.Random());
            return;
        }

        foreach (SceneObject template in FxList)
        {
            target!.SpawnFx(template);
        }
    }

    /// <summary>The longest run among the templates (their active particle systems, children included; looping ones do not count) plus the delay.</summary>
    public override float GetDuration()
    {
        float longest = 0f;
        if (FxList is not null)
        {
            foreach (SceneObject template in FxList)
            {
                if (template.IsAlive())
                {
                    longest = Math.Max(longest, template.GetParticleDuration(includeChildren: true, includeInactive: false, allowLoop: false));
                }
            }
        }

        return longest + Delay;
    }
}

using System;
using Engine;

namespace Quv.Frame;

/// <summary>
/// Switches a scene object on or off (or enables or disables a script component). The target starts
/// in the opposite state when the effect is initialised, so an entry that shows an object hides it first.
/// </summary>
[Serializable]
public class GameEffectActive : GameEffectBase
{
    /// <summary>A scene object or a script component; other kinds of object are left alone.</summary>
    public EngineObject? Target;

    /// <summary>The state the reaction puts the target in.</summary>
    public bool Active = true;

    public override void Init(GameEntity? entity, GameEntity? other)
    {
        base.Init(entity, other);
        SetTargetState(!Active);
    }

    public override void PlayImpl(GameEntity? entity, GameEntity? other) => SetTargetState(Active);

    public override float GetDuration() => Delay;

    public virtual void SetTargetState(bool active)
    {
        switch (Target)
        {
            case SceneObject sceneObject when sceneObject.IsAlive():
                sceneObject.SetActive(active);
                break;
            case ScriptComponent script when script.IsAlive():
                script.Enabled = active;
                break;
        }
    }
}

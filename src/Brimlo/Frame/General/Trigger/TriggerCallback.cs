using System;
using Engine;

namespace Quv.Frame;

/// <summary>What a trigger fires: a code callback, then a designer-bound event list, then a game effect; each only when set.</summary>
[Serializable]
public class TriggerCallback
{
    /// <summary>Code only; a template copy does not carry it.</summary>
    public Action? Action;

    public EngineEvent? Event = new();

    public GameEffect? Effect;

    public void Invoke()
    {
        Action?.Invoke();
        Event?.Invoke();
        if (Effect.IsAlive())
        {
            Effect!.Play();
        }
    }
}

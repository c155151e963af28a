using System;
using Engine;

namespace Quv.Glentra;

/// <summary>The engine's global time scale; written only while the application is playing.</summary>
[Serializable]
[Tweener("Time Scale", "Misc", 0)]
public class TweenTimeScale : TweenValueFloat<EngineObject>
{
    public override bool SupportTarget => false;

    public override float Value
    {
        get => Time.TimeScale;
        set
        {
            if (Application.IsPlaying)
            {
                Time.TimeScale = value;
            }
        }
    }
}

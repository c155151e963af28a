using System;
using Engine;
using Engine.Rendering;

namespace Quv.Glentra;

/// <summary>The scene's fog colour; there is no target.</summary>
[Serializable]
[Tweener("Fog Color", "Renderer", 0)]
public class TweenFogColor : TweenValueColor<EngineObject>
{
    public override bool SupportTarget => false;

    public override Color Value
    {
        get => RenderSettings.FogColor;
        set => RenderSettings.FogColor = value;
    }
}

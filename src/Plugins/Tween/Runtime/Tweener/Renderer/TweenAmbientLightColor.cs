using System;
using Engine;
using Engine.Rendering;

namespace Quv.Glentra;

/// <summary>The scene's ambient light colour; there is no target.</summary>
[Serializable]
[Tweener("Ambient Light Color", "Renderer", 0)]
public class TweenAmbientLightColor : TweenValueColor<EngineObject>
{
    public override bool SupportTarget => false;

    public override Color Value
    {
        get => RenderSettings.AmbientLight;
        set => RenderSettings.AmbientLight = value;
    }
}

using System;
using Engine;
using Engine.Rendering;

namespace Quv.Glentra;

/// <summary>A camera's field of view (the declared limits are not applied when sampling).</summary>
[Serializable]
[Tweener("Field Of View", "Camera", 0)]
public class TweenCameraFieldOfView : TweenValueFloat<Camera>
{
    public override bool RequireClampMin => true;

    public override bool RequireClampMax => true;

    public override float MinValue => 1e-5f;

    public override float MaxValue => 179f;

    public override float Value
    {
        get => Target!.FieldOfView;
        set => Target!.FieldOfView = value;
    }
}

using System;
using Engine;

namespace Quv.Glentra;

/// <summary>A scene object's own active flag (not whether its parents are active), written at every sample.</summary>
[Serializable]
[Tweener("Scene Object Active", "Misc", 0)]
public class TweenSceneObjectActive : TweenValueBoolean<SceneObject>
{
    public override bool Value
    {
        get => Target!.ActiveSelf;
        set => Target!.SetActive(value);
    }
}

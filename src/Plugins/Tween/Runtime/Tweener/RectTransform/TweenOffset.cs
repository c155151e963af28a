using System;
using Engine;
using Engine.UI;

namespace Quv.Glentra;

/// <summary>Both corner offsets packed as (min x, min y, max x, max y); the lower-left is written first.</summary>
[Serializable]
[Tweener("Offset", "Rect Transform", 0)]
public class TweenOffset : TweenValueVector4<RectTransform>
{
    public override Vector4 Value
    {
        get => new Vector4(Target!.OffsetMin.X, Target.OffsetMin.Y, Target.OffsetMax.X, Target.OffsetMax.Y);
        set
        {
            Target!.OffsetMin = new Vector2(value.X, value.Y);
            Target.OffsetMax = new Vector2(value.Z, value.W);
        }
    }
}

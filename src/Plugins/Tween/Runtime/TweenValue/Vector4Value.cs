using System;
using Engine;

namespace Quv.Glentra;

/// <summary>The source of a 4D vector.</summary>
[Serializable]
public class Vector4Value : TweenValue<Vector4>
{
    public override Vector4 Random(Vector4 from, Vector4 to) => RandomUtil.RandomVector4(from, to);
}

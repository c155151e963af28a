using System;
using Engine;

namespace Quv.Glentra;

/// <summary>The source of a rotation (Euler angles drawn between the two).</summary>
[Serializable]
public class QuaternionValue : TweenValue<Quaternion>
{
    public override Quaternion Random(Quaternion from, Quaternion to) => RandomUtil.RandomQuaternion(from, to);
}

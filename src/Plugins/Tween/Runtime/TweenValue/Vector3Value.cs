using System;
using Engine;

namespace Quv.Glentra;

/// <summary>The source of a 3D vector.</summary>
[Serializable]
public class Vector3Value : TweenValue<Vector3>
{
    public override Vector3 Random(Vector3 from, Vector3 to) => RandomUtil.RandomVector3(from, to);
}

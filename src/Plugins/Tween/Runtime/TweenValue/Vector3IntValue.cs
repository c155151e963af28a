using System;
using Engine;

namespace Quv.Glentra;

/// <summary>The source of a 3D integer vector.</summary>
[Serializable]
public class Vector3IntValue : TweenValue<Vector3Int>
{
    public override Vector3Int Random(Vector3Int from, Vector3Int to) => RandomUtil.RandomVector3Int(from, to);
}

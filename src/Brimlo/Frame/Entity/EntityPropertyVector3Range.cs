using System;
using Engine;
using Quv.Util;

namespace Quv.Frame;

/// <summary>A vector drawn at every read, x, y and z in that order, each between that axis of From and To.</summary>
[Serializable]
public class EntityPropertyVector3Range : EntityProperty<Vector3>
{
    public Vector3 From;
    public Vector3 To;

    public override object? GetValue() => RandUtil.RandVector3(From, To);
}

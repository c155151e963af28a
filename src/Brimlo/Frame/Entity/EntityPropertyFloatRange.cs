using System;
using Quv.Util;

namespace Quv.Frame;

/// <summary>A float drawn between From and To at every read.</summary>
[Serializable]
public class EntityPropertyFloatRange : EntityProperty<float>
{
    public float From;
    public float To;

    public override object? GetValue() => RandUtil.RandFloat(From, To);
}

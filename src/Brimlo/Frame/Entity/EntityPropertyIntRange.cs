using System;
using Quv.Util;

namespace Quv.Frame;

/// <summary>An integer drawn from [From, To) at every read (From when they are equal); From above To is an argument error.</summary>
[Serializable]
public class EntityPropertyIntRange : EntityProperty<int>
{
    public int From;
    public int To;

    public override object? GetValue() => RandUtil.RandInt(From, To);
}

using System;
using Engine;

namespace Quv.Glentra;

/// <summary>The source of a true or false draw with even odds; the bounds are ignored.</summary>
[Serializable]
public class BooleanValue : TweenValue<bool>
{
    public override bool Random(bool from, bool to) => RandomUtil.RandomBoolean();
}

using System;
using Engine;

namespace Quv.Glentra;

/// <summary>A BoundsInt property or field of a component, found by its name (see <see cref="TweenPropertyData"/>).</summary>
[Serializable]
[Tweener("Property BoundsInt", "Property", 0)]
public class TweenPropertyBoundsInt : TweenValueBoundsInt<Component>
{
    public TweenPropertyData PropertyData = new TweenPropertyData();

    public override BoundsInt Value
    {
        get => PropertyData.GetValue<BoundsInt>(Target);
        set => PropertyData.SetValue(Target, value);
    }

    public TweenPropertyBoundsInt SetProperty(string property)
    {
        PropertyData.Property = property;
        return this;
    }

    public override void Reset()
    {
        base.Reset();
        PropertyData.Reset();
    }
}

using System;
using Engine;

namespace Quv.Glentra;

/// <summary>A Bounds property or field of a component, found by its name (see <see cref="TweenPropertyData"/>).</summary>
[Serializable]
[Tweener("Property Bounds", "Property", 0)]
public class TweenPropertyBounds : TweenValueBounds<Component>
{
    public TweenPropertyData PropertyData = new TweenPropertyData();

    public override Bounds Value
    {
        get => PropertyData.GetValue<Bounds>(Target);
        set => PropertyData.SetValue(Target, value);
    }

    public TweenPropertyBounds SetProperty(string property)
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

using System;
using Engine;

namespace Quv.Glentra;

/// <summary>A Color property or field of a component, found by its name (see <see cref="TweenPropertyData"/>).</summary>
[Serializable]
[Tweener("Property Color", "Property", 0)]
public class TweenPropertyColor : TweenValueColor<Component>
{
    public TweenPropertyData PropertyData = new TweenPropertyData();

    public override Color Value
    {
        get => PropertyData.GetValue<Color>(Target);
        set => PropertyData.SetValue(Target, value);
    }

    public TweenPropertyColor SetProperty(string property)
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

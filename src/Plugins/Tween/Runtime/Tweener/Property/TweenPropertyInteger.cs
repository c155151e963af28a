using System;
using Engine;

namespace Quv.Glentra;

/// <summary>A int property or field of a component, found by its name (see <see cref="TweenPropertyData"/>).</summary>
[Serializable]
[Tweener("Property Integer", "Property", 0)]
public class TweenPropertyInteger : TweenValueInteger<Component>
{
    public TweenPropertyData PropertyData = new TweenPropertyData();

    public override int Value
    {
        get => PropertyData.GetValue<int>(Target);
        set => PropertyData.SetValue(Target, value);
    }

    public TweenPropertyInteger SetProperty(string property)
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

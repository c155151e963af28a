using System;
using Engine;

namespace Quv.Glentra;

/// <summary>A bool property or field of a component, found by its name (see <see cref="TweenPropertyData"/>).</summary>
[Serializable]
[Tweener("Property Boolean", "Property", 0)]
public class TweenPropertyBoolean : TweenValueBoolean<Component>
{
    public TweenPropertyData PropertyData = new TweenPropertyData();

    public override bool Value
    {
        get => PropertyData.GetValue<bool>(Target);
        set => PropertyData.SetValue(Target, value);
    }

    public TweenPropertyBoolean SetProperty(string property)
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

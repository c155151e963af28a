using System;
using Engine;

namespace Quv.Glentra;

/// <summary>A string property or field of a component, found by its name (see <see cref="TweenPropertyData"/>).</summary>
[Serializable]
[Tweener("Property String", "Property", 0)]
public class TweenPropertyString : TweenValueString<Component>
{
    public TweenPropertyData PropertyData = new TweenPropertyData();

    public override string? Value
    {
        get => PropertyData.GetValue<string?>(Target);
        set => PropertyData.SetValue(Target, value);
    }

    public TweenPropertyString SetProperty(string property)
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

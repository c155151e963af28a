using System;
using Engine;

namespace Quv.Glentra;

/// <summary>A Rect property or field of a component, found by its name (see <see cref="TweenPropertyData"/>).</summary>
[Serializable]
[Tweener("Property Rect", "Property", 0)]
public class TweenPropertyRect : TweenValueRect<Component>
{
    public TweenPropertyData PropertyData = new TweenPropertyData();

    public override Rect Value
    {
        get => PropertyData.GetValue<Rect>(Target);
        set => PropertyData.SetValue(Target, value);
    }

    public TweenPropertyRect SetProperty(string property)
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

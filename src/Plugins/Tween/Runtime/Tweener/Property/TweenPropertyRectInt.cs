using System;
using Engine;

namespace Quv.Glentra;

/// <summary>A RectInt property or field of a component, found by its name (see <see cref="TweenPropertyData"/>).</summary>
[Serializable]
[Tweener("Property RectInt", "Property", 0)]
public class TweenPropertyRectInt : TweenValueRectInt<Component>
{
    public TweenPropertyData PropertyData = new TweenPropertyData();

    public override RectInt Value
    {
        get => PropertyData.GetValue<RectInt>(Target);
        set => PropertyData.SetValue(Target, value);
    }

    public TweenPropertyRectInt SetProperty(string property)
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

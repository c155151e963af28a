using System;
using Engine;

namespace Quv.Glentra;

/// <summary>A Vector2 property or field of a component, found by its name (see <see cref="TweenPropertyData"/>).</summary>
[Serializable]
[Tweener("Property Vector2", "Property", 0)]
public class TweenPropertyVector2 : TweenValueVector2<Component>
{
    public TweenPropertyData PropertyData = new TweenPropertyData();

    public override Vector2 Value
    {
        get => PropertyData.GetValue<Vector2>(Target);
        set => PropertyData.SetValue(Target, value);
    }

    public TweenPropertyVector2 SetProperty(string property)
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

using System;
using Engine;

namespace Quv.Glentra;

/// <summary>A float property or field of a component, found by its name (see <see cref="TweenPropertyData"/>).</summary>
[Serializable]
[Tweener("Property Float", "Property", 0)]
public class TweenPropertyFloat : TweenValueFloat<Component>
{
    public TweenPropertyData PropertyData = new TweenPropertyData();

    public override float Value
    {
        get => PropertyData.GetValue<float>(Target);
        set => PropertyData.SetValue(Target, value);
    }

    public TweenPropertyFloat SetProperty(string property)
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

using System;
using Engine;

namespace Quv.Glentra;

/// <summary>A Vector4 property or field of a component, found by its name (see <see cref="TweenPropertyData"/>).</summary>
[Serializable]
[Tweener("Property Vector4", "Property", 0)]
public class TweenPropertyVector4 : TweenValueVector4<Component>
{
    public TweenPropertyData PropertyData = new TweenPropertyData();

    public override Vector4 Value
    {
        get => PropertyData.GetValue<Vector4>(Target);
        set => PropertyData.SetValue(Target, value);
    }

    public TweenPropertyVector4 SetProperty(string property)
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

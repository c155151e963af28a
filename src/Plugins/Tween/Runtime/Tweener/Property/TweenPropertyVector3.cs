using System;
using Engine;

namespace Quv.Glentra;

/// <summary>A Vector3 property or field of a component, found by its name (see <see cref="TweenPropertyData"/>).</summary>
[Serializable]
[Tweener("Property Vector3", "Property", 0)]
public class TweenPropertyVector3 : TweenValueVector3<Component>
{
    public TweenPropertyData PropertyData = new TweenPropertyData();

    public override Vector3 Value
    {
        get => PropertyData.GetValue<Vector3>(Target);
        set => PropertyData.SetValue(Target, value);
    }

    public TweenPropertyVector3 SetProperty(string property)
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

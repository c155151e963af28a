using System;
using Engine;

namespace Quv.Glentra;

/// <summary>A Quaternion property or field of a component, found by its name (see <see cref="TweenPropertyData"/>).</summary>
[Serializable]
[Tweener("Property Quaternion", "Property", 0)]
public class TweenPropertyQuaternion : TweenValueQuaternion<Component>
{
    public TweenPropertyData PropertyData = new TweenPropertyData();

    public override Quaternion Value
    {
        get => PropertyData.GetValue<Quaternion>(Target);
        set => PropertyData.SetValue(Target, value);
    }

    public TweenPropertyQuaternion SetProperty(string property)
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

using System;
using Engine;

namespace Quv.Glentra;

/// <summary>A Vector3Int property or field of a component, found by its name (see <see cref="TweenPropertyData"/>).</summary>
[Serializable]
[Tweener("Property Vector3Int", "Property", 0)]
public class TweenPropertyVector3Int : TweenValueVector3Int<Component>
{
    public TweenPropertyData PropertyData = new TweenPropertyData();

    public override Vector3Int Value
    {
        get => PropertyData.GetValue<Vector3Int>(Target);
        set => PropertyData.SetValue(Target, value);
    }

    public TweenPropertyVector3Int SetProperty(string property)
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

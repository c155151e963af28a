using System;
using Engine;

namespace Quv.Glentra;

/// <summary>A Vector2Int property or field of a component, found by its name (see <see cref="TweenPropertyData"/>).</summary>
[Serializable]
[Tweener("Property Vector2Int", "Property", 0)]
public class TweenPropertyVector2Int : TweenValueVector2Int<Component>
{
    public TweenPropertyData PropertyData = new TweenPropertyData();

    public override Vector2Int Value
    {
        get => PropertyData.GetValue<Vector2Int>(Target);
        set => PropertyData.SetValue(Target, value);
    }

    public TweenPropertyVector2Int SetProperty(string property)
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

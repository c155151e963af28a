using System;
using Engine;

namespace Quv.Frame;

/// <summary>The object at a child path (names joined by "/") under the entity: that object, or its component of the member's type. Not found: the member keeps its value.</summary>
public class FindAttribute : SetValueEntityPropertyAttribute
{
    public string Name;

    public FindAttribute(string name) => Name = name;

    public override void SetValue(GameEntity entity, Type valueType, Action<object?> setValueAction)
    {
        Transform? found = entity.Transform.Find(Name);
        if (found is not null)
        {
            setValueAction(ComponentQuery.GetComponent(found.SceneObject, valueType));
        }
    }
}

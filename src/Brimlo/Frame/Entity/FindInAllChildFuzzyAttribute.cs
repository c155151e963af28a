using System;
using Engine;
using Quv.Extension;

namespace Quv.Frame;

/// <summary>The first active object whose name contains <see cref="Name"/>, the entity's own first, then its descendants depth-first. Not found: the member keeps its value.</summary>
public class FindInAllChildFuzzyAttribute : SetValueEntityPropertyAttribute
{
    public string Name;

    public FindInAllChildFuzzyAttribute(string name) => Name = name;

    public override void SetValue(GameEntity entity, Type valueType, Action<object?> setValueAction)
    {
        Transform? found = entity.Transform.FindInAllChildFuzzy(Name);
        if (found is not null)
        {
            setValueAction(ComponentQuery.GetComponent(found.SceneObject, valueType));
        }
    }
}

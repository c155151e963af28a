using System;
using Engine;
using Quv.Extension;

namespace Quv.Frame;

/// <summary>The first object named <see cref="Name"/>, the entity's own first, then its descendants depth-first (inactive ones with <see cref="IncludeInactive"/>). Not found: the member keeps its value.</summary>
public class FindInAllChildAttribute : SetValueEntityPropertyAttribute
{
    public string Name;
    public bool IncludeInactive;

    public FindInAllChildAttribute(string name, bool includeInactive = false)
    {
        Name = name;
        IncludeInactive = includeInactive;
    }

    public override void SetValue(GameEntity entity, Type valueType, Action<object?> setValueAction)
    {
        Transform? found = entity.Transform.FindInAllChild(Name, IncludeInactive);
        if (found is not null)
        {
            setValueAction(ComponentQuery.GetComponent(found.SceneObject, valueType));
        }
    }
}

using System;

namespace Quv.Frame;

/// <summary>The component on the entity's own object, else the first in its descendants, else the first in its ancestors; none clears the member.</summary>
public class GetComponentInAllAttribute : SetValueEntityPropertyAttribute
{
    public bool IncludeInactive;

    public GetComponentInAllAttribute(bool includeInactive = false) => IncludeInactive = includeInactive;

    public override void SetValue(GameEntity entity, Type valueType, Action<object?> setValueAction)
        => setValueAction(ComponentQuery.GetComponent(entity.SceneObject, valueType)
            ?? ComponentQuery.InChildren(entity.SceneObject, valueType, IncludeInactive)
            ?? ComponentQuery.InParent(entity.SceneObject, valueType, IncludeInactive));
}

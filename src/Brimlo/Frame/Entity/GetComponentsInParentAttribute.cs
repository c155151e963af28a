using System;

namespace Quv.Frame;

/// <summary>All components of the element type on the entity's object and its ancestors (for array and list members).</summary>
public class GetComponentsInParentAttribute : SetValueEntityPropertyAttribute
{
    public bool IncludeInactive;

    public GetComponentsInParentAttribute(bool includeInactive = false) => IncludeInactive = includeInactive;

    public override void SetValue(GameEntity entity, Type valueType, Action<object?> setValueAction)
        => setValueAction(ComponentQuery.ComponentsInParent(entity.SceneObject, valueType, IncludeInactive));
}

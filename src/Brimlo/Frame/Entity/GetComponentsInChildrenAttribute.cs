using System;

namespace Quv.Frame;

/// <summary>All components of the element type on the entity's object and its descendants, in the engine's order (for array and list members).</summary>
public class GetComponentsInChildrenAttribute : SetValueEntityPropertyAttribute
{
    public bool IncludeInactive;

    public GetComponentsInChildrenAttribute(bool includeInactive = false) => IncludeInactive = includeInactive;

    public override void SetValue(GameEntity entity, Type valueType, Action<object?> setValueAction)
        => setValueAction(ComponentQuery.ComponentsInChildren(entity.SceneObject, valueType, IncludeInactive));
}

using System;

namespace Quv.Frame;

/// <summary>All components of the element type on the entity's own object; when that search gives no array, those of its descendants, then of its ancestors.</summary>
public class GetComponentsInAllAttribute : SetValueEntityPropertyAttribute
{
    public bool IncludeInactive;

    public GetComponentsInAllAttribute(bool includeInactive = false) => IncludeInactive = includeInactive;

    public override void SetValue(GameEntity entity, Type valueType, Action<object?> setValueAction)
        => setValueAction(ComponentQuery.Components(entity.SceneObject, valueType)
            ?? ComponentQuery.ComponentsInChildren(entity.SceneObject, valueType, IncludeInactive)
            ?? ComponentQuery.ComponentsInParent(entity.SceneObject, valueType, IncludeInactive));
}

using System;

namespace Quv.Frame;

/// <summary>The first component of the member type on the entity's object or its descendants (inactive ones with <see cref="IncludeInactive"/>); none clears the member.</summary>
public class GetComponentInChildrenAttribute : SetValueEntityPropertyAttribute
{
    public bool IncludeInactive;

    public GetComponentInChildrenAttribute(bool includeInactive = false) => IncludeInactive = includeInactive;

    public override void SetValue(GameEntity entity, Type valueType, Action<object?> setValueAction)
        => setValueAction(ComponentQuery.InChildren(entity.SceneObject, valueType, IncludeInactive));
}

using System;

namespace Quv.Frame;

/// <summary>The first component of the member type on the entity's object or its ancestors; none clears the member.</summary>
public class GetComponentInParentAttribute : SetValueEntityPropertyAttribute
{
    public override void SetValue(GameEntity entity, Type valueType, Action<object?> setValueAction)
        => setValueAction(ComponentQuery.InParent(entity.SceneObject, valueType, false));
}

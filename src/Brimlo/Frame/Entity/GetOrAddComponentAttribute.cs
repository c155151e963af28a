using System;

namespace Quv.Frame;

/// <summary>The member type's component on the entity's own object, added to it when it has none.</summary>
public class GetOrAddComponentAttribute : SetValueEntityPropertyAttribute
{
    public override void SetValue(GameEntity entity, Type valueType, Action<object?> setValueAction)
        => setValueAction(ComponentQuery.GetComponent(entity.SceneObject, valueType) ?? entity.SceneObject.AddComponent(valueType));
}

using System;

namespace Quv.Frame;

/// <summary>The member type's component on the entity's own object; none clears the member.</summary>
public class GetComponentAttribute : SetValueEntityPropertyAttribute
{
    public override void SetValue(GameEntity entity, Type valueType, Action<object?> setValueAction)
        => setValueAction(ComponentQuery.GetComponent(entity.SceneObject, valueType));
}

using System;

namespace Quv.Frame;

/// <summary>All components of the element type on the entity's own object (for array and list members).</summary>
public class GetComponentsAttribute : SetValueEntityPropertyAttribute
{
    public override void SetValue(GameEntity entity, Type valueType, Action<object?> setValueAction)
        => setValueAction(ComponentQuery.Components(entity.SceneObject, valueType));
}

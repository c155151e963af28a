using System;
using Quv.Extension;

namespace Quv.Frame;

/// <summary>The member type's component on the entity's own object, added to it when it has none.</summary>
public class GetOrAddComponentAttribute : SetValueEntityPropertyAttribute
{
    public override void SetValue(GameEntity entity, Type valueType, Action<object?> setValueAction)
        => setValueAction(valueType == typeof(Engine.SceneObject) ? entity.SceneObject : entity.Transform.GetOrAddComponent(valueType));
}

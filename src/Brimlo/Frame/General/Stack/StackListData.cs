using System;
using Engine;

namespace Quv.Frame;

/// <summary>The pose of one slot of a <see cref="StackList"/>, in the stack's local space; drawn once per slot and kept until the stack starts afresh.</summary>
[Serializable]
public class StackListData
{
    public Vector3 Position;
    public Vector3 EulerAngle;
    public Vector3 Scale;

    /// <summary>Puts <paramref name="entity"/> on this pose (local position, local Euler angles, local scale).</summary>
    public void Set(GameEntity entity)
    {
        ArgumentNullException.ThrowIfNull(entity);
        entity.LocalPosition = Position;
        entity.LocalEulerAngles = EulerAngle;
        entity.LocalScale = Scale;
    }
}

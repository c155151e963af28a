/*
 * Holds a position source that is resolved when it is read: Mode decides whether GetPosition
 * answers with the stored vector or asks the transform again, so a moving transform is followed.
 * The setters switch Mode along with the value they store.
 */
using System;
using Engine;

namespace Quv.Glentra;

/// <summary>A position that is either a transform's world position or a fixed vector.</summary>
[Serializable]
public class TargetPositionData
{
    public TargetPositionMode Mode;
    public Transform? Transform;
    public Vector3 Position;

    public static implicit operator TargetPositionData(Vector3 position)
        => new TargetPositionData { Mode = TargetPositionMode.CustomValue, Position = position };

    /// <summary>
    /// Converting a null reference throws, because GetPosition is called on it.
    /// </summary>
    public static implicit operator Vector3(TargetPositionData data) => data.GetPosition();

    /// <summary>The vector, or the transform's world position; (0, 0, 0) when the transform is missing.</summary>
    public Vector3 GetPosition()
    {
        if (Mode == TargetPositionMode.CustomValue)
        {
            return Position;
        }

        return Transform.IsAlive() ? Transform!.Position : Vector3.Zero;
    }

    public TargetPositionData SetPosition(Vector3 position)
    {
        Position = position;
        Mode = TargetPositionMode.CustomValue;
        return this;
    }

    /// <summary>
    /// Position is kept but not used as a fallback: a null transform here makes GetPosition answer
    /// zero.
    /// </summary>
    public TargetPositionData SetTarget(Transform? transform)
    {
        Mode = TargetPositionMode.TransformPosition;
        Transform = transform;
        return this;
    }

    public void Reset()
    {
        Transform = null;
        Mode = TargetPositionMode.TransformPosition;
        Position = Vector3.Zero;
    }
}

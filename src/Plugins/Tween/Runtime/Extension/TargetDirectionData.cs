using System;
using Engine;

namespace Quv.Glentra;

/// <summary>A direction that is either a transform's forward direction or a fixed vector.</summary>
[Serializable]
public class TargetDirectionData
{
    public TargetDirectionMode Mode;
    public Transform? Transform;
    public Vector3 Direction;

    public static implicit operator TargetDirectionData(Vector3 direction)
        => new TargetDirectionData { Mode = TargetDirectionMode.CustomValue, Direction = direction };

    public static implicit operator Vector3(TargetDirectionData data) => data.GetDirection();

    /// <summary>The vector, or the transform's world forward; (0, 0, 1) when the transform is missing.</summary>
    public Vector3 GetDirection()
    {
        if (Mode == TargetDirectionMode.CustomValue)
        {
            return Direction;
        }

        return Transform.IsAlive() ? Transform!.Forward : Vector3.Forward;
    }

    public void Reset()
    {
        Transform = null;
        Mode = TargetDirectionMode.TransformForward;
        Direction = Vector3.Forward;
    }
}

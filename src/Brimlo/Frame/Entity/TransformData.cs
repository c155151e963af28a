using System;
using Engine;

namespace Quv.Frame;

/// <summary>A snapshot of a transform's pose: world and local position and Euler angles, and the local scale.</summary>
[Serializable]
public class TransformData
{
    public Vector3 Position;
    public Vector3 EulerAngles;
    public Vector3 LocalPosition;
    public Vector3 LocalEulerAngles;
    public Vector3 LocalScale;

    public TransformData()
    {
    }

    public TransformData(Transform transform) => CopyForm(transform);

    public static TransformData Create(Transform transform) => new(transform);

    /// <summary>Reads the transform's current pose.</summary>
    public void CopyForm(Transform transform)
    {
        Position = transform.Position;
        EulerAngles = transform.EulerAngles;
        LocalPosition = transform.LocalPosition;
        LocalEulerAngles = transform.LocalEulerAngles;
        LocalScale = transform.LocalScale;
    }

    /// <summary>Writes the world pose (or the local pose), then the local scale in both cases.</summary>
    public void CopyTo(Transform transform, bool isWorld)
    {
        if (isWorld)
        {
            transform.Position = Position;
            transform.EulerAngles = EulerAngles;
        }
        else
        {
            transform.LocalPosition = LocalPosition;
            transform.LocalEulerAngles = LocalEulerAngles;
        }

        transform.LocalScale = LocalScale;
    }
}

using System;
using Engine.Rendering;

namespace Quv.Frame;

/// <summary>A stored camera key, resolved through the camera manager when read.</summary>
[Serializable]
public class CameraReference
{
    public string Camera = string.Empty;

    public CameraReference()
    {
    }

    public CameraReference(string key) => Camera = key;

    /// <summary>The manager's entry of this key; none without a manager or such a camera.</summary>
    public CameraData? CameraData => CameraManager.Ins?.GetCamera(Camera);

    public VirtualCamera? VirtualCamera => CameraData?.Camera;

    public static implicit operator CameraReference(string key) => new(key);

    public static implicit operator CameraReference(CameraData data) => new(data.Key);

    public static implicit operator string(CameraReference reference) => reference.Camera;

    public static implicit operator CameraData?(CameraReference reference) => reference.CameraData;

    public static implicit operator VirtualCamera?(CameraReference reference) => reference.VirtualCamera;
}

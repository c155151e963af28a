using System;
using Engine.Rendering;

namespace Quv.Frame;

/// <summary>One switchable virtual camera of the camera manager, by key.</summary>
[Serializable]
public class CameraData
{
    public string Key = string.Empty;
    public VirtualCamera? Camera;
}

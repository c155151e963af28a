namespace Quv.Util;

/// <summary>Which way a <see cref="FaceToCamera"/> object faces; there is no member 0.</summary>
public enum FaceToMode
{
    /// <summary>Along the camera's forward direction.</summary>
    CameraForward = 1,

    /// <summary>Away from the camera: along the line from the camera to the object.</summary>
    SelfForward = 2,
}

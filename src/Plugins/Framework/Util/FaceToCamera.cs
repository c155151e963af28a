using Engine;
using Engine.Rendering;

namespace Quv.Util;

/// <summary>A billboard: each frame turns this object to face along the camera (the scene's main camera when none is set), with the camera's up; nothing while there is no camera.</summary>
public class FaceToCamera : ScriptComponent
{
    public Camera? Camera;

    public FaceToMode Mode = FaceToMode.CameraForward;

    protected override void OnFrame()
    {
        base.OnFrame();
        if (Camera.IsMissing())
        {
            Camera = Camera.Main;
            if (Camera is null)
            {
                return;
            }
        }

        Transform camera = Camera!.Transform;
        Vector3 direction = Mode switch
        {
            FaceToMode.CameraForward => camera.Forward,
            FaceToMode.SelfForward => Transform.Position - camera.Position,
            _ => Vector3.Forward,
        };
        Transform.Rotation = Quaternion.LookRotation(direction, camera.Up);
    }
}

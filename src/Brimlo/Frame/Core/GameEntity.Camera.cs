using Engine;
using Engine.Rendering;
using Quv.Extension;

namespace Quv.Frame;

public abstract partial class GameEntity
{
    public CameraManager? Camera => CameraManager.Ins;

    /// <summary>The rendering camera held by the camera manager.</summary>
    public Camera? MainCamera => Camera?.Camera;

    public void CameraFollowThis() => Camera?.SetFollow(Trans);

    public void CameraLookAtThis() => Camera?.SetLookAt(Trans);

    public void CameraFollowAndLookAtThis()
    {
        CameraFollowThis();
        CameraLookAtThis();
    }

    /// <summary>Whether the entity's position maps into the main camera's viewport, in front of it.</summary>
    public bool IsInView => MainCamera is { } camera && Trans.IsInView(camera);

    /// <summary>Whether the renderer's bounds lie inside or cut the main camera's frustum; false without a renderer.</summary>
    public bool IsVisibleInMainCamera
        => Renderer is not null && MainCamera is { } camera && GeometryUtility.TestPlanesAABB(GeometryUtility.CalculateFrustumPlanes(camera), Renderer.Bounds);
}

using Engine;
using Engine.Rendering;
using Engine.UI;
using Quv.UI;

namespace Quv.Frame;

// These accessors reach the window controller, which lives with the windows, so they live there too.
public abstract partial class GameEntity
{
    private UIEventListener? _uiEventListener;
    private UIEventPass? _uiEventPass;

    public UIController? UI => UIController.Ins;

    /// <summary>The camera the UI is rendered with.</summary>
    public Camera? UICamera => UI?.Camera;

    /// <summary>The pointer-event hub of the entity's object, fetched (or added) once and kept.</summary>
    public UIEventListener UIListener => _uiEventListener ??= UIEventListener.Get(SceneObject);

    /// <summary>The pass-through of pointer events of the entity's object, fetched (or added) once and kept.</summary>
    public UIEventPass UIEventPass => _uiEventPass ??= UIEventPass.Get(SceneObject);

    public Vector3 WorldToUIAnchoredPosition() => WorldToUIAnchoredPosition(Position);

    /// <summary>A world point seen by the main camera, as a local point of the UI root rect (z 0).</summary>
    public Vector3 WorldToUIAnchoredPosition(Vector3 worldPoint)
    {
        Vector2 screen = WorldToScreen(worldPoint);
        if (UI?.Rect is { } root && RectTransformUtility.ScreenPointToLocalPointInRectangle(root, screen, UI.Camera, out Vector2 local))
        {
            return new Vector3(local.X, local.Y, 0f);
        }

        return new Vector3(screen.X, screen.Y, 0f);
    }

    public Vector3 WorldToUIPosition() => WorldToUIPosition(Position);

    /// <summary>A world point seen by the main camera, as a world point on the UI root rect's plane.</summary>
    public Vector3 WorldToUIPosition(Vector3 worldPoint)
    {
        Vector2 screen = WorldToScreen(worldPoint);
        if (UI?.Rect is { } root && RectTransformUtility.ScreenPointToWorldPointInRectangle(root, screen, UI.Camera, out Vector3 world))
        {
            return world;
        }

        return new Vector3(screen.X, screen.Y, 0f);
    }

    /// <summary>The entity's UI position as a world point of the main camera, <paramref name="deepZ"/> nearer than the screen point's depth.</summary>
    public Vector3 UIToWorldPosition(float deepZ)
    {
        Vector2 screen = RectTransformUtility.WorldToScreenPoint(UI?.Camera, Position);
        Camera? camera = MainCamera;
        return camera is null ? new Vector3(screen.X, screen.Y, -deepZ) : camera.ScreenToWorldPoint(new Vector3(screen.X, screen.Y, -deepZ));
    }

    public Vector3 MouseToWorldPosition(float cameraZ) => MouseToWorldPosition(Input.MousePosition, cameraZ);

    /// <summary>A screen point at depth <paramref name="cameraZ"/> as a world point of the main camera.</summary>
    public Vector3 MouseToWorldPosition(Vector3 screenPoint, float cameraZ)
    {
        Camera? camera = MainCamera;
        var point = new Vector3(screenPoint.X, screenPoint.Y, cameraZ);
        return camera is null ? point : camera.ScreenToWorldPoint(point);
    }

    private Vector2 WorldToScreen(Vector3 worldPoint)
    {
        Camera? camera = MainCamera;
        Vector3 screen = camera is null ? worldPoint : camera.WorldToScreenPoint(worldPoint);
        return new Vector2(screen.X, screen.Y);
    }
}

using Engine;
using Engine.Hosting;
using Engine.Rendering;

namespace Quv.Frame.Tests;

/// <summary>The camera of the board scenes (orthographic, looking along +z from z −10, held by a camera manager) and pointer scripts over it.</summary>
internal static class BoardCamera
{
    public static Camera Add()
    {
        var cameraObject = new SceneObject("Main Camera") { Tag = Tags.MainCamera };
        cameraObject.Transform.Position = new Vector3(0f, 0f, -10f);
        Camera camera = cameraObject.AddComponent<Camera>();
        camera.Orthographic = true;
        camera.OrthographicSize = 6f;
        camera.ClearFlags = CameraClearFlags.SolidColor;
        camera.BackgroundColor = MergeLook.Background;
        new SceneObject("Cameras").AddComponent<CameraManager>().Camera = camera;
        return camera;
    }

    public static Vector2 ScreenOf(this Camera camera, Vector3 world)
    {
        Vector3 screen = camera.WorldToScreenPoint(world);
        return new Vector2(screen.X, screen.Y);
    }

    /// <summary>Presses at <paramref name="start"/>, moves to <paramref name="end"/> in <paramref name="steps"/> frames and releases there, a frame per step.</summary>
    public static void Drag(this HeadlessHost host, Vector2 start, Vector2 end, float frame, int steps = 8)
    {
        host.Input.PressPointerAt(start);
        host.Step(frame);
        for (int i = 1; i <= steps; i++)
        {
            host.Input.MovePointer(start + ((end - start) * (i / (float)steps)));
            host.Step(frame);
        }

        host.Input.ReleasePointer();
        host.Step(frame);
    }

    /// <summary>A press at <paramref name="point"/>, a frame, the release, a frame.</summary>
    public static void Click(this HeadlessHost host, Vector2 point, float frame)
    {
        host.Input.PressPointerAt(point);
        host.Step(frame);
        host.Input.ReleasePointer();
        host.Step(frame);
    }
}

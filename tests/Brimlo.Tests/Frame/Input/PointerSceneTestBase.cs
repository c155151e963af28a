using Engine;
using Engine.Physics;
using Engine.Rendering;
using Engine.UI;
using Quv.Game.Tests;

namespace Quv.Frame.Tests;

/// <summary>
/// A 3D scene seen by the camera manager's orthographic camera from z = -10 looking along +z, 100
/// screen pixels to the world unit with the world origin at the screen's centre, and frames of
/// 1/16 s (exact in binary, so real-time sums are exact too).
/// </summary>
public abstract class PointerSceneTestBase : GameTestBase
{
    public const float Frame = 0.0625f;

    protected PointerSceneTestBase()
    {
        var cameraObject = new SceneObject("MainCamera") { Tag = "MainCamera" };
        cameraObject.Transform.Position = new Vector3(0f, 0f, -10f);
        Camera = cameraObject.AddComponent<Camera>();
        Camera.Orthographic = true;
        Camera.OrthographicSize = 9.6f;
        new SceneObject("Cameras").AddComponent<CameraManager>().Camera = Camera;
        Host.Step(1, Frame);
    }

    protected Camera Camera { get; }

    /// <summary>Where the camera shows the world point <paramref name="x"/>, <paramref name="y"/>.</summary>
    protected static Vector2 Screen(float x, float y) => new(540f + (x * 100f), 960f + (y * 100f));

    /// <summary>Equal within 1e-4 on every axis (positions come out of ray casts and camera maths).</summary>
    public static void Near(Vector3 expected, Vector3 actual, float tolerance = 1e-4f) =>
        Assert.True((expected - actual).Magnitude <= tolerance, "expected " + expected.ToString("R", null) + ", got " + actual.ToString("R", null));

    /// <summary>A box collider on <paramref name="layer"/>, its object named <paramref name="name"/>.</summary>
    protected static SceneObject Box(string name, Vector3 center, Vector3 size, int layer = 0, Transform? parent = null)
    {
        var box = new SceneObject(name) { Layer = layer };
        if (parent is not null)
        {
            box.Transform.SetParent(parent, false);
        }

        box.Transform.Position = center;
        box.AddComponent<BoxCollider>().Size = size;
        return box;
    }

    /// <summary>
    /// A 4 x 4 quad facing the camera at z = 0 with a mesh collider and a renderer, texture coordinate
    /// (0, 0) at its bottom-left corner (-2, -2) and (1, 1) at its top-right corner (2, 2).
    /// </summary>
    protected static SceneObject Quad(string name, int layer = 0)
    {
        var mesh = new Mesh
        {
            Vertices = new[] { new Vector3(-2f, -2f, 0f), new Vector3(-2f, 2f, 0f), new Vector3(2f, 2f, 0f), new Vector3(2f, -2f, 0f) },
            Uv = new[] { new Vector2(0f, 0f), new Vector2(0f, 1f), new Vector2(1f, 1f), new Vector2(1f, 0f) },
            Triangles = new[] { 0, 1, 2, 0, 2, 3 },
        };
        mesh.RecalculateBounds();
        var quad = new SceneObject(name) { Layer = layer };
        quad.AddComponent<MeshFilter>().SharedMesh = mesh;
        quad.AddComponent<MeshRenderer>().SharedMaterial = new Material(Shader.Find("Standard")!);
        quad.AddComponent<MeshCollider>().SharedMesh = mesh;
        return quad;
    }

    /// <summary>An overlay canvas with an event system and one hit-taking panel of <paramref name="size"/> centred on <paramref name="center"/> (screen pixels).</summary>
    protected static SceneObject Panel(Vector2 center, Vector2 size)
    {
        var canvas = new SceneObject("Canvas", typeof(RectTransform));
        canvas.AddComponent<Canvas>().RenderMode = RenderMode.ScreenSpaceOverlay;
        canvas.AddComponent<EventSystem>();
        var panel = new SceneObject("Panel", typeof(RectTransform));
        panel.Transform.SetParent(canvas.Transform, false);
        var rect = (RectTransform)panel.Transform;
        rect.AnchorMin = Vector2.Zero;
        rect.AnchorMax = Vector2.Zero;
        rect.SizeDelta = size;
        rect.AnchoredPosition = center;
        panel.AddComponent<Image>();
        return panel;
    }

    /// <summary>Presses the pointer at <paramref name="at"/>, runs the frame.</summary>
    protected void Press(Vector2 at)
    {
        Host.Input.PressPointerAt(at);
        Host.Step(1, Frame);
    }

    /// <summary>Moves the held pointer to <paramref name="to"/>, runs the frame.</summary>
    protected void MoveTo(Vector2 to)
    {
        Host.Input.MovePointer(to);
        Host.Step(1, Frame);
    }

    /// <summary>Releases the pointer where it is (after moving it to <paramref name="at"/> when given), runs the frame.</summary>
    protected void Release(Vector2? at = null)
    {
        if (at is { } position)
        {
            Host.Input.MovePointer(position);
        }

        Host.Input.ReleasePointer();
        Host.Step(1, Frame);
    }
}

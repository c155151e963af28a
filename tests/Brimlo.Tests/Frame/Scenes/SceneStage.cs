using Engine;
using Engine.Rendering;

namespace Quv.Frame.Tests;

/// <summary>The camera and the sun the 3D test scenes are seen and lit by.</summary>
internal static class SceneStage
{
    /// <summary>The main camera at <paramref name="position"/>, looking at <paramref name="lookAt"/>, clearing to <paramref name="background"/>.</summary>
    public static Camera Camera(Vector3 position, Vector3 lookAt, Color background)
    {
        var cameraObject = new SceneObject("Main Camera") { Tag = Tags.MainCamera };
        cameraObject.Transform.Position = position;
        cameraObject.Transform.LookAt(lookAt);
        Camera camera = cameraObject.AddComponent<Camera>();
        camera.ClearFlags = CameraClearFlags.SolidColor;
        camera.BackgroundColor = background;
        return camera;
    }

    /// <summary>A directional light of intensity 1.1, turned by <paramref name="euler"/> degrees.</summary>
    public static Light Sun(Vector3 euler)
    {
        var sun = new SceneObject("Sun");
        sun.Transform.Rotation = Quaternion.Euler(euler.X, euler.Y, euler.Z);
        Light light = sun.AddComponent<Light>();
        light.Type = LightType.Directional;
        light.Intensity = 1.1f;
        return light;
    }
}

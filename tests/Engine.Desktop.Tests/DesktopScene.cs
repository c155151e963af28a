using System;
using System.IO;
using Engine.Desktop;
using Engine.Rendering;
using Engine.UI;

namespace Engine.Desktop.Tests;

/// <summary>The pieces the window tests build their scenes from, and the window run that shoots them.</summary>
internal static class DesktopScene
{
    /// <summary>A camera at <paramref name="position"/> that clears to <paramref name="background"/>.</summary>
    public static Camera Camera(Vector3 position, Color background)
    {
        var cameraObject = new SceneObject("camera");
        cameraObject.Transform.Position = position;
        Camera camera = cameraObject.AddComponent<Camera>();
        camera.ClearFlags = CameraClearFlags.SolidColor;
        camera.BackgroundColor = background;
        return camera;
    }

    /// <summary>An orthographic camera at z = -10 showing <paramref name="size"/> units above and below the centre.</summary>
    public static Camera Orthographic(float size, Color background)
    {
        Camera camera = Camera(new Vector3(0f, 0f, -10f), background);
        camera.Orthographic = true;
        camera.OrthographicSize = size;
        return camera;
    }

    /// <summary>A screen canvas of 540 x 960 reference units: a unit is 2 pixels of the 1080 x 1920 target.</summary>
    public static Canvas ScaledCanvas()
    {
        var canvasObject = new SceneObject("Canvas", typeof(RectTransform));
        Canvas canvas = canvasObject.AddComponent<Canvas>();
        CanvasScaler scaler = canvasObject.AddComponent<CanvasScaler>();
        scaler.UIScaleMode = CanvasScaleMode.ScaleWithScreenSize;
        scaler.ReferenceResolution = new Vector2(540, 960);
        return canvas;
    }

    /// <summary>A rect of <paramref name="width"/> x <paramref name="height"/> whose bottom-left corner sits at (x, y) from the parent's.</summary>
    public static RectTransform Rect(string name, Transform parent, float x, float y, float width, float height)
    {
        var rect = (RectTransform)new SceneObject(name, typeof(RectTransform)).Transform;
        rect.SetParent(parent, false);
        rect.AnchorMin = Vector2.Zero;
        rect.AnchorMax = Vector2.Zero;
        rect.Pivot = Vector2.Zero;
        rect.SizeDelta = new Vector2(width, height);
        rect.AnchoredPosition = new Vector2(x, y);
        return rect;
    }

    /// <summary>A 4 x 4 opaque white texture, sampled by point.</summary>
    public static Texture2D White()
    {
        var texture = new Texture2D(4, 4, TextureFormat.RGBA32, false) { FilterMode = FilterMode.Point };
        var pixels = new Color32[16];
        Array.Fill(pixels, new Color32(255, 255, 255, 255));
        texture.SetPixels32(pixels);
        texture.Apply();
        return texture;
    }

    /// <summary>Runs the window for <paramref name="frames"/> frames, asks for a normal exit and reads back the screenshot written to <paramref name="path"/>.</summary>
    public static Texture2D Shoot(string path, int frames = 2)
    {
        var host = new DesktopHost(new DesktopOptions { Frames = frames, ScreenshotPath = path }) { UsePrefsFile = false };
        Assert.Equal(0, host.Run());

        var shot = new Texture2D(1, 1);
        Assert.True(shot.LoadImage(File.ReadAllBytes(path)));
        return shot;
    }
}

using System;
using Engine;
using Engine.Rendering;

namespace Quv.Extension;

/// <summary>Camera helpers: screen and world sizes, pixel densities, capture to a texture, camera-space clip planes and depth-buffer parameters.</summary>
public static class CameraExtension
{
    /// <summary>The world point of the screen point (x, y) at the camera's own world z as depth.</summary>
    public static Vector3 ScreenToWorldPointIgnoreDeep(this Camera camera, Vector3 position) =>
        camera.ScreenToWorldPoint(new Vector3(position.X, position.Y, camera.Transform.Position.Z));

    /// <summary>World units per screen pixel of an orthographic camera.</summary>
    public static float MetersPerPixel(this Camera orthographicCamera) => 2f * orthographicCamera.OrthographicSize / Screen.Height;

    /// <summary>Screen pixels per world unit of an orthographic camera.</summary>
    public static float PixelsPerMeter(this Camera orthographicCamera) => Screen.Height * 0.5f / orthographicCamera.OrthographicSize;

    /// <summary>The whole screen as the camera renders it, in a new texture.</summary>
    public static Texture2D Capture(this Camera camera) => camera.Capture(new Rect(0, 0, Screen.Width, Screen.Height));

    /// <summary>
    /// Renders the camera once into a screen-sized target and reads <paramref name="rect"/> of it into a
    /// new RGB texture; the camera's target and the active target are reset afterwards.
    /// </summary>
    public static Texture2D Capture(this Camera camera, Rect rect)
    {
        RenderTexture target = new(Screen.Width, Screen.Height, 0);
        try
        {
            camera.TargetTexture = target;
            camera.Render();
            RenderTexture.Active = target;
            Texture2D texture = new((int)rect.Width, (int)rect.Height, TextureFormat.RGB24, false);
            texture.ReadPixels(rect, 0, 0);
            texture.Apply();
            return texture;
        }
        finally
        {
            camera.TargetTexture = null;
            RenderTexture.Active = null;
            EngineObject.DestroyImmediate(target);
        }
    }

    /// <summary>The world size of <paramref name="pixelSize"/> pixels at <paramref name="clipPlane"/> units from the camera.</summary>
    public static float ScreenToWorldSize(this Camera camera, float pixelSize, float clipPlane)
    {
        float s = camera.Orthographic
            ? camera.OrthographicSize * pixelSize
            : pixelSize * clipPlane * MathF.Tan(camera.FieldOfView * 0.017453292f / 2f);
        return 2f * s / camera.PixelHeight;
    }

    /// <summary>The pixel size of <paramref name="worldSize"/> world units at <paramref name="clipPlane"/> units from the camera.</summary>
    public static float WorldToScreenSize(this Camera camera, float worldSize, float clipPlane)
    {
        float d = camera.Orthographic ? camera.OrthographicSize : MathF.Tan(camera.FieldOfView * 0.017453292f / 2f) * clipPlane;
        return camera.PixelHeight * worldSize * 0.5f / d;
    }

    /// <summary>The plane through <paramref name="point"/> with <paramref name="normal"/>, in camera space: (n, -(p · n)).</summary>
    public static Vector4 GetClipPlane(this Camera camera, Vector3 point, Vector3 normal)
    {
        Matrix4x4 toCamera = camera.WorldToCameraMatrix;
        Vector3 p = toCamera.MultiplyPoint(point);
        Vector3 n = toCamera.MultiplyVector(normal).Normalized;
        return new Vector4(n.X, n.Y, n.Z, -Vector3.Dot(p, n));
    }

    /// <summary>
    /// The depth-buffer parameters (1 - f/n, f/n, 1/f - 1/n, 1/n) from the far and near clip distances,
    /// in double precision. The engine's depth buffer runs near to far (not reversed).
    /// </summary>
    public static Vector4 GetZBufferParams(this Camera camera)
    {
        double f = camera.FarClipPlane;
        double n = camera.NearClipPlane;
        return new Vector4((float)(1 - (f / n)), (float)(f / n), (float)((1 / f) - (1 / n)), (float)(1 / n));
    }
}

using Engine.Rendering;

namespace Engine.UI;

/// <summary>
/// Conversions between logical screen pixels and rect-transform spaces. A null camera means an overlay
/// canvas, whose world units are screen pixels; with a camera the screen point is cast as a ray onto the
/// rectangle's plane.
/// </summary>
public static class RectTransformUtility
{
    // Main thread only, like the rest of the UI.
    private static readonly Vector3[] Corners = new Vector3[4];

    /// <summary>The screen point as a point of <paramref name="rect"/>'s local space; false when the ray misses its plane.</summary>
    public static bool ScreenPointToLocalPointInRectangle(RectTransform rect, Vector2 screenPoint, Camera? camera, out Vector2 localPoint)
    {
        if (!ScreenPointToWorldPointInRectangle(rect, screenPoint, camera, out Vector3 world))
        {
            localPoint = Vector2.Zero;
            return false;
        }

        Vector3 local = rect.InverseTransformPoint(world);
        localPoint = new Vector2(local.X, local.Y);
        return true;
    }

    /// <summary>The world point on <paramref name="rect"/>'s plane under the screen point.</summary>
    public static bool ScreenPointToWorldPointInRectangle(RectTransform rect, Vector2 screenPoint, Camera? camera, out Vector3 worldPoint)
    {
        System.ArgumentNullException.ThrowIfNull(rect);
        return Intersect(rect, ScreenRay(screenPoint, camera), out worldPoint);
    }

    /// <summary>
    /// The ray a screen point casts through a canvas's camera; with none (an overlay) the line through
    /// the point seen straight on. The same for every rectangle of the canvas, so a walk casts it once.
    /// </summary>
    internal static Ray ScreenRay(Vector2 screenPoint, Camera? camera)
    {
        if (camera is null)
        {
            Vector3 origin = new(screenPoint.X, screenPoint.Y, -10000f);
            return new Ray(origin, Vector3.Forward);
        }

        return camera.ScreenPointToRay(new Vector3(screenPoint.X, screenPoint.Y, 0f));
    }

    /// <summary><see cref="ScreenPointToLocalPointInRectangle"/> with the screen point's ray already cast (<see cref="ScreenRay"/>).</summary>
    internal static bool RayToLocalPointInRectangle(RectTransform rect, in Ray ray, out Vector2 localPoint)
    {
        if (!Intersect(rect, ray, out Vector3 world))
        {
            localPoint = Vector2.Zero;
            return false;
        }

        Vector3 local = rect.InverseTransformPoint(world);
        localPoint = new Vector2(local.X, local.Y);
        return true;
    }

    /// <summary>Whether the screen point lies inside <paramref name="rect"/> (edges included).</summary>
    public static bool RectangleContainsScreenPoint(RectTransform rect, Vector2 screenPoint, Camera? camera = null)
    {
        if (!ScreenPointToLocalPointInRectangle(rect, screenPoint, camera, out Vector2 local))
        {
            return false;
        }

        Rect r = rect.Rect;
        return local.X >= r.XMin && local.X <= r.XMax && local.Y >= r.YMin && local.Y <= r.YMax;
    }

    /// <summary>A world point in logical screen pixels (itself for an overlay).</summary>
    public static Vector2 WorldToScreenPoint(Camera? camera, Vector3 worldPoint)
    {
        if (camera is null)
        {
            return new Vector2(worldPoint.X, worldPoint.Y);
        }

        Vector3 screen = camera.WorldToScreenPoint(worldPoint);
        return new Vector2(screen.X, screen.Y);
    }

    /// <summary>The screen-space bounds of a rect transform's four world corners.</summary>
    public static Rect ScreenBounds(RectTransform rect, Camera? camera)
    {
        rect.GetWorldCorners(Corners);
        float x0 = float.MaxValue, y0 = float.MaxValue, x1 = float.MinValue, y1 = float.MinValue;
        for (int i = 0; i < 4; i++)
        {
            Vector2 p = WorldToScreenPoint(camera, Corners[i]);
            x0 = System.Math.Min(x0, p.X);
            y0 = System.Math.Min(y0, p.Y);
            x1 = System.Math.Max(x1, p.X);
            y1 = System.Math.Max(y1, p.Y);
        }

        return Rect.MinMaxRect(x0, y0, x1, y1);
    }

    private static bool Intersect(RectTransform rect, Ray ray, out Vector3 worldPoint)
    {
        Vector3 normal = rect.Rotation * Vector3.Back;
        Vector3 origin = rect.Position;
        float denominator = Vector3.Dot(ray.Direction, normal);
        if (System.MathF.Abs(denominator) < 1e-8f)
        {
            worldPoint = Vector3.Zero;
            return false;
        }

        float distance = Vector3.Dot(origin - ray.Origin, normal) / denominator;
        worldPoint = ray.Origin + (ray.Direction * distance);
        return true;
    }
}

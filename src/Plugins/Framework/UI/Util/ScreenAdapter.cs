using Engine;
using Engine.Rendering;

namespace Quv.UI;

/// <summary>Adapts position offsets to the screen: by aspect ratio against a design ratio, or from a viewport position.</summary>
public static class ScreenAdapter
{
    /// <summary>Each component divided by <paramref name="orginalRate"/>, then times the screen's width / height.</summary>
    public static Vector3 OffsetWithScreen(Vector3 offset, float orginalRate = 16f / 9f) => OffsetWithScreen(offset, orginalRate, Screen.Width, Screen.Height);

    /// <summary>The same for a screen of <paramref name="width"/> x <paramref name="height"/> pixels.</summary>
    internal static Vector3 OffsetWithScreen(Vector3 offset, float orginalRate, int width, int height)
    {
        float rate = (float)width / height;
        return new Vector3(offset.X / orginalRate * rate, offset.Y / orginalRate * rate, offset.Z / orginalRate * rate);
    }

    /// <summary>The world position of the viewport position <paramref name="offset"/> (z: distance from the camera) through <paramref name="UICamera"/>.</summary>
    public static Vector3 OffsetWithViewport(Vector3 offset, Camera UICamera) => UICamera.ViewportToWorldPoint(offset);
}

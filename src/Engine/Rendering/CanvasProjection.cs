namespace Engine.Rendering;

/// <summary>
/// A camera's world-to-target mapping of canvas points, read from the camera once: the same arithmetic,
/// in the same order, as <see cref="Camera.WorldToScreenPoint"/>, which reads the camera's transform
/// and settings again for every point. Valid while the camera does not change (one canvas walk).
/// Every field is four bytes wide, so two mappings compare as their bytes.
/// </summary>
internal readonly struct CanvasProjection
{
    private readonly Matrix4x4 _view;
    private readonly Matrix4x4 _projection;
    private readonly Rect _pixels;
    private readonly int _overlay;

    /// <summary>The mapping through <paramref name="camera"/>; none means an overlay canvas, whose x and y are already target pixels.</summary>
    public CanvasProjection(Camera? camera)
    {
        if (camera is null)
        {
            _overlay = 1;
            _view = default;
            _projection = default;
            _pixels = default;
            return;
        }

        _overlay = 0;
        _view = camera.WorldToCameraMatrix;
        _projection = camera.ProjectionMatrix;
        _pixels = camera.PixelRect;
    }

    /// <summary>Where a canvas point lands on the draw target (<see cref="Camera.CanvasToTarget"/>).</summary>
    public Vector2 ToTarget(Vector3 world) => ToTarget(world, out _);

    /// <summary>
    /// <see cref="ToTarget(Vector3)"/>, and whether the point lies in front of the camera (always, for an
    /// overlay): a point behind it has no place on the target, and its projection lands mirrored.
    /// </summary>
    public Vector2 ToTarget(Vector3 world, out bool inFront)
    {
        if (_overlay != 0)
        {
            inFront = true;
            return new Vector2(world.X, world.Y);
        }

        Vector3 cameraSpace = _view.MultiplyPoint3x4(world);
        Vector4 clip = _projection * new Vector4(cameraSpace.X, cameraSpace.Y, cameraSpace.Z, 1f);
        inFront = clip.W > 0f;
        float w = clip.W == 0f ? 1e-20f : clip.W;
        float viewportX = ((clip.X / w) + 1f) * 0.5f;
        float viewportY = ((clip.Y / w) + 1f) * 0.5f;
        return new Vector2(_pixels.X + (viewportX * _pixels.Width), _pixels.Y + (viewportY * _pixels.Height));
    }
}

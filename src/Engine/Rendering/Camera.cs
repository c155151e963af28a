using System;

namespace Engine.Rendering;

/// <summary>
/// Looks at the scene from its object's transform (forward is +z, like every object) and draws the
/// renderers on its culling mask into its viewport of the screen or of <see cref="TargetTexture"/>.
/// Cameras draw in ascending <see cref="Depth"/>. Screen coordinates are target pixels from the
/// bottom-left; viewport coordinates are 0..1 across the camera's rectangle; a screen or viewport
/// point's z is the distance in world units in front of the camera.
/// <para>
/// The matrices follow the usual GPU convention: camera space looks down -z, clip space runs -1..1.
/// </para>
/// </summary>
public sealed class Camera : Behaviour
{
    internal static readonly ActiveList<Camera> Active = new();

    private float _orthographicSize = 5f;
    private float _fieldOfView = 60f;
    private float _near = 0.3f;
    private float _far = 1000f;
    private float? _aspect;
    private Matrix4x4? _projectionOverride;

    /// <summary>The first enabled, active camera tagged "MainCamera", or null.</summary>
    public static Camera? Main
    {
        get
        {
            for (int i = 0; i < Active.Count; i++)
            {
                if (Active[i].CompareTag(Tags.MainCamera))
                {
                    return Active[i];
                }
            }

            return null;
        }
    }

    /// <summary>Number of enabled, active cameras.</summary>
    public static int AllCamerasCount => Active.Count;

    /// <summary>The enabled, active cameras, in the order they became active.</summary>
    public static Camera[] AllCameras
    {
        get
        {
            var result = new Camera[Active.Count];
            for (int i = 0; i < result.Length; i++)
            {
                result[i] = Active[i];
            }

            return result;
        }
    }

    /// <summary>The camera drawing right now (during the drawing step), else null.</summary>
    public static Camera? Current { get; internal set; }

    /// <summary>
    /// True for a parallel projection sized by <see cref="OrthographicSize"/> (2D views); false (the default) for
    /// perspective by <see cref="FieldOfView"/>.
    /// </summary>
    public bool Orthographic { get; set; }

    /// <summary>Half the viewport's height in world units (orthographic).</summary>
    public float OrthographicSize
    {
        get => _orthographicSize;
        set => _orthographicSize = value;
    }

    /// <summary>Vertical field of view in degrees (perspective), kept within 1e-5..179.</summary>
    public float FieldOfView
    {
        get => _fieldOfView;
        set => _fieldOfView = Math.Clamp(value, 1e-5f, 179f);
    }

    /// <summary>
    /// The distance in world units in front of the camera where drawing starts (0.3 by default); geometry nearer is cut
    /// off.
    /// </summary>
    public float NearClipPlane
    {
        get => _near;
        set => _near = value;
    }

    /// <summary>The distance in world units where drawing ends (1000 by default).</summary>
    public float FarClipPlane
    {
        get => _far;
        set => _far = value;
    }

    /// <summary>Viewport rectangle in normalised target coordinates; (0, 0, 1, 1) is the whole target.</summary>
    public Rect Rect { get; set; } = new(0f, 0f, 1f, 1f);

    /// <summary>The viewport in target pixels.</summary>
    public Rect PixelRect
    {
        get
        {
            (int width, int height) = TargetSize;
            float x0 = Math.Clamp(Rect.XMin, 0f, 1f) * width;
            float y0 = Math.Clamp(Rect.YMin, 0f, 1f) * height;
            float x1 = Math.Clamp(Rect.XMax, 0f, 1f) * width;
            float y1 = Math.Clamp(Rect.YMax, 0f, 1f) * height;
            return new Rect(x0, y0, Math.Max(0f, x1 - x0), Math.Max(0f, y1 - y0));
        }

        set
        {
            (int width, int height) = TargetSize;
            Rect = new Rect(value.X / width, value.Y / height, value.Width / width, value.Height / height);
        }
    }

    /// <summary>The viewport's width in target pixels, rounded.</summary>
    public int PixelWidth => (int)MathF.Round(PixelRect.Width);

    /// <summary>The viewport's height in target pixels, rounded.</summary>
    public int PixelHeight => (int)MathF.Round(PixelRect.Height);

    /// <summary>
    /// What the camera clears before it draws; the default clears colour to <see cref="BackgroundColor"/> and depth.
    /// </summary>
    public CameraClearFlags ClearFlags { get; set; } = CameraClearFlags.Skybox;

    /// <summary>The colour the viewport is cleared to (a dark blue with alpha 0 by default).</summary>
    public Color BackgroundColor { get; set; } = new(0.19215687f, 0.3019608f, 0.4745098f, 0f);

    /// <summary>Layers drawn: bit n set draws renderers on layer n (all by default).</summary>
    public int CullingMask { get; set; } = -1;

    /// <summary>Cameras draw in ascending depth; equal depths in the order they became active.</summary>
    public float Depth { get; set; }

    /// <summary>Where the camera draws; null draws to the screen.</summary>
    public RenderTexture? TargetTexture { get; set; }

    /// <summary>Width over height; the viewport's own ratio unless set.</summary>
    public float Aspect
    {
        get
        {
            if (_aspect is float aspect)
            {
                return aspect;
            }

            Rect pixels = PixelRect;
            return pixels.Height > 0f ? pixels.Width / pixels.Height : 1f;
        }

        set => _aspect = value;
    }

    /// <summary>World to camera space (camera space looks down -z).</summary>
    public Matrix4x4 WorldToCameraMatrix
    {
        get
        {
            Transform t = Transform;
            Matrix4x4 cameraToWorld = Matrix4x4.TRS(t.Position, t.Rotation, Vector3.One);
            return Matrix4x4.Scale(new Vector3(1f, 1f, -1f)) * cameraToWorld.Inverse;
        }
    }

    /// <summary>
    /// Camera space (looking down -z) to world space: the inverse of <see cref="WorldToCameraMatrix"/>, computed on each
    /// read.
    /// </summary>
    public Matrix4x4 CameraToWorldMatrix => WorldToCameraMatrix.Inverse;

    /// <summary>Camera space to clip space; computed from the settings unless set.</summary>
    public Matrix4x4 ProjectionMatrix
    {
        get
        {
            if (_projectionOverride is Matrix4x4 custom)
            {
                return custom;
            }

            float aspect = Aspect;
            return Orthographic
                ? Matrix4x4.Ortho(-_orthographicSize * aspect, _orthographicSize * aspect, -_orthographicSize, _orthographicSize, _near, _far)
                : Matrix4x4.Perspective(_fieldOfView, aspect, _near, _far);
        }

        set => _projectionOverride = value;
    }

    /// <summary>World to clip space.</summary>
    public Matrix4x4 ViewProjectionMatrix => ProjectionMatrix * WorldToCameraMatrix;

    /// <summary>Goes back to the viewport's own width-over-height ratio after <see cref="Aspect"/> was set.</summary>
    public void ResetAspect() => _aspect = null;

    /// <summary>
    /// Goes back to the projection computed from the settings after <see cref="ProjectionMatrix"/> was set.
    /// </summary>
    public void ResetProjectionMatrix() => _projectionOverride = null;

    /// <summary>
    /// A world point in viewport coordinates: x and y 0..1 across the camera's rectangle (0, 0 at its
    /// bottom left), z the distance in world units in front of the camera (negative behind it).
    /// </summary>
    public Vector3 WorldToViewportPoint(Vector3 position)
    {
        Matrix4x4 view = WorldToCameraMatrix;
        Vector3 cameraSpace = view.MultiplyPoint3x4(position);
        Vector4 clip = ProjectionMatrix * new Vector4(cameraSpace.X, cameraSpace.Y, cameraSpace.Z, 1f);
        float w = clip.W == 0f ? 1e-20f : clip.W;
        return new Vector3(((clip.X / w) + 1f) * 0.5f, ((clip.Y / w) + 1f) * 0.5f, -cameraSpace.Z);
    }

    /// <summary>
    /// A world point in screen coordinates: target pixels from the bottom left, z the distance in world units in front of
    /// the camera.
    /// </summary>
    public Vector3 WorldToScreenPoint(Vector3 position) => ViewportToScreenPoint(WorldToViewportPoint(position));

    /// <summary>
    /// Where a point of a canvas lands on the draw target: through <paramref name="camera"/>, the
    /// canvas's camera, when it has one; else the canvas's own x and y, which are already target pixels.
    /// </summary>
    internal static Vector2 CanvasToTarget(Camera? camera, Vector3 world)
    {
        if (camera is null)
        {
            return new Vector2(world.X, world.Y);
        }

        Vector3 screen = camera.WorldToScreenPoint(world);
        return new Vector2(screen.X, screen.Y);
    }

    /// <summary>
    /// Viewport coordinates (0..1 across the camera's rectangle) to target pixels from the bottom left; z passes through.
    /// </summary>
    public Vector3 ViewportToScreenPoint(Vector3 position)
    {
        Rect pixels = PixelRect;
        return new Vector3(pixels.X + (position.X * pixels.Width), pixels.Y + (position.Y * pixels.Height), position.Z);
    }

    /// <summary>
    /// Target pixels (from the bottom left) to viewport coordinates across the camera's rectangle; z passes through; 0 on
    /// an axis of zero size.
    /// </summary>
    public Vector3 ScreenToViewportPoint(Vector3 position)
    {
        Rect pixels = PixelRect;
        return new Vector3(
            pixels.Width > 0f ? (position.X - pixels.X) / pixels.Width : 0f,
            pixels.Height > 0f ? (position.Y - pixels.Y) / pixels.Height : 0f,
            position.Z);
    }

    /// <summary>The world point at viewport (x, y) and z world units in front of the camera.</summary>
    public Vector3 ViewportToWorldPoint(Vector3 position)
    {
        (Vector3 near, Vector3 far) = ViewportLine(position.X, position.Y);
        Matrix4x4 view = WorldToCameraMatrix;
        float nearDepth = -view.MultiplyPoint3x4(near).Z;
        float farDepth = -view.MultiplyPoint3x4(far).Z;
        float t = farDepth != nearDepth ? (position.Z - nearDepth) / (farDepth - nearDepth) : 0f;
        return Vector3.LerpUnclamped(near, far, t);
    }

    /// <summary>
    /// The world point at the screen position (target pixels, y up) and z world units in front of the camera.
    /// </summary>
    public Vector3 ScreenToWorldPoint(Vector3 position) => ViewportToWorldPoint(ScreenToViewportPoint(position));

    /// <summary>A ray from the near plane through the viewport point (z ignored).</summary>
    public Ray ViewportPointToRay(Vector3 position)
    {
        (Vector3 near, Vector3 far) = ViewportLine(position.X, position.Y);
        return new Ray(near, far - near);
    }

    /// <summary>
    /// A ray from the near plane through the screen position (target pixels, y up; z ignored), in world space. For the
    /// logical screen, <c>Input.MousePosition</c> goes straight in.
    /// </summary>
    public Ray ScreenPointToRay(Vector3 position) => ViewportPointToRay(ScreenToViewportPoint(position));

    /// <summary>Draws this camera now (clears included) into its target, outside the frame's own drawing.</summary>
    public void Render() => RenderPipeline.RenderCameraNow(this);

    internal (int Width, int Height) TargetSize =>
        TargetTexture is RenderTexture target ? (target.Width, target.Height) : (Screen.Width, Screen.Height);

    internal static void ResetForTests()
    {
        Active.Clear();
        Current = null;
    }

    private protected override void EngineActivated() => Active.Add(this);

    private protected override void EngineDeactivated() => Active.Remove(this);

    /// <summary>The world points on the near and far planes under a viewport point.</summary>
    private (Vector3 Near, Vector3 Far) ViewportLine(float x, float y)
    {
        Matrix4x4 inverse = ViewProjectionMatrix.Inverse;
        float ndcX = (x * 2f) - 1f;
        float ndcY = (y * 2f) - 1f;
        return (Unproject(inverse, ndcX, ndcY, -1f), Unproject(inverse, ndcX, ndcY, 1f));
    }

    private static Vector3 Unproject(Matrix4x4 inverse, float x, float y, float z)
    {
        Vector4 world = inverse * new Vector4(x, y, z, 1f);
        return new Vector3(world.X / world.W, world.Y / world.W, world.Z / world.W);
    }
}

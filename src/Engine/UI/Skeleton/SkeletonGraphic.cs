using System;
using Engine.Rendering;

namespace Engine.UI;

/// <summary>
/// A UI graphic played by named clips: it draws its sprite (or the frame a clip swaps in) over its rect,
/// and the clips of its <see cref="SkeletonData"/> key its own scale and rotation about the rect's pivot,
/// its alpha, its colour and its frame. Tracks play in the animation phase of each frame on scaled time
/// (real time with <see cref="UseUnscaledTime"/>) times <see cref="TimeScale"/>, while the graphic is
/// enabled and active; a disabled graphic neither plays nor draws.
/// </summary>
/// <remarks>
/// The rect itself never moves, so layout and pointer hits keep to it while the drawing pulses. The
/// vertex colour is <see cref="Graphic.Color"/> times the pose's colour, with the pose's alpha on top.
/// </remarks>
public sealed class SkeletonGraphic : Graphic
{
    [Serialized]
    private SkeletonData? _skeletonData;

    [Serialized]
    private Sprite? _sprite;

    [Serialized]
    private bool _preserveAspect = true;

    [Serialized]
    private float _timeScale = 1f;

    [Serialized]
    private bool _useUnscaledTime;

    private SkeletonAnimationState? _state;
    private SkeletonPose _pose = SkeletonPose.Setup;

    /// <summary>The clips and frames; setting it initialises the graphic anew.</summary>
    public SkeletonData? SkeletonData
    {
        get => _skeletonData;
        set
        {
            _skeletonData = value;
            Initialize(true);
        }
    }

    /// <summary>The sprite shown where no frame key swaps another in.</summary>
    public Sprite? Sprite
    {
        get => _sprite;
        set
        {
            if (!ReferenceEquals(_sprite, value))
            {
                _sprite = value;
                SetAllDirty();
            }
        }
    }

    /// <summary>Fits the sprite inside the rect keeping its proportions (on by default).</summary>
    public bool PreserveAspect
    {
        get => _preserveAspect;
        set
        {
            if (_preserveAspect != value)
            {
                _preserveAspect = value;
                SetVerticesDirty();
            }
        }
    }

    /// <summary>Multiplies the frame time the graphic plays by.</summary>
    public float TimeScale
    {
        get => _timeScale;
        set => _timeScale = value;
    }

    /// <summary>
    /// When true, the graphic plays by unscaled frame time, so it keeps moving while the time scale is 0 (pause screens).
    /// </summary>
    public bool UseUnscaledTime
    {
        get => _useUnscaledTime;
        set => _useUnscaledTime = value;
    }

    /// <summary>True when the graphic has skeleton data to play.</summary>
    public bool IsValid => _skeletonData is not null;

    /// <summary>The tracks (made on first use from the current skeleton data).</summary>
    public SkeletonAnimationState AnimationState => _state ??= new SkeletonAnimationState(this, _skeletonData);

    /// <summary>The pose the tracks gave at the last update.</summary>
    public SkeletonPose Pose => _pose;

    /// <summary>The sprite drawn now: the pose's frame, or <see cref="Sprite"/>.</summary>
    public Sprite? CurrentSprite => _pose.Frame >= 0 && _skeletonData?.FrameAt(_pose.Frame) is Sprite frame ? frame : _sprite;

    /// <summary>The texture of <see cref="CurrentSprite"/>, else the material's; null draws plain white.</summary>
    public override Texture? MainTexture => CurrentSprite?.Texture ?? Material.MainTexture;

    /// <summary>
    /// Builds a fresh animation state from the skeleton data and goes back to the setup pose; without
    /// <paramref name="overwrite"/> a graphic already initialised is left alone.
    /// </summary>
    public void Initialize(bool overwrite)
    {
        if (_state is not null && !overwrite)
        {
            return;
        }

        _state = new SkeletonAnimationState(this, _skeletonData);
        ApplyPose();
    }

    /// <summary>Advances the tracks by <paramref name="deltaTime"/> times <see cref="TimeScale"/> and poses the graphic.</summary>
    public void Update(float deltaTime) => AnimationState.Update(deltaTime * _timeScale);

    /// <summary>Takes the pose of the tracks now; the mesh is rebuilt before drawing when it changed.</summary>
    internal void ApplyPose()
    {
        SkeletonPose pose = _state?.Evaluate() ?? SkeletonPose.Setup;
        if (pose != _pose)
        {
            bool swapped = pose.Frame != _pose.Frame;
            _pose = pose;
            if (swapped)
            {
                SetMaterialDirty();
            }

            SetVerticesDirty();
        }
    }

    internal void FrameUpdate() => Update(_useUnscaledTime ? Engine.Time.UnscaledDeltaTime : Engine.Time.DeltaTime);

    /// <inheritdoc/>
    protected override void OnActivated()
    {
        base.OnActivated();
        SkeletonRuntime.Add(this);
    }

    /// <inheritdoc/>
    protected override void OnDeactivated()
    {
        base.OnDeactivated();
        SkeletonRuntime.Remove(this);
    }

    /// <inheritdoc/>
    protected override void OnPopulateMesh(UIMesh mesh)
    {
        Rect rect = RectTransform.Rect;
        Sprite? sprite = CurrentSprite;
        Vector4 uv = new(0f, 0f, 1f, 1f);
        if (sprite is not null)
        {
            uv = sprite.Uv;
            rect = _preserveAspect ? Image.FitAspect(rect, sprite, RectTransform.Pivot) : rect;
        }

        Color tint = Color * _pose.Color;
        tint.A *= _pose.Alpha;
        Color32 color = tint;
        float radians = _pose.Rotation * (MathF.PI / 180f);
        float cos = MathF.Cos(radians);
        float sin = MathF.Sin(radians);
        Vector2 scale = _pose.Scale;
        int start = mesh.CurrentVertCount;
        mesh.AddVert(Place(rect.XMin, rect.YMin, scale, cos, sin), color, new Vector2(uv.X, uv.Y));
        mesh.AddVert(Place(rect.XMin, rect.YMax, scale, cos, sin), color, new Vector2(uv.X, uv.W));
        mesh.AddVert(Place(rect.XMax, rect.YMax, scale, cos, sin), color, new Vector2(uv.Z, uv.W));
        mesh.AddVert(Place(rect.XMax, rect.YMin, scale, cos, sin), color, new Vector2(uv.Z, uv.Y));
        mesh.AddTriangle(start, start + 1, start + 2);
        mesh.AddTriangle(start + 2, start + 3, start);
    }

    /// <summary>A corner scaled, then turned, about the pivot (the local origin).</summary>
    private static Vector3 Place(float x, float y, Vector2 scale, float cos, float sin)
    {
        float sx = x * scale.X;
        float sy = y * scale.Y;
        return new Vector3((sx * cos) - (sy * sin), (sx * sin) + (sy * cos), 0f);
    }
}

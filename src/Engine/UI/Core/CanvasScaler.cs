using System;
using System.Collections.Generic;

namespace Engine.UI;

/// <summary>
/// Sets the scale factor of the root canvas on its object: a constant one, or one that follows the
/// screen against a reference resolution. With <see cref="ScreenMatchMode.MatchWidthOrHeight"/> the width and
/// height ratios are blended in log space, so a match of 0.5 halves the difference between the two.
/// </summary>
public sealed class CanvasScaler : UIBehaviour
{
    /// <summary>The active scalers, applied before layout each frame.</summary>
    internal static readonly List<CanvasScaler> Active = new();

    [Serialized]
    private CanvasScaleMode _scaleMode = CanvasScaleMode.ConstantPixelSize;

    [Serialized]
    private float _scaleFactor = 1f;

    [Serialized]
    private Vector2 _referenceResolution = new(800f, 600f);

    [Serialized]
    private ScreenMatchMode _screenMatchMode = ScreenMatchMode.MatchWidthOrHeight;

    [Serialized]
    private float _matchWidthOrHeight;

    [Serialized]
    private float _referencePixelsPerUnit = 100f;

    /// <summary>
    /// Whether the factor is the constant <see cref="ScaleFactor"/> or follows the screen against
    /// <see cref="ReferenceResolution"/>; applied at once.
    /// </summary>
    public CanvasScaleMode UIScaleMode
    {
        get => _scaleMode;
        set
        {
            _scaleMode = value;
            Apply();
        }
    }

    /// <summary>The scale factor in <see cref="CanvasScaleMode.ConstantPixelSize"/> mode.</summary>
    public float ScaleFactor
    {
        get => _scaleFactor;
        set
        {
            _scaleFactor = Math.Max(0.01f, value);
            Apply();
        }
    }

    /// <summary>
    /// The screen size in logical pixels the UI was laid out for (800 x 600 by default); each side is kept above zero.
    /// </summary>
    public Vector2 ReferenceResolution
    {
        get => _referenceResolution;
        set
        {
            // A zero side would divide by zero; the smallest sensible resolution stands in.
            _referenceResolution = new Vector2(Math.Max(value.X, 0.00001f), Math.Max(value.Y, 0.00001f));
            Apply();
        }
    }

    /// <summary>
    /// How the width and height ratios combine when they differ: blended by <see cref="MatchWidthOrHeight"/>, the smaller
    /// one (expand: the whole reference stays visible) or the larger one (shrink: the reference fills the screen and is
    /// cropped).
    /// </summary>
    public ScreenMatchMode ScreenMatchMode
    {
        get => _screenMatchMode;
        set
        {
            _screenMatchMode = value;
            Apply();
        }
    }

    /// <summary>0 matches the width, 1 the height (clamped to 0..1).</summary>
    public float MatchWidthOrHeight
    {
        get => _matchWidthOrHeight;
        set
        {
            _matchWidthOrHeight = Math.Clamp(value, 0f, 1f);
            Apply();
        }
    }

    /// <summary>
    /// Copied into the canvas's <see cref="Canvas.ReferencePixelsPerUnit"/> (100 by default): sprite pixels that make one
    /// canvas unit.
    /// </summary>
    public float ReferencePixelsPerUnit
    {
        get => _referencePixelsPerUnit;
        set
        {
            _referencePixelsPerUnit = value;
            Apply();
        }
    }

    /// <summary>The factor this scaler gives for a screen of <paramref name="screen"/> logical pixels.</summary>
    public float ComputeScaleFactor(Vector2 screen)
    {
        if (_scaleMode == CanvasScaleMode.ConstantPixelSize)
        {
            return _scaleFactor;
        }

        float ratioX = screen.X / _referenceResolution.X;
        float ratioY = screen.Y / _referenceResolution.Y;
        switch (_screenMatchMode)
        {
            case ScreenMatchMode.Expand:
                return Math.Min(ratioX, ratioY);
            case ScreenMatchMode.Shrink:
                return Math.Max(ratioX, ratioY);
            default:
                float logWidth = MathF.Log2(ratioX);
                float logHeight = MathF.Log2(ratioY);
                return MathF.Pow(2f, logWidth + ((logHeight - logWidth) * _matchWidthOrHeight));
        }
    }

    /// <summary>Applies the factor to the canvas (on activation, on changes and each frame before layout).</summary>
    internal void Apply()
    {
        if (IsDestroyed || !Enabled)
        {
            return;
        }

        Canvas? canvas = SceneObject.GetComponent<Canvas>();
        if (canvas is null || !canvas.IsRootCanvas)
        {
            return;
        }

        canvas.ReferencePixelsPerUnit = _referencePixelsPerUnit;
        if (canvas.RenderMode != RenderMode.WorldSpace)
        {
            canvas.ScaleFactor = ComputeScaleFactor(new Vector2(Screen.Width, Screen.Height));
        }
    }

    /// <inheritdoc/>
    protected override void OnActivated()
    {
        base.OnActivated();
        UIFrame.Install();
        Active.Add(this);
        Apply();
    }

    /// <inheritdoc/>
    protected override void OnDeactivated()
    {
        base.OnDeactivated();
        Active.Remove(this);
    }
}

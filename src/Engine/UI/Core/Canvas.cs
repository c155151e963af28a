using System;
using System.Collections.Generic;
using Engine.Rendering;

namespace Engine.UI;

/// <summary>
/// The root of a UI tree. Its graphics draw after the cameras, canvases in ascending
/// <see cref="SortingOrder"/> (ties in activation order), each in hierarchy order.
/// </summary>
/// <remarks>
/// <para>An overlay canvas drives its own rect transform: it covers the logical screen, and its world units
/// are logical screen pixels (the canvas is scaled by <see cref="ScaleFactor"/>, so one canvas unit is
/// <see cref="ScaleFactor"/> pixels). A screen-space camera canvas is placed <see cref="PlaneDistance"/> in front of
/// its camera and sized to fill its view; a world-space canvas is left where it is.</para>
/// <para>A canvas under another canvas draws inline with its parent unless it sets <see cref="OverrideSorting"/>,
/// in which case it draws (and takes hits) at its own sorting order.</para>
/// </remarks>
public sealed class Canvas : UIBehaviour
{
    internal static readonly List<Canvas> Active = new();

    [Serialized]
    private RenderMode _renderMode = RenderMode.ScreenSpaceOverlay;

    [Serialized]
    private int _sortingOrder;

    [Serialized]
    private bool _overrideSorting;

    [Serialized]
    private float _scaleFactor = 1f;

    [Serialized]
    private float _planeDistance = 100f;

    [Serialized]
    private Camera? _worldCamera;

    [Serialized]
    private float _referencePixelsPerUnit = 100f;

    private Canvas? _parentCanvas;

    /// <summary>
    /// How the canvas is placed: over the whole logical screen (the default), in front of a camera, or in the world;
    /// changing it re-places the canvas at once.
    /// </summary>
    public RenderMode RenderMode
    {
        get => _renderMode;
        set
        {
            _renderMode = value;
            DriveRect();
        }
    }

    /// <summary>
    /// The draw order among canvases: higher draws later, on top, and takes hits first; ties go by activation order. A
    /// nested canvas uses it only with <see cref="OverrideSorting"/>.
    /// </summary>
    public int SortingOrder
    {
        get => _sortingOrder;
        set => _sortingOrder = value;
    }

    /// <summary>For a nested canvas: draw at its own sorting order rather than inline with the parent canvas.</summary>
    public bool OverrideSorting
    {
        get => _overrideSorting;
        set => _overrideSorting = value;
    }

    /// <summary>Canvas units to logical pixels; set by a <see cref="CanvasScaler"/> when there is one. Read by drag code to turn pointer deltas into canvas units.</summary>
    public float ScaleFactor
    {
        get => IsRootCanvas ? _scaleFactor : RootCanvas._scaleFactor;
        set
        {
            float clamped = value > 0f ? value : 0.0001f;
            if (_scaleFactor == clamped)
            {
                return;
            }

            _scaleFactor = clamped;
            DriveRect();
            MarkScaleChanged();
        }
    }

    /// <summary>Distance of a screen-space camera canvas from its camera.</summary>
    public float PlaneDistance
    {
        get => _planeDistance;
        set
        {
            _planeDistance = value;
            DriveRect();
        }
    }

    /// <summary>The camera of a screen-space camera canvas, and the event camera of a world canvas (the main camera when none).</summary>
    public Camera? WorldCamera
    {
        get => _worldCamera;
        set
        {
            _worldCamera = value;
            DriveRect();
        }
    }

    /// <summary>
    /// Sprite pixels that make one canvas unit at an image's pixels-per-unit multiplier of 1 (100 by default); a
    /// <see cref="CanvasScaler"/> on the object overwrites it.
    /// </summary>
    public float ReferencePixelsPerUnit
    {
        get => _referencePixelsPerUnit;
        set => _referencePixelsPerUnit = value;
    }

    /// <summary>True when no canvas is above this one.</summary>
    public bool IsRootCanvas => ParentCanvas is null;

    /// <summary>The top-most canvas of this tree (this one when it is a root).</summary>
    public Canvas RootCanvas
    {
        get
        {
            Canvas canvas = this;
            while (canvas.ParentCanvas is Canvas parent)
            {
                canvas = parent;
            }

            return canvas;
        }
    }

    /// <summary>The sorting order this canvas draws at: its own when it is a root or overrides sorting, else the parent's.</summary>
    public int EffectiveSortingOrder => IsRootCanvas || _overrideSorting ? _sortingOrder : ParentCanvas!.EffectiveSortingOrder;

    /// <summary>The canvas rectangle in logical screen pixels (overlay and camera canvases: the whole screen).</summary>
    public Rect PixelRect => new(0f, 0f, Screen.Width, Screen.Height);

    internal Canvas? ParentCanvas
    {
        get
        {
            if (_parentCanvas is not null && (_parentCanvas.IsDestroyed || !_parentCanvas.Enabled || !_parentCanvas.SceneObject.ActiveInHierarchy || !Transform.IsChildOf(_parentCanvas.Transform)))
            {
                RefreshParentCanvas();
            }

            return _parentCanvas;
        }
    }

    /// <summary>Whether this canvas is drawn as a list of its own (a root, or a nested canvas that overrides sorting).</summary>
    internal bool DrawsSeparately => IsRootCanvas || _overrideSorting;

    /// <summary>The camera that projects this canvas, or null for an overlay.</summary>
    internal Camera? ProjectionCamera
    {
        get
        {
            Canvas root = RootCanvas;
            if (root._renderMode == RenderMode.ScreenSpaceOverlay)
            {
                return null;
            }

            if (root._renderMode == RenderMode.ScreenSpaceCamera && root._worldCamera is null)
            {
                return null;
            }

            return root._worldCamera ?? Camera.Main;
        }
    }

    /// <summary>Runs the pending layout and mesh rebuilds now (as happens each frame before drawing), so sizes and corners read right away.</summary>
    public static void ForceUpdateCanvases() => UIFrame.UpdateNow();

    /// <summary>Places a screen-space canvas to cover the screen at the current scale factor (done on activation, on changes and each frame before layout).</summary>
    internal void DriveRect()
    {
        if (!IsRootCanvas || IsDestroyed || Transform is not RectTransform rect)
        {
            return;
        }

        Camera? camera = _renderMode == RenderMode.ScreenSpaceCamera ? _worldCamera : null;
        if (_renderMode == RenderMode.WorldSpace)
        {
            return;
        }

        var screen = new Vector2(Screen.Width, Screen.Height);
        rect.AnchorMin = Vector2.Zero;
        rect.AnchorMax = Vector2.Zero;
        rect.Pivot = new Vector2(0.5f, 0.5f);
        rect.SizeDelta = screen / _scaleFactor;
        if (camera is null)
        {
            // An overlay (or a camera canvas without a camera, drawn as an overlay).
            rect.LocalRotation = Quaternion.Identity;
            rect.LocalScale = new Vector3(_scaleFactor, _scaleFactor, 1f);
            rect.Position = new Vector3(screen.X * 0.5f, screen.Y * 0.5f, 0f);
            return;
        }

        // Fill the camera's view on the plane at the plane distance.
        Transform eye = camera.Transform;
        float viewHeight = camera.Orthographic
            ? camera.OrthographicSize * 2f
            : 2f * _planeDistance * MathF.Tan(camera.FieldOfView * 0.5f * MathX.Deg2Rad);
        float unit = viewHeight / screen.Y * _scaleFactor;
        rect.Rotation = eye.Rotation;
        rect.LocalScale = new Vector3(unit, unit, unit);
        rect.Position = eye.Position + (eye.Forward * _planeDistance);
    }

    internal void RefreshParentCanvas()
    {
        _parentCanvas = null;
        for (Transform? t = Transform.Parent; t is not null; t = t.Parent)
        {
            Canvas? canvas = t.SceneObject.GetComponent<Canvas>();
            if (canvas is not null && canvas.Enabled && t.SceneObject.ActiveInHierarchy)
            {
                _parentCanvas = canvas;
                break;
            }
        }
    }

    /// <inheritdoc/>
    protected override void OnActivated()
    {
        base.OnActivated();
        UIFrame.Install();
        EnsureRectTransform();
        if (!Active.Contains(this))
        {
            Active.Add(this);
        }

        RefreshParentCanvas();
        DriveRect();
        NotifyBelow(Transform);
    }

    /// <inheritdoc/>
    protected override void OnDeactivated()
    {
        base.OnDeactivated();
        Active.Remove(this);
        NotifyBelow(Transform);
    }

    /// <inheritdoc/>
    protected internal override void OnTransformParentChanged()
    {
        base.OnTransformParentChanged();
        RefreshParentCanvas();
        DriveRect();
    }

    /// <summary>Graphics and canvases below <paramref name="root"/> look their canvas up again.</summary>
    private static void NotifyBelow(Transform root)
    {
        UITree.ForEachBelow<Component>(root, static component =>
        {
            if (component is ICanvasHierarchyListener listener)
            {
                listener.OnCanvasHierarchyChanged();
            }
            else if (component is Canvas canvas)
            {
                canvas.RefreshParentCanvas();
            }
        });
    }

    /// <summary>The scale changed: texts below lay out again (their glyph size follows the scale).</summary>
    private void MarkScaleChanged()
    {
        UITree.ForEachBelow<ICanvasHierarchyListener>(Transform, static listener => listener.OnCanvasHierarchyChanged());
    }
}

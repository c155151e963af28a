using System;
using System.Collections.Generic;
using Engine.Rendering;

namespace Engine.UI;

/// <summary>
/// Base of everything a canvas draws. A graphic builds its mesh (in its rect transform's local space)
/// into a <see cref="UIMesh"/> when it is dirty, just before drawing; mesh modifiers on the same object
/// rewrite it after every rebuild. The colour is baked into the vertices; canvas group alpha and the
/// cross-fade tint are applied at drawing, so fading rebuilds nothing.
/// </summary>
public abstract class Graphic : UIBehaviour, ICanvasHierarchyListener
{
    private static Material? s_defaultMaterial;

    [Serialized]
    private Color _color = Color.White;

    [Serialized]
    private Material? _material;

    [Serialized]
    private bool _raycastTarget = true;

    [Serialized]
    private Vector4 _raycastPadding;

    [Serialized]
    private bool _maskable = true;

    private readonly UIMesh _mesh = new();

    // The vertices the canvas walk drew last, and what they were computed from (not copied with the object).
    internal DrawVertex[]? EmittedVertices;
    internal EmitKey EmittedKey;

    // Whether this object's class overrides Raycast: 0 not yet known, 1 it does not, -1 it does.
    private sbyte _ownRaycast;
    private readonly List<Component> _componentScratch = new();
    private Canvas? _canvas;
    private bool _canvasValid;
    private bool _verticesDirty = true;
    private bool _queued;
    private Color _fadeFrom = Color.White;
    private Color _fadeTo = Color.White;
    private Color _fadeColor = Color.White;
    private float _fadeDuration;
    private float _fadeElapsed;
    private bool _fadeIgnoreTimeScale;
    private bool _fading;

    /// <summary>The shared "UI/Default" material graphics draw with unless they set one.</summary>
    public static Material DefaultGraphicMaterial => s_defaultMaterial ??= new Material(Shader.Find("UI/Default")!) { Name = "Default UI Material" };

    /// <summary>The colour, baked into the vertices (changing it rebuilds the mesh).</summary>
    public virtual Color Color
    {
        get => _color;
        set
        {
            if (_color == value)
            {
                return;
            }

            _color = value;
            SetVerticesDirty();
        }
    }

    /// <summary>The material drawn with; the graphic's default material when none was set (setting null goes back to it).</summary>
    [System.Diagnostics.CodeAnalysis.AllowNull]
    public virtual Material Material
    {
        get => _material ?? DefaultMaterial;
        set
        {
            if (ReferenceEquals(_material, value))
            {
                return;
            }

            _material = value;
            SetMaterialDirty();
        }
    }

    /// <summary>The material used when none is set.</summary>
    public virtual Material DefaultMaterial => DefaultGraphicMaterial;

    /// <summary>The texture drawn; null draws plain white.</summary>
    public virtual Texture? MainTexture => null;

    /// <summary>Whether pointer events can hit this graphic.</summary>
    public bool RaycastTarget
    {
        get => _raycastTarget;
        set => _raycastTarget = value;
    }

    /// <summary>Shrinks (positive) or grows (negative) the hit rectangle: left, bottom, right, top.</summary>
    public Vector4 RaycastPadding
    {
        get => _raycastPadding;
        set => _raycastPadding = value;
    }

    /// <summary>Whether masks above clip this graphic.</summary>
    public bool Maskable
    {
        get => _maskable;
        set => _maskable = value;
    }

    /// <summary>The rect transform (a plain transform is replaced by one on first use).</summary>
    public RectTransform RectTransform => EnsureRectTransform();

    /// <summary>The nearest enabled canvas above (or on) this object.</summary>
    public Canvas? Canvas
    {
        get
        {
            if (!_canvasValid || (_canvas is not null && _canvas.IsDestroyed))
            {
                _canvas = FindCanvas();
                _canvasValid = true;
            }

            return _canvas;
        }
    }

    /// <summary>The mesh as last built (empty until the first rebuild).</summary>
    public UIMesh Mesh => _mesh;

    /// <summary>Whether the mesh will be rebuilt before the next drawing.</summary>
    public bool IsVerticesDirty => _verticesDirty;

    /// <summary>The tint of the running or last cross-fade, applied at drawing on top of the colour.</summary>
    public Color CrossFadeTint => _fadeColor;

    /// <summary>Vertex positions or colours will be built again before drawing.</summary>
    public virtual void SetVerticesDirty()
    {
        _verticesDirty = true;
        Enqueue();
    }

    /// <summary>The material or texture changed. Materials are read at drawing, so nothing is rebuilt; derived graphics may react.</summary>
    public virtual void SetMaterialDirty()
    {
    }

    /// <summary>The layout above this graphic (its size may have changed) is rebuilt before drawing.</summary>
    public virtual void SetLayoutDirty()
    {
        if (!IsDestroyed)
        {
            LayoutRebuilder.MarkLayoutForRebuild(RectTransform);
        }
    }

    /// <summary>
    /// Marks layout, vertices and material dirty at once, as after a change of sprite or text; the rebuild happens before
    /// drawing, not here.
    /// </summary>
    public void SetAllDirty()
    {
        SetLayoutDirty();
        SetVerticesDirty();
        SetMaterialDirty();
    }

    /// <summary>Builds the mesh now if it is dirty (also done for every graphic just before drawing).</summary>
    public void Rebuild()
    {
        if (_verticesDirty)
        {
            _verticesDirty = false;
            UpdateGeometry();
        }

    }

    /// <summary>Tints the graphic toward <paramref name="targetColor"/> over <paramref name="duration"/> seconds without touching <see cref="Color"/>.</summary>
    public void CrossFadeColor(Color targetColor, float duration, bool ignoreTimeScale, bool useAlpha)
    {
        Color target = useAlpha ? targetColor : new Color(targetColor.R, targetColor.G, targetColor.B, _fadeColor.A);
        if (duration <= 0f || !SceneObject.ActiveInHierarchy)
        {
            _fading = false;
            _fadeColor = target;
            GraphicUpdates.StopFade(this);
            return;
        }

        _fadeFrom = _fadeColor;
        _fadeTo = target;
        _fadeDuration = duration;
        _fadeElapsed = 0f;
        _fadeIgnoreTimeScale = ignoreTimeScale;
        _fading = true;
        GraphicUpdates.StartFade(this);
    }

    /// <summary>Fades the tint's alpha to <paramref name="alpha"/> over <paramref name="duration"/> seconds.</summary>
    public void CrossFadeAlpha(float alpha, float duration, bool ignoreTimeScale)
    {
        Color target = _fadeColor;
        target.A = alpha;
        CrossFadeColor(target, duration, ignoreTimeScale, true);
    }

    /// <summary>
    /// <see cref="Raycast"/> of this class with the screen point's ray already cast, for the canvas walk,
    /// which casts it once for every graphic; null when a derived class has its own hit test.
    /// </summary>
    internal bool? HitsAlong(in Ray ray)
    {
        if (_ownRaycast == 0)
        {
            _ownRaycast = HasOwnRaycast(GetType()) ? (sbyte)-1 : (sbyte)1;
        }

        if (_ownRaycast < 0)
        {
            return null;
        }

        if (!RectTransformUtility.RayToLocalPointInRectangle(RectTransform, ray, out Vector2 local))
        {
            return false;
        }

        Rect rect = RectTransform.Rect;
        Vector4 pad = _raycastPadding;
        return local.X >= rect.XMin + pad.X && local.X <= rect.XMax - pad.Z && local.Y >= rect.YMin + pad.Y && local.Y <= rect.YMax - pad.W;
    }

    /// <summary>Whether <paramref name="screenPoint"/> (logical pixels) hits this graphic's rectangle, padding included.</summary>
    public virtual bool Raycast(Vector2 screenPoint, Camera? eventCamera)
    {
        if (!RectTransformUtility.ScreenPointToLocalPointInRectangle(RectTransform, screenPoint, eventCamera, out Vector2 local))
        {
            return false;
        }

        Rect rect = RectTransform.Rect;
        Vector4 pad = _raycastPadding;
        return local.X >= rect.XMin + pad.X && local.X <= rect.XMax - pad.Z && local.Y >= rect.YMin + pad.Y && local.Y <= rect.YMax - pad.W;
    }

    /// <summary>The rectangle snapped to whole logical pixels (for overlay canvases).</summary>
    public Rect GetPixelAdjustedRect() => RectTransform.Rect;

    /// <summary>Sets the size to the content's natural size where the graphic has one (images: the sprite's pixels).</summary>
    public virtual void SetNativeSize()
    {
    }

    /// <summary>Advances the cross-fade; false when it is finished.</summary>
    internal bool StepFade(float scaledDelta, float unscaledDelta)
    {
        if (!_fading)
        {
            return false;
        }

        _fadeElapsed += _fadeIgnoreTimeScale ? unscaledDelta : scaledDelta;
        float t = _fadeDuration <= 0f ? 1f : Math.Clamp(_fadeElapsed / _fadeDuration, 0f, 1f);
        _fadeColor = Color.Lerp(_fadeFrom, _fadeTo, t);
        if (t >= 1f)
        {
            _fading = false;
        }

        return _fading;
    }

    internal void ClearQueued() => _queued = false;

    /// <summary>Fills <paramref name="mesh"/> for the current state; the default is one quad over the rectangle in the colour.</summary>
    protected virtual void OnPopulateMesh(UIMesh mesh)
    {
        Rect r = RectTransform.Rect;
        mesh.AddRectQuad(r.XMin, r.YMin, r.XMax, r.YMax, _color, 0f, 0f, 1f, 1f);
    }

    /// <inheritdoc/>
    protected override void OnActivated()
    {
        base.OnActivated();
        EnsureRectTransform();
        _canvasValid = false;
        SetAllDirty();
    }

    /// <inheritdoc/>
    protected override void OnDeactivated()
    {
        base.OnDeactivated();
        GraphicUpdates.StopFade(this);
        _fading = false;
        SetLayoutDirty();
    }

    /// <inheritdoc/>
    protected internal override void OnRectTransformDimensionsChange()
    {
        base.OnRectTransformDimensionsChange();
        SetVerticesDirty();
    }

    /// <inheritdoc/>
    protected internal override void OnTransformParentChanged()
    {
        base.OnTransformParentChanged();
        _canvasValid = false;
        SetAllDirty();
    }

    void ICanvasHierarchyListener.OnCanvasHierarchyChanged() => OnCanvasHierarchyChanged();

    /// <summary>The canvas above changed (activated, deactivated, re-parented, rescaled).</summary>
    internal virtual void OnCanvasHierarchyChanged()
    {
        _canvasValid = false;
        SetVerticesDirty();
    }

    internal static void ResetForTests() => s_defaultMaterial = null;

    private void UpdateGeometry()
    {
        _mesh.Clear();
        if (SceneObject.Transform is not UI.RectTransform)
        {
            return;
        }

        try
        {
            OnPopulateMesh(_mesh);
        }
        catch (Exception error)
        {
            _mesh.Clear();
            Log.Exception(error, this);
        }

        SceneObject.GetComponents(_componentScratch);
        for (int i = 0; i < _componentScratch.Count; i++)
        {
            if (_componentScratch[i] is IMeshModifier modifier && (_componentScratch[i] is not Behaviour behaviour || behaviour.IsActiveAndEnabled))
            {
                try
                {
                    modifier.ModifyMesh(_mesh);
                }
                catch (Exception error)
                {
                    // A broken effect leaves the mesh as far as it got; the other effects still run.
                    Log.Exception(error, _componentScratch[i]);
                }
            }
        }

        _componentScratch.Clear();
    }

    private void Enqueue()
    {
        if (!_queued && !IsDestroyed)
        {
            _queued = true;
            GraphicUpdates.Queue(this);
        }
    }

    private Canvas? FindCanvas()
    {
        for (Transform? t = Transform; t is not null; t = t.Parent)
        {
            Canvas? canvas = t.SceneObject.GetComponent<Canvas>();
            if (canvas is not null && canvas.Enabled)
            {
                return canvas;
            }
        }

        return null;
    }

    private static bool HasOwnRaycast(System.Type type)
    {
        System.Reflection.MethodInfo? raycast = type.GetMethod(nameof(Raycast), new[] { typeof(Vector2), typeof(Camera) });
        return raycast is null || raycast.DeclaringType != typeof(Graphic);
    }
}

using System.Collections.Generic;
using Engine;
using Engine.UI;

namespace Quv.UI;

/// <summary>
/// A scene object's pointer-event hub: code asks <see cref="Get"/> for it and appends handlers to its
/// hooks (<c>onClick += ...</c>). A second click within 0.5 s also raises <see cref="onDoubleClick"/>;
/// drag and scroll events can be handed on to an enclosing scroll view (<see cref="SetScrollRect"/>).
/// </summary>
/// <remarks>
/// <para>Double clicks are timed in unscaled time, so they work the same while the game is paused
/// (time scale 0). After a double click the timer starts over: a triple click is click, click and
/// double click, click.</para>
/// <para>The per-object cache is filled by <see cref="Get"/>; an entry whose listener has been
/// destroyed is replaced by the object's current listener (or a new one) on the next request.</para>
/// </remarks>
public class UIEventListener : ScriptComponent,
    IPointerClickHandler, IPointerDownHandler, IPointerEnterHandler, IPointerExitHandler, IPointerUpHandler,
    ISelectHandler, IUpdateSelectedHandler, IDeselectHandler, IDropHandler, IMoveHandler,
    IBeginDragHandler, IInitializePotentialDragHandler, IDragHandler, IEndDragHandler, IScrollHandler
{
    private const float DoubleClickInterval = 0.5f;

    private static readonly UIPointerEventDelegate NoPointer = static (_, _) => { };
    private static readonly UIBaseEventDelegate NoBase = static (_, _) => { };
    private static readonly UIAxisEventDelegate NoAxis = static (_, _) => { };

    public UIPointerEventDelegate? onClick = NoPointer;
    public UIPointerEventDelegate? onDoubleClick = NoPointer;
    public UIPointerEventDelegate? onDown = NoPointer;
    public UIPointerEventDelegate? onEnter = NoPointer;
    public UIPointerEventDelegate? onExit = NoPointer;
    public UIPointerEventDelegate? onUp = NoPointer;
    public UIBaseEventDelegate? onSelect = NoBase;
    public UIBaseEventDelegate? onUpdateSelect = NoBase;
    public UIBaseEventDelegate? onDeSelect = NoBase;
    public UIPointerEventDelegate? onDrag = NoPointer;
    public UIPointerEventDelegate? onInitializePotentialDrag = NoPointer;
    public UIPointerEventDelegate? onBeginDrag = NoPointer;
    public UIPointerEventDelegate? onEndDrag = NoPointer;
    public UIPointerEventDelegate? onDrop = NoPointer;
    public UIPointerEventDelegate? onScroll = NoPointer;
    public UIAxisEventDelegate? onMove = NoAxis;

    private RectTransform? _rect;
    private ScrollRect? _scrollRect;
    private float _lastClickTime = -1f;

    public delegate void UIPointerEventDelegate(SceneObject go, PointerEventData eventData);

    public delegate void UIBaseEventDelegate(SceneObject go, BaseEventData eventData);

    public delegate void UIAxisEventDelegate(SceneObject go, AxisEventData eventData);

    /// <summary>Listeners by object, filled by <see cref="Get"/>.</summary>
    public static Dictionary<SceneObject, UIEventListener> UIEventListenerCacheDic { get; } = new();

    /// <summary>The object's rect transform, looked up on first read.</summary>
    public RectTransform? Rect => _rect ??= Transform as RectTransform;

    /// <summary>The listener of <paramref name="go"/>: cached, else the one on the object, else a new one.</summary>
    public static UIEventListener Get(SceneObject go)
    {
        if (UIEventListenerCacheDic.TryGetValue(go, out UIEventListener? cached) && cached.IsAlive())
        {
            return cached;
        }

        UIEventListener listener = go.GetComponent<UIEventListener>() ?? go.AddComponent<UIEventListener>();
        UIEventListenerCacheDic[go] = listener;
        return listener;
    }

    /// <summary>The scroll view that drag and scroll events are handed on to; none stops handing on.</summary>
    public virtual void SetScrollRect(ScrollRect? scrollRect) => _scrollRect = scrollRect;

    public virtual void OnPointerClick(PointerEventData eventData)
    {
        onClick?.Invoke(SceneObject, eventData);
        float now = Time.UnscaledTime;
        if (_lastClickTime >= 0f && now - _lastClickTime < DoubleClickInterval)
        {
            onDoubleClick?.Invoke(SceneObject, eventData);
            _lastClickTime = -1f;
        }
        else
        {
            _lastClickTime = now;
        }
    }

    public virtual void OnPointerDown(PointerEventData eventData) => onDown?.Invoke(SceneObject, eventData);

    public virtual void OnPointerEnter(PointerEventData eventData) => onEnter?.Invoke(SceneObject, eventData);

    public virtual void OnPointerExit(PointerEventData eventData) => onExit?.Invoke(SceneObject, eventData);

    public virtual void OnPointerUp(PointerEventData eventData) => onUp?.Invoke(SceneObject, eventData);

    public virtual void OnSelect(BaseEventData eventData) => onSelect?.Invoke(SceneObject, eventData);

    public virtual void OnUpdateSelected(BaseEventData eventData) => onUpdateSelect?.Invoke(SceneObject, eventData);

    public virtual void OnDeselect(BaseEventData eventData) => onDeSelect?.Invoke(SceneObject, eventData);

    public virtual void OnDrop(PointerEventData eventData) => onDrop?.Invoke(SceneObject, eventData);

    public virtual void OnMove(AxisEventData eventData) => onMove?.Invoke(SceneObject, eventData);

    public virtual void OnBeginDrag(PointerEventData eventData)
    {
        onBeginDrag?.Invoke(SceneObject, eventData);
        ScrollView?.OnBeginDrag(eventData);
    }

    public virtual void OnInitializePotentialDrag(PointerEventData eventData)
    {
        onInitializePotentialDrag?.Invoke(SceneObject, eventData);
        ScrollView?.OnInitializePotentialDrag(eventData);
    }

    public virtual void OnDrag(PointerEventData eventData)
    {
        onDrag?.Invoke(SceneObject, eventData);
        ScrollView?.OnDrag(eventData);
    }

    public virtual void OnEndDrag(PointerEventData eventData)
    {
        onEndDrag?.Invoke(SceneObject, eventData);
        ScrollView?.OnEndDrag(eventData);
    }

    public virtual void OnScroll(PointerEventData eventData)
    {
        onScroll?.Invoke(SceneObject, eventData);
        ScrollView?.OnScroll(eventData);
    }

    private ScrollRect? ScrollView => _scrollRect.IsAlive() ? _scrollRect : null;
}

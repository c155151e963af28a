/*
 * Builds the small UI scenes the tests run against and records what the event system delivers to
 * them. UIFixture creates each object with a RectTransform and lays it out in plain bottom-left
 * coordinates, and its Image helper goes through Rect so both share that layout. EventRecorder
 * sits on an object as a handler and turns pointer callbacks into log entries, with two flags
 * deciding which kinds are written.
 */
using System.Collections.Generic;
using Engine.UI;

namespace Engine.Tests.UI;

/// <summary>Builds small screens: an overlay canvas, an event system and images placed by their bottom-left corner in canvas units.</summary>
internal static class UIFixture
{
    internal static Canvas Canvas(string name = "Canvas", int sortingOrder = 0, float scale = 1f)
    {
        var obj = new SceneObject(name, typeof(RectTransform));
        Canvas canvas = obj.AddComponent<Canvas>();
        canvas.SortingOrder = sortingOrder;
        // At the default scale no CanvasScaler is added, so such a canvas carries only the Canvas
        // component.
        if (scale != 1f)
        {
            CanvasScaler scaler = obj.AddComponent<CanvasScaler>();
            scaler.ScaleFactor = scale;
        }

        return canvas;
    }

    internal static EventSystem EventSystem() => new SceneObject("EventSystem").AddComponent<EventSystem>();

    internal static RectTransform Rect(string name, Transform parent, float x, float y, float width, float height)
    {
        var rect = (RectTransform)new SceneObject(name, typeof(RectTransform)).Transform;
        rect.SetParent(parent, false);
        // With both anchors and the pivot at zero, SizeDelta is the real size and AnchoredPosition
        // is the offset from the parent's bottom-left corner: x 100 with width 50 covers 100 to
        // 150.
        rect.AnchorMin = Vector2.Zero;
        rect.AnchorMax = Vector2.Zero;
        rect.Pivot = Vector2.Zero;
        rect.SizeDelta = new Vector2(width, height);
        rect.AnchoredPosition = new Vector2(x, y);
        return rect;
    }

    internal static Image Image(string name, Transform parent, float x, float y, float width, float height)
    {
        return Rect(name, parent, x, y, width, height).SceneObject.AddComponent<Image>();
    }
}

/// <summary>Writes every pointer event it gets into a shared log as "Name:kind".</summary>
internal sealed class EventRecorder : ScriptComponent, IPointerEnterHandler, IPointerExitHandler, IPointerDownHandler, IPointerUpHandler,
    IPointerClickHandler, IInitializePotentialDragHandler, IBeginDragHandler, IDragHandler, IEndDragHandler, IDropHandler, IScrollHandler
{
    /// <summary>
    /// Settable so that several recorders can be given one list, which then shows the order of
    /// events across objects.
    /// </summary>
    public List<string> Log { get; set; } = new();

    public List<Vector2> DragDeltas { get; } = new();

    public bool RecordEnterExit { get; set; }

    /// <summary>Drag, drop and scroll kinds are logged only when set, so tap tables stay short.</summary>
    public bool RecordDrag { get; set; }

    public void OnPointerEnter(PointerEventData eventData)
    {
        if (RecordEnterExit)
        {
            Add("enter");
        }
    }

    public void OnPointerExit(PointerEventData eventData)
    {
        if (RecordEnterExit)
        {
            Add("exit");
        }
    }

    public void OnPointerDown(PointerEventData eventData) => Add("down");

    public void OnPointerUp(PointerEventData eventData) => Add("up");

    public void OnPointerClick(PointerEventData eventData) => Add("click");

    public void OnInitializePotentialDrag(PointerEventData eventData) => AddDrag("init");

    public void OnBeginDrag(PointerEventData eventData) => AddDrag("begin");

    public void OnDrag(PointerEventData eventData)
    {
        AddDrag("drag");
        // Stored outside the RecordDrag check, so deltas are collected even when the log stays
        // free of drag entries.
        DragDeltas.Add(eventData.Delta);
    }

    public void OnEndDrag(PointerEventData eventData) => AddDrag("end");

    public void OnDrop(PointerEventData eventData) => AddDrag("drop");

    public void OnScroll(PointerEventData eventData) => AddDrag("scroll");

    private void Add(string kind) => Log.Add(SceneObject.Name + ":" + kind);

    private void AddDrag(string kind)
    {
        if (RecordDrag)
        {
            Add(kind);
        }
    }
}

using System;
using System.Collections.Generic;
using Engine;
using Engine.UI;

namespace Quv.UI;

/// <summary>
/// Hands every pointer event its object receives on to the UI objects lying under the pointer below
/// it, so an overlay that catches touches does not block the controls underneath. With
/// <see cref="PassOnlyOnce"/> (the default) only the first eligible object below gets each event.
/// </summary>
/// <remarks>
/// Selection and move events carry no pointer and are never handed on. Pass-throughs never hand an
/// event to another active pass-through, so two stacked overlays do not bounce events between them.
/// An entry of the per-object cache whose component has been destroyed is replaced on the next request.
/// </remarks>
public class UIEventPass : ScriptComponent,
    IPointerClickHandler, IPointerDownHandler, IPointerEnterHandler, IPointerExitHandler, IPointerUpHandler,
    ISelectHandler, IUpdateSelectedHandler, IDeselectHandler, IDropHandler, IMoveHandler,
    IBeginDragHandler, IInitializePotentialDragHandler, IDragHandler, IEndDragHandler, IScrollHandler
{
    [ThreadStatic]
    private static List<RaycastResult>? _hits;

    /// <summary>Hand each event to the first eligible object only.</summary>
    public bool PassOnlyOnce = true;

    /// <summary>Pass-throughs by object, filled by <see cref="Get"/>.</summary>
    public static Dictionary<SceneObject, UIEventPass> UIEventPassCacheDic { get; } = new();

    /// <summary>The objects whose pass-through is active.</summary>
    public static HashSet<SceneObject> EventPassList { get; } = new();

    /// <summary>The pass-through of <paramref name="go"/>: cached, else the one on the object, else a new one.</summary>
    public static UIEventPass Get(SceneObject go)
    {
        if (UIEventPassCacheDic.TryGetValue(go, out UIEventPass? cached) && cached.IsAlive())
        {
            return cached;
        }

        UIEventPass pass = go.GetComponent<UIEventPass>() ?? go.AddComponent<UIEventPass>();
        UIEventPassCacheDic[go] = pass;
        return pass;
    }

    /// <summary>
    /// Runs <paramref name="function"/> with <paramref name="data"/> on the objects under the pointer
    /// (top-most first), skipping the object the pointer is over and every active pass-through; with
    /// <paramref name="onlyOne"/> only on the first of them, whether or not it handles the event kind.
    /// </summary>
    public static void PassEvent<T>(BaseEventData? data, EventFunction<T> function, bool onlyOne = true, Action<SceneObject>? callback = null)
        where T : IEventSystemHandler
        => Walk(data, function, onlyOne, static target => target, callback);

    /// <summary>The same walk, restricted to objects that carry a <typeparamref name="TComponent"/>; the callback receives that component.</summary>
    public static void PassEvent<T, TComponent>(BaseEventData? data, EventFunction<T> function, bool onlyOne = true, Action<TComponent>? callback = null)
        where T : IEventSystemHandler
        where TComponent : class
        => Walk(data, function, onlyOne, static target => target.GetComponent<TComponent>(), callback);

    public void OnPointerClick(PointerEventData eventData) => PassEvent(eventData, ExecuteEvents.PointerClickHandler, PassOnlyOnce);

    public void OnPointerDown(PointerEventData eventData) => PassEvent(eventData, ExecuteEvents.PointerDownHandler, PassOnlyOnce);

    public void OnPointerEnter(PointerEventData eventData) => PassEvent(eventData, ExecuteEvents.PointerEnterHandler, PassOnlyOnce);

    public void OnPointerExit(PointerEventData eventData) => PassEvent(eventData, ExecuteEvents.PointerExitHandler, PassOnlyOnce);

    public void OnPointerUp(PointerEventData eventData) => PassEvent(eventData, ExecuteEvents.PointerUpHandler, PassOnlyOnce);

    public void OnSelect(BaseEventData eventData) => PassEvent(eventData, ExecuteEvents.SelectHandler, PassOnlyOnce);

    public void OnUpdateSelected(BaseEventData eventData) => PassEvent(eventData, ExecuteEvents.UpdateSelectedHandler, PassOnlyOnce);

    public void OnDeselect(BaseEventData eventData) => PassEvent(eventData, ExecuteEvents.DeselectHandler, PassOnlyOnce);

    public void OnDrop(PointerEventData eventData) => PassEvent(eventData, ExecuteEvents.DropHandler, PassOnlyOnce);

    public void OnMove(AxisEventData eventData) => PassEvent(eventData, ExecuteEvents.MoveHandler, PassOnlyOnce);

    public void OnBeginDrag(PointerEventData eventData) => PassEvent(eventData, ExecuteEvents.BeginDragHandler, PassOnlyOnce);

    public void OnInitializePotentialDrag(PointerEventData eventData) => PassEvent(eventData, ExecuteEvents.InitializePotentialDrag, PassOnlyOnce);

    public void OnDrag(PointerEventData eventData) => PassEvent(eventData, ExecuteEvents.DragHandler, PassOnlyOnce);

    public void OnEndDrag(PointerEventData eventData) => PassEvent(eventData, ExecuteEvents.EndDragHandler, PassOnlyOnce);

    public void OnScroll(PointerEventData eventData) => PassEvent(eventData, ExecuteEvents.ScrollHandler, PassOnlyOnce);

    protected override void OnActivated()
    {
        base.OnActivated();
        EventPassList.Add(SceneObject);
    }

    protected override void OnDeactivated()
    {
        base.OnDeactivated();
        EventPassList.Remove(SceneObject);
    }

    // The walk of both forms: an object is eligible when it is not the one under the pointer, not an
    // active pass-through, and gives a receiver through select (itself, or one of its components).
    private static void Walk<T, TReceiver>(BaseEventData? data, EventFunction<T> function, bool onlyOne, Func<SceneObject, TReceiver?> select, Action<TReceiver>? callback)
        where T : IEventSystemHandler
        where TReceiver : class
    {
        if (data is not PointerEventData pointer || !Hits(pointer, out List<RaycastResult> hits))
        {
            return;
        }

        SceneObject? current = pointer.PointerCurrentRaycast.SceneObject;
        try
        {
            foreach (RaycastResult hit in hits)
            {
                SceneObject? target = hit.SceneObject;
                if (target is null || EventPassList.Contains(target))
                {
                    continue;
                }

                TReceiver? receiver = select(target);
                if (receiver is null || target == current)
                {
                    continue;
                }

                ExecuteEvents.Execute(target, pointer, function);
                callback?.Invoke(receiver);
                if (onlyOne)
                {
                    break;
                }
            }
        }
        finally
        {
            hits.Clear();
            _hits = hits;
        }
    }

    private static bool Hits(PointerEventData pointer, out List<RaycastResult> hits)
    {
        // Handed-on handlers may pass events themselves, so a nested walk takes a list of its own.
        hits = _hits is { Count: 0 } free ? free : new List<RaycastResult>();
        _hits = null;
        EventSystem? system = EventSystem.Current;
        system?.RaycastAll(pointer, hits);
        if (hits.Count == 0)
        {
            _hits = hits;
            return false;
        }

        return true;
    }
}

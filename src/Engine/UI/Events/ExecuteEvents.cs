using System;
using System.Collections.Generic;

namespace Engine.UI;

/// <summary>
/// Sends one handler kind to the handlers of one object, or of the nearest ancestor that has one.
/// Only components that are active and enabled receive events; an exception in one handler is logged
/// and the others on the object still run.
/// </summary>
public static class ExecuteEvents
{
    // Handler lists are pooled: handlers may send further events from inside their own.
    private static readonly Stack<List<IEventSystemHandler>> Pool = new();

    /// <summary>
    /// Calls <see cref="IPointerEnterHandler.OnPointerEnter"/>; the data must be a <see cref="PointerEventData"/> (else
    /// <see cref="ArgumentException"/>, logged by the sender).
    /// </summary>
    public static EventFunction<IPointerEnterHandler> PointerEnterHandler { get; } = static (h, d) => h.OnPointerEnter(ValidateEventData<PointerEventData>(d));

    /// <summary>
    /// Calls <see cref="IPointerExitHandler.OnPointerExit"/>; the data must be a <see cref="PointerEventData"/>.
    /// </summary>
    public static EventFunction<IPointerExitHandler> PointerExitHandler { get; } = static (h, d) => h.OnPointerExit(ValidateEventData<PointerEventData>(d));

    /// <summary>
    /// Calls <see cref="IPointerDownHandler.OnPointerDown"/>; the data must be a <see cref="PointerEventData"/>.
    /// </summary>
    public static EventFunction<IPointerDownHandler> PointerDownHandler { get; } = static (h, d) => h.OnPointerDown(ValidateEventData<PointerEventData>(d));

    /// <summary>
    /// Calls <see cref="IPointerUpHandler.OnPointerUp"/>; the data must be a <see cref="PointerEventData"/>.
    /// </summary>
    public static EventFunction<IPointerUpHandler> PointerUpHandler { get; } = static (h, d) => h.OnPointerUp(ValidateEventData<PointerEventData>(d));

    /// <summary>
    /// Calls <see cref="IPointerClickHandler.OnPointerClick"/>; the data must be a <see cref="PointerEventData"/>.
    /// </summary>
    public static EventFunction<IPointerClickHandler> PointerClickHandler { get; } = static (h, d) => h.OnPointerClick(ValidateEventData<PointerEventData>(d));

    /// <summary>
    /// Calls <see cref="IInitializePotentialDragHandler.OnInitializePotentialDrag"/>; the data must be a
    /// <see cref="PointerEventData"/>.
    /// </summary>
    public static EventFunction<IInitializePotentialDragHandler> InitializePotentialDrag { get; } = static (h, d) => h.OnInitializePotentialDrag(ValidateEventData<PointerEventData>(d));

    /// <summary>
    /// Calls <see cref="IBeginDragHandler.OnBeginDrag"/>; the data must be a <see cref="PointerEventData"/>.
    /// </summary>
    public static EventFunction<IBeginDragHandler> BeginDragHandler { get; } = static (h, d) => h.OnBeginDrag(ValidateEventData<PointerEventData>(d));

    /// <summary>Calls <see cref="IDragHandler.OnDrag"/>; the data must be a <see cref="PointerEventData"/>.</summary>
    public static EventFunction<IDragHandler> DragHandler { get; } = static (h, d) => h.OnDrag(ValidateEventData<PointerEventData>(d));

    /// <summary>Calls <see cref="IEndDragHandler.OnEndDrag"/>; the data must be a <see cref="PointerEventData"/>.</summary>
    public static EventFunction<IEndDragHandler> EndDragHandler { get; } = static (h, d) => h.OnEndDrag(ValidateEventData<PointerEventData>(d));

    /// <summary>Calls <see cref="IDropHandler.OnDrop"/>; the data must be a <see cref="PointerEventData"/>.</summary>
    public static EventFunction<IDropHandler> DropHandler { get; } = static (h, d) => h.OnDrop(ValidateEventData<PointerEventData>(d));

    /// <summary>Calls <see cref="IScrollHandler.OnScroll"/>; the data must be a <see cref="PointerEventData"/>.</summary>
    public static EventFunction<IScrollHandler> ScrollHandler { get; } = static (h, d) => h.OnScroll(ValidateEventData<PointerEventData>(d));

    /// <summary>Calls <see cref="ISelectHandler.OnSelect"/> with any kind of event data.</summary>
    public static EventFunction<ISelectHandler> SelectHandler { get; } = static (h, d) => h.OnSelect(d);

    /// <summary>Calls <see cref="IDeselectHandler.OnDeselect"/> with any kind of event data.</summary>
    public static EventFunction<IDeselectHandler> DeselectHandler { get; } = static (h, d) => h.OnDeselect(d);

    /// <summary>Calls <see cref="IUpdateSelectedHandler.OnUpdateSelected"/> with any kind of event data.</summary>
    public static EventFunction<IUpdateSelectedHandler> UpdateSelectedHandler { get; } = static (h, d) => h.OnUpdateSelected(d);

    /// <summary>Calls <see cref="IMoveHandler.OnMove"/>; the data must be an <see cref="AxisEventData"/>.</summary>
    public static EventFunction<IMoveHandler> MoveHandler { get; } = static (h, d) => h.OnMove(ValidateEventData<AxisEventData>(d));

    /// <summary>The data as <typeparamref name="T"/>; a handler kind given the wrong kind of data is a programming error.</summary>
    public static T ValidateEventData<T>(BaseEventData data)
        where T : BaseEventData
    {
        return data as T ?? throw new ArgumentException("This event needs " + typeof(T).Name + ", not " + (data?.GetType().Name ?? "null") + ".", nameof(data));
    }

    /// <summary>Calls <paramref name="functor"/> on every active, enabled <typeparamref name="T"/> of <paramref name="target"/> (not its parents); true when there was one.</summary>
    public static bool Execute<T>(SceneObject? target, BaseEventData eventData, EventFunction<T> functor)
        where T : IEventSystemHandler
    {
        ArgumentNullException.ThrowIfNull(functor);
        if (target is null || target.IsDestroyed)
        {
            return false;
        }

        List<IEventSystemHandler> handlers = Pool.Count > 0 ? Pool.Pop() : new List<IEventSystemHandler>(4);
        try
        {
            Collect<T>(target, handlers);
            for (int i = 0; i < handlers.Count; i++)
            {
                try
                {
                    functor((T)handlers[i], eventData);
                }
                catch (Exception error)
                {
                    Log.Exception(error, handlers[i] as EngineObject);
                }
            }

            return handlers.Count > 0;
        }
        finally
        {
            handlers.Clear();
            Pool.Push(handlers);
        }
    }

    /// <summary>Sends to the nearest object from <paramref name="root"/> upward that handles <typeparamref name="T"/>; returns it, or null.</summary>
    public static SceneObject? ExecuteHierarchy<T>(SceneObject? root, BaseEventData eventData, EventFunction<T> functor)
        where T : IEventSystemHandler
    {
        for (Transform? t = root?.Transform; t is not null; t = t.Parent)
        {
            if (Execute(t.SceneObject, eventData, functor))
            {
                return t.SceneObject;
            }
        }

        return null;
    }

    /// <summary>Whether <paramref name="target"/> has an active, enabled <typeparamref name="T"/>.</summary>
    public static bool CanHandleEvent<T>(SceneObject? target)
        where T : IEventSystemHandler
    {
        if (target is null || target.IsDestroyed)
        {
            return false;
        }

        List<Component> components = target.ComponentList;
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is T && Receives(components[i]))
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>The nearest object from <paramref name="root"/> upward that handles <typeparamref name="T"/>, or null.</summary>
    public static SceneObject? GetEventHandler<T>(SceneObject? root)
        where T : IEventSystemHandler
    {
        for (Transform? t = root?.Transform; t is not null; t = t.Parent)
        {
            if (CanHandleEvent<T>(t.SceneObject))
            {
                return t.SceneObject;
            }
        }

        return null;
    }

    private static void Collect<T>(SceneObject target, List<IEventSystemHandler> handlers)
        where T : IEventSystemHandler
    {
        List<Component> components = target.ComponentList;
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is T handler && Receives(components[i]))
            {
                handlers.Add(handler);
            }
        }
    }

    private static bool Receives(Component component) => component is Behaviour behaviour ? behaviour.IsActiveAndEnabled : !component.IsDestroyed;
}

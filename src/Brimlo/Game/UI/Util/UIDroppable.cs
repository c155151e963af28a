using System;
using System.Collections.Generic;
using Engine;
using Quv.Frame;

namespace Quv.Game;

/// <summary>A target for <see cref="UIDraggable"/> elements: active targets are listed, and each hears an element enter, move over, leave and drop.</summary>
public class UIDroppable : UIBase
{
    /// <summary>Every active target, in order of activation.</summary>
    public static readonly List<UIDroppable> DroppableList = new();

    /// <summary>The element hovering over or dropped on this target.</summary>
    public UIDraggable? Draggable;
    public Action<UIDraggable>? OnDragEnter;
    public Action<UIDraggable>? OnDragging;
    public Action<UIDraggable>? OnDragExit;
    public Action<UIDraggable>? OnDrop;

    static UIDroppable() => EngineReset.Register(static () => DroppableList.Clear());

    public bool IsEmpty => Draggable is null;

    public void DragEnter(UIDraggable draggable)
    {
        Draggable = draggable;
        OnDragEnter?.Invoke(draggable);
    }

    public void Drag(UIDraggable draggable) => OnDragging?.Invoke(draggable);

    public void DragExit(UIDraggable draggable)
    {
        Draggable = null;
        OnDragExit?.Invoke(draggable);
    }

    public void Drop(UIDraggable draggable)
    {
        Draggable = draggable;
        OnDrop?.Invoke(draggable);
    }

    protected override void OnActivated()
    {
        base.OnActivated();
        DroppableList.Add(this);
    }

    protected override void OnDeactivated()
    {
        base.OnDeactivated();
        DroppableList.Remove(this);
    }
}

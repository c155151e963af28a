using System;
using Engine;
using Engine.Physics;
using Quv.Extension;

namespace Quv.Frame;

/// <summary>
/// A drop cell: it holds at most one <see cref="DraggableItem"/> (<see cref="CurrentItem"/>) and decides
/// by <see cref="DropMode"/> what may be dropped on it. It is found by the pointer ray, so its object
/// (or a child) needs a collider on the items' <see cref="DraggableItem.DragAreaLayer"/>.
/// </summary>
/// <remarks>
/// In a <see cref="DroppableGroup"/> of shape mode a shape item is the <see cref="CurrentItem"/> of every
/// cell it covers: the anchor cell holds it as a child of <see cref="PlaceTrans"/>, the others are
/// placeholders (<see cref="IsPlaceHolder"/>). The tips show while an item hovers the cell, one or the
/// other as the item could be dropped there.
/// </remarks>
public abstract class DroppableArea : GameEntity
{
    public DraggableDropMode DropMode;

    public bool AllowPickup = true;

    public bool AllowDrop = true;

    /// <summary>Where the held item is parented; the cell's own transform when none.</summary>
    public Transform? PlaceTrans;

    public SceneObject? CanDropTip;

    public SceneObject? CanNotDropTip;

    public Collider? DropCollider;

    [NonSerialized]
    public DraggableItem? CurrentItem;

    /// <summary>The cell is covered by a shape anchored in another cell.</summary>
    [NonSerialized]
    public bool IsPlaceHolder;

    [NonSerialized]
    public DraggableItem? HoverItem;

    [NonSerialized]
    public DroppableGroup? DroppableGroup;

    /// <summary>Column + row × columns in the group's grid (shape groups only).</summary>
    [NonSerialized]
    public int GroupIndex;

    /// <summary>Column and row in the group's grid (shape groups only).</summary>
    [NonSerialized]
    public Vector2Int GroupGridIndex;

    public bool IsEmpty => CurrentItem is null;

    /// <summary>Joins <paramref name="group"/> empty, with both tips hidden.</summary>
    public virtual void Init(DroppableGroup? group)
    {
        DroppableGroup = group;
        CurrentItem = null;
        IsPlaceHolder = false;
        HideTips();
    }

    /// <summary>
    /// <paramref name="item"/> hovers the cell as part of a hover anchored at <paramref name="enterStartArea"/>
    /// (this cell when none); the tips show whether it could be dropped there.
    /// </summary>
    public virtual void Enter(DraggableItem item, DroppableArea? enterStartArea)
    {
        DroppableArea start = enterStartArea ?? this;
        item.CurrentArea = start;
        item.CurrentGroup = DroppableGroup;
        HoverItem = item;
        OnEnter(item);
        bool can = CheckCanDrop(item, start);
        CanDropTip?.SetActive(can);
        CanNotDropTip?.SetActive(!can);
    }

    public virtual void Move(DraggableItem item) => OnMove(item);

    /// <summary><paramref name="item"/> leaves: it hovers no cell any more and the tips hide.</summary>
    public virtual void Exit(DraggableItem item)
    {
        item.CurrentArea = null;
        item.CurrentGroup = null;
        HoverItem = null;
        OnExit(item);
        HideTips();
    }

    protected abstract void OnEnter(DraggableItem item);

    protected abstract void OnMove(DraggableItem item);

    protected abstract void OnExit(DraggableItem item);

    /// <summary>Gives the held item up to a drag (detached, local transform reset); false when empty or pick-up is not allowed.</summary>
    public virtual bool Pickup(DraggableItem item)
    {
        if (IsEmpty || !AllowPickup)
        {
            return false;
        }

        item.DragState = DraggableItemState.Dragging;
        item.Transform.SetParent(null, false);
        item.Transform.ResetLocal();
        CurrentItem = null;
        OnPickup(item);
        return true;
    }

    /// <summary>
    /// Places <paramref name="item"/> by <see cref="DropMode"/>; <paramref name="dropStartArea"/> is the
    /// anchor of a shape drop (this cell when none). An anchor that refuses the item changes nothing.
    /// </summary>
    public virtual bool Drop(DraggableItem item, DroppableArea? dropStartArea)
    {
        DroppableArea start = dropStartArea ?? this;
        if (ReferenceEquals(start, this) && !CheckCanDrop(item, start))
        {
            return false;
        }

        switch (DropMode)
        {
            case DraggableDropMode.Custom:
                return DropCustom(item, CurrentItem, start);
            case DraggableDropMode.Replace:
                ReplaceImpl(item, start);
                return DropImpl(item, start);
            case DraggableDropMode.EmptyToPlace:
                return DropImpl(item, start);
            default:
                return false;
        }
    }

    /// <summary>Whether <paramref name="item"/> may be dropped here: drops allowed, the group's fit test, then the mode's own test.</summary>
    public virtual bool CheckCanDrop(DraggableItem item, DroppableArea? dropStartArea)
    {
        if (!AllowDrop)
        {
            return false;
        }

        DroppableArea start = dropStartArea ?? this;
        DroppableGroup? group = DroppableGroup;
        if (group is not null && group.PlaceHolder != DraggablePlaceHolderMode.Single && !group.CheckCanDrop(item, start))
        {
            return false;
        }

        return CheckCanDropByMode(item, start);
    }

    /// <summary>
    /// The test of <see cref="DropMode"/> alone: empty for <see cref="DraggableDropMode.EmptyToPlace"/>,
    /// always for <see cref="DraggableDropMode.Replace"/>, <see cref="CheckCanDropCustom"/> for
    /// <see cref="DraggableDropMode.Custom"/>. A group asks this (never <see cref="CheckCanDrop"/>, which
    /// would ask the group again) for an item whose mode differs from its own.
    /// </summary>
    public virtual bool CheckCanDropByMode(DraggableItem item, DroppableArea? dropStartArea) => DropMode switch
    {
        DraggableDropMode.EmptyToPlace => IsEmpty,
        DraggableDropMode.Replace => true,
        DraggableDropMode.Custom => CheckCanDropCustom(item, dropStartArea ?? this),
        _ => false,
    };

    /// <summary>Makes <paramref name="item"/> this cell's item, resting, with <paramref name="dropStartArea"/> as its cell; the anchor parents it.</summary>
    public virtual bool DropImpl(DraggableItem item, DroppableArea? dropStartArea)
    {
        DroppableArea start = dropStartArea ?? this;
        CurrentItem = item;
        IsPlaceHolder = !ReferenceEquals(start, this);
        item.DragState = DraggableItemState.Place;
        item.CurrentArea = start;
        item.FromArea = start;
        item.CurrentGroup = DroppableGroup;
        if (!IsPlaceHolder)
        {
            item.Transform.SetParent(PlaceTrans ?? Transform, false);
            item.Transform.ResetLocal();
        }

        OnDrop(item);
        return true;
    }

    /// <summary>
    /// On the anchor, sends the held item to the incoming item's <see cref="DraggableItem.FromArea"/> so
    /// the two change places; a cell not in <see cref="DraggableDropMode.Replace"/> mode then drops the
    /// incoming item on itself.
    /// </summary>
    public virtual void ReplaceImpl(DraggableItem item, DroppableArea? dropStartArea)
    {
        DroppableArea start = dropStartArea ?? this;
        DraggableItem? held = CurrentItem;
        if (!ReferenceEquals(start, this) || held is null)
        {
            return;
        }

        held.Pickup();
        held.Drop(item.FromArea);
        if (DropMode != DraggableDropMode.Replace)
        {
            item.Drop(this);
        }
    }

    /// <summary>The drop of a <see cref="DraggableDropMode.Custom"/> cell; <paramref name="dstItem"/> is the item it holds. Refuses by default.</summary>
    public virtual bool DropCustom(DraggableItem srcItem, DraggableItem? dstItem, DroppableArea? dropStartArea) => false;

    /// <summary>The drop test of a <see cref="DraggableDropMode.Custom"/> cell; accepts by default.</summary>
    public virtual bool CheckCanDropCustom(DraggableItem item, DroppableArea? dropStartArea) => true;

    /// <summary>Returns the held item to the pool "Game" and empties the cell.</summary>
    public virtual void Clear()
    {
        DraggableItem? held = CurrentItem;
        if (held is null)
        {
            return;
        }

        GamePool?.DeSpawn(held.SceneObject);
        CurrentItem = null;
    }

    protected abstract void OnPickup(DraggableItem item);

    protected abstract void OnDrop(DraggableItem item);

    private void HideTips()
    {
        CanDropTip?.SetActive(false);
        CanNotDropTip?.SetActive(false);
    }
}

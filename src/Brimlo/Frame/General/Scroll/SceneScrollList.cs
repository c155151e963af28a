using System;
using System.Collections.Generic;
using Engine;
using Quv.Pool;

namespace Quv.Frame;

/// <summary>
/// A scroll list of 3D scene items (a shelf of models, say): the items stand one after another along
/// one local axis under <see cref="ItemTrans"/>, and dragging moves the carrier <see cref="MoveTrans"/>
/// along that axis; after release the list keeps going with decaying speed, and when it has been
/// pulled past either end it springs back.
/// </summary>
/// <remarks>
/// <para>The pointer is handed over by <see cref="OnMouseDown"/> and <see cref="OnMouseUp"/>, usually
/// from a <see cref="UISceneScrollList"/> panel over the view. A drag moves the list
/// <see cref="ScrollSpeed"/> / 60 units per pixel of pointer movement, whatever the frame time.</para>
/// <para>The scroll position is the local position of <see cref="MoveTrans"/> less <see cref="Offset"/>;
/// its range runs from 0 towards the negative end of the axis (towards the positive end with
/// <see cref="ReverseScrollRange"/>) by however much the items exceed <see cref="ViewportSize"/>.
/// With <see cref="OverScroll"/> off the position is clamped into the range after every move.</para>
/// <para>The release speed ends once the list leaves its range, and the spring-back settles exactly
/// on the end it returns to; a later fling starts from rest.</para>
/// <para>Items are copies from the pool "SceneScrollList"; <see cref="Clear"/> returns this list's own
/// items to it, so several lists can share the pool.</para>
/// </remarks>
public class SceneScrollList : GameEntity
{
    /// <summary>Name of the pool the items come from.</summary>
    public const string PoolName = "SceneScrollList";

    // How close the spring-back must come before it settles on the end: a geometric approach would
    // otherwise hang a hair outside the range for ever.
    private const float SettleDistance = 1e-4f;

    /// <summary>The item <see cref="AddItem(Action{SceneScrollItem})"/> copies.</summary>
    public SceneScrollItem? ItemTemplate;

    /// <summary>The carrier moved by scrolling.</summary>
    public Transform? MoveTrans;

    /// <summary>The parent of the items.</summary>
    public Transform? ItemTrans;

    /// <summary>Visible length along the layout axis.</summary>
    public float ViewportSize;

    public SceneScrollDirection SceneDirection = SceneScrollDirection.X;

    public SceneScrollMouseDirection MouseDirection = SceneScrollMouseDirection.X;

    public SceneScrollListUpdateMode UpdateMode = SceneScrollListUpdateMode.LateFrame;

    /// <summary>Drag factor (units per 60 pixels) and release speed.</summary>
    public float ScrollSpeed = 5f;

    /// <summary>Decay rate of the release speed; also the items' easing rate.</summary>
    public float StopSpeed = 5f;

    /// <summary>Rate of the spring-back.</summary>
    public float ReBoundSpeed = 10f;

    /// <summary>Whether the list may be dragged past its ends (it springs back).</summary>
    public bool OverScroll = true;

    /// <summary>Local position of <see cref="MoveTrans"/> that counts as scroll position zero.</summary>
    public Vector3 Offset;

    /// <summary>Puts the scroll range on the positive side of zero.</summary>
    public bool ReverseScrollRange;

    public List<SceneScrollItem> ItemList = new();

    private Vector3 _minPosition;
    private Vector3 _maxPosition;
    private Vector3 _lastPos;
    private Vector3 _currentPos;
    private bool _isMouseDown;
    private float _endSpeed;
    private Vector3 _endDirection;

    /// <summary>The pool "SceneScrollList"; none without a pool manager.</summary>
    public virtual EntityPool? Pool => PoolManager.Ins?[PoolName];

    public virtual Vector3 MinPosition
    {
        get => _minPosition;
        set => _minPosition = value;
    }

    public virtual Vector3 MaxPosition
    {
        get => _maxPosition;
        set => _maxPosition = value;
    }

    /// <summary>The scroll position; (0, 0, 0) without a carrier.</summary>
    public virtual Vector3 CurrentPosition
    {
        get => MoveTrans.IsAlive() ? MoveTrans!.LocalPosition - Offset : Vector3.Zero;
        set
        {
            if (MoveTrans.IsAlive())
            {
                MoveTrans!.LocalPosition = value + Offset;
            }
        }
    }

    /// <summary>Whether the pointer is held on the list.</summary>
    public bool IsMouseDown => _isMouseDown;

    /// <summary>The release speed left.</summary>
    public float EndSpeed => _endSpeed;

    public int Count => ItemList.Count;

    public SceneScrollItem this[int index] => ItemList[index];

    /// <summary>The unit vector of the layout axis.</summary>
    public Vector3 Axis => SceneDirection switch
    {
        SceneScrollDirection.Y => Vector3.Up,
        SceneScrollDirection.Z => Vector3.Forward,
        _ => Vector3.Right,
    };

    /// <summary>Empties the list and forgets any drag.</summary>
    public virtual void Init()
    {
        Clear();
        OnMouseUp();
    }

    public virtual SceneScrollItem? AddItem(Action<SceneScrollItem>? onSpawned = null) => AddItem(ItemTemplate, onSpawned);

    /// <summary>
    /// Appends a pooled copy of <paramref name="template"/> at the start of the item parent, lays the
    /// list out (the new item eases to its slot) and hands the copy to <paramref name="onSpawned"/>;
    /// none (logged) without a template, none without a pool manager.
    /// </summary>
    public virtual SceneScrollItem? AddItem(SceneScrollItem? template, Action<SceneScrollItem>? onSpawned = null)
    {
        if (template.IsMissing())
        {
            Error("No item template: nothing is added.");
            return null;
        }

        EntityPool? pool = Pool;
        if (pool is null)
        {
            return null;
        }

        SceneScrollItem item = pool.Spawn(template!, ItemTrans ?? Trans, Vector3.Zero);
        item.Init(this);
        ItemList.Add(item);
        ReSort(true);
        onSpawned?.Invoke(item);
        return item;
    }

    /// <summary>Takes the item out of the list and lays the rest out; the item stays where it is, the caller's to keep or return.</summary>
    public virtual void RemoveItem(SceneScrollItem item)
    {
        if (ItemList.Remove(item))
        {
            ReSort(false);
        }
    }

    /// <summary>Returns the list's items to the pool, empties it and scrolls back to zero.</summary>
    public virtual void Clear()
    {
        EntityPool? pool = ItemList.Count > 0 ? Pool : null;
        foreach (SceneScrollItem item in ItemList)
        {
            pool?.DeSpawn(item);
        }

        ItemList.Clear();
        CurrentPosition = Vector3.Zero;
    }

    /// <summary>
    /// Gives every item its index and its slot, one after another from 0, and sets the scroll range
    /// from how far they exceed the viewport; <paramref name="immediately"/> puts the items on their
    /// slots at once instead of letting them ease there.
    /// </summary>
    public virtual void ReSort(bool immediately = false)
    {
        float total = 0f;
        for (int i = 0; i < ItemList.Count; i++)
        {
            SceneScrollItem item = ItemList[i];
            item.Index = i;
            item.SetSortPos(total, immediately);
            total += item.GetSortSize();
        }

        if (total <= ViewportSize)
        {
            MinPosition = Vector3.Zero;
            MaxPosition = Vector3.Zero;
        }
        else if (ReverseScrollRange)
        {
            MinPosition = Vector3.Zero;
            MaxPosition = Axis * (total - ViewportSize);
        }
        else
        {
            MaxPosition = Vector3.Zero;
            MinPosition = Axis * (ViewportSize - total);
        }

        if (!OverScroll)
        {
            CurrentPosition = ClampPosition(CurrentPosition);
        }
    }

    /// <summary><paramref name="position"/> clamped per axis into the scroll range.</summary>
    public virtual Vector3 ClampPosition(Vector3 position) => Vector3.Min(Vector3.Max(position, MinPosition), MaxPosition);

    /// <summary>Whether <paramref name="position"/> lies outside the scroll range on any axis.</summary>
    public virtual bool IsOverViewport(Vector3 position)
    {
        Vector3 min = MinPosition;
        Vector3 max = MaxPosition;
        return position.X < min.X || position.Y < min.Y || position.Z < min.Z
            || position.X > max.X || position.Y > max.Y || position.Z > max.Z;
    }

    /// <summary>Starts a drag at the pointer's position.</summary>
    public virtual void OnMouseDown()
    {
        _isMouseDown = true;
        _lastPos = Input.MousePosition;
        _currentPos = _lastPos;
    }

    /// <summary>Ends a drag; the last frame's pointer movement carries on with the release speed.</summary>
    public virtual void OnMouseUp()
    {
        _isMouseDown = false;
        _endDirection = _currentPos - _lastPos;
        _endSpeed = ScrollSpeed;
    }

    public virtual void MoveUp(float distance) => Move(distance);

    public virtual void MoveDown(float distance) => Move(-distance);

    /// <summary>Scrolls by <paramref name="distance"/> along the layout axis (clamped unless <see cref="OverScroll"/>).</summary>
    public virtual void Move(float distance)
    {
        CurrentPosition += Axis * distance;
        if (!OverScroll)
        {
            CurrentPosition = ClampPosition(CurrentPosition);
        }
    }

    protected override void OnFrame()
    {
        base.OnFrame();
        if (UpdateMode == SceneScrollListUpdateMode.Frame)
        {
            UpdateImpl(DeltaTime);
        }
    }

    protected override void OnLateFrame()
    {
        base.OnLateFrame();
        if (UpdateMode == SceneScrollListUpdateMode.LateFrame)
        {
            UpdateImpl(DeltaTime);
        }
    }

    protected override void OnFixedStep()
    {
        base.OnFixedStep();
        if (UpdateMode == SceneScrollListUpdateMode.FixedStep)
        {
            UpdateImpl(FixedDeltaTime);
        }
    }

    /// <summary>One scroll step: follow the drag, or glide on after release, then spring back inside the range.</summary>
    public virtual void UpdateImpl(float deltaTime)
    {
        bool over = IsOverViewport(CurrentPosition);
        if (_isMouseDown)
        {
            _lastPos = _currentPos;
            _currentPos = Input.MousePosition;
            Move(ScrollSpeed / 60f * Amount(_currentPos - _lastPos));
        }
        else if (_endSpeed < 0.01f || over)
        {
            // Out of range (or spent) the glide is over: it must not carry on once the list is back.
            _endSpeed = 0f;
        }
        else
        {
            _endSpeed -= _endSpeed * MathX.Clamp01(StopSpeed * deltaTime);
            Move(_endSpeed * deltaTime * Amount(_endDirection));
        }

        if (!_isMouseDown && OverScroll && over)
        {
            Vector3 current = CurrentPosition;
            Vector3 clamped = ClampPosition(current);
            Vector3 next = Vector3.Lerp(current, clamped, ReBoundSpeed * deltaTime);
            CurrentPosition = (next - clamped).SqrMagnitude < SettleDistance * SettleDistance ? clamped : next;
        }
    }

    // The pointer movement along the axis that scrolls.
    private float Amount(Vector3 delta) => MouseDirection switch
    {
        SceneScrollMouseDirection.Y => delta.Y,
        SceneScrollMouseDirection.NegativeX => -delta.X,
        SceneScrollMouseDirection.NegativeY => -delta.Y,
        _ => delta.X,
    };
}

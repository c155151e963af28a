using System;
using Engine;
using Engine.UI;
using Quv.Extension;
using Quv.Frame;
using Quv.Glentra;

namespace Quv.Game;

/// <summary>
/// A UI element that the pointer drags onto tagged <see cref="UIDroppable"/> targets. Pressing it
/// lifts it (scale to <see cref="PickUpScale"/>), dragging moves it with the pointer and tells the
/// target under its top-left corner, and releasing it drops it on that target or sends it back to
/// where it was picked up.
/// </summary>
/// <remarks>
/// Pressing the element again while it is still flying back stops the return first, so it is picked
/// up from where it is and its start is where it then rests, never half-way.
/// </remarks>
public class UIDraggable : UIBase, IPointerDownHandler, IDragHandler, IPointerUpHandler
{
    /// <summary>The tag a target must carry to take this element.</summary>
    public string DropTag = string.Empty;

    /// <summary>The scale while dragged.</summary>
    public float PickUpScale = 1f;

    /// <summary>Seconds of the pick-up and return animations; 0 or less: immediate.</summary>
    public float AnimationDuration = 0.1f;
    public UIDraggableState DragState = UIDraggableState.Drop;

    /// <summary>The anchored position at the pick-up (z 0).</summary>
    public Vector3 StartPos;
    public Vector3 EndPos;

    /// <summary>The target currently under the element.</summary>
    public UIDroppable? Droppable;
    public Action? OnDragStart;
    public Action? OnDragging;
    public Action? OnDragEnd;

    private Tweener? _scaleTween;
    private Tweener? _returnTween;

    /// <summary>Whether the world top-left corner of <paramref name="rect"/> lies inside <paramref name="targetRect"/> (borders included).</summary>
    public static bool IsInRect(RectTransform rect, RectTransform targetRect)
    {
        Vector3 p = rect.GetLeftTopCorner();
        Vector3 a = targetRect.GetLeftTopCorner();
        Vector3 b = targetRect.GetRightBottomCorner();
        return a.X <= p.X && p.X <= b.X && b.Y <= p.Y && p.Y <= a.Y;
    }

    public virtual void OnPointerDown(PointerEventData eventData)
    {
        RectTransform? rect = Rect;
        if (rect is null)
        {
            return;
        }

        StopTweens();
        DragState = UIDraggableState.Dragging;
        Vector2 anchored = rect.AnchoredPosition;
        StartPos = new Vector3(anchored.X, anchored.Y, 0f);
        if (AnimationDuration <= 0f)
        {
            Trans.SetLocalScale(PickUpScale);
        }
        else
        {
            _scaleTween = Track(Zolmo.Scale(Trans, 1f, PickUpScale, AnimationDuration), static (self) => self._scaleTween = null);
        }

        OnDragStart?.Invoke();
    }

    public virtual void OnDrag(PointerEventData eventData)
    {
        RectTransform? rect = Rect;
        if (rect is null || DragState != UIDraggableState.Dragging)
        {
            return;
        }

        float scale = UI?.Canvas?.ScaleFactor ?? 1f;
        if (!(scale > 0f))
        {
            scale = 1f;
        }

        rect.AnchoredPosition += eventData.Delta / scale;
        bool any = false;
        foreach (UIDroppable target in UIDroppable.DroppableList.ToArray())
        {
            if (!Qualifies(target, rect))
            {
                continue;
            }

            any = true;
            if (!ReferenceEquals(target, Droppable))
            {
                Droppable?.DragExit(this);
                Droppable = target;
                target.DragEnter(this);
            }

            target.Drag(this);
        }

        if (!any && Droppable is not null)
        {
            Droppable.DragExit(this);
            Droppable = null;
        }

        OnDragging?.Invoke();
    }

    public virtual void OnPointerUp(PointerEventData eventData)
    {
        RectTransform? rect = Rect;
        if (rect is null || DragState != UIDraggableState.Dragging)
        {
            return;
        }

        if (Droppable is { } target && target.Rect is { } targetRect && IsInRect(rect, targetRect))
        {
            target.Drop(this);
            DragState = UIDraggableState.Drop;
            OnDragEnd?.Invoke();
            return;
        }

        if (Droppable is not null)
        {
            Droppable.DragExit(this);
            Droppable = null;
        }

        DragState = UIDraggableState.Drop;
        var start = new Vector2(StartPos.X, StartPos.Y);
        StopTweens();
        if (AnimationDuration <= 0f)
        {
            rect.AnchoredPosition = start;
            Trans.SetLocalScale(1f);
        }
        else
        {
            _returnTween = Track(Zolmo.AnchoredPosition(rect, rect.AnchoredPosition, start, AnimationDuration), static (self) => self._returnTween = null);
            _scaleTween = Track(Zolmo.Scale(Trans, PickUpScale, 1f, AnimationDuration), static (self) => self._scaleTween = null);
        }

        OnDragEnd?.Invoke();
    }

    protected override void OnDeactivated()
    {
        base.OnDeactivated();
        StopTweens();
    }

    private bool Qualifies(UIDroppable target, RectTransform rect)
        => target.IsAlive()
            && target.Rect is { } targetRect
            && (target.IsEmpty || ReferenceEquals(target.Draggable, this))
            && target.CompareTag(DropTag)
            && IsInRect(rect, targetRect);

    // A pooled tween animation is reused once it stops, so the handle is dropped at its stop.
    private T Track<T>(T tweener, Action<UIDraggable> forget)
        where T : Tweener
    {
        tweener.SetOnStop(() => forget(this));
        return tweener;
    }

    private void StopTweens()
    {
        _scaleTween?.Animation?.Stop();
        _returnTween?.Animation?.Stop();
        _scaleTween = null;
        _returnTween = null;
    }
}

using System;
using System.Collections;
using System.Collections.Generic;
using Engine;
using Quv.Async;
using Quv.Extension;
using Quv.Glentra;

namespace Quv.Frame;

/// <summary>
/// A merge board (a scene singleton of its class) that can also merge by itself: <see cref="AutoMerge"/>
/// finds two equal items among <see cref="MergeSlotList"/> (lowest level first), flies them to the
/// screen centre, fuses them into the next level and flies the result into the earlier slot of the
/// two; with <see cref="AutoRePlace"/> it then closes the gaps, flying the items behind an empty slot
/// forward into the first empty slot before each.
/// </summary>
/// <remarks>
/// <para>The flights run in scaled time as frame-driven routines of the board, so they stop when the
/// board's object is deactivated. The merge point is the screen centre <see cref="MergeCamZ"/> in front
/// of the camera manager's camera. While a merge or gap closing runs, <see cref="IsMerging"/> is set and
/// no other automatic merge starts; the flying items are <see cref="OperatingItem1"/> and
/// <see cref="OperatingItem2"/>, still held by their slots until they land, so a scene that lets the
/// player drag during a merge should refuse their pick-up (<see cref="DraggableItem.CheckCanPickup"/>).</para>
/// <para>Slots are expected to have a <see cref="DroppableArea.PlaceTrans"/> or their own transform
/// as the landing point, and items of the board's own classes; an item in a slot of another class
/// still flies and goes back to the pool, but its slot is left as it was.</para>
/// </remarks>
public abstract class Mergeable<T, TMergeItem, TMergeArea, TMergeData> : GameEntity<T>
    where T : Mergeable<T, TMergeItem, TMergeArea, TMergeData>
    where TMergeItem : MergeableItem<TMergeItem, TMergeData>
    where TMergeArea : MergeableArea<TMergeItem, TMergeData>
    where TMergeData : MergeableData<TMergeItem>
{
    /// <summary>Height of the parabolic flights.</summary>
    public float MergeFlyHeight = 1f;

    /// <summary>Depth in front of the camera of the merge point.</summary>
    public float MergeCamZ = 10f;

    /// <summary>Distance of each item from the merge point before they fuse.</summary>
    public float MergeDistance = 0.5f;

    /// <summary>Seconds of each flight.</summary>
    public float MergeFlyDuration = 0.4f;

    /// <summary>Seconds of the fusing move.</summary>
    public float MergeDuration = 0.25f;

    /// <summary>Easing of the fusing move (time to position); none moves evenly.</summary>
    public AnimationCurve? MergeCurve = AnimationCurve.EaseInOut(0f, 0f, 1f, 1f);

    /// <summary>Seconds the merged item stays at the merge point before it flies to its slot.</summary>
    public float MergeShowWait = 0.3f;

    /// <summary>After an automatic merge, close the gaps.</summary>
    public bool AutoRePlace;

    [NonSerialized]
    public bool IsMerging;

    [NonSerialized]
    public TMergeItem? OperatingItem1;

    [NonSerialized]
    public TMergeItem? OperatingItem2;

    /// <summary>The board's slots in board order.</summary>
    public abstract IReadOnlyList<TMergeArea> MergeSlotList { get; }

    /// <summary>Whether an automatic merge may start now: the board is idle, the cost test passes and two slots hold equal items below the max level.</summary>
    public virtual bool CanAutoMerge => !IsMerging && CheckUpgradeCost() && GetMergeableItemPair().First is not null;

    /// <summary>Runs before an automatic merge starts (a board that charges for it pays here).</summary>
    public virtual void AutoUpgradeMerge()
    {
    }

    /// <summary>Whether an automatic merge may start (one that costs something tests it here).</summary>
    public virtual bool CheckUpgradeCost() => true;

    /// <summary>
    /// The pair to merge automatically: of every two slots i &lt; j holding items of one level below the
    /// max level, one of the lowest level, the first found (slot i ascending, then j); nones when there
    /// is none.
    /// </summary>
    public virtual (TMergeItem? First, TMergeItem? Second) GetMergeableItemPair()
    {
        IReadOnlyList<TMergeArea> slots = MergeSlotList;
        (TMergeItem? First, TMergeItem? Second) best = (null, null);
        int bestIndex = int.MaxValue;
        for (int i = 0; i < slots.Count; i++)
        {
            if (slots[i]?.CurrentItem is not TMergeItem first || first.Data is not { } data || data.Index >= bestIndex || data.IsMaxLevel)
            {
                continue;
            }

            for (int j = i + 1; j < slots.Count; j++)
            {
                if (slots[j]?.CurrentItem is TMergeItem second && second.Data is { } other && other.Index == data.Index)
                {
                    best = (first, second);
                    bestIndex = data.Index;
                    break;
                }
            }
        }

        return best;
    }

    /// <summary>Starts an automatic merge of <see cref="GetMergeableItemPair"/> when <see cref="CanAutoMerge"/>; nothing otherwise.</summary>
    public virtual void AutoMerge()
    {
        if (!SceneObject.ActiveInHierarchy || !CanAutoMerge)
        {
            return;
        }

        (TMergeItem? first, TMergeItem? second) = GetMergeableItemPair();
        AutoUpgradeMerge();
        StartRoutine(MergeCo(second!, first!, () =>
        {
            if (AutoRePlace)
            {
                StartRoutine(RePlaceCo());
            }
        }));
    }

    /// <summary>A new item of the row at <paramref name="index"/> under the current level, in no slot; none, with an error, without a template.</summary>
    public virtual TMergeItem? SpawnMergeableItem(int index)
    {
        TMergeItem? merged = MergeableSpawner.Spawn<TMergeItem, TMergeData>(this, index);
        merged?.Init(merged.Data!, null);
        return merged;
    }

    /// <summary>
    /// Flies <paramref name="itemFrom"/> and <paramref name="itemTo"/> to either side of the merge point,
    /// fuses them there into one item of the next level, shows it for <see cref="MergeShowWait"/> and flies
    /// it into <paramref name="itemTo"/>'s slot; then <paramref name="onDone"/>.
    /// </summary>
    public virtual IEnumerator MergeCo(TMergeItem itemFrom, TMergeItem itemTo, Action? onDone)
    {
        IsMerging = true;
        OperatingItem1 = itemFrom;
        OperatingItem2 = itemTo;
        TMergeArea? startSlot = itemFrom.CurrentArea as TMergeArea;
        TMergeArea? endSlot = itemTo.CurrentArea as TMergeArea;
        Transform from = itemFrom.Transform;
        Transform to = itemTo.Transform;
        Vector3 fromStart = from.Position;
        Vector3 toStart = to.Position;
        Vector3 fromAngles = from.EulerAngles;
        Vector3 toAngles = to.EulerAngles;
        Transform? levelTrans = LevelTransform();
        from.SetParent(levelTrans, true);
        to.SetParent(levelTrans, true);

        Vector3 point = MouseToWorldPosition(new Vector3(Screen.Width * 0.5f, Screen.Height * 0.5f, 0f), MergeCamZ);
        Vector3 left = point + (new Vector3(-1f, 0f, 0f) * MergeDistance);
        Vector3 right = point + (new Vector3(1f, 0f, 0f) * MergeDistance);
        float height = MergeFlyHeight;
        yield return Zolmo.Value(0f, 1f, MergeFlyDuration, t =>
        {
            float c = Math.Clamp(t, 0f, 1f);
            from.Position = TweenParabola.GetPositionByFactor(fromStart, left, height, t);
            to.Position = TweenParabola.GetPositionByFactor(toStart, right, height, t);
            from.EulerAngles = Vector3.Lerp(fromAngles, Vector3.Zero, c);
            to.EulerAngles = Vector3.Lerp(toAngles, Vector3.Zero, c);
            from.LocalScale = Vector3.Lerp(from.LocalScale, Vector3.One, c);
            to.LocalScale = Vector3.Lerp(to.LocalScale, Vector3.One, c);
        }).WaitForComplete();

        Vector3 fromFuse = from.Position;
        Vector3 toFuse = to.Position;
        TweenFloat fuse = Zolmo.Value(0f, 1f, MergeDuration, v =>
        {
            from.Position = fromFuse + ((point - fromFuse) * v);
            to.Position = toFuse + ((point - toFuse) * v);
        });
        if (MergeCurve is not null)
        {
            fuse.SetCurve(MergeCurve);
        }

        yield return fuse.WaitForComplete();

        int index = itemFrom.Data?.Index ?? 0;
        Retire(startSlot, itemFrom);
        TMergeItem? merged = SpawnMergeableItem(index + 1);
        if (merged is not null)
        {
            if (merged.MergeFx is not null)
            {
                SpawnFx(merged.MergeFx, levelTrans, point);
            }

            Retire(endSlot, itemTo);
            if (endSlot is not null)
            {
                merged.CurrentArea = endSlot;
                merged.FromArea = endSlot;
                merged.CurrentGroup = endSlot.DroppableGroup;
                merged.Drop(endSlot);
            }

            Transform mergedTrans = merged.Transform;
            Vector3 landing = mergedTrans.Position;
            mergedTrans.Position = point;
            yield return YieldBuilder.WaitForSeconds(MergeShowWait);
            yield return Zolmo.Value(0f, 1f, MergeFlyDuration, t => mergedTrans.Position = TweenParabola.GetPositionByFactor(point, landing, height, t)).WaitForComplete();
            mergedTrans.ResetLocal();
        }
        else
        {
            Retire(endSlot, itemTo);
        }

        OperatingItem1 = null;
        OperatingItem2 = null;
        yield return null;

        // Idle before the completion, so that a gap closing it starts holds the board busy in turn.
        IsMerging = false;
        onDone?.Invoke();
    }

    /// <summary>
    /// Closes the gaps: from the last slot down, each held item flies into the first empty slot before it
    /// (when there is one), one flight after another; each item moves at most once.
    /// </summary>
    public virtual IEnumerator RePlaceCo()
    {
        IsMerging = true;
        var slots = new List<TMergeArea>(MergeSlotList);
        for (int i = slots.Count - 1; i >= 0; i--)
        {
            if (slots[i]?.CurrentItem is not TMergeItem item)
            {
                continue;
            }

            TMergeArea? gap = null;
            for (int k = 0; k < i; k++)
            {
                if (slots[k] is { IsEmpty: true } empty)
                {
                    gap = empty;
                    break;
                }
            }

            if (gap is null)
            {
                continue;
            }

            OperatingItem1 = item;
            Transform trans = item.Transform;
            Vector3 start = trans.Position;
            Vector3 end = (gap.PlaceTrans ?? gap.Transform).Position;
            float height = MergeFlyHeight;
            yield return Zolmo.Value(0f, 1f, MergeFlyDuration, t => trans.Position = TweenParabola.GetPositionByFactor(start, end, height, t)).WaitForComplete();
            item.Pickup();
            item.Drop(gap);
            OperatingItem1 = null;
        }

        yield return null;
        IsMerging = false;
    }

    private Transform? LevelTransform() => Level?.LevelTrans;

    // An item merged away leaves its slot; one that sits in no slot of the board goes back to the pool by itself.
    private void Retire(TMergeArea? slot, TMergeItem item)
    {
        if (slot is not null && ReferenceEquals(slot.CurrentItem, item))
        {
            slot.Clear();
        }
        else
        {
            GamePool?.DeSpawn(item.SceneObject);
        }
    }
}

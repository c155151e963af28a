using System;
using Engine;
using Engine.UI;
using Quv.Extension;
using Quv.Frame;
using Quv.Glentra;
using Quv.Pool;
using Quv.Util;

namespace Quv.Game;

/// <summary>A collected mark flying from its cleared cell to its counter on the game screen along a sideways arc.</summary>
public class UITargetCollectFlyItem : UIBase
{
    /// <summary>Seconds of every arc flight.</summary>
    public const float FlightTime = 0.5f;

    /// <summary>How far (world units, towards +x) the arc bows at half way.</summary>
    public const float ArcHeight = 10f;

    private static readonly Vector3 Side = new(1f, 0f, 0f);

    public Image? Icon;
    public int CollectionIndex;

    /// <summary>Spawns a mark of that collectible at <paramref name="startPos"/> (world) and flies it to its counter.</summary>
    public static UITargetCollectFlyItem? FlyTo(int collectionIndex, Vector3 startPos)
    {
        UITargetCollectFlyItem? prefab = GameSetting.Ins?.CollectFlyItemTemplate?.GetComponent<UITargetCollectFlyItem>();
        if (TargetScreen.Board is not { } map || prefab is null || PoolManager.Ins is not { } pools)
        {
            return null;
        }

        UITargetCollectFlyItem item = pools["Game"].Spawn(prefab, map.Trans, Vector3.Zero);
        item.CollectionIndex = collectionIndex;
        item.RefreshInfo();
        item.Trans.Position = startPos;
        item.MoveToTargetAnimation(startPos);
        return item;
    }

    public void Init(int index)
    {
        CollectionIndex = index;
        RefreshInfo();
    }

    public void RefreshInfo()
    {
        if (Icon is not null)
        {
            Icon.Sprite = UITargetCollectItem.Picture(CollectionIndex);
        }
    }

    /// <summary>The flight to the first counter of that collectible, after a random start delay under 0.15 s; the counter shows what remains when it lands.</summary>
    public void MoveToTargetAnimation(Vector3 startPos)
    {
        UITargetCollectItem? target = null;
        if (TargetScreen.Counters is { } collection)
        {
            foreach (UITargetCollectItem item in collection.ItemList)
            {
                if (item.CollectionIndex == CollectionIndex)
                {
                    target = item;
                    break;
                }
            }
        }

        if (target is null)
        {
            // No counter for this collectible: the mark has nowhere to go.
            this.ExecuteEndOfFrame(ReturnToPool);
            return;
        }

        Arc(Trans, startPos, () => target.FlyTargetPos is { } end ? end.Position : target.Position, RandUtil.RandFloat(0f, 0.15f), () =>
        {
            target.RefreshInfo(UITargetCollectDisplayMode.Current);
            if (target.FxTrans is { } fx)
            {
                target.SpawnUiFx(FxSetting.Ins?.FxCollect, fx);
            }

            this.ExecuteEndOfFrame(ReturnToPool);
        });
    }

    /// <summary>
    /// Flies <paramref name="moved"/> from <paramref name="start"/> to the end point (read every frame)
    /// over <see cref="FlightTime"/> with ease InBack: start + (end - start) f + (1, 0, 0)(10 - 40 (0.5 - f)²).
    /// </summary>
    internal static Tweener Arc(Transform moved, Vector3 start, Func<Vector3> end, float delay, Action onLanded)
    {
        Tweener flight = Zolmo.Value(0f, 1f, FlightTime, f =>
        {
            if (moved.IsAlive())
            {
                moved.Position = TweenParabola.GetPositionByFactor(start, end(), Side, ArcHeight, f);
            }
        });
        flight.SetEase(EaseType.InBack);
        if (delay > 0f)
        {
            flight.SetAnimationDelay(delay);
        }

        flight.SetOnStop(onLanded);
        return flight;
    }

    private void ReturnToPool()
    {
        if (this.IsAlive())
        {
            PoolManager.Ins?["Game"].DeSpawn(SceneObject, false);
        }
    }
}

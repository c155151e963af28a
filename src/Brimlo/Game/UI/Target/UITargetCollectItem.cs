using System.Globalization;
using Engine;
using Engine.UI;
using Quv.Events;
using Quv.Frame;

namespace Quv.Game;

/// <summary>One adventure collect counter: the collectible's picture, its count (target or what remains) and a done mark.</summary>
public class UITargetCollectItem : UIBase
{
    public Image? Icon;

    /// <summary>The part that can fly into the game screen.</summary>
    public RectTransform? MoveTrans;

    /// <summary>The count group.</summary>
    public SceneObject? InfoObj;
    public SceneObject? Complete;
    public Text? TextCount;

    /// <summary>Where flying marks land.</summary>
    public RectTransform? FlyTargetPos;

    /// <summary>The parent of the collect effect.</summary>
    public RectTransform? FxTrans;
    public int Index;
    public BlockLevelCollectData CollectData = new();

    public int CollectionIndex => CollectData.CollectionIndex;

    public void Init(int index, BlockLevelCollectData collectData, UITargetCollectDisplayMode displayMode)
    {
        Index = index;
        if (MoveTrans is not null)
        {
            MoveTrans.SceneObject.SetActive(true);
            MoveTrans.AnchoredPosition = Vector2.Zero;
        }

        CollectData = collectData;
        RefreshInfo(displayMode);
    }

    public void RefreshInfo(UITargetCollectDisplayMode displayMode)
    {
        if (TextCount is not null)
        {
            if (displayMode == UITargetCollectDisplayMode.Target)
            {
                TextCount.Value = CollectData.TargetCount.ToString(CultureInfo.InvariantCulture);
            }
            else if (displayMode == UITargetCollectDisplayMode.Current)
            {
                TextCount.Value = CollectData.RemainCount.ToString(CultureInfo.InvariantCulture);
            }

            TextCount.SceneObject.SetActive(!CollectData.IsComplete);
        }

        if (Icon is not null)
        {
            Icon.Sprite = Picture(CollectionIndex);
        }

        InfoObj?.SetActive(displayMode != UITargetCollectDisplayMode.Unknown);
        Complete?.SetActive(CollectData.IsComplete);
    }

    /// <summary>A collected mark anywhere: every active counter shows what remains.</summary>
    [Listen(GameEvent.GetCollection)]
    public void OnGetCollection() => RefreshInfo(UITargetCollectDisplayMode.Current);

    /// <summary>Flies this counter's picture into the game screen's counter at the same index.</summary>
    public void MoveToTargetAnimation()
    {
        UITargetCollection? screen = TargetScreen.Counters;
        if (MoveTrans is null || screen is null || Index >= screen.ItemList.Count)
        {
            return;
        }

        UITargetCollectItem target = screen.ItemList[Index];
        InfoObj?.SetActive(false);
        RectTransform move = MoveTrans;
        UITargetCollectFlyItem.Arc(move, move.Position, () => target.MoveTrans is { } end ? end.Position : target.Position, 0f, () =>
        {
            target.RefreshInfo(UITargetCollectDisplayMode.Current);
            if (target.FxTrans is { } fx)
            {
                target.SpawnUiFx(FxSetting.Ins?.FxCollect, fx);
            }

            move.SceneObject.SetActive(false);
        });
    }

    /// <summary>The picture of a collectible, none for an unknown index.</summary>
    public static Engine.Rendering.Sprite? Picture(int collectionIndex)
        => BlockSetting.Ins is { } blocks && collectionIndex >= 0 && collectionIndex < blocks.CollectionList.Count ? blocks.CollectionList[collectionIndex] : null;
}

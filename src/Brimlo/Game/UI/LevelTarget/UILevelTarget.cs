using Quv.Extension;
using Quv.Frame;

namespace Quv.Game;

/// <summary>
/// Opens over the game screen when an adventure level starts and shows its target: a score bar that
/// closes itself after 1.5 s, or collect counters that fly one by one into the game screen's counters
/// and then close the window.
/// </summary>
public class UILevelTarget : UIWindow<UILevelTarget>
{
    public UITargetScore? TargetScore;
    public UITargetCollection? TargetCollection;

    public override void Show(params object[] args)
    {
        base.Show(args);
        Log("Show");
        RefreshMode();
        RefreshResult();
        BlockTargetMode mode = Brimlo.Map.TargetMode;
        if (mode == BlockTargetMode.Collect)
        {
            this.ExecuteDelay(Fly, 1f);
        }
        else if (mode == BlockTargetMode.Score)
        {
            this.ExecuteDelay(Back, 1.5f);
        }
    }

    public void RefreshMode() => UITargetCollection.ShowForTargetMode(TargetScore, TargetCollection);

    public void RefreshResult()
    {
        BlockTargetMode mode = Brimlo.Map.TargetMode;
        if (mode == BlockTargetMode.Collect)
        {
            TargetCollection?.Init();
            TargetCollection?.RefreshInfo(UITargetCollectDisplayMode.Current);
        }
        else if (mode == BlockTargetMode.Score)
        {
            TargetScore?.Init();
            TargetScore?.RefreshInfo(true);
        }
    }

    private void Fly()
    {
        int count = TargetCollection?.ItemList.Count ?? 0;
        for (int i = 0; i < count; i++)
        {
            UITargetCollectItem item = TargetCollection!.ItemList[i];
            this.ExecuteDelay(item.MoveToTargetAnimation, i * 0.15f);
        }

        this.ExecuteDelay(Back, (count * 0.15f) + 0.6f);
    }
}

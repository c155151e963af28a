using Quv.Extension;
using Quv.Frame;

namespace Quv.Game;

/// <summary>
/// The level's target, over the game screen when an adventure level starts: a score level shows its
/// bar filled to the current score and closes after 1.5 s; a collect level flies its counters one by one
/// into the game screen's counters, then closes. On a tutorial board it closes at once.
/// </summary>
public class UILevelTarget : UIWindow<UILevelTarget>
{
    /// <summary>Seconds before the collect counters start to fly.</summary>
    public const float FlyDelay = 1f;

    /// <summary>Seconds between two counters' flights.</summary>
    public const float FlyInterval = 0.15f;

    /// <summary>Seconds the window stays after the last flight started.</summary>
    public const float FlyTail = 0.6f;

    /// <summary>Seconds a score level's target stays.</summary>
    public const float ScoreStay = 1.5f;

    public UITargetScore? TargetScore;
    public UITargetCollection? TargetCollection;

    public override void Show(params object[] args)
    {
        base.Show(args);
        Log("Show");

        // A tutorial board has no target worth showing: the window gives the screen back at once.
        if (Brimlo.CurrentMapConfig is { IsGuide: true })
        {
            this.ExecuteNextFrame(Back);
            return;
        }

        RefreshMode();
        RefreshResult();
        switch (Brimlo.Map.TargetMode)
        {
            case BlockTargetMode.Collect:
                this.ExecuteDelay(Fly, FlyDelay);
                break;
            case BlockTargetMode.Score:
                this.ExecuteDelay(Back, ScoreStay);
                break;
        }
    }

    public void RefreshMode()
    {
        BlockTargetMode mode = Brimlo.Map.TargetMode;
        TargetScore?.SceneObject.SetActive(mode == BlockTargetMode.Score);
        TargetCollection?.SceneObject.SetActive(mode == BlockTargetMode.Collect);
    }

    public void RefreshResult()
    {
        switch (Brimlo.Map.TargetMode)
        {
            case BlockTargetMode.Collect:
                TargetCollection?.Init();
                TargetCollection?.RefreshInfo(UITargetCollectDisplayMode.Current);
                break;
            case BlockTargetMode.Score:
                TargetScore?.Init();
                TargetScore?.RefreshInfo(true);
                break;
        }
    }

    private void Fly()
    {
        int count = TargetCollection?.ItemList.Count ?? 0;
        for (int i = 0; i < count; i++)
        {
            UITargetCollectItem item = TargetCollection!.ItemList[i];
            this.ExecuteDelay(item.MoveToTargetAnimation, i * FlyInterval);
        }

        this.ExecuteDelay(Back, (count * FlyInterval) + FlyTail);
    }
}

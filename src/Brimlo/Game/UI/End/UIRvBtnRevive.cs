using Quv.Frame;

namespace Quv.Game;

/// <summary>The video button of the revive window: ready while a revive may be offered; a watched video revives, a failed one gives up.</summary>
public class UIRvBtnRevive : UIRvButton
{
    public override bool IsReady() => SDKUtil.IsRewardVideoReadyWithCondition();

    public override void OnRvSuccess()
    {
        if (Save is { } save)
        {
            save.ShowRvGuideInToday.Value = save.ShowRvGuideInToday.Value - 1;
        }

        UIRevive.Ins?.Revive();
    }

    public override void OnRvFail() => UIRevive.Ins?.GiveUpRevive();
}

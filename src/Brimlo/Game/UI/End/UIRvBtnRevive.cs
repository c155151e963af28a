using Quv.Frame;

namespace Quv.Game;

/// <summary>The revive window's video button: ready while a revive may be offered; a watched video revives, a failed one gives up.</summary>
/// <remarks>A result that arrives after the offer is over (the window closed meanwhile) does nothing.</remarks>
public class UIRvBtnRevive : UIRvButton
{
    public override bool IsReady() => SDKUtil.IsRewardVideoReadyWithCondition();

    public override void OnRvSuccess()
    {
        if (UIRevive.Ins is not { IsOffering: true } revive)
        {
            return;
        }

        if (Save is { } save)
        {
            save.ShowRvGuideInToday.Value = save.ShowRvGuideInToday.Value - 1;
        }

        revive.Revive();
    }

    public override void OnRvFail()
    {
        if (UIRevive.Ins is { IsOffering: true } revive)
        {
            revive.GiveUpRevive();
        }
    }
}

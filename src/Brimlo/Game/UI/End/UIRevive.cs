using System.Collections;
using System.Globalization;
using Engine.UI;
using Quv.Async;
using Quv.Frame;
using Quv.Media.Audio;

namespace Quv.Game;

/// <summary>
/// The revive offer over the still visible game screen: a count-down from 5 to 0; a watched video
/// revives the game (same board, three new shapes), giving up or the end of the count-down (after an
/// interstitial when one shows) ends it.
/// </summary>
public class UIRevive : UIWindow<UIRevive>
{
    /// <summary>The count-down's pulse.</summary>
    public ZolmoPlayerReference TweenCountDown = new();
    public Text? TextCountDown;

    public override void Show(params object[] args)
    {
        base.Show(args);
        if (Save is { } save)
        {
            save.ShowRvGuideInToday.Value = save.ShowRvGuideInToday.Value + 1;
        }

        TryCatch(static () => Audio.Stop(AudioGroupType.BGM, 0f), "The music cannot stop:");
        StopAllRoutines();
        StartRoutine(CountDownCo());
    }

    /// <summary>Closes the window and resumes a paused game (in the Lose phase nothing resumes).</summary>
    public override void Back()
    {
        base.Back();
        Game?.GameResume();
    }

    /// <summary>After a watched video: the board's revive, and the game goes on.</summary>
    public void Revive()
    {
        Back();
        BlockMap.Ins?.Revive();
        Game?.Enter(GamePhaseType.Gaming);
        SDKUtil.Event(Brimlo.Map.GameMode == BlockGameMode.Classic ? "s_game_classic_restart" : "s_game_adventure_restart");
    }

    /// <summary>The player declines: the final loss.</summary>
    public void GiveUpRevive()
    {
        Back();
        Game?.Get<GameLose>()?.Lose();
    }

    /// <summary>The back keys give the revive up.</summary>
    public override void OnBackKey() => GiveUpRevive();

    private IEnumerator CountDownCo()
    {
        for (int i = 5; i >= 0; i--)
        {
            BlockMap.PlaySound(AudioSetting.Ins?.SECountDown);
            TweenCountDown.Play();
            if (TextCountDown is not null)
            {
                TextCountDown.Value = i.ToString(CultureInfo.InvariantCulture);
            }

            yield return YieldBuilder.WaitForSeconds(1.01f);
        }

        yield return null;
        Back();
        if (Game?.Get<GameLose>() is { } lose)
        {
            InterstitialStep.Then(lose, lose.Lose);
        }
    }
}

using System.Globalization;
using Engine.UI;
using Quv.Frame;
using Quv.Media.Audio;

namespace Quv.Game;

/// <summary>
/// The revive offer over the still visible game screen after a loss: a count-down from 5 to 0, the
/// rewarded-video button that revives the game (the board kept, three new shapes) and the way to give up.
/// When the count-down runs out the window closes and, after an interstitial when the ad rules allow
/// one, the loss window follows.
/// </summary>
/// <remarks>
/// The count-down counts the entity's own time, which stands still while a video plays, so a video
/// never runs the offer out. Once the offer is over (revived, given up or run out) a late video result
/// changes nothing. A back key gives the revive up, as "No thanks" does.
/// </remarks>
public class UIRevive : UIWindow<UIRevive>
{
    /// <summary>The first number of the count-down.</summary>
    public const int CountFrom = 5;

    /// <summary>Seconds each number stays.</summary>
    public const float CountStep = 1.01f;

    public ZolmoPlayerReference TweenCountDown = new();
    public Text? TextCountDown;

    private int _count;
    private float _timer;
    private bool _counting;
    private bool _ending;
    private bool _offering;

    /// <summary>True from the opening of the offer until it is over (revived, given up or run out).</summary>
    public bool IsOffering => _offering;

    /// <summary>The number shown now.</summary>
    public int Count => _count;

    public override void Show(params object[] args)
    {
        base.Show(args);
        if (Save is { } save)
        {
            save.ShowRvGuideInToday.Value = save.ShowRvGuideInToday.Value + 1;
        }

        Audio.BGM?.Stop(0f);
        _offering = true;
        _counting = true;
        _ending = false;
        _timer = 0f;
        _count = CountFrom;
        ShowCount();
    }

    /// <summary>Closes the window (the offer is over) and resumes a paused game (in the Lose phase nothing).</summary>
    public override void Back()
    {
        _offering = false;
        _counting = false;
        _ending = false;
        base.Back();
        Game?.GameResume();
    }

    /// <summary>After a watched video: the board's revive, the game goes on, then the restart event of the mode.</summary>
    public void Revive()
    {
        if (!_offering)
        {
            return;
        }

        Back();
        BlockMap.Ins?.Revive();
        Game?.Enter(GamePhaseType.Gaming);
        SDKUtil.Event(Brimlo.Map.GameMode == BlockGameMode.Classic ? "s_game_classic_restart" : "s_game_adventure_restart");
    }

    /// <summary>Gives the revive up: the final loss step.</summary>
    public void GiveUpRevive()
    {
        if (!_offering)
        {
            return;
        }

        Back();
        Game?.Get<GameLose>()?.Lose();
    }

    public override void OnBackKey() => GiveUpRevive();

    protected override void OnFrame()
    {
        base.OnFrame();
        if (_ending)
        {
            _ending = false;
            Back();
            if (Game?.Get<GameLose>() is { } lose)
            {
                InterstitialStep.Then(lose, lose.Lose);
            }

            return;
        }

        if (!_counting)
        {
            return;
        }

        _timer += DeltaTime;
        if (_timer < CountStep)
        {
            return;
        }

        _timer -= CountStep;
        _count--;
        if (_count >= 0)
        {
            ShowCount();
        }
        else
        {
            // The last number has had its time: one more frame, then the offer closes.
            _count = 0;
            _counting = false;
            _ending = true;
        }
    }

    protected override void OnDeactivated()
    {
        base.OnDeactivated();
        _counting = false;
        _ending = false;
    }

    private void ShowCount()
    {
        if (AudioSetting.Ins?.SECountDown is { } tick && Audio.SE is not null)
        {
            Audio.PlayOneShot(AudioGroupType.SE, tick);
        }

        TweenCountDown.Play();
        if (TextCountDown is not null)
        {
            TextCountDown.Value = _count.ToString(CultureInfo.InvariantCulture);
        }
    }
}

using System.Collections;
using Engine;
using Engine.Audio;
using Quv.Extension;
using Quv.Media.Audio;
using Quv.SDK;
using Quv.Util;

namespace Quv.Frame;

/// <summary>
/// A lost game: with a rewarded video ready and the revive conditions passing, the revive window
/// opens over the game screen 2.5 s after the loss sound; otherwise the board's loss animation plays,
/// an interstitial may show, and the final loss step shows the loss or best-score window.
/// </summary>
/// <remarks>
/// The game is finished (record, play count, save cleared) once, by the final loss step: a loss that
/// is then revived is not finished, and a revived game that is lost again is finished only then.
/// </remarks>
public class GameLose : GamePhaseHandler
{
    private Routine? _offer;

    public override GamePhaseType Type => GamePhaseType.Lose;

    public override void Enter(params object[] args)
    {
        if (SDKUtil.IsRewardVideoReadyWithCondition())
        {
            Log("Lose", "Revive");
            PlaySound(AudioSetting.Ins?.SELose);
            _offer = this.ExecuteDelay(LoseWithRevive, 2.5f);
            return;
        }

        PlaySound(AudioSetting.Ins?.SELose);
        Log("Lose", "Start");
        if (GameManager.Hosted?.LoseAnimation(AfterLoseAnimation) is { } animation)
        {
            StartRoutine(animation);
        }
        else
        {
            AfterLoseAnimation();
        }
    }

    public override void Exit()
    {
        base.Exit();
        if (_offer is not null)
        {
            StopRoutine(_offer);
            _offer = null;
        }
    }

    /// <summary>The revive offer: the revive window over the still visible game screen, and Lose.</summary>
    public void LoseWithRevive()
    {
        _offer = null;
        if (State is { } state)
        {
            state.EndTime = Time.RealtimeSinceStartup;
        }

        if (GameManager.Hosted is { } game)
        {
            UI?.Show(game.ReviveWindow, false);
        }

        Dispatch(GameEvent.Lose);
    }

    /// <summary>The final loss: the game is finished and the best-score window (a new classic best) or the loss window opens; Lose is sent.</summary>
    public void Lose()
    {
        if (State is { } state)
        {
            state.EndTime = Time.RealtimeSinceStartup;
        }

        IHostedGame? game = GameManager.Hosted;
        game?.FinishLostGame();
        if (game is { IsNewClassicBest: true })
        {
            Log("Lose", "Best Score");
            UI?.Show(game.BestScoreWindow);
        }
        else
        {
            Log("Lose", "Normal");
            if (game is not null)
            {
                UI?.Show(game.LossWindow);
            }
        }

        Dispatch(GameEvent.Lose);
    }

    /// <summary>Plays a one-shot sound on the sound-effect group; nothing without a clip or without the audio groups.</summary>
    private static void PlaySound(AudioClip? clip)
    {
        if (clip is not null && Audio.SE is not null)
        {
            Audio.PlayOneShot(clip);
        }
    }

    private void AfterLoseAnimation()
    {
        bool ready = SDKUtil.IsInterstitialReady();
        float draw = RandUtil.RandFloat(0f, 1f);
        if (ready && draw <= (SDKSetting.Ins?.ShowInterWithNoRvProbability ?? 0f))
        {
            Log("Lose", "Interstitial");
            InterstitialStep.Then(this, Lose);
        }
        else
        {
            Log("Lose", "No AD");
            Lose();
        }
    }
}

using System.Collections;
using Engine;
using Quv.Extension;
using Quv.Game;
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
            BlockMap.PlaySound(AudioSetting.Ins?.SELose);
            _offer = this.ExecuteDelay(LoseWithRevive, 2.5f);
            return;
        }

        BlockMap.PlaySound(AudioSetting.Ins?.SELose);
        Log("Lose", "Start");
        if (BlockMap.Ins is { } map)
        {
            StartRoutine(map.GameLoseAnimation(AfterLoseAnimation));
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

        UI?.Show<UIRevive>(false);
        Dispatch(GameEvent.Lose);
    }

    /// <summary>The final loss: the game is finished and the best-score window (a new classic best) or the loss window opens; Lose is sent.</summary>
    public void Lose()
    {
        if (State is { } state)
        {
            state.EndTime = Time.RealtimeSinceStartup;
        }

        if (Brimlo.StepList is { Count: > 0 } && !Brimlo.Step.IsFinish)
        {
            Brimlo.GameFinish();
        }

        if (Brimlo.CurrentMapConfig.GameMode == BlockGameMode.Classic && Brimlo.Step.GetNewBestScore)
        {
            Log("Lose", "Best Score");
            UI?.Show<UIBestScore>();
        }
        else
        {
            Log("Lose", "Normal");
            UI?.Show<UILose>();
        }

        Dispatch(GameEvent.Lose);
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

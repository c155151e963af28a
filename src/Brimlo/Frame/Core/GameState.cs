using Engine;
using Quv.SDK;

namespace Quv.Frame;

/// <summary>The per-game bookkeeping on the game manager's object: tutorial flags, start and end times, the best classic score at the start and the idle timer.</summary>
public class GameState : GameEntity
{
    /// <summary>The tutorial is running.</summary>
    public bool IsGuide;
    public int GuideStepIndex;

    /// <summary>Real time since start-up when the game started.</summary>
    public float StartTime;

    /// <summary>Real time since start-up when the game ended (equal to <see cref="StartTime"/> while running).</summary>
    public float EndTime;

    /// <summary>Seconds of game time since the player last touched a shape.</summary>
    public float NoOperateInterTimer;

    /// <summary>The saved best classic score when the game started.</summary>
    public int LastBestScore;

    /// <summary>Seconds of idle play before "s_game_hang" when no SDK settings say otherwise.</summary>
    public const float DefaultNoOperateInterTime = 45f;

    public float TotalTime => StartTime > EndTime ? Time.RealtimeSinceStartup - StartTime : EndTime - StartTime;

    public void GameStart()
    {
        StartTime = EndTime = Time.RealtimeSinceStartup;
        NoOperateInterTimer = 0f;
        LastBestScore = Save?.BestClassicScore.Value ?? 0;
    }

    public void GameEnd() => EndTime = Time.RealtimeSinceStartup;

    public void RefreshOperate() => NoOperateInterTimer = 0f;

    /// <summary>The idle timer: only while a game runs, on the entity's game time (frozen while a rewarded video plays).</summary>
    protected override void OnFrame()
    {
        base.OnFrame();
        if (Game?.GamePhase != GamePhaseType.Gaming)
        {
            return;
        }

        NoOperateInterTimer += DeltaTime;
        if (NoOperateInterTimer >= (SDKSetting.Ins?.NoOperateInterTime ?? DefaultNoOperateInterTime))
        {
            SDKUtil.Event("s_game_hang");
            NoOperateInterTimer = 0f;
            if (!IsGuide)
            {
                SDKUtil.ShowInterstitial(null);
            }
        }
    }
}

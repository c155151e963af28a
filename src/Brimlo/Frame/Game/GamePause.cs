namespace Quv.Frame;

/// <summary>The game is paused: the game in progress is saved (when it stands between moves) and Pause is sent.</summary>
public class GamePause : GamePhaseHandler
{
    public override GamePhaseType Type => GamePhaseType.Pause;

    public override void Enter(params object[] args)
    {
        GameManager.Hosted?.SaveGame(throttle: true);
        Dispatch(GameEvent.Pause);
    }
}

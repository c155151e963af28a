namespace Quv.Frame;

/// <summary>Home: shows the home window and sends Ready.</summary>
public class GameReady : GamePhaseHandler
{
    public override GamePhaseType Type => GamePhaseType.Ready;

    public override void Enter(params object[] args)
    {
        if (GameManager.Hosted is { } game)
        {
            UI?.Show(game.HomeWindow);
        }

        Dispatch(GameEvent.Ready);
    }
}

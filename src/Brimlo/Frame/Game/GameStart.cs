namespace Quv.Frame;

/// <summary>
/// Sets up the game of the chosen board: the mode's saved game when it can go on (a broken or
/// finished one is cleared and a new game starts), else a new game; then the game screen is built,
/// Gaming is entered and Start is sent (with Gaming already current).
/// </summary>
public class GameStart : GamePhaseHandler
{
    public override GamePhaseType Type => GamePhaseType.Start;

    public override void Enter(params object[] args)
    {
        IHostedGame? game = GameManager.Hosted;
        game?.SetUpGame(Save);
        State?.GameStart();

        // The game screen comes up through the window controller (over whatever window stood on top),
        // and the window the controller shows is the one built for the game.
        UIController? ui = UI;
        if (game is not null)
        {
            ui?.Show(game.GameWindow);
            if (ui?.GetWindow(game.GameWindow) is { } screen)
            {
                game.StartGameScreen(screen);
            }
        }

        Game?.Enter<GamePlay>();
        Dispatch(GameEvent.Start);
    }
}

using Quv.Game;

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
        SaveSlotData? data = Save?.Data;
        BlockGameMode mode = Brimlo.CurrentMapConfig.GameMode;
        if (data?.SaveClassicProgress is not null && mode == BlockGameMode.Classic)
        {
            if (!SaveSlotData.LoadGameClassic())
            {
                SaveSlotData.ClearGameClassicSave();
                Brimlo.NewGame();
            }
        }
        else if (data?.SaveAdventureProgress is not null && mode == BlockGameMode.Adventure)
        {
            if (!SaveSlotData.LoadGameAdventure())
            {
                SaveSlotData.ClearGameAdventureSave();
                Brimlo.NewGame();
            }
        }
        else
        {
            Brimlo.NewGame();
        }

        State?.GameStart();
        // The game screen comes up through the window controller (over whatever window stood on top),
        // and the window the controller shows is the one built for the game.
        UIController? ui = UI;
        ui?.Show<UIGame>();
        ui?.GetWindow<UIGame>()?.GameStart();
        Game?.Enter<GamePlay>();
        Dispatch(GameEvent.Start);
    }
}

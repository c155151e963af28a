using Quv.Game;

namespace Quv.Frame;

/// <summary>The game is paused: the game in progress is saved and Pause is sent.</summary>
public class GamePause : GamePhaseHandler
{
    public override GamePhaseType Type => GamePhaseType.Pause;

    public override void Enter(params object[] args)
    {
        if (!Brimlo.IsOperating)
        {
            SaveSlotData.SaveWithGameMode();
        }

        Dispatch(GameEvent.Pause);
    }
}

using Engine;

namespace Quv.Frame;

/// <summary>A won adventure level: the saved level advances (and the mode's save is cleared), the finish camera, the win window and Win.</summary>
public class GameWin : GamePhaseHandler
{
    public override GamePhaseType Type => GamePhaseType.Win;

    public override void Enter(params object[] args)
    {
        Level?.NextLevel();
        if (CameraManager.Ins is { } cameras)
        {
            cameras.Switch("Finish", null, null, cameras.DefaultBlend, cameras.BlendDuration);
        }

        if (State is { } state)
        {
            state.EndTime = Time.RealtimeSinceStartup;
        }

        if (GameManager.Hosted is { } game)
        {
            UI?.Show(game.WinWindow);
        }

        Dispatch(GameEvent.Win);
    }
}

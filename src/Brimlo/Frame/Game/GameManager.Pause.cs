using Quv.Extension;
using Quv.Media.Audio;

namespace Quv.Frame;

// Pausing and resuming enter the pause and play phases by their classes, so they live beside them.
public partial class GameManager
{
    /// <summary>Pauses a running game (only while Gaming).</summary>
    public void GamePause()
    {
        if (GamePhase != GamePhaseType.Gaming)
        {
            return;
        }

        Log("Game Pause");
        TryCatch(static () => Audio.Pause(AudioGroupType.BGM, 0f), NoAudio);
        Enter<GamePause>();
    }

    /// <summary>Resumes a paused game (only while Pause).</summary>
    public void GameResume()
    {
        if (GamePhase != GamePhaseType.Pause)
        {
            return;
        }

        Log("Game Resume");
        this.ExecuteDelay(
            () =>
            {
                if (GamePhase != GamePhaseType.Pause)
                {
                    TryCatch(static () => Audio.Resume(AudioGroupType.BGM, 0.5f), NoAudio);
                }
            },
            1f);
        Enter<GamePlay>();
    }
}

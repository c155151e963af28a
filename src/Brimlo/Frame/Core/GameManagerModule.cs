using Engine;
using Quv.SDK;

[assembly: EngineModule(typeof(Quv.Frame.GameManagerModule))]

namespace Quv.Frame;

/// <summary>The game manager's start: a full-screen ad pauses and resumes the running game through it.</summary>
internal sealed class GameManagerModule : IEngineModule
{
    public void Start() => SdkHost.ConnectGame(
        static () => GameManager.Ins is { GamePhase: GamePhaseType.Gaming },
        static () => GameManager.Ins?.GamePause(),
        static () => GameManager.Ins?.GameResume());
}

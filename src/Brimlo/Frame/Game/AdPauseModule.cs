using Engine;
using Quv.SDK;

[assembly: EngineModule(typeof(Quv.Frame.AdPauseModule))]

namespace Quv.Frame;

/// <summary>The phases' start: a full-screen ad pauses and resumes the running game through the game manager.</summary>
internal sealed class AdPauseModule : IEngineModule
{
    public void Start() => SdkHost.ConnectGame(
        static () => GameManager.Ins is { GamePhase: GamePhaseType.Gaming },
        static () => GameManager.Ins?.GamePause(),
        static () => GameManager.Ins?.GameResume());
}

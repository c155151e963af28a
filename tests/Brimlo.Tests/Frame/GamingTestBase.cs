using Engine;
using Quv.Game.Tests;

namespace Quv.Frame.Tests;

/// <summary>A game manager (with the audio groups, so it boots cleanly) held in its Gaming phase, for components that only act in play.</summary>
public abstract class GamingTestBase : GameTestBase
{
    /// <summary>A frame time that adds up exactly in single precision.</summary>
    protected const float Frame = 1f / 32f;

    protected GamingTestBase()
    {
        AddAudioGroups();
        var game = new SceneObject("Game");
        Manager = game.AddComponent<GameManager>();
        Host.Step(Frame);
        Manager.GamePhase = GamePhaseType.Gaming;
    }

    protected GameManager Manager { get; }
}

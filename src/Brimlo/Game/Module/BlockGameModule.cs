using Engine;
using Quv.Frame;
using Quv.SDK;

[assembly: EngineModule(typeof(Quv.Game.BlockGameModule))]

namespace Quv.Game;

/// <summary>
/// The block game's start: it hands the layers below it what they ask of the game, since they name
/// none of its types: the framework's managers and phases run it, the developer operations act on
/// it, and the SDK layer's ad-offer conditions read it.
/// </summary>
internal sealed class BlockGameModule : IEngineModule
{
    public void Start()
    {
        GameManager.Hosted = new BlockHostedGame();
        TestManager.DebugGame = new BlockDebugGame();
        ConditionGame.Connect(new BlockConditionGame());
    }
}

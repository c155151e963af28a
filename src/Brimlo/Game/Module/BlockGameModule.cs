using Engine;
using Quv.SDK;

[assembly: EngineModule(typeof(Quv.Game.BlockGameModule))]

namespace Quv.Game;

/// <summary>
/// The block game's start: it hands the layers below it what they ask of the game, since they name
/// none of its types: the SDK layer's ad-offer conditions read the game through it.
/// </summary>
internal sealed class BlockGameModule : IEngineModule
{
    public void Start() => ConditionGame.Connect(new BlockConditionGame());
}

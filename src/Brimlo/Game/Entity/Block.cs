using Quv.Frame;

namespace Quv.Game;

/// <summary>A game component of the block puzzle that adds nothing to the entity base.</summary>
public class Block : GameEntity
{
}

namespace Quv.Frame;

/// <summary>
/// The root of a template level's scene object: what the level spawns at run time (merged items,
/// flights, their effects) goes under its transform. The level in play is the one the
/// <see cref="LevelManager"/> holds (<see cref="GameEntity.CurrentLevel"/>); the block game sets none.
/// </summary>
public class Level : GameEntity
{
}

namespace Quv.Frame;

/// <summary>A player's own effects; the template spawns them through the render component.</summary>
public class PlayerFx : PlayerBase
{
}

namespace Quv.Frame;

/// <summary>A player's attack; the template's players do not fight, a game adds its own.</summary>
public class PlayerAttack : PlayerBase
{
}

namespace Quv.Frame;

/// <summary>Computer control of a player; the template's players need none, a game adds its own.</summary>
public class PlayerAI : PlayerBase
{
}

namespace Quv.Frame;

/// <summary>A control that reads nothing: for players moved only by the game (paths, jumps, tweens).</summary>
public class PlayerControlEmpty : PlayerControl
{
}

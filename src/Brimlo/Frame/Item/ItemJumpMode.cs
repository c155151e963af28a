namespace Quv.Frame;

/// <summary>How a jump arc is drawn: from the jump ends as they are at every step (Player), or from where they stood at take-off in the player's space (Renderer).</summary>
public enum ItemJumpMode
{
    Player = 0,
    Renderer = 1,
}

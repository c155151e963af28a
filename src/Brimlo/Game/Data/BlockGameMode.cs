namespace Quv.Game;

/// <summary>The mode of a game; stored as its number.</summary>
public enum BlockGameMode
{
    Adventure = 0,
    Classic = 1,
}

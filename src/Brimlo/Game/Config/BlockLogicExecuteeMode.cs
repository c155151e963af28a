namespace Quv.Game;

/// <summary>How a row's rules are chosen.</summary>
public enum BlockLogicExecuteeMode
{
    /// <summary>By weight.</summary>
    Rand = 0,

    /// <summary>Always the first remaining rule.</summary>
    Sequence = 1,
}

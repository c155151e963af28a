namespace Quv.Game;

/// <summary>
/// What the board's score and combo pop-ups write their number into: the digit-picture number of the
/// effect templates, a widget of the windows above the board.
/// </summary>
public interface INumberDisplay
{
    /// <summary>Shows <paramref name="value"/> (0 or more).</summary>
    void SetNumber(int value);
}

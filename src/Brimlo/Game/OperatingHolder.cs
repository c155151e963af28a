using System;

namespace Quv.Game;

/// <summary>
/// Who holds the game busy. <see cref="Brimlo.IsOperating"/> is set while any holder holds it, so one
/// piece of work ending can never free the game while another still runs.
/// </summary>
[Flags]
public enum OperatingHolder
{
    None = 0,

    /// <summary>From an accepted drop until the move's next step has run.</summary>
    Move = 1,

    /// <summary>While the cells of complete lines clear.</summary>
    Clear = 2,

    /// <summary>The start reveal of a classic board.</summary>
    Reveal = 4,

    /// <summary>A prop's animation.</summary>
    Prop = 8,

    /// <summary>A tutorial step transition.</summary>
    Tutorial = 16,

    /// <summary>A won or lost game, until the next game is built.</summary>
    GameOver = 32,
}

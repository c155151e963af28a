using System.Collections.Generic;

namespace Quv.Frame;

public partial class GameManager
{
    /// <summary>The template's current player (the human one); the block game sets none.</summary>
    public new Player? Player;

    /// <summary>Every template player of the level in play, the current one included.</summary>
    public new List<Player> PlayerList = new();
}

using System.Collections.Generic;

namespace Quv.Frame;

public abstract partial class GameEntity
{
    /// <summary>The game's template player; none without a game manager or a template level.</summary>
    public Player? Player => Game?.Player;

    /// <summary>The game's template players; none without a game manager.</summary>
    public List<Player>? PlayerList => Game?.PlayerList;
}

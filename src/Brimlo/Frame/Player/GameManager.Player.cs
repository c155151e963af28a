using System.Collections.Generic;

namespace Quv.Frame;

public partial class GameManager
{
    // Held as what the manager's own layer knows; only these accessors, which live with the player,
    // know the player's classes.
    private GameEntity? _player;
    private object? _playerList;

    /// <summary>The template's current player (the human one); the block game sets none.</summary>
    public new Player? Player
    {
        get => _player as Player;
        set => _player = value;
    }

    /// <summary>Every template player of the level in play, the current one included.</summary>
    public new List<Player> PlayerList => (List<Player>)(_playerList ??= new List<Player>());
}

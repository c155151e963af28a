using System;
using System.Globalization;

namespace Quv.Frame;

/// <summary>
/// A gate that ends or changes the round when the human player passes: Win and Lose call the player's
/// <see cref="Player.Win"/> or <see cref="Player.Lose"/> hook, every other phase is entered on the game
/// manager with <see cref="Args"/>. Computer-controlled players pass without effect.
/// </summary>
public class ItemChangeGamePhase : ItemBase<Player>
{
    public GamePhaseType GamePhase;

    public string[] Args = Array.Empty<string>();

    public override void OnTargetEffect(Player target)
    {
        if (!target.IsPlayer)
        {
            return;
        }

        switch (GamePhase)
        {
            case GamePhaseType.Win:
                target.Win();
                return;
            case GamePhaseType.Lose:
                target.Lose();
                return;
        }

        if (Game is not { } game || !game.PhaseDic.ContainsKey(GamePhase))
        {
            Warning("The phase " + GamePhase.ToString() + " cannot be entered: the game has no handler for it");
            return;
        }

        object[] args = new object[Args?.Length ?? 0];
        for (int i = 0; i < args.Length; i++)
        {
            args[i] = Args![i];
        }

        game.Enter(GamePhase, args);
    }
}

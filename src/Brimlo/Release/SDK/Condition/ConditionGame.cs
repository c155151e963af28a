using System;

namespace Quv.SDK;

/// <summary>The game the conditions read, handed over by the game when its module starts; none is an error that names the need.</summary>
public static class ConditionGame
{
    private static IConditionGame? s_game;

    /// <summary>The running game; throws while the game has not connected one.</summary>
    public static IConditionGame Current => s_game ?? throw new InvalidOperationException("An ad condition needs the running game, and none is connected.");

    /// <summary>Connects the game's side (its module start does).</summary>
    public static void Connect(IConditionGame game) => s_game = game ?? throw new ArgumentNullException(nameof(game));
}

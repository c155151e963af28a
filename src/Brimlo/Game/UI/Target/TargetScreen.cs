using Engine;

namespace Quv.Game;

/// <summary>
/// The game screen as the target widgets know it: its board, where a collected mark starts its flight,
/// and its row of collect counters, where the marks and the level-target window's counters land. The
/// widgets stand below the windows that show them, so the game screen hands these over when it is
/// created; as with the screen itself, the last one created counts, and nothing once it is gone.
/// </summary>
public static class TargetScreen
{
    private static BlockMap? s_board;
    private static UITargetCollection? s_counters;

    static TargetScreen() => EngineReset.Register(static () => Set(null, null));

    /// <summary>The game screen's board view; none without a game screen.</summary>
    public static BlockMap? Board => s_board.IsMissing() ? null : s_board;

    /// <summary>The game screen's collect counters; none without a game screen or counters.</summary>
    public static UITargetCollection? Counters => s_counters.IsMissing() ? null : s_counters;

    /// <summary>Called by the game screen when it is created.</summary>
    public static void Set(BlockMap? board, UITargetCollection? counters)
    {
        s_board = board;
        s_counters = counters;
    }
}

namespace Quv.Game;

/// <summary>What kind of shape a generator rule asks for.</summary>
public enum BlockLogicShapeMode
{
    /// <summary>A shape of the rule's rank, fitting if possible.</summary>
    Rank = 0,

    /// <summary>Any shape that fits somewhere.</summary>
    Available = 1,

    /// <summary>A shape that fits nowhere.</summary>
    Disable = 2,

    /// <summary>The shape that would complete the most lines.</summary>
    MatchMaxLine = 3,

    /// <summary>The shape that would collect the most marked cells.</summary>
    MatchMaxCollect = 4,

    /// <summary>A fitting shape of the rule's rank.</summary>
    RankAvailable = 5,
}

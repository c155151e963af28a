namespace Quv.Game;

/// <summary>What a collect counter's number shows.</summary>
public enum UITargetCollectDisplayMode
{
    /// <summary>The target count.</summary>
    Target = 0,

    /// <summary>What remains to collect.</summary>
    Current = 1,

    /// <summary>No number (the text is left as it is and its group hidden).</summary>
    Unknown = 2,
}

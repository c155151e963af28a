namespace Quv.Game;

/// <summary>The look of a level node on the adventure map.</summary>
public enum UIMapItemType
{
    /// <summary>A level before the current one.</summary>
    Pass = 0,
    Current = 1,

    /// <summary>A later level.</summary>
    UnPass = 2,
}

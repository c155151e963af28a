namespace Engine.UI;

/// <summary>What a label does with lines that do not fit its rectangle's height.</summary>
public enum VerticalWrapMode
{
    /// <summary>Lines that do not fit the height are not drawn (the first line always is).</summary>
    Truncate = 0,

    /// <summary>Lines run past the bottom edge.</summary>
    Overflow = 1,
}

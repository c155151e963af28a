namespace Engine.UI;

/// <summary>What a label does with a line wider than its rectangle.</summary>
public enum HorizontalWrapMode
{
    /// <summary>Lines break at spaces (or inside a word longer than the width) to fit the width.</summary>
    Wrap = 0,

    /// <summary>Lines run past the right edge.</summary>
    Overflow = 1,
}

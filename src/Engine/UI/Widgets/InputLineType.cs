namespace Engine.UI;

/// <summary>How an input field treats lines and the Enter key.</summary>
public enum InputLineType
{
    /// <summary>One line; Enter submits.</summary>
    SingleLine = 0,

    /// <summary>Wraps into several lines; Enter submits.</summary>
    MultiLineSubmit = 1,

    /// <summary>Several lines; Enter starts a new line.</summary>
    MultiLineNewline = 2,
}

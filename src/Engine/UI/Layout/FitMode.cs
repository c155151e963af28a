namespace Engine.UI;

/// <summary>What a content size fitter sizes an axis to.</summary>
public enum FitMode
{
    /// <summary>The axis is not touched.</summary>
    Unconstrained = 0,
    /// <summary>The axis takes the minimum size of the object's layout elements.</summary>
    MinSize = 1,
    /// <summary>
    /// The axis takes the preferred size of the object's layout elements (text fitted to its content, for instance).
    /// </summary>
    PreferredSize = 2,
}

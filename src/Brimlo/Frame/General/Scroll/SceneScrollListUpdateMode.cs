namespace Quv.Frame;

/// <summary>The engine step in which a <see cref="SceneScrollList"/> scrolls.</summary>
public enum SceneScrollListUpdateMode
{
    /// <summary>Every frame, with the scaled frame time.</summary>
    Frame = 0,

    /// <summary>Every frame after the others have moved, with the scaled frame time.</summary>
    LateFrame = 1,

    /// <summary>Every fixed step, with the fixed step time.</summary>
    FixedStep = 2,
}

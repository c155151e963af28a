namespace Quv.Frame;

/// <summary>Which per-frame callback of a <see cref="DraggableItem"/> reads the pointer.</summary>
public enum DraggableUpdateMode
{
    Frame = 0,

    /// <summary>After every frame callback, so the item follows a camera that moved in this frame.</summary>
    LateFrame = 1,

    /// <summary>In each fixed step; a frame without a fixed step does not see the pointer.</summary>
    FixedStep = 2,
}

namespace Engine.Rendering;

/// <summary>What a draw-list command does.</summary>
public enum DrawCommandKind
{
    /// <summary>Starts drawing into a target (a render texture, or the screen when none) within a viewport.</summary>
    SetTarget,

    /// <summary>Clears colour and/or depth inside the current viewport.</summary>
    Clear,

    /// <summary>Draws indexed triangles with one render state: a batch.</summary>
    Draw,
}

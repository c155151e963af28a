namespace Engine.UI;

/// <summary>The mouse button a pointer event belongs to (the primary one is touch 0).</summary>
public enum PointerInputButton
{
    /// <summary>The primary button, also touch 0; pointer id -1.</summary>
    Left = 0,
    /// <summary>The secondary button; pointer id -2.</summary>
    Right = 1,
    /// <summary>The middle button (wheel press); pointer id -3.</summary>
    Middle = 2,
}

namespace Engine.UI;

/// <summary>The mouse button a pointer event belongs to (the primary one is touch 0).</summary>
public enum PointerInputButton
{
    Left = 0,
    Right = 1,
    Middle = 2,
}

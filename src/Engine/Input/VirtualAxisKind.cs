namespace Engine;

/// <summary>Where a virtual axis reads from.</summary>
internal enum VirtualAxisKind
{
    Keys,
    PointerX,
    PointerY,
    ScrollWheel,
}

using System;

namespace Engine.Physics;

/// <summary>Axes a 2D body does not move along, and whether it turns.</summary>
[Flags]
public enum RigidbodyConstraints2D
{
    /// <summary>Free to move and turn.</summary>
    None = 0,
    /// <summary>No movement along world x.</summary>
    FreezePositionX = 1,
    /// <summary>No movement along world y.</summary>
    FreezePositionY = 2,
    /// <summary>No turning.</summary>
    FreezeRotation = 4,
    /// <summary>No movement at all; the body still turns.</summary>
    FreezePosition = FreezePositionX | FreezePositionY,
    /// <summary>Neither movement nor turning.</summary>
    FreezeAll = FreezePosition | FreezeRotation,
}

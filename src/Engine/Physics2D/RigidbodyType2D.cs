namespace Engine.Physics;

/// <summary>How a 2D body moves: by the simulation, only where told, or not at all.</summary>
public enum RigidbodyType2D
{
    /// <summary>Moved by gravity, forces and contacts.</summary>
    Dynamic = 0,
    /// <summary>Moved only by its velocity and moves; pushes dynamic bodies and is not pushed.</summary>
    Kinematic = 1,
    /// <summary>Never moves: its colliders count as static ones.</summary>
    Static = 2,
}

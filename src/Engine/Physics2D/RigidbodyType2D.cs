namespace Engine.Physics;

/// <summary>How a 2D body moves: by the simulation, only where told, or not at all.</summary>
public enum RigidbodyType2D
{
    Dynamic = 0,
    Kinematic = 1,
    Static = 2,
}

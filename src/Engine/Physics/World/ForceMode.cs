namespace Engine.Physics;

/// <summary>How a force given to a body is read.</summary>
public enum ForceMode
{
    /// <summary>A force in newtons, applied over the next physics step (mass counts).</summary>
    Force = 0,

    /// <summary>An acceleration, applied over the next physics step (mass ignored).</summary>
    Acceleration = 5,

    /// <summary>An impulse: a change of momentum at once (mass counts).</summary>
    Impulse = 1,

    /// <summary>A change of velocity at once (mass ignored).</summary>
    VelocityChange = 2,
}

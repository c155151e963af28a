namespace Engine.Physics;

/// <summary>How a force given to a 2D body is read.</summary>
public enum ForceMode2D
{
    /// <summary>A force applied over the next physics step (mass counts).</summary>
    Force = 0,

    /// <summary>An impulse: a change of momentum at once (mass counts).</summary>
    Impulse = 1,
}

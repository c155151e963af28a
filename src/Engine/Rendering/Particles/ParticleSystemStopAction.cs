namespace Engine.Rendering;

/// <summary>What happens to a system's object when the system comes to a stop (nothing emitting, nothing alive).</summary>
public enum ParticleSystemStopAction
{
    /// <summary>Nothing happens; the object stays as it is.</summary>
    None = 0,

    /// <summary>The object is deactivated.</summary>
    Disable = 1,

    /// <summary>The object is destroyed (at the end of the frame).</summary>
    Destroy = 2,

    /// <summary>"OnParticleSystemStopped" is sent to the object's scripts.</summary>
    Callback = 3,
}

namespace Engine.Rendering;

/// <summary>How a <see cref="VirtualCameraBrain"/> moves from one virtual camera to the next.</summary>
public enum CameraBlendStyle
{
    /// <summary>At once, whatever the duration.</summary>
    Cut = 0,

    /// <summary>Slow at both ends (a smoothstep of the blend's progress).</summary>
    EaseInOut = 1,

    /// <summary>At an even pace.</summary>
    Linear = 2,
}

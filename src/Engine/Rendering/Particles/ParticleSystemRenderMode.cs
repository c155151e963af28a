namespace Engine.Rendering;

/// <summary>How a particle's quad is turned: a billboard faces the camera (or, inside a canvas, lies in the canvas plane).</summary>
public enum ParticleSystemRenderMode
{
    /// <summary>The quad faces the camera (or lies in the canvas plane inside a canvas).</summary>
    Billboard = 0,
}

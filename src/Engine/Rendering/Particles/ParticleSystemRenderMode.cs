namespace Engine.Rendering;

/// <summary>How a particle's quad is turned: a billboard faces the camera (or, inside a canvas, lies in the canvas plane).</summary>
public enum ParticleSystemRenderMode
{
    Billboard = 0,
}

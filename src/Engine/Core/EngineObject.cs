namespace Engine;

/// <summary>
/// Base of everything the engine owns: scene objects, components and assets.
/// Placeholder seam: the object model fills in identity, destruction and instantiation.
/// </summary>
public abstract class EngineObject
{
    public string Name { get; set; } = string.Empty;
}

namespace Engine.Rendering;

/// <summary>What a camera clears before drawing. There is no sky: <see cref="Skybox"/> clears to the background colour.</summary>
public enum CameraClearFlags
{
    Skybox = 1,
    SolidColor = 2,
    Depth = 3,
    Nothing = 4,
}

namespace Engine.Rendering;

/// <summary>What a camera clears before drawing. There is no sky: <see cref="Skybox"/> clears to the background colour.</summary>
public enum CameraClearFlags
{
    /// <summary>Clears colour (to the background colour, as there is no sky) and depth; the default.</summary>
    Skybox = 1,
    /// <summary>Clears colour to the background colour, and depth.</summary>
    SolidColor = 2,
    /// <summary>Clears depth only, so the camera draws over what earlier cameras drew.</summary>
    Depth = 3,
    /// <summary>Clears nothing.</summary>
    Nothing = 4,
}

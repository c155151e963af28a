namespace Engine;

/// <summary>Which way up the screen is held; the engine's screen is always <see cref="Portrait"/>.</summary>
public enum ScreenOrientation
{
    /// <summary>Upright portrait: the only orientation the engine reports.</summary>
    Portrait = 1,
    /// <summary>Portrait, upside down.</summary>
    PortraitUpsideDown = 2,
    /// <summary>Landscape, turned to the left.</summary>
    LandscapeLeft = 3,
    /// <summary>Landscape, turned to the right.</summary>
    LandscapeRight = 4,
    /// <summary>Turns with the device.</summary>
    AutoRotation = 5,
}

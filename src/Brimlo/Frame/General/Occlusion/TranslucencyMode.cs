namespace Quv.Frame;

/// <summary>How an <see cref="OcclusionTranslucency"/> treats scenery between the camera and its subject.</summary>
public enum TranslucencyMode
{
    /// <summary>Fades the alpha of the material's colour (through a property block) and back.</summary>
    FadeAlpha = 0,

    /// <summary>Draws the occluder with the replacement material meanwhile.</summary>
    SwitchMaterial = 1,

    /// <summary>Switches the occluder's renderer off meanwhile.</summary>
    ActiveRenderer = 2,
}

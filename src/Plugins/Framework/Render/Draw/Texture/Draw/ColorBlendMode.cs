namespace Quv.Render.Draw;

/// <summary>
/// How a colour drawn into a texture combines with the pixel already there. <see cref="None"/>
/// replaces the pixel; every other mode is computed by <see cref="ColorBlendUtil"/>.
/// </summary>
public enum ColorBlendMode
{
    None = -1,
    Normal = 0,
    Dissolve = 1,
    Darken = 2,
    Multiply = 3,
    ColorBurn = 4,
    LinearBurn = 5,
    DarkerColor = 6,
    Lighten = 7,
    Screen = 8,
    ColorDodge = 9,
    LinearDodge = 10,
    LighterColor = 11,
    Overlay = 12,
    SoftLight = 13,
    HardLight = 14,
    VividLight = 15,
    LinearLight = 16,
    PinLight = 17,
    HardMix = 18,
    Difference = 19,
    Exclusion = 20,
    Subtract = 21,
    Divide = 22,
    Hue = 23,
    Saturation = 24,
    Color = 25,
    Luminosity = 26,
}

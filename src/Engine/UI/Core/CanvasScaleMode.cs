namespace Engine.UI;

/// <summary>How a canvas scaler picks the canvas scale factor.</summary>
public enum CanvasScaleMode
{
    /// <summary>A fixed scale factor.</summary>
    ConstantPixelSize = 0,

    /// <summary>Scales with the screen relative to a reference resolution.</summary>
    ScaleWithScreenSize = 1,
}

namespace Engine;

/// <summary>How the (time, value) keys of a curve in a clip file are joined.</summary>
public enum CurveInterpolation
{
    /// <summary>Straight segments from key to key.</summary>
    Linear,

    /// <summary>Flat tangents at every key: eases in and out of each key.</summary>
    Smooth,

    /// <summary>Each key's value holds until the next key.</summary>
    Constant,
}

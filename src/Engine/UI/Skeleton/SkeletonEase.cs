namespace Engine.UI;

/// <summary>How a skeletal clip key runs to the next key.</summary>
public enum SkeletonEase
{
    /// <summary>Straight-line interpolation to the next key (the default).</summary>
    Linear,

    /// <summary>Holds the key's value until the next key.</summary>
    Stepped,

    /// <summary>Starts slowly (quadratic).</summary>
    EaseIn,

    /// <summary>Ends slowly (quadratic).</summary>
    EaseOut,

    /// <summary>Starts and ends slowly (smooth step).</summary>
    EaseInOut,
}

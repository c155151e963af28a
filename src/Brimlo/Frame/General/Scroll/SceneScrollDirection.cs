namespace Quv.Frame;

/// <summary>The local axis a <see cref="SceneScrollList"/> lays its items along and scrolls on.</summary>
public enum SceneScrollDirection
{
    X = 0,
    Y = 1,
    Z = 2,
}

namespace Quv.Frame;

/// <summary>The pointer movement that scrolls a <see cref="SceneScrollList"/> forward along its axis.</summary>
public enum SceneScrollMouseDirection
{
    /// <summary>Moving right.</summary>
    X = 0,

    /// <summary>Moving up the screen.</summary>
    Y = 1,

    /// <summary>Moving left.</summary>
    NegativeX = 2,

    /// <summary>Moving down the screen.</summary>
    NegativeY = 3,
}

namespace Quv.Frame;

/// <summary>What an <see cref="ItemShowUI"/> shows.</summary>
public enum ItemShowUIMode
{
    /// <summary>A window, by class.</summary>
    Window = 0,

    /// <summary>A scene item following an entity.</summary>
    SceneItem = 1,
}

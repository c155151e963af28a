namespace Engine;

/// <summary>How a scene load treats the scenes already loaded.</summary>
public enum LoadSceneMode
{
    /// <summary>Unloads every loaded scene (except the kept-across-loads one) and makes the new scene active.</summary>
    Single,

    /// <summary>Adds the new scene beside the loaded ones; the active scene does not change.</summary>
    Additive,
}

namespace Engine;

/// <summary>When a <see cref="RunOnStartAttribute"/> method runs during <see cref="SceneManager.Boot"/>.</summary>
public enum StartPhase
{
    /// <summary>Before the first scene is built.</summary>
    BeforeFirstScene,

    /// <summary>Once the first scene is loaded and its objects have had their creation and activation callbacks.</summary>
    AfterFirstScene,
}

namespace Engine;

/// <summary>The kinds of animator parameters, with their fixed numbers.</summary>
public enum AnimatorControllerParameterType
{
    Float = 1,
    Int = 3,
    Bool = 4,

    /// <summary>A bool that a transition using it clears when it fires (consumed once).</summary>
    Trigger = 9,
}

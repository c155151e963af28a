namespace Engine;

/// <summary>The kinds of animator parameters, with their fixed numbers.</summary>
public enum AnimatorControllerParameterType
{
    /// <summary>A float, tested with greater and less.</summary>
    Float = 1,
    /// <summary>An int, tested with greater, less, equals and not-equal.</summary>
    Int = 3,
    /// <summary>A bool, tested with set and clear; it stays as set.</summary>
    Bool = 4,

    /// <summary>A bool that a transition using it clears when it fires (consumed once).</summary>
    Trigger = 9,
}

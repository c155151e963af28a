namespace Engine;

/// <summary>Which clock drives an animator each frame.</summary>
public enum AnimatorUpdateMode
{
    /// <summary>Scaled frame time: time scale 0 holds the pose.</summary>
    Normal,

    /// <summary>Real frame time, whatever the time scale.</summary>
    UnscaledTime,
}

namespace Engine;

/// <summary>Where a touch is in its life.</summary>
public enum TouchPhase
{
    /// <summary>The touch started this frame.</summary>
    Began = 0,
    /// <summary>The touch is down and moved this frame.</summary>
    Moved = 1,
    /// <summary>The touch is down and did not move this frame.</summary>
    Stationary = 2,
    /// <summary>The touch was lifted this frame.</summary>
    Ended = 3,
    /// <summary>The system took the touch away; never reported on the desktop.</summary>
    Canceled = 4,
}

namespace Engine;

/// <summary>
/// Parks a routine for a number of seconds of the host's real-time clock, whatever the time scale.
/// Like <see cref="SecondsWait"/> it lasts at least one frame and may be handed out again.
/// </summary>
public sealed class RealtimeSecondsWait
{
    /// <summary>Makes a wait of <paramref name="seconds"/> real-time seconds; 0 or less still waits one frame.</summary>
    public RealtimeSecondsWait(float seconds)
    {
        Seconds = seconds;
    }

    /// <summary>The length of the wait in real-time seconds, as given.</summary>
    public float Seconds { get; }
}

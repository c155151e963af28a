namespace Engine;

/// <summary>
/// Parks a routine for a number of seconds of the host's real-time clock, whatever the time scale.
/// Like <see cref="SecondsWait"/> it lasts at least one frame and may be handed out again.
/// </summary>
public sealed class RealtimeSecondsWait
{
    public RealtimeSecondsWait(float seconds)
    {
        Seconds = seconds;
    }

    public float Seconds { get; }
}

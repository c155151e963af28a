namespace Engine;

/// <summary>
/// Parks a routine for a number of seconds of scaled time (frozen while the time scale is 0). The wait
/// always lasts at least one frame: the routine never resumes inside the frame that handed it out,
/// even for 0 or less. The start time is kept by the runner, so one instance may be handed out again
/// and again, by several routines.
/// </summary>
public sealed class SecondsWait
{
    /// <summary>Makes a wait of <paramref name="seconds"/> scaled seconds; 0 or less still waits one frame.</summary>
    public SecondsWait(float seconds)
    {
        Seconds = seconds;
    }

    /// <summary>The length of the wait in scaled seconds, as given.</summary>
    public float Seconds { get; }
}

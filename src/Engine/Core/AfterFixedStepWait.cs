namespace Engine;

/// <summary>
/// Resumes a routine after the next fixed step (its fixed-step callbacks and physics), in step 3 of a
/// frame. Frames without a fixed step (time scale 0, short frames) keep it parked.
/// The one instance is <see cref="Waits.AfterFixedStep"/>.
/// </summary>
public sealed class AfterFixedStepWait
{
    internal AfterFixedStepWait()
    {
    }
}

namespace Engine;

/// <summary>
/// Resumes a routine at the end of the frame, after drawing and capture (step 9). Handed out during
/// the end-of-frame pass itself or between frames, it resumes at the end of the next frame.
/// The one instance is <see cref="Waits.EndOfFrame"/>.
/// </summary>
public sealed class EndOfFrameWait
{
    internal EndOfFrameWait()
    {
    }
}

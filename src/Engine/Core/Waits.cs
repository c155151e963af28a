namespace Engine;

/// <summary>The two shared wait objects of the routine runner, created once and never replaced.</summary>
public static class Waits
{
    /// <summary>Resume at the end of the frame, after drawing.</summary>
    public static readonly EndOfFrameWait EndOfFrame = new();

    /// <summary>Resume after the next fixed step.</summary>
    public static readonly AfterFixedStepWait AfterFixedStep = new();
}

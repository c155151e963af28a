namespace Engine;

/// <summary>
/// A call a clip makes at one point of its time line: the method <see cref="FunctionName"/> of every
/// script on the playing object that has one. A method with one parameter receives the parameter that
/// fits its type (this event, a float, an int, a text or an engine object); one without parameters is
/// just called. A step of the clock that passes the event's time fires it once per pass, also when the
/// step jumps over it.
/// </summary>
public sealed class AnimationEvent
{
    public AnimationEvent()
    {
    }

    public AnimationEvent(float time, string functionName)
    {
        Time = time;
        FunctionName = functionName;
    }

    /// <summary>Seconds from the clip's start.</summary>
    public float Time { get; set; }

    public string FunctionName { get; set; } = string.Empty;

    public float FloatParameter { get; set; }

    public int IntParameter { get; set; }

    public string StringParameter { get; set; } = string.Empty;

    public EngineObject? ObjectReferenceParameter { get; set; }

    /// <summary>A copy with the same time, name and parameters.</summary>
    public AnimationEvent Clone() => (AnimationEvent)MemberwiseClone();
}

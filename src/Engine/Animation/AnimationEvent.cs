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
    /// <summary>Makes an event at time 0 with no function, as JSON loading does before it sets the properties.</summary>
    public AnimationEvent()
    {
    }

    /// <summary>
    /// Makes an event that calls <paramref name="functionName"/> at <paramref name="time"/> seconds from the clip's
    /// start.
    /// </summary>
    public AnimationEvent(float time, string functionName)
    {
        Time = time;
        FunctionName = functionName;
    }

    /// <summary>Seconds from the clip's start.</summary>
    public float Time { get; set; }

    /// <summary>
    /// The method called on the playing object's scripts (public or not, matched exactly); a script without it is
    /// skipped.
    /// </summary>
    public string FunctionName { get; set; } = string.Empty;

    /// <summary>Passed to a method whose one parameter is a float.</summary>
    public float FloatParameter { get; set; }

    /// <summary>Passed to a method whose one parameter is an int.</summary>
    public int IntParameter { get; set; }

    /// <summary>Passed to a method whose one parameter is a string.</summary>
    public string StringParameter { get; set; } = string.Empty;

    /// <summary>Passed to a method whose one parameter takes an engine object; shared, not copied.</summary>
    public EngineObject? ObjectReferenceParameter { get; set; }

    /// <summary>A copy with the same time, name and parameters.</summary>
    public AnimationEvent Clone() => (AnimationEvent)MemberwiseClone();
}

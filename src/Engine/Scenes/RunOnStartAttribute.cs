using System;

namespace Engine;

/// <summary>
/// Marks a static method without parameters that the engine runs once at start-up, in the given
/// phase. Within a phase, methods run in the order of their assembly (the engine first, then by
/// name), their class's full name and their own name; one that throws is logged and the others run.
/// </summary>
[AttributeUsage(AttributeTargets.Method, AllowMultiple = false, Inherited = false)]
public sealed class RunOnStartAttribute : Attribute
{
    /// <summary>Marks the method to run in <paramref name="phase"/> (after the first scene by default).</summary>
    public RunOnStartAttribute(StartPhase phase = StartPhase.AfterFirstScene) => Phase = phase;

    /// <summary>The start-up phase the method runs in.</summary>
    public StartPhase Phase { get; }
}

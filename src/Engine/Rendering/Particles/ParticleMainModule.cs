using System;

namespace Engine.Rendering;

/// <summary>
/// The main settings of a <see cref="ParticleSystem"/>: how long a cycle lasts and whether it loops,
/// what each particle starts with, where particles live and how fast time runs for them. Start values
/// that are curves are read at the system's normalised time (its time in the cycle / duration); those
/// with two values pick a random point between them per particle. Changes apply to particles emitted
/// afterwards (the speed, space and time settings at once).
/// </summary>
[Serializable]
public sealed class ParticleMainModule
{
    /// <summary>Shortest cycle: a zero-length looping cycle would never end a step.</summary>
    public const float MinimumDuration = 0.05f;

    [Serialized]
    private float _duration = 5f;

    [Serialized]
    private bool _loop = true;

    [Serialized]
    private bool _prewarm;

    [Serialized]
    private MinMaxCurve _startDelay = new(0f);

    [Serialized]
    private MinMaxCurve _startLifetime = new(5f);

    [Serialized]
    private MinMaxCurve _startSpeed = new(5f);

    [Serialized]
    private MinMaxCurve _startSize = new(1f);

    [Serialized]
    private MinMaxCurve _startRotation = new(0f);

    [Serialized]
    private MinMaxGradient _startColor = new(Color.White);

    [Serialized]
    private MinMaxCurve _gravityModifier = new(0f);

    [Serialized]
    private ParticleSystemSimulationSpace _simulationSpace = ParticleSystemSimulationSpace.Local;

    [Serialized]
    private float _simulationSpeed = 1f;

    [Serialized]
    private bool _useUnscaledTime;

    [Serialized]
    private int _maxParticles = 1000;

    [Serialized]
    private bool _playOnActivation = true;

    [Serialized]
    private ParticleSystemStopAction _stopAction = ParticleSystemStopAction.None;

    /// <summary>Seconds of one cycle (emission runs for this long, then loops or ends); at least <see cref="MinimumDuration"/>.</summary>
    public float Duration
    {
        get => _duration;
        set => _duration = float.IsNaN(value) ? MinimumDuration : Math.Max(MinimumDuration, value);
    }

    /// <summary>Whether a cycle starts again when one ends.</summary>
    public bool Loop
    {
        get => _loop;
        set => _loop = value;
    }

    /// <summary>A looping system starts as if it had already run one whole cycle.</summary>
    public bool Prewarm
    {
        get => _prewarm;
        set => _prewarm = value;
    }

    /// <summary>Seconds between <c>Play</c> and the first emission (picked once per play).</summary>
    public MinMaxCurve StartDelay
    {
        get => _startDelay;
        set => _startDelay = value;
    }

    /// <summary>Seconds each particle lives (5 by default), picked per particle.</summary>
    public MinMaxCurve StartLifetime
    {
        get => _startLifetime;
        set => _startLifetime = value;
    }

    /// <summary>Speed along the shape's emission direction, in units per second.</summary>
    public MinMaxCurve StartSpeed
    {
        get => _startSpeed;
        set => _startSpeed = value;
    }

    /// <summary>Edge length of the particle's quad, in the system's units (scaled by its transform).</summary>
    public MinMaxCurve StartSize
    {
        get => _startSize;
        set => _startSize = value;
    }

    /// <summary>Degrees.</summary>
    public MinMaxCurve StartRotation
    {
        get => _startRotation;
        set => _startRotation = value;
    }

    /// <summary>The colour each particle is born with (white by default), picked per particle.</summary>
    public MinMaxGradient StartColor
    {
        get => _startColor;
        set => _startColor = value;
    }

    /// <summary>Multiplies the world's gravity, (0, -9.81, 0) units per second squared; 0 means none.</summary>
    public MinMaxCurve GravityModifier
    {
        get => _gravityModifier;
        set => _gravityModifier = value;
    }

    /// <summary>
    /// Whether particles move with the system's transform (local, the default) or stay where they were born (world).
    /// </summary>
    public ParticleSystemSimulationSpace SimulationSpace
    {
        get => _simulationSpace;
        set => _simulationSpace = value;
    }

    /// <summary>Multiplies the time that passes for the system (0 freezes it); never negative.</summary>
    public float SimulationSpeed
    {
        get => _simulationSpeed;
        set => _simulationSpeed = float.IsNaN(value) ? 0f : Math.Max(0f, value);
    }

    /// <summary>Runs on unscaled time, so a time scale of 0 does not stop it.</summary>
    public bool UseUnscaledTime
    {
        get => _useUnscaledTime;
        set => _useUnscaledTime = value;
    }

    /// <summary>Most particles alive at once; emission beyond it is dropped.</summary>
    public int MaxParticles
    {
        get => _maxParticles;
        set => _maxParticles = Math.Max(0, value);
    }

    /// <summary>The system starts playing (from the beginning) whenever its object becomes active.</summary>
    public bool PlayOnActivation
    {
        get => _playOnActivation;
        set => _playOnActivation = value;
    }

    /// <summary>What happens to the object when the system comes to a stop by itself (nothing by default).</summary>
    public ParticleSystemStopAction StopAction
    {
        get => _stopAction;
        set => _stopAction = value;
    }
}

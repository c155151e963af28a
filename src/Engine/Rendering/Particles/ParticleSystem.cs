using System;
using System.Collections.Generic;

namespace Engine.Rendering;

/// <summary>
/// Emits, moves and ages particles; its <see cref="ParticleSystemRenderer"/> (added with it when the
/// object first runs, if missing) draws them as quads, through the cameras or, below a canvas, inside
/// the canvas in hierarchy order.
/// </summary>
/// <remarks>
/// <para>States: stopped, playing or paused. <see cref="Play(bool)"/> starts a run (or resumes a paused
/// one): after the start delay, emission runs for one <see cref="ParticleMainModule.Duration"/> and
/// then loops or ends; a run that has ended and has nothing left alive stops by itself, and only then
/// does the <see cref="ParticleMainModule.StopAction"/> apply. <see cref="Stop(bool, ParticleSystemStopBehavior)"/>
/// ends emission, optionally clearing what is alive; the system keeps "playing" until its last particle
/// dies. <see cref="Pause(bool)"/> freezes everything. <see cref="Time"/> runs 0..duration within the
/// cycle (0 during the start delay); <see cref="TotalTime"/> is the emitting time of the run across cycles.</para>
/// <para>Playing systems advance once per frame after the late-frame callbacks (the frame's effects
/// step), by the scaled frame time (or the unscaled one, <see cref="ParticleMainModule.UseUnscaledTime"/>)
/// times <see cref="ParticleMainModule.SimulationSpeed"/>, in one step per frame. Particles born within a
/// step are born at the moment they were due and aged by the rest of the step, so emission does not
/// clump at frame boundaries.</para>
/// <para>Randomness: each run seeds the system's own generator with <see cref="RandomSeed"/>, or with a
/// fresh seed from the engine's shared generator while <see cref="UseAutoRandomSeed"/> is on (the
/// default). With a fixed seed, the same calls with the same times give exactly the same particles, so
/// <see cref="Simulate(float, bool, bool, bool)"/> replays an effect deterministically.</para>
/// <para>"With children" covers the particle systems on every descendant object, active or not, each
/// with its own settings (parent first, then depth-first). A system on an inactive object keeps its
/// state and does not advance. Whenever the object becomes active, a system with
/// <see cref="ParticleMainModule.PlayOnActivation"/> starts again from the beginning (its particles cleared).</para>
/// </remarks>
public sealed partial class ParticleSystem : Component
{
    internal static readonly ActiveList<ParticleSystem> Active = new();

    [Serialized]
    private ParticleMainModule _main = new();

    [Serialized]
    private ParticleEmissionModule _emission = new();

    [Serialized]
    private ParticleShapeModule _shape = new();

    [Serialized]
    private ParticleVelocityOverLifetimeModule _velocityOverLifetime = new();

    [Serialized]
    private ParticleColorOverLifetimeModule _colorOverLifetime = new();

    [Serialized]
    private ParticleSizeOverLifetimeModule _sizeOverLifetime = new();

    [Serialized]
    private ParticleRotationOverLifetimeModule _rotationOverLifetime = new();

    [Serialized]
    private ParticleTextureSheetAnimationModule _textureSheetAnimation = new();

    [Serialized]
    private uint _randomSeed;

    [Serialized]
    private bool _useAutoRandomSeed = true;

    private Particle[] _particles = [];
    private int _count;
    private PlayState _state = PlayState.Stopped;
    private bool _emitting;
    private float _delayRemaining;
    private float _time;
    private float _totalTime;
    private double _rateRemainder;
    private int[] _burstFired = [];
    private ParticleRandom _random;
    private bool _boundsDirty = true;
    private Bounds _simulationBounds;

    /// <summary>
    /// Particle systems are added with <c>AddComponent</c>; the constructor makes sure the effects step runs.
    /// </summary>
    public ParticleSystem()
    {
        ParticleRuntime.EnsureInstalled();
    }

    private enum PlayState
    {
        Stopped,
        Playing,
        Paused,
    }

    /// <summary>
    /// Duration, looping, start values, simulation space and speed, particle limit and stop action; shared, so settings
    /// are changed on the returned object.
    /// </summary>
    public ParticleMainModule Main => _main;

    /// <summary>Rate over time and bursts; shared, so settings are changed on the returned object.</summary>
    public ParticleEmissionModule Emission => _emission;

    /// <summary>Where particles are born and which way they start moving; shared.</summary>
    public ParticleShapeModule Shape => _shape;

    /// <summary>Extra velocity over each particle's life; shared.</summary>
    public ParticleVelocityOverLifetimeModule VelocityOverLifetime => _velocityOverLifetime;

    /// <summary>Colour over each particle's life; shared.</summary>
    public ParticleColorOverLifetimeModule ColorOverLifetime => _colorOverLifetime;

    /// <summary>Size over each particle's life; shared.</summary>
    public ParticleSizeOverLifetimeModule SizeOverLifetime => _sizeOverLifetime;

    /// <summary>Rotation speed over each particle's life; shared.</summary>
    public ParticleRotationOverLifetimeModule RotationOverLifetime => _rotationOverLifetime;

    /// <summary>Flip-book frames from a grid on the texture; shared.</summary>
    public ParticleTextureSheetAnimationModule TextureSheetAnimation => _textureSheetAnimation;

    /// <summary>True while a run is going (emitting, or waiting for its last particles to die).</summary>
    public bool IsPlaying => _state == PlayState.Playing;

    /// <summary>True while playing and the run's emission has not ended (the start delay counts).</summary>
    public bool IsEmitting => _state == PlayState.Playing && _emitting;

    /// <summary>True while paused: nothing moves, ages or is born until <c>Play</c> resumes it.</summary>
    public bool IsPaused => _state == PlayState.Paused;

    /// <summary>True when no run is going: nothing emitting and nothing alive.</summary>
    public bool IsStopped => _state == PlayState.Stopped;

    /// <summary>Particles alive now.</summary>
    public int ParticleCount => _count;

    /// <summary>
    /// Seconds into the current cycle, 0..duration. Setting it moves the run there: bursts due before
    /// that moment count as fired.
    /// </summary>
    public float Time
    {
        get => _time;
        set
        {
            float duration = _main.Duration;
            _time = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, duration);
            ReadOnlySpan<ParticleBurst> bursts = _emission.Bursts;
            EnsureBurstCounters(bursts.Length);
            for (int i = 0; i < bursts.Length; i++)
            {
                _burstFired[i] = FiringsBefore(bursts[i], _time, duration);
            }
        }
    }

    /// <summary>Seconds the run has emitted for, across its cycles.</summary>
    public float TotalTime => _totalTime;

    /// <summary>The seed of the next run while <see cref="UseAutoRandomSeed"/> is off; set it to replay the same particles.</summary>
    public uint RandomSeed
    {
        get => _randomSeed;
        set => _randomSeed = value;
    }

    /// <summary>Each run draws a new seed from the engine's shared generator (on by default).</summary>
    public bool UseAutoRandomSeed
    {
        get => _useAutoRandomSeed;
        set => _useAutoRandomSeed = value;
    }

    /// <summary>Starts a run (or resumes a paused one); a run that is still emitting goes on unchanged.</summary>
    public void Play(bool withChildren = true) => Apply(Operation.Play, withChildren, default, 0f, false, false);

    /// <summary>Ends emission; with <see cref="ParticleSystemStopBehavior.StopEmittingAndClear"/> the particles go too and the system stops at once.</summary>
    public void Stop(bool withChildren = true, ParticleSystemStopBehavior stopBehavior = ParticleSystemStopBehavior.StopEmitting) =>
        Apply(Operation.Stop, withChildren, stopBehavior, 0f, false, false);

    /// <summary>Freezes a playing system where it is; <see cref="Play(bool)"/> resumes it.</summary>
    public void Pause(bool withChildren = true) => Apply(Operation.Pause, withChildren, default, 0f, false, false);

    /// <summary>Removes every live particle; the run's state and time are kept.</summary>
    public void Clear(bool withChildren = true) => Apply(Operation.Clear, withChildren, default, 0f, false, false);

    /// <summary>
    /// Fast-forwards by <paramref name="t"/> seconds (simulation speed not applied), then leaves the
    /// system paused. With <paramref name="restart"/> the run starts over first (particles cleared,
    /// seed drawn or taken again); otherwise a stopped system starts a run and a running one goes on.
    /// With <paramref name="fixedTimeStep"/> the time is taken in steps of
    /// <see cref="Engine.Time.FixedDeltaTime"/> (as frames would), else in one step.
    /// </summary>
    public void Simulate(float t, bool withChildren = true, bool restart = true, bool fixedTimeStep = true) =>
        Apply(Operation.Simulate, withChildren, default, t, restart, fixedTimeStep);

    /// <summary>True while the system (or, with children, any of them) is emitting or has particles alive.</summary>
    public bool IsAlive(bool withChildren = true)
    {
        if (IsAliveSelf)
        {
            return true;
        }

        return withChildren && AnyChildAlive(Transform);
    }

    /// <summary>Copies the live particles into <paramref name="particles"/> (as many as fit); returns how many were copied.</summary>
    public int GetParticles(Particle[] particles) => GetParticles(particles, particles?.Length ?? 0, 0);

    /// <summary>Copies up to <paramref name="size"/> live particles, from the <paramref name="offset"/>-th on; returns how many were copied.</summary>
    public int GetParticles(Particle[] particles, int size, int offset = 0)
    {
        ArgumentNullException.ThrowIfNull(particles);
        ArgumentOutOfRangeException.ThrowIfNegative(offset);
        int n = Math.Min(Math.Min(size, particles.Length), Math.Max(0, _count - offset));
        if (n <= 0)
        {
            return 0;
        }

        Array.Copy(_particles, offset, particles, 0, n);
        return n;
    }

    /// <summary>Replaces the live particles with the first <paramref name="size"/> of <paramref name="particles"/> (at most the maximum).</summary>
    public void SetParticles(Particle[] particles, int size)
    {
        ArgumentNullException.ThrowIfNull(particles);
        int n = Math.Clamp(size, 0, Math.Min(particles.Length, _main.MaxParticles));
        EnsureCapacity(n);
        Array.Copy(particles, _particles, n);
        _count = n;
        _boundsDirty = true;
    }

    /// <inheritdoc cref="SetParticles(Particle[], int)"/>
    public void SetParticles(Particle[] particles) => SetParticles(particles, particles?.Length ?? 0);

    internal ReadOnlySpan<Particle> Live => _particles.AsSpan(0, _count);

    private bool IsAliveSelf => _count > 0 || (_state != PlayState.Stopped && _emitting);

    internal static void ResetForTests()
    {
        Active.Clear();
    }

    private protected override void EngineCreated()
    {
        if (GetComponent<ParticleSystemRenderer>() is null)
        {
            SceneObject.AddComponent<ParticleSystemRenderer>();
        }
    }

    private protected override void EngineActivated()
    {
        Active.Add(this);
        if (_main.PlayOnActivation)
        {
            ClearSelf();
            _state = PlayState.Stopped;
            PlaySelf();
        }
    }

    private protected override void EngineDeactivated() => Active.Remove(this);

    /// <summary>One frame: advances a playing system and brings it to rest once nothing is left to do.</summary>
    internal void FrameUpdate(float scaledDelta, float unscaledDelta)
    {
        if (_state != PlayState.Playing)
        {
            return;
        }

        float dt = (_main.UseUnscaledTime ? unscaledDelta : scaledDelta) * _main.SimulationSpeed;
        if (dt > 0f)
        {
            Step(dt);
        }

        if (!_emitting && _count == 0)
        {
            _state = PlayState.Stopped;
            RunStopAction();
        }
    }

    private void RunStopAction()
    {
        switch (_main.StopAction)
        {
            case ParticleSystemStopAction.Disable:
                SceneObject.SetActive(false);
                break;
            case ParticleSystemStopAction.Destroy:
                Destroy(SceneObject);
                break;
            case ParticleSystemStopAction.Callback:
                SceneObject.SendMessage("OnParticleSystemStopped");
                break;
        }
    }

    private void Apply(Operation operation, bool withChildren, ParticleSystemStopBehavior behavior, float t, bool restart, bool fixedTimeStep)
    {
        ApplySelf(operation, behavior, t, restart, fixedTimeStep);
        if (withChildren)
        {
            ApplyBelow(Transform, operation, behavior, t, restart, fixedTimeStep);
        }
    }

    private static void ApplyBelow(Transform parent, Operation operation, ParticleSystemStopBehavior behavior, float t, bool restart, bool fixedTimeStep)
    {
        for (int i = 0; i < parent.ChildCount; i++)
        {
            Transform child = parent.GetChild(i);
            List<Component> components = child.SceneObject.ComponentList;
            for (int c = 0; c < components.Count; c++)
            {
                if (components[c] is ParticleSystem system && !system.IsDestroyed)
                {
                    system.ApplySelf(operation, behavior, t, restart, fixedTimeStep);
                }
            }

            ApplyBelow(child, operation, behavior, t, restart, fixedTimeStep);
        }
    }

    private static bool AnyChildAlive(Transform parent)
    {
        for (int i = 0; i < parent.ChildCount; i++)
        {
            Transform child = parent.GetChild(i);
            List<Component> components = child.SceneObject.ComponentList;
            for (int c = 0; c < components.Count; c++)
            {
                if (components[c] is ParticleSystem system && !system.IsDestroyed && system.IsAliveSelf)
                {
                    return true;
                }
            }

            if (AnyChildAlive(child))
            {
                return true;
            }
        }

        return false;
    }

    private void ApplySelf(Operation operation, ParticleSystemStopBehavior behavior, float t, bool restart, bool fixedTimeStep)
    {
        switch (operation)
        {
            case Operation.Play:
                PlaySelf();
                break;
            case Operation.Stop:
                if (behavior == ParticleSystemStopBehavior.StopEmittingAndClear)
                {
                    ClearSelf();
                    _emitting = false;
                    _state = PlayState.Stopped;
                }
                else if (_state != PlayState.Stopped)
                {
                    // A paused system that is told to stop lets its particles play out once resumed.
                    _emitting = false;
                }

                break;
            case Operation.Pause:
                if (_state == PlayState.Playing)
                {
                    _state = PlayState.Paused;
                }

                break;
            case Operation.Clear:
                ClearSelf();
                break;
            default:
                SimulateSelf(t, restart, fixedTimeStep);
                break;
        }
    }

    private void PlaySelf()
    {
        switch (_state)
        {
            case PlayState.Paused:
                _state = PlayState.Playing;
                return;
            case PlayState.Playing when _emitting:
                return;
        }

        BeginRun();
        if (_main.Prewarm && _main.Loop)
        {
            Advance(_main.Duration, fixedTimeStep: true);
        }
    }

    private void SimulateSelf(float t, bool restart, bool fixedTimeStep)
    {
        if (restart)
        {
            ClearSelf();
            _state = PlayState.Stopped;
            PlaySelf();
        }
        else if (_state == PlayState.Stopped)
        {
            PlaySelf();
        }

        if (t > 0f && !float.IsInfinity(t))
        {
            Advance(t, fixedTimeStep);
        }

        _state = PlayState.Paused;
    }

    private void BeginRun()
    {
        uint seed = _useAutoRandomSeed ? (uint)EngineRandom.Range(int.MinValue, int.MaxValue) : _randomSeed;
        _random = new ParticleRandom(seed);
        _state = PlayState.Playing;
        _emitting = true;
        _time = 0f;
        _totalTime = 0f;
        _rateRemainder = 0.0;
        EnsureBurstCounters(_emission.BurstCount);
        Array.Clear(_burstFired);
        MinMaxCurve delay = _main.StartDelay;
        _delayRemaining = Math.Max(0f, delay.Evaluate(0f, NeedsPick(delay) ? _random.Value() : 1f));
    }

    private void ClearSelf()
    {
        _count = 0;
        _boundsDirty = true;
    }

    private void EnsureBurstCounters(int count)
    {
        if (_burstFired.Length < count)
        {
            Array.Resize(ref _burstFired, count);
        }
    }

    private void EnsureCapacity(int count)
    {
        if (_particles.Length >= count)
        {
            return;
        }

        int size = Math.Max(count, Math.Max(16, _particles.Length * 2));
        Array.Resize(ref _particles, Math.Min(size, Math.Max(count, _main.MaxParticles)));
    }

    private enum Operation
    {
        Play,
        Stop,
        Pause,
        Clear,
        Simulate,
    }
}

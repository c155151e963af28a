using System;

namespace Engine;

/// <summary>
/// The engine's clocks, all advanced by the host through <see cref="EngineLoop.RunFrame"/>, so a test
/// host controls every one of them.
/// </summary>
/// <remarks>
/// <para>The scaled frame time is the host's frame time clamped to <see cref="MaximumDeltaTime"/> and
/// multiplied by <see cref="TimeScale"/>; the unscaled frame time is the host's frame time as given
/// (the real duration of the frame), not clamped. Inside a fixed step <see cref="DeltaTime"/> answers
/// <see cref="FixedDeltaTime"/>, so code shared by frame and fixed-step callbacks reads the right step.</para>
/// <para>Scaled time since start is <see cref="ScaledTime"/> (a static class cannot have a member named
/// like itself).</para>
/// </remarks>
public static class Time
{
    /// <summary>Weight of the newest frame in <see cref="SmoothDeltaTime"/>.</summary>
    private const float SmoothingWeight = 0.2f;

    private static float _timeScale = 1f;
    private static float _fixedDeltaTime = 0.02f;
    private static float _maximumDeltaTime = 0.1f;
    private static float _deltaTime;
    private static double _scaledTime;
    private static double _unscaledTime;
    private static double _fixedTime;
    private static double _sceneLoadTime;
    private static double _realtime;
    private static Func<double>? _realtimeClock;
    private static bool _smoothStarted;

    /// <summary>Scaled duration of the last frame (0 while <see cref="TimeScale"/> is 0); the fixed step inside fixed steps.</summary>
    public static float DeltaTime => InFixedStep ? _fixedDeltaTime : _deltaTime;

    /// <summary>Real duration of the last frame, as the host measured it.</summary>
    public static float UnscaledDeltaTime { get; private set; }

    /// <summary>The scaled frame time smoothed over recent frames (exponentially, newest frame weighing 0.2).</summary>
    public static float SmoothDeltaTime { get; private set; }

    /// <summary>The fixed step in scaled seconds (0.02 by default). Values of 0 or less are refused.</summary>
    public static float FixedDeltaTime
    {
        get => _fixedDeltaTime;
        set
        {
            if (!(value > 0f))
            {
                throw new ArgumentOutOfRangeException(nameof(value), value, "The fixed step must be positive.");
            }

            _fixedDeltaTime = value;
        }
    }

    /// <summary>The real time one fixed step stands for at the current time scale.</summary>
    public static float FixedUnscaledDeltaTime => _timeScale > 0f ? _fixedDeltaTime / _timeScale : _fixedDeltaTime;

    /// <summary>The longest frame the scaled clocks accept (0.1 s by default); longer frames are cut to it.</summary>
    public static float MaximumDeltaTime
    {
        get => _maximumDeltaTime;
        set
        {
            if (!(value > 0f))
            {
                throw new ArgumentOutOfRangeException(nameof(value), value, "The maximum frame time must be positive.");
            }

            _maximumDeltaTime = value;
        }
    }

    /// <summary>How fast scaled time runs; 0 stops it. Negative values are refused.</summary>
    public static float TimeScale
    {
        get => _timeScale;
        set
        {
            if (!(value >= 0f) || float.IsInfinity(value))
            {
                throw new ArgumentOutOfRangeException(nameof(value), value, "The time scale must be a finite value of 0 or more.");
            }

            _timeScale = value;
        }
    }

    /// <summary>Scaled seconds since start-up (the sum of the scaled frame times).</summary>
    public static float ScaledTime => (float)_scaledTime;

    /// <summary>Unscaled seconds since start-up (the sum of the unscaled frame times).</summary>
    public static float UnscaledTime => (float)_unscaledTime;

    /// <summary>Scaled seconds of the fixed steps run so far.</summary>
    public static float FixedTime => (float)_fixedTime;

    /// <summary>Seconds of the host's real-time clock since start-up.</summary>
    public static float RealtimeSinceStartup => (float)RealtimeSinceStartupAsDouble;

    /// <summary>Frames begun since start-up; 1 during the first frame.</summary>
    public static int FrameCount { get; private set; }

    /// <summary>Scaled seconds since the last scene load.</summary>
    public static float TimeSinceSceneLoad => (float)(_scaledTime - _sceneLoadTime);

    /// <summary>True while the fixed-step callbacks and physics run.</summary>
    public static bool InFixedStep { get; private set; }

    internal static double ScaledTimeAsDouble => _scaledTime;

    internal static double RealtimeSinceStartupAsDouble => _realtimeClock is null ? _realtime : _realtimeClock();

    /// <summary>The host's real-time clock (seconds since start-up); without one, unscaled frame times are summed.</summary>
    internal static void SetRealtimeClock(Func<double>? clock)
    {
        _realtimeClock = clock;
    }

    /// <summary>Called by the scene services when a scene has loaded.</summary>
    internal static void MarkSceneLoaded()
    {
        _sceneLoadTime = _scaledTime;
    }

    /// <summary>Step 1: a new frame of <paramref name="unscaledDelta"/> real seconds.</summary>
    internal static void BeginFrame(float unscaledDelta)
    {
        if (!(unscaledDelta > 0f) || float.IsInfinity(unscaledDelta))
        {
            unscaledDelta = float.IsPositiveInfinity(unscaledDelta) ? _maximumDeltaTime : 0f;
        }

        FrameCount++;
        UnscaledDeltaTime = unscaledDelta;
        _deltaTime = MathF.Min(unscaledDelta, _maximumDeltaTime) * _timeScale;
        _unscaledTime += unscaledDelta;
        _realtime += unscaledDelta;
        _scaledTime += _deltaTime;
        if (!_smoothStarted)
        {
            SmoothDeltaTime = _deltaTime;
            _smoothStarted = true;
        }
        else
        {
            SmoothDeltaTime += (_deltaTime - SmoothDeltaTime) * SmoothingWeight;
        }
    }

    internal static void BeginFixedStep()
    {
        InFixedStep = true;
        _fixedTime += _fixedDeltaTime;
    }

    internal static void EndFixedStep()
    {
        InFixedStep = false;
    }

    /// <summary>The scaled time the fixed steps have not yet consumed.</summary>
    internal static double FixedBacklog => _scaledTime - _fixedTime;

    internal static void ResetForTests()
    {
        _timeScale = 1f;
        _fixedDeltaTime = 0.02f;
        _maximumDeltaTime = 0.1f;
        _deltaTime = 0f;
        _scaledTime = 0;
        _unscaledTime = 0;
        _fixedTime = 0;
        _sceneLoadTime = 0;
        _realtime = 0;
        _realtimeClock = null;
        _smoothStarted = false;
        UnscaledDeltaTime = 0f;
        SmoothDeltaTime = 0f;
        FrameCount = 0;
        InFixedStep = false;
    }
}

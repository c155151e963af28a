using System;
using System.Globalization;
using System.Threading;

namespace Engine.Hosting;

/// <summary>
/// Runs the engine with no window and no sound: the caller steps frames with exact frame times. The
/// real-time clock advances by exactly the given frame times, so every clock of <see cref="Time"/> is
/// under the caller's control. Creating and disposing a host resets every engine static.
/// </summary>
/// <remarks>
/// The calling thread becomes the engine's main thread, with the main-thread context installed (the
/// previous context comes back on dispose); the culture is the invariant one. The class is partial so
/// that modules can add what a host exposes (scripted input) next to their own code.
/// </remarks>
public sealed partial class HeadlessHost : IDisposable
{
    private readonly SynchronizationContext? _previousContext;
    private readonly CultureInfo _previousCulture;
    private readonly CultureInfo _previousUICulture;
    private double _realtime;
    private bool _disposed;

    /// <summary>
    /// Makes the calling thread the engine's main thread, sets the invariant culture, installs the main-thread context
    /// and resets every engine static; one host at a time.
    /// </summary>
    public HeadlessHost()
    {
        _previousContext = SynchronizationContext.Current;
        _previousCulture = CultureInfo.CurrentCulture;
        _previousUICulture = CultureInfo.CurrentUICulture;
        CultureInfo.CurrentCulture = CultureInfo.InvariantCulture;
        CultureInfo.CurrentUICulture = CultureInfo.InvariantCulture;
        CultureInfo.DefaultThreadCurrentCulture = CultureInfo.InvariantCulture;
        CultureInfo.DefaultThreadCurrentUICulture = CultureInfo.InvariantCulture;
        EngineReset.ResetAll();
        EngineLoop.AttachHost(ReadRealtime);
        OnHostCreated();
    }

    /// <summary>The frame time <see cref="Step()"/> uses; one fixed step (0.02 s) by default.</summary>
    public float DefaultFrameTime { get; set; } = 0.02f;

    /// <summary>Seconds of real time the host has stepped so far.</summary>
    public double RealtimeSinceStartup => _realtime;

    /// <summary>Runs one frame of <see cref="DefaultFrameTime"/>.</summary>
    public void Step()
    {
        Step(DefaultFrameTime);
    }

    /// <summary>Runs one frame of <paramref name="dt"/> seconds (real time advances by exactly that much).</summary>
    public void Step(float dt)
    {
        ObjectDisposedException.ThrowIf(_disposed, this);
        if (dt > 0f && !float.IsInfinity(dt))
        {
            _realtime += dt;
        }

        EngineLoop.RunFrame(dt);
    }

    /// <summary>Runs <paramref name="frames"/> frames of <paramref name="dt"/> seconds each.</summary>
    public void Step(int frames, float dt)
    {
        for (int i = 0; i < frames; i++)
        {
            Step(dt);
        }
    }

    /// <summary>
    /// Steps frames of <paramref name="dt"/> until <paramref name="condition"/> holds after a frame, at
    /// most <paramref name="maxFrames"/>; returns the frames run, or -1 when the condition never held.
    /// </summary>
    public int StepUntil(Func<bool> condition, int maxFrames, float dt)
    {
        ArgumentNullException.ThrowIfNull(condition);
        for (int i = 1; i <= maxFrames; i++)
        {
            Step(dt);
            if (condition())
            {
                return i;
            }
        }

        return -1;
    }

    /// <summary>
    /// Resets every engine static and puts back the previous synchronization context and culture; a second call does
    /// nothing.
    /// </summary>
    public void Dispose()
    {
        if (_disposed)
        {
            return;
        }

        _disposed = true;
        OnHostDisposed();
        EngineReset.ResetAll();
        EngineLoop.ConnectApplication();
        SynchronizationContext.SetSynchronizationContext(_previousContext);
        CultureInfo.CurrentCulture = _previousCulture;
        CultureInfo.CurrentUICulture = _previousUICulture;
    }

    /// <summary>Hook for modules that add host services in their own file of this partial class.</summary>
    partial void OnHostCreated();

    /// <summary>Hook for modules that add host services in their own file of this partial class.</summary>
    partial void OnHostDisposed();

    private double ReadRealtime() => _realtime;
}

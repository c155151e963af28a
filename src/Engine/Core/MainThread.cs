using System;
using System.Threading;

namespace Engine;

/// <summary>Which thread is the engine's main thread, and its synchronization context.</summary>
public static class MainThread
{
    private static int _threadId = Environment.CurrentManagedThreadId;

    /// <summary>True on the engine's main thread (the thread that created the host).</summary>
    public static bool IsCurrent => Environment.CurrentManagedThreadId == _threadId;

    /// <summary>The context that runs posted work on the main thread, once per frame after the routine pass.</summary>
    public static MainThreadContext Context { get; } = new();

    /// <summary>Makes the calling thread the main thread and installs <see cref="Context"/> on it (hosts call this).</summary>
    internal static void BindToCurrentThread()
    {
        _threadId = Environment.CurrentManagedThreadId;
        SynchronizationContext.SetSynchronizationContext(Context);
    }
}

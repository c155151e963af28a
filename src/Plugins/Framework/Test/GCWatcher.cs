using System;
using System.Runtime.CompilerServices;

namespace Quv.Test;

/// <summary>
/// Calls back when an object has been reclaimed by the platform's memory manager: the watched object
/// keys a weak table entry whose notifier is reclaimed after it, and the notifier posts the callback
/// to the main thread (see <see cref="NotifyWhenGC"/>).
/// </summary>
public static class GCWatcher
{
    /// <summary>The watched objects, held weakly: an entry lives exactly as long as its key.</summary>
    public static readonly ConditionalWeakTable<object, NotifyWhenGC> WatcherDic = new();

    /// <summary>Watches <paramref name="obj"/> and returns it.</summary>
    /// <exception cref="ArgumentException">The object is already watched.</exception>
    public static T GCWatch<T>(T obj, Action? callback)
        where T : class
    {
        ArgumentNullException.ThrowIfNull(obj);
        WatcherDic.Add(obj, new NotifyWhenGC(callback));
        return obj;
    }
}

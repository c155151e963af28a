using System;
using System.Runtime.CompilerServices;
using System.Threading.Tasks;

namespace Quv.Extension;

/// <summary>
/// Makes durations awaitable ("await 2" waits two seconds). The delay runs on real time through a
/// platform timer: frames, the time scale and pausing do not affect it, and it cannot be cancelled.
/// </summary>
public static class AwaiterExtension
{
    public static TaskAwaiter GetAwaiter(this TimeSpan timeSpan) => Task.Delay(timeSpan).GetAwaiter();

    public static TaskAwaiter GetAwaiter(this int seconds) => GetAwaiter(DoubleExtension.ToSeconds(seconds));

    public static TaskAwaiter GetAwaiter(this float seconds) => GetAwaiter(DoubleExtension.ToSeconds(seconds));
}

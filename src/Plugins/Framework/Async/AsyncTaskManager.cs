using Engine;
using Quv.Singleton;

namespace Quv.Async;

/// <summary>The hidden host of every step queue's routine; kept across scene loads.</summary>
public sealed class AsyncTaskManager : ScriptComponent
{
    internal static void ResetForTests() => Instance = null;

    public static AsyncTaskManager? Instance { get; private set; }

    public static AsyncTaskManager Ins
    {
        get
        {
            if (Instance.IsMissing())
            {
                Instance = FindFirst<AsyncTaskManager>() ?? HiddenHost.Create<AsyncTaskManager>(nameof(AsyncTaskManager));
            }

            return Instance;
        }
    }
}

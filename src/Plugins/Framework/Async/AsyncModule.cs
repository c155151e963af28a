using Engine;

[assembly: EngineModule(typeof(Quv.Async.AsyncModule))]

namespace Quv.Async;

/// <summary>The async services' start: the dispatcher and the task manager reset with the engine.</summary>
internal sealed class AsyncModule : IEngineModule
{
    public void Start()
    {
        EngineReset.Register(static () =>
        {
            EngineThread.ResetForTests();
            AsyncTaskManager.ResetForTests();
        });
    }
}

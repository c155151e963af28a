using Engine;

[assembly: EngineModule(typeof(Quv.Events.EventModule))]

namespace Quv.Events;

/// <summary>The event services' start: dispatchers and the error and join callbacks reset with the engine.</summary>
internal sealed class EventModule : IEngineModule
{
    public void Start()
    {
        EngineReset.Register(static () =>
        {
            UEventCallback.ResetForTests();
            EventManager.ResetForTests();
        });
    }
}

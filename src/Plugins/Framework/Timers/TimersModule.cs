using Engine;

[assembly: EngineModule(typeof(Quv.Timers.TimersModule))]

namespace Quv.Timers;

/// <summary>The timers' start: the timer lists and the timer keys reset with the engine.</summary>
internal sealed class TimersModule : IEngineModule
{
    public void Start()
    {
        EngineReset.Register(static () =>
        {
            Timer.ResetForTests();
            TimerEvent.ResetForTests();
        });
    }
}

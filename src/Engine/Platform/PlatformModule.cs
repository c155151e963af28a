using Engine;

[assembly: EngineModule(typeof(Engine.PlatformModule), Order = 100)]

namespace Engine;

/// <summary>The platform services' start: application state, prefs, the shared random generator and the screen reset with the engine.</summary>
internal sealed class PlatformModule : IEngineModule
{
    public void Start()
    {
        EngineReset.Register(static () =>
        {
            Application.ResetForTests();
            Prefs.ResetForTests();
            EngineRandom.ResetForTests();
            Screen.ResetForTests();
        });
    }
}

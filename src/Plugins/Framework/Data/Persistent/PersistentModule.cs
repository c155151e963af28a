using Engine;

[assembly: EngineModule(typeof(Quv.Data.Persistent.PersistentModule))]

namespace Quv.Data.Persistent;

/// <summary>The save data's start: the backend and its modules reset with the engine.</summary>
internal sealed class PersistentModule : IEngineModule
{
    public void Start()
    {
        EngineReset.Register(SaveData.ResetForTests);
    }
}

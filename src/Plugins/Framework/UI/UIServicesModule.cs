using Engine;

[assembly: EngineModule(typeof(Quv.UI.UIServicesModule))]

namespace Quv.UI;

/// <summary>The UI services' start: the listener and pass-through caches, the grey material and the loaded atlases reset with the engine.</summary>
internal sealed class UIServicesModule : IEngineModule
{
    public void Start()
    {
        EngineReset.Register(static () =>
        {
            UIEventListener.UIEventListenerCacheDic.Clear();
            UIEventPass.UIEventPassCacheDic.Clear();
            UIEventPass.EventPassList.Clear();
            UIGrey.ResetForTests();
            Atlas.AtlasManager.ResetForTests();
        });
    }
}

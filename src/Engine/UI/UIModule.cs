using Engine;

[assembly: EngineModule(typeof(Engine.UI.UIModule), Order = 700)]

namespace Engine.UI;

/// <summary>The UI's start: its reset unhooks it; the first canvas, scaler or event system hooks it in again.</summary>
internal sealed class UIModule : IEngineModule
{
    public void Start()
    {
        EngineReset.Register(UIRuntime.ResetForTests);
    }
}

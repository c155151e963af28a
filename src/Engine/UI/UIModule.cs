using Engine;

[assembly: EngineModule(typeof(Engine.UI.UIModule), Order = 700)]

namespace Engine.UI;

/// <summary>
/// The UI's start: connects the UI's lower folders to its frame work; the reset unhooks it, and the
/// first canvas, scaler, event system or layout request hooks it in again.
/// </summary>
internal sealed class UIModule : IEngineModule
{
    public void Start()
    {
        UIFrame.Connect(UIRuntime.Install, UIRuntime.UpdateCanvasesNow);
        EngineReset.Register(UIRuntime.ResetForTests);
    }
}

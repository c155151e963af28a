using Engine;

[assembly: EngineModule(typeof(Engine.ImmediateGui.GuiModule), Order = 650)]

namespace Engine.ImmediateGui;

/// <summary>The immediate-mode GUI's start: hooks its pass and its overlay in, and again from its reset (which forgets windows, focus and the skin).</summary>
internal sealed class GuiModule : IEngineModule
{
    public void Start()
    {
        GuiContext.Install();
        EngineReset.Register(GuiContext.Reset);
    }
}

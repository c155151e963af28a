using Engine;

[assembly: EngineModule(typeof(Engine.InputModule), Order = 300)]

namespace Engine;

/// <summary>The input module's start: its reset also hooks the poll into the frame's input phase again.</summary>
internal sealed class InputModule : IEngineModule
{
    public void Start()
    {
        EngineReset.Register(Input.ResetForTests);
    }
}

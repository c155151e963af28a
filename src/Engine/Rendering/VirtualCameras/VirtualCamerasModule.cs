using Engine;

[assembly: EngineModule(typeof(Engine.Rendering.VirtualCamerasModule), Order = 620)]

namespace Engine.Rendering;

/// <summary>The virtual cameras' start: their reset unhooks them; the first virtual camera or brain after it hooks them in again.</summary>
internal sealed class VirtualCamerasModule : IEngineModule
{
    public void Start()
    {
        EngineReset.Register(VirtualCameraRuntime.Reset);
    }
}

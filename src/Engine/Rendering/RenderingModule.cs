using Engine;

[assembly: EngineModule(typeof(Engine.Rendering.RenderingModule), Order = 600)]

namespace Engine.Rendering;

/// <summary>The drawing module's start: image and font formats for the resource loader, and the pipeline's reset, which hooks it into the frame again.</summary>
internal sealed class RenderingModule : IEngineModule
{
    public void Start()
    {
        RenderingAssets.RegisterLoaders();
        EngineReset.Register(RenderPipeline.ResetForTests);
    }
}

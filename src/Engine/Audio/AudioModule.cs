using Engine;

[assembly: EngineModule(typeof(Engine.Audio.AudioModule), Order = 400)]

namespace Engine.Audio;

/// <summary>The audio module's start: the sound formats for the resource loader and the sound system's reset.</summary>
internal sealed class AudioModule : IEngineModule
{
    public void Start()
    {
        AudioClipLoader.Register();
        EngineReset.Register(AudioSystem.ResetForTests);
    }
}

using Engine;

[assembly: EngineModule(typeof(Quv.Media.Audio.AudioGroupsModule))]

namespace Quv.Media.Audio;

/// <summary>The sound groups' start: the group tables, the one-shot length multiple and the missing-parameter warnings reset with the engine.</summary>
internal sealed class AudioGroupsModule : IEngineModule
{
    public void Start()
    {
        EngineReset.Register(static () =>
        {
            AudioManager.ResetForTests();
            AudioMixerExtension.ResetForTests();
            Audio.ClipLengthMultiple = 0f;
        });
    }
}

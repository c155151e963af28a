using Engine;
using Engine.Audio;
using Engine.Hosting;
using Quv.Media.Audio;

namespace Quv.Framework.Tests.Audio;

/// <summary>A manager made from the shipped template (the real mixer asset), started up, and clips of known length.</summary>
public abstract class AudioFixture : EngineTestBase
{
    protected AudioFixture()
    {
        Log.ConsoleEnabled = false;
        SceneObject template = Resources.Load<SceneObject>("Mixer/AudioManager")!;
        Manager = EngineObject.Instantiate(template).GetComponent<AudioManager>()!;
        AudioManager.Init();
        Clip = AudioClip.Create("Beep", 22050, 1, 44100);
        Other = AudioClip.Create("Boop", 44100, 1, 44100);
    }

    protected AudioManager Manager { get; }

    /// <summary>0.5 s.</summary>
    protected AudioClip Clip { get; }

    /// <summary>1 s.</summary>
    protected AudioClip Other { get; }

    protected static AudioGroup Group(AudioGroupType type) => AudioManager.GetAudioGroup(type);

    protected static AudioSource Source(AudioAgent agent) => agent.AudioSource!;
}

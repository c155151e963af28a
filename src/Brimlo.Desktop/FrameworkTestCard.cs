using System;
using Engine;
using Engine.Audio;
using Quv.Media.Audio;

namespace Brimlo.Desktop;

/// <summary>
/// The framework services' part of the test card: the ready-made audio manager (so start-up makes
/// the six sound groups) and a component that plays a short two-note chime through the sound-effect
/// group once the scene runs.
/// </summary>
public static class FrameworkTestCard
{
    public static void Add()
    {
        SceneObject? audioTemplate = Resources.Load<SceneObject>("Mixer/AudioManager");
        if (audioTemplate is not null)
        {
            EngineObject.Instantiate(audioTemplate);
        }

        new SceneObject("Framework Check").AddComponent<FrameworkCheck>();
    }

    /// <summary>Plays the chime through the groups on its first frame and says so in the log.</summary>
    private sealed class FrameworkCheck : ScriptComponent
    {
        protected override void OnStarted()
        {
            base.OnStarted();
            if (Quv.Media.Audio.Audio.SE is null)
            {
                Log.Warning("Test card: the audio groups were not made, so no chime plays.");
                return;
            }

            Quv.Media.Audio.Audio.PlayOneShot(Chime(), 0.6f);
            Log.Info("Test card: a chime plays through the SE audio group.");
        }

        // A soft E5 then A5, each with a short attack and an exponential tail.
        private static AudioClip Chime()
        {
            const int rate = 44100;
            const int length = rate * 7 / 10;
            float[] samples = new float[length];
            for (int i = 0; i < length; i++)
            {
                float t = (float)i / rate;
                samples[i] = Note(t, 659.25f) + Note(t - 0.18f, 880f);
            }

            AudioClip clip = AudioClip.Create("Chime", length, 1, rate);
            clip.SetData(samples, 0);
            return clip;
        }

        private static float Note(float t, float frequency)
        {
            if (t < 0f)
            {
                return 0f;
            }

            float attack = MathF.Min(t / 0.01f, 1f);
            float tail = MathF.Exp(-t * 6f);
            return 0.3f * attack * tail * MathF.Sin(2f * MathF.PI * frequency * t);
        }
    }
}

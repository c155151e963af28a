using System;
using Engine;
using Engine.Audio;
using Engine.Rendering;
using Quv.Media.Audio;
using Quv.Particle;

namespace Brimlo.Desktop;

/// <summary>
/// The framework services' part of the test card: the ready-made audio manager (so start-up makes
/// the six sound groups) and a component that plays a short two-note chime through the sound-effect
/// group once the scene runs, and spawns a pooled spark burst from the effect pool every 0.8 s,
/// alternating between two places, so the same carrier and effect copy come back each time.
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

    /// <summary>Plays the chime through the groups on its first frame and spawns pooled bursts.</summary>
    private sealed class FrameworkCheck : ScriptComponent
    {
        private static readonly Vector3[] Places = { new(-3f, 0f, 0f), new(3f, 0f, 0f) };

        private SceneObject? _burst;
        private float _next;
        private int _spawned;

        protected override void OnFrame()
        {
            base.OnFrame();
            _next -= Time.DeltaTime;
            if (_next > 0f)
            {
                return;
            }

            _next = 0.8f;
            _burst ??= Burst();
            ParticleSpawner.Spawn(_burst, null, Places[_spawned % Places.Length]);
            _spawned++;
            if (_spawned == 1)
            {
                Log.Info("Test card: a pooled spark burst plays from the effect pool.");
            }
        }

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

        // Forty warm sparks thrown out of a small circle, shrinking and fading over their 0.6 s.
        private static SceneObject Burst() => Template.Create("Spark Burst", static root =>
        {
            ParticleSystem system = root.AddComponent<ParticleSystem>();
            system.Main.Duration = 0.2f;
            system.Main.Loop = false;
            system.Main.StartLifetime = new MinMaxCurve(0.4f, 0.6f);
            system.Main.StartSpeed = new MinMaxCurve(3f, 6f);
            system.Main.StartSize = new MinMaxCurve(0.25f, 0.45f);
            system.Main.StartColor = new MinMaxGradient(new Color(1f, 0.85f, 0.3f, 1f), new Color(1f, 0.45f, 0.15f, 1f));
            system.Emission.RateOverTime = 0f;
            system.Emission.SetBursts(new[] { new ParticleBurst(0f, 40) });
            system.Shape.ShapeType = ParticleSystemShapeType.Circle;
            system.Shape.Radius = 0.2f;
            system.SizeOverLifetime.Enabled = true;
            system.SizeOverLifetime.Size = new MinMaxCurve(1f, AnimationCurve.Linear(0f, 1f, 1f, 0.2f));
            Gradient fade = new();
            fade.SetKeys(new[] { new GradientColorKey(Color.White, 0f), new GradientColorKey(Color.White, 1f) }, new[] { new GradientAlphaKey(1f, 0f), new GradientAlphaKey(0f, 1f) });
            system.ColorOverLifetime.Enabled = true;
            system.ColorOverLifetime.Color = new MinMaxGradient(fade);
        });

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

using Engine;
using Engine.Rendering;

namespace Quv.Particle;

/// <summary>
/// Plays the particle systems of its object backwards: each frame every system is replayed from the
/// start, with a fixed seed, to its end time minus the time run so far, until it has run back to 0.
/// </summary>
/// <remarks>Needs at least one particle system on its object: without one its activation and frames fail with an index error.</remarks>
public sealed class RewindParticle : ScriptComponent
{
    /// <summary>Speed of the rewind.</summary>
    public float TimeScale = 1f;

    private float[] _simulationTimes = [];

    public ParticleSystem[]? Particles { get; set; }

    /// <summary>The time the rewind starts from: the effect's particle duration.</summary>
    public float StartTime { get; set; }

    /// <summary>Gathers the systems again when <paramref name="reload"/>, or when none are held, and measures the start time.</summary>
    public void Load(bool reload = false)
    {
        if (reload || Particles is null || Particles.Length == 0)
        {
            Particles = SceneObject.GetComponentsInChildren<ParticleSystem>();
            _simulationTimes = new float[Particles.Length];
            StartTime = Quv.Extension.SceneObjectExtension.GetParticleDuration(SceneObject, true, false, false);
        }
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        Load(false);
    }

    protected override void OnActivated()
    {
        base.OnActivated();
        System.Array.Clear(_simulationTimes);
        Particles![0].Simulate(StartTime, true, false, true);
    }

    protected override void OnFrame()
    {
        base.OnFrame();
        ParticleSystem[] particles = Particles!;
        particles[0].Stop(true, ParticleSystemStopBehavior.StopEmittingAndClear);
        for (int i = particles.Length - 1; i >= 0; i--)
        {
            ParticleSystem system = particles[i];
            bool autoSeed = system.UseAutoRandomSeed;
            system.UseAutoRandomSeed = false;
            system.Play(false);
            float dt = system.Main.UseUnscaledTime ? Time.UnscaledDeltaTime : Time.DeltaTime;
            _simulationTimes[i] -= dt * system.Main.SimulationSpeed * TimeScale;
            float t = StartTime + _simulationTimes[i];
            system.Simulate(t, false, false, true);
            system.UseAutoRandomSeed = autoSeed;
            if (t < 0f)
            {
                system.Play(false);
                system.Stop(false, ParticleSystemStopBehavior.StopEmittingAndClear);
            }
        }
    }
}

using System.Collections.Generic;
using Engine;
using Engine.Rendering;
using Quv.Extension;

namespace Quv.Particle;

/// <summary>
/// What a pooled effect copy is made of (its particle systems, renderers, trails, lines, the optional
/// real-time and rewind components, its particle duration and its scale records), gathered once on the
/// copy's first use and kept for the life of the process.
/// </summary>
/// <remarks>
/// Returning the copy to the pool keeps the gathered lists, so a copy spawned again clears, fades and
/// scales exactly as on its first use.
/// </remarks>
public sealed class ParticleSpawnerData
{
    public ParticleSpawnerData(SceneObject instance)
    {
        Instance = instance;
        Cache();
    }

    /// <summary>The record of every effect copy that has been used, by copy.</summary>
    public static Dictionary<SceneObject, ParticleSpawnerData> ParticleSpawnerDataDic { get; } = new();

    /// <summary>The carrier that uses the copy now.</summary>
    public ParticleSpawner? Spawner { get; set; }

    /// <summary>The effect template the copy was made from, while in use.</summary>
    public SceneObject? Template { get; set; }

    /// <summary>The effect copy.</summary>
    public SceneObject Instance { get; }

    public bool IsCached { get; private set; }

    public ParticleSystem[]? Particles { get; set; }

    public Renderer[] RendererList { get; private set; } = [];

    public TrailRenderer[] TrailRendererList { get; private set; } = [];

    public LineRenderer[] LineRendererList { get; private set; } = [];

    public RealTimeParticle? RealTime { get; private set; }

    public RewindParticle? Rewind { get; private set; }

    /// <summary>The copy's own run time (-1 when it loops or has no particle system).</summary>
    public float ParticleDuration { get; private set; }

    /// <summary>The run time of the current use: the carrier's duration, or <see cref="ParticleDuration"/>.</summary>
    public float RuntimeDuration { get; set; }

    public List<ParticleScaleData>? ScaleDataList { get; private set; }

    /// <summary>The record of <paramref name="particleInstance"/>, built on its first use.</summary>
    public static ParticleSpawnerData GetParticleSpawnerData(SceneObject particleInstance)
    {
        if (!ParticleSpawnerDataDic.TryGetValue(particleInstance, out ParticleSpawnerData? data))
        {
            data = new ParticleSpawnerData(particleInstance);
            ParticleSpawnerDataDic.Add(particleInstance, data);
        }

        return data;
    }

    /// <summary>Gathers the copy's parts and active descendants once.</summary>
    public void Cache()
    {
        if (IsCached)
        {
            return;
        }

        IsCached = true;
        Particles = Instance.GetComponentsInChildren<ParticleSystem>();
        RendererList = Instance.GetComponentsInChildren<Renderer>();
        TrailRendererList = Instance.GetComponentsInChildren<TrailRenderer>();
        LineRendererList = Instance.GetComponentsInChildren<LineRenderer>();
        ParticleDuration = Instance.GetParticleDuration(true, false, false);
        RealTime = Instance.GetComponent<RealTimeParticle>();
        Rewind = Instance.GetComponent<RewindParticle>();
        ScaleDataList = new List<ParticleScaleData>(Particles.Length);
        foreach (ParticleSystem system in Particles)
        {
            ScaleDataList.Add(new ParticleScaleData(system.Transform, system.Transform.LocalScale));
        }
    }

    /// <summary>Prepares a use by <paramref name="spawner"/>: the copy placed at the carrier, its run time chosen, real-time and rewind loaded, then left inactive until played.</summary>
    public void Init(ParticleSpawner spawner, SceneObject? template)
    {
        Spawner = spawner;
        Template = template;
        Instance.SetActive(true);
        Instance.Transform.ResetLocal();
        RuntimeDuration = System.MathF.Abs(spawner.Duration) < 1e-6f ? ParticleDuration : spawner.Duration;
        if (spawner.RealTime && RealTime.IsAlive())
        {
            RealTime.Load(true);
        }

        if (spawner.Rewind && Rewind.IsAlive())
        {
            Rewind.Load(true);
        }

        Instance.SetActive(false);
    }

    /// <summary>Returns the copy to the effect pool; the gathered lists stay for its next use.</summary>
    public void DeSpawn()
    {
        if (Instance.IsAlive())
        {
            ParticleSpawner.EntityPool.DeSpawn(Instance);
        }
    }

    internal static void ResetForTests() => ParticleSpawnerDataDic.Clear();
}

using System;
using Engine;
using Engine.Rendering;
using Engine.UI;
using Quv.Extension;
using Quv.Pool;

namespace Quv.Particle;

/// <summary>
/// The carrier of one use of a particle effect: taken from the pool "Effect" (a copy of the template
/// "ParticleSpawner"), it holds a pooled copy of the effect template, restarts it, scales and fades it,
/// clears its trails, and returns it and itself to the pool when the effect's run time is over.
/// </summary>
/// <remarks>
/// <para>With <see cref="AutoDeSpawn"/> and a positive run time the effect returns
/// <see cref="ParticleSpawnerData.RuntimeDuration"/> + 0.1 s of scaled time after it started playing
/// (the return timer runs on scaled time also for real-time effects, so a paused game keeps its effects).
/// A looping effect, or one without particles, has no run time and stays until <see cref="Stop"/> or
/// <see cref="DeSpawn"/>.</para>
/// <para>A caller uses the returned carrier only until the effect's return: <see cref="Stop"/>,
/// <see cref="DeSpawn"/> and <see cref="FadeOut"/> on a returned carrier fail with a null-reference
/// error; <see cref="Play"/> and <see cref="Clear"/> do nothing.</para>
/// </remarks>
public sealed class ParticleSpawner : ScriptComponent
{
    /// <summary>The resource path of the carrier template.</summary>
    public const string TemplatePath = "ParticleSpawner";

    private const string Returned = "This ParticleSpawner holds no effect: it was already returned to the pool.";

    /// <summary>Run time in seconds; 0 (below 1e-6 in magnitude) uses the effect's own particle duration.</summary>
    public float Duration;

    /// <summary>The effect plays in real time (loads the copy's <see cref="RealTimeParticle"/>).</summary>
    public bool RealTime;

    /// <summary>Play when the carrier is activated.</summary>
    public bool AutoPlay;

    /// <summary>Clear the particles when the carrier is activated.</summary>
    public bool AutoClear = true;

    /// <summary>Return the effect when its run time is over.</summary>
    public bool AutoDeSpawn = true;

    /// <summary>The effect plays backwards (loads the copy's <see cref="RewindParticle"/>).</summary>
    public bool Rewind;

    /// <summary>Per-axis scale of the effect's particle systems, relative to their begin scales.</summary>
    public Vector3 ScaleVector = Vector3.One;

    /// <summary>Uniform factor on top of <see cref="ScaleVector"/>.</summary>
    public float ScaleValue = 1f;

    /// <summary>Clear trails and lines when the carrier is activated and deactivated.</summary>
    public bool ClearTrailOnActivate = true;

    private static SceneObject? _carrierTemplate;
    private Routine? _fadeRoutine;

    /// <summary>The effect pool "Effect".</summary>
    public static EntityPool EntityPool => PoolManager.Ins!["Effect"];

    /// <summary>The carrier's own rect transform, looked up at creation.</summary>
    public RectTransform? RectTransform { get; private set; }

    /// <summary>The record of the effect copy in use; none between uses.</summary>
    public ParticleSpawnerData? Data { get; set; }

    /// <summary>When the effect is returned, the carrier goes back to the pool too.</summary>
    public bool AutoDeSpawnParticleSpawner { get; set; }

    /// <summary>The return timer runs.</summary>
    public bool IsPlaying { get; private set; }

    /// <summary>Scaled seconds since the last <see cref="Play"/>.</summary>
    public float PlayTimer { get; private set; }

    /// <summary>
    /// Spawns one use of <paramref name="effectTemplate"/> under <paramref name="parent"/> at
    /// <paramref name="position"/> (the anchored position under a UI rect, else a world position) and
    /// returns its carrier.
    /// </summary>
    public static ParticleSpawner Spawn(SceneObject effectTemplate, Transform? parent, Vector3 position, bool autoPlay = true, bool autoDeSpawn = true, bool realTime = false)
    {
        ParticleSpawner spawner = GetParticleSpawner(effectTemplate, parent);
        spawner.Duration = 0f;
        spawner.AutoPlay = autoPlay;
        spawner.RealTime = realTime;
        spawner.AutoDeSpawn = autoDeSpawn;
        spawner.AutoDeSpawnParticleSpawner = true;
        if (parent is RectTransform)
        {
            RectTransform rect = spawner.RectTransform ?? throw new NullReferenceException("The carrier template \"" + TemplatePath + "\" has no rect transform, so it cannot be placed under a UI parent.");
            rect.AnchoredPosition = new Vector2(position.X, position.Y);
        }
        else
        {
            spawner.Transform.Position = position;
        }

        spawner.Data!.Init(spawner, effectTemplate);
        if (autoPlay)
        {
            spawner.Play();
        }

        return spawner;
    }

    /// <summary>A carrier from the pool holding a pooled copy of <paramref name="effectTemplate"/>, with no settings applied.</summary>
    public static ParticleSpawner GetParticleSpawner(SceneObject effectTemplate, Transform? parent)
    {
        // The resources cache holds the template anyway; keeping it here saves the path look-up per spawn.
        if (_carrierTemplate.IsMissing())
        {
            _carrierTemplate = Resources.Load<SceneObject>(TemplatePath)
                ?? throw new NullReferenceException("The carrier template \"" + TemplatePath + "\" could not be loaded.");
        }

        SceneObject carrierTemplate = _carrierTemplate;
        EntityPool pool = EntityPool;
        ParticleSpawner spawner = pool.Spawn<ParticleSpawner>(carrierTemplate, parent, Vector3.Zero);
        SceneObject copy = pool.Spawn(effectTemplate, spawner.Transform, Vector3.Zero);
        spawner.Data = ParticleSpawnerData.GetParticleSpawnerData(copy);
        return spawner;
    }

    /// <summary>Restarts the effect (and the return timer, when it has a run time and returns by itself).</summary>
    public void Play()
    {
        ParticleSpawnerData? data = Data;
        if (data is null)
        {
            return;
        }

        if (!SceneObject.ActiveSelf)
        {
            SceneObject.SetActive(true);
        }

        data.Instance.SetActive(false);
        data.Instance.SetActive(true);
        if (data.RuntimeDuration > 0f && AutoDeSpawn)
        {
            IsPlaying = true;
            PlayTimer = 0f;
        }
    }

    /// <summary>Returns the effect (and, by default, the carrier).</summary>
    public void Stop() => DeSpawn(AutoDeSpawnParticleSpawner);

    /// <summary>Returns the effect copy to the pool, and the carrier too when <paramref name="deSpawnSpawaner"/>.</summary>
    public void DeSpawn(bool deSpawnSpawaner = true)
    {
        ParticleSpawnerData data = Data ?? throw new NullReferenceException(Returned);
        IsPlaying = false;
        data.DeSpawn();
        if (deSpawnSpawaner)
        {
            data.Template = null;
            EntityPool.DeSpawn(SceneObject);
        }

        Data = null;
    }

    /// <summary>Clears the live particles of every system of the effect.</summary>
    public void Clear()
    {
        if (Data?.Particles is not { } particles)
        {
            return;
        }

        foreach (ParticleSystem system in particles)
        {
            if (!system.IsMissing())
            {
                system.Clear(false);
            }
        }
    }

    /// <summary>Clears the effect's trails and the points of its lines.</summary>
    public void ClearTrail()
    {
        if (Data is not { } data)
        {
            return;
        }

        foreach (TrailRenderer trail in data.TrailRendererList)
        {
            if (trail.IsAlive())
            {
                trail.Clear();
            }
        }

        foreach (LineRenderer line in data.LineRendererList)
        {
            if (line.IsAlive())
            {
                line.Clear();
            }
        }
    }

    /// <summary>Uniform scale; <see cref="ScaleVector"/> goes back to (1, 1, 1).</summary>
    public void SetScale(float scale)
    {
        ScaleValue = scale;
        ScaleVector = Vector3.One;
        AdapterScale();
    }

    /// <summary>Per-axis scale; <see cref="ScaleValue"/> goes back to 1.</summary>
    public void SetScale(Vector3 scale)
    {
        ScaleVector = scale;
        ScaleValue = 1f;
        AdapterScale();
    }

    /// <summary>Every particle system's local scale := its begin scale x <see cref="ScaleVector"/> x <see cref="ScaleValue"/>.</summary>
    public void AdapterScale()
    {
        if (Data is not { } data)
        {
            return;
        }

        if (data.ScaleDataList is null)
        {
            data.Cache();
        }

        foreach (ParticleScaleData record in data.ScaleDataList!)
        {
            if (record.Transform.IsAlive())
            {
                Vector3 begin = record.BeginScale;
                record.Transform.LocalScale = new Vector3(begin.X * ScaleVector.X * ScaleValue, begin.Y * ScaleVector.Y * ScaleValue, begin.Z * ScaleVector.Z * ScaleValue);
            }
        }
    }

    /// <summary>Plays the effect without a return timer and switches its emission on after <paramref name="time"/> scaled seconds.</summary>
    public void FadeIn(float time = 0f)
    {
        AutoDeSpawn = false;
        Play();
        StartFade(time, true);
    }

    /// <summary>Switches the effect's emission off after <paramref name="time"/> scaled seconds; the effect stays in use.</summary>
    public void FadeOut(float time = 0f)
    {
        ParticleSpawnerData data = Data ?? throw new NullReferenceException(Returned);
        if (data.Particles is null)
        {
            return;
        }

        StartFade(time, false);
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        RectTransform = Transform as RectTransform;
    }

    protected override void OnActivated()
    {
        base.OnActivated();
        if (AutoClear)
        {
            Clear();
        }

        if (AutoPlay)
        {
            Play();
        }

        if (ClearTrailOnActivate)
        {
            ClearTrail();
        }
    }

    protected override void OnDeactivated()
    {
        base.OnDeactivated();
        if (ClearTrailOnActivate)
        {
            ClearTrail();
        }

        _fadeRoutine = null;
    }

    protected override void OnFrame()
    {
        base.OnFrame();
        if (!IsPlaying || Data is not { } data)
        {
            return;
        }

        PlayTimer += Time.DeltaTime;
        if (PlayTimer >= data.RuntimeDuration + 0.1f)
        {
            DeSpawn(AutoDeSpawnParticleSpawner);
        }
    }

    private void StartFade(float time, bool emit)
    {
        if (_fadeRoutine is not null)
        {
            StopRoutine(_fadeRoutine);
        }

        _fadeRoutine = this.ExecuteDelay(() => SetEmission(emit), time);
    }

    private void SetEmission(bool on)
    {
        _fadeRoutine = null;
        ParticleSpawnerData data = Data ?? throw new NullReferenceException(Returned);
        foreach (ParticleSystem system in data.Particles!)
        {
            if (!system.IsMissing())
            {
                system.Emission.Enabled = on;
            }
        }
    }
}

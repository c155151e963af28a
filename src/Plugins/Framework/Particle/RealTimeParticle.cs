using System;
using Engine;
using Engine.Rendering;

namespace Quv.Particle;

/// <summary>
/// Advances the particle systems of its object (and its active descendants) in real time while the
/// game's time scale is not 1, so an effect keeps moving in a paused game.
/// </summary>
/// <remarks>
/// The clock is read once per frame and every system advances by that same real delta, each on its
/// own (not with its children, which are in the list themselves). The clock starts when the object
/// becomes active, so the first frame advances by one frame's real time, not by the time since start-up.
/// </remarks>
public sealed class RealTimeParticle : ScriptComponent
{
    private float _deltaTime;
    private float _timeAtLastFrame;

    public ParticleSystem[]? Particles { get; set; }

    /// <summary>Gathers the systems again when <paramref name="reload"/>, or when none are held.</summary>
    public void Load(bool reload = false)
    {
        if (reload || Particles is null || Particles.Length == 0)
        {
            Particles = SceneObject.GetComponentsInChildren<ParticleSystem>();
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
        _timeAtLastFrame = Time.RealtimeSinceStartup;
    }

    protected override void OnFrame()
    {
        base.OnFrame();
        if (Particles is null)
        {
            return;
        }

        float now = Time.RealtimeSinceStartup;
        _deltaTime = now - _timeAtLastFrame;
        _timeAtLastFrame = now;
        if (MathF.Abs(Time.TimeScale - 1f) < 1e-6f)
        {
            return;
        }

        foreach (ParticleSystem system in Particles)
        {
            if (system.IsMissing())
            {
                break;
            }

            system.Simulate(_deltaTime, false, false, false);
            system.Play(false);
        }
    }
}

using System;
using System.Collections.Generic;
using Engine;
using Engine.Rendering;

namespace Quv.Glentra;

/// <summary>
/// Shows a particle system as it stands a number of seconds (the value, not scaled by the system's
/// duration) after an empty start: every write clears the system and simulates it again up to that
/// time, so the cost of a sample grows with the time sampled. While the tween runs the systems' own
/// automatic seed is off and the tweener's seed is used, so a replay of the same time shows the same
/// particles; with <see cref="RandStart"/> each play draws a new seed, without it the seed drawn at
/// the first play after a reset serves every later play. When the animation stops the particles are
/// cleared and the systems get their automatic-seed switch back.
/// </summary>
[Serializable]
[Tweener("Normalized Time", "Renderer", 0)]
public class TweenParticleSystemNormalizedTime : TweenValueFloat<ParticleSystem>
{
    public bool RandStart;
    public bool WithChildren;

    private float _value;

    [NonSerialized]
    private bool _initRandomSeed;

    [NonSerialized]
    private uint _randomSeed;

    [NonSerialized]
    private readonly List<ParticleSystem> _systems = new();

    [NonSerialized]
    private readonly List<bool> _autoSeeds = new();

    /// <summary>The seed the replays use.</summary>
    public uint RandomSeed => _randomSeed;

    public override float Value
    {
        get => _value;
        set
        {
            _value = value;
            ParticleSystem system = Target!;
            system.Pause(WithChildren);
            system.Stop(WithChildren, ParticleSystemStopBehavior.StopEmittingAndClear);
            HoldSeeds(system);
            system.Play(WithChildren);
            system.Simulate(value, WithChildren, restart: false, fixedTimeStep: false);
            system.Play(WithChildren);
        }
    }

    public override void PrepareSample()
    {
        base.PrepareSample();
        if (Application.IsPlaying && (RandStart || !_initRandomSeed))
        {
            _randomSeed = (uint)EngineRandom.Range(0f, 10000f);
            _initRandomSeed = true;
        }
    }

    public override void StopSample()
    {
        base.StopSample();
        if (!Target.IsMissing())
        {
            ParticleSystem system = Target!;
            system.Pause(WithChildren);
            system.Stop(WithChildren, ParticleSystemStopBehavior.StopEmittingAndClear);
        }

        for (int i = 0; i < _systems.Count; i++)
        {
            if (!_systems[i].IsMissing())
            {
                _systems[i].UseAutoRandomSeed = _autoSeeds[i];
            }
        }

        _systems.Clear();
        _autoSeeds.Clear();
    }

    public override void Reset()
    {
        base.Reset();
        _initRandomSeed = false;
        RandStart = true;
        WithChildren = true;
    }

    /// <summary>The automatic seed off and the tweener's seed in, on the system and (with children) every system under it; the switches are kept for the stop.</summary>
    private void HoldSeeds(ParticleSystem system)
    {
        if (_systems.Count == 0 || !ReferenceEquals(_systems[0], system))
        {
            _systems.Clear();
            _autoSeeds.Clear();
            if (WithChildren)
            {
                _systems.AddRange(system.GetComponentsInChildren<ParticleSystem>(true));
            }
            else
            {
                _systems.Add(system);
            }

            for (int i = 0; i < _systems.Count; i++)
            {
                _autoSeeds.Add(_systems[i].UseAutoRandomSeed);
            }
        }

        for (int i = 0; i < _systems.Count; i++)
        {
            _systems[i].UseAutoRandomSeed = false;
            _systems[i].RandomSeed = _randomSeed;
        }
    }
}

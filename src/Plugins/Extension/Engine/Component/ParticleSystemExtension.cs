using System;
using Engine.Rendering;

namespace Quv.Extension;

public static class ParticleSystemExtension
{
    /// <summary>
    /// How long the system runs, in seconds: 0 with emission off; -1 for a looping system unless
    /// <paramref name="allowLoop"/>; else the longest start delay plus, for a system that emits only in
    /// bursts (lowest rate 0 or less), the longest lifetime, otherwise the larger of its duration and
    /// the longest lifetime.
    /// </summary>
    public static float GetDuration(this ParticleSystem particle, bool allowLoop = false)
    {
        if (!particle.Emission.Enabled)
        {
            return 0f;
        }

        ParticleMainModule main = particle.Main;
        if (main.Loop && !allowLoop)
        {
            return -1f;
        }

        float rate = particle.Emission.RateOverTime.GetMinValue();
        float delay = main.StartDelay.GetMaxValue();
        float life = main.StartLifetime.GetMaxValue();
        return rate <= 0f ? delay + life : delay + Math.Max(main.Duration, life);
    }
}

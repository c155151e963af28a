using System;

namespace Engine.Rendering;

public sealed partial class ParticleSystem
{
    /// <summary>The world's gravity that <see cref="ParticleMainModule.GravityModifier"/> multiplies, in units per second squared.</summary>
    public static readonly Vector3 Gravity = new(0f, -9.81f, 0f);

    // One salt per per-particle pick, so the picks of one particle are independent of each other.
    private const uint SaltGravity = 1;
    private const uint SaltVelocityX = 2;
    private const uint SaltVelocityY = 3;
    private const uint SaltVelocityZ = 4;
    private const uint SaltRotation = 5;
    private const uint SaltSize = 6;
    private const uint SaltColor = 7;
    private const uint SaltFrame = 8;
    private const uint SaltStartFrame = 9;

    // Slack for the emission accumulator: 10 per second over five 0.02 s steps is one particle, not 0.99999.
    private const double RateSlack = 1e-6;

    /// <summary>The size drawn now (start size times size over lifetime).</summary>
    internal float CurrentSize(in Particle particle)
    {
        float size = particle.StartSize;
        if (_sizeOverLifetime.Enabled)
        {
            MinMaxCurve curve = _sizeOverLifetime.Size;
            size *= curve.Evaluate(particle.NormalizedAge, Pick(curve, particle.RandomSeed, SaltSize));
        }

        return size;
    }

    /// <summary>The colour drawn now (start colour times colour over lifetime).</summary>
    internal Color CurrentColor(in Particle particle)
    {
        Color color = particle.StartColor;
        if (_colorOverLifetime.Enabled)
        {
            MinMaxGradient gradient = _colorOverLifetime.Color;
            float pick = gradient.Mode is MinMaxGradientMode.TwoColors or MinMaxGradientMode.TwoGradients ? ParticleRandom.Hash01(particle.RandomSeed, SaltColor) : 1f;
            color *= gradient.Evaluate(particle.NormalizedAge, pick);
        }

        return color;
    }

    /// <summary>The sheet frame a particle shows now (0 without the texture sheet).</summary>
    internal int CurrentFrame(in Particle particle)
    {
        if (!_textureSheetAnimation.Enabled)
        {
            return 0;
        }

        uint seed = particle.RandomSeed;
        return _textureSheetAnimation.FrameAt(particle.NormalizedAge, ParticleRandom.Hash01(seed, SaltFrame), ParticleRandom.Hash01(seed, SaltStartFrame));
    }

    /// <summary>The box around the particles (sizes included) in the simulation space.</summary>
    internal Bounds SimulationBounds
    {
        get
        {
            if (_boundsDirty)
            {
                _simulationBounds = MeasureBounds();
                _boundsDirty = false;
            }

            return _simulationBounds;
        }
    }

    private static bool NeedsPick(in MinMaxCurve curve) => curve.Mode is MinMaxCurveMode.TwoConstants or MinMaxCurveMode.TwoCurves;

    private static float Pick(in MinMaxCurve curve, uint seed, uint salt) => NeedsPick(curve) ? ParticleRandom.Hash01(seed, salt) : 1f;

    /// <summary>How many firings of <paramref name="burst"/> fall before <paramref name="time"/> in a cycle.</summary>
    private static int FiringsBefore(in ParticleBurst burst, float time, float duration)
    {
        float interval = Math.Max(1e-4f, burst.RepeatInterval);
        int fired = 0;
        while ((burst.CycleCount <= 0 || fired < burst.CycleCount) && burst.Time + (fired * interval) < Math.Min(time, duration))
        {
            fired++;
        }

        return fired;
    }

    /// <summary>Advances by <paramref name="t"/> seconds, in fixed steps or in one.</summary>
    private void Advance(float t, bool fixedTimeStep)
    {
        if (!fixedTimeStep)
        {
            Step(t);
            return;
        }

        // Whole steps counted up front, so a time that is a multiple of the step replays exactly the
        // frames it stands for, with no sliver of a step left over from float rounding.
        float step = Engine.Time.FixedDeltaTime;
        long whole = (long)Math.Floor((t / (double)step) + 1e-4);
        for (long i = 0; i < whole; i++)
        {
            Step(step);
        }

        float rest = (float)(t - (whole * (double)step));
        if (rest > 1e-6f)
        {
            Step(rest);
        }
    }

    /// <summary>
    /// One step of <paramref name="dt"/> seconds: the particles alive age and move, then what was due
    /// within the step is born (each at the moment it was due, aged by the rest of the step).
    /// </summary>
    private void Step(float dt)
    {
        StepFrame frame = BeginStep();
        for (int i = 0; i < _count; i++)
        {
            Integrate(ref _particles[i], dt, in frame);
        }

        RemoveDead();
        if (_emitting)
        {
            RunEmission(dt, in frame);
        }

        _boundsDirty = true;
    }

    private StepFrame BeginStep()
    {
        bool world = _main.SimulationSpace == ParticleSystemSimulationSpace.World;
        var frame = new StepFrame
        {
            LocalToWorld = Transform.LocalToWorldMatrix,
            World = world,
            NormalizedTime = _time / _main.Duration,
            GravityModifier = _main.GravityModifier,
            Velocity = _velocityOverLifetime.Enabled,
            Rotation = _rotationOverLifetime.Enabled,
        };
        frame.Gravity = world ? Gravity : Transform.WorldToLocalMatrix.MultiplyVector(Gravity);
        frame.HasGravity = frame.GravityModifier.Mode != MinMaxCurveMode.Constant || frame.GravityModifier.Constant != 0f;
        if (frame.Velocity)
        {
            frame.VelocityX = _velocityOverLifetime.X;
            frame.VelocityY = _velocityOverLifetime.Y;
            frame.VelocityZ = _velocityOverLifetime.Z;
            bool moduleWorld = _velocityOverLifetime.Space == ParticleSystemSimulationSpace.World;
            frame.VelocityConvert = moduleWorld == world ? VelocityConversion.None : moduleWorld ? VelocityConversion.WorldToLocal : VelocityConversion.LocalToWorld;
            if (frame.VelocityConvert == VelocityConversion.WorldToLocal)
            {
                frame.WorldToLocal = Transform.WorldToLocalMatrix;
            }
        }

        if (frame.Rotation)
        {
            frame.RotationZ = _rotationOverLifetime.Z;
        }

        return frame;
    }

    private void Integrate(ref Particle particle, float dt, in StepFrame frame)
    {
        float lifetime = particle.StartLifetime;
        float ageBefore = lifetime - particle.RemainingLifetime;
        particle.RemainingLifetime -= dt;
        Vector3 velocity = particle.Velocity;
        Vector3 position = particle.Position;
        uint seed = particle.RandomSeed;
        if (frame.HasGravity)
        {
            // Exact for constant acceleration, so one long step lands where many short ones would.
            float modifier = frame.GravityModifier.Evaluate(frame.NormalizedTime, Pick(frame.GravityModifier, seed, SaltGravity));
            Vector3 g = frame.Gravity * modifier;
            position += (velocity * dt) + (g * (0.5f * dt * dt));
            velocity += g * dt;
            particle.Velocity = velocity;
        }
        else
        {
            position += velocity * dt;
        }

        float midAge = lifetime > 0f ? MathX.Clamp01((ageBefore + (dt * 0.5f)) / lifetime) : 1f;
        if (frame.Velocity)
        {
            var extra = new Vector3(
                frame.VelocityX.Evaluate(midAge, Pick(frame.VelocityX, seed, SaltVelocityX)),
                frame.VelocityY.Evaluate(midAge, Pick(frame.VelocityY, seed, SaltVelocityY)),
                frame.VelocityZ.Evaluate(midAge, Pick(frame.VelocityZ, seed, SaltVelocityZ)));
            extra = frame.VelocityConvert switch
            {
                VelocityConversion.LocalToWorld => frame.LocalToWorld.MultiplyVector(extra),
                VelocityConversion.WorldToLocal => frame.WorldToLocal.MultiplyVector(extra),
                _ => extra,
            };
            position += extra * dt;
        }

        float spin = particle.AngularVelocity;
        if (frame.Rotation)
        {
            spin += frame.RotationZ.Evaluate(midAge, Pick(frame.RotationZ, seed, SaltRotation));
        }

        if (spin != 0f)
        {
            particle.Rotation += spin * dt;
        }

        particle.Position = position;
    }

    private void RemoveDead()
    {
        // Stable, so the draw order (oldest under newest) never jumps.
        int kept = 0;
        for (int i = 0; i < _count; i++)
        {
            if (_particles[i].RemainingLifetime > 0f)
            {
                if (kept != i)
                {
                    _particles[kept] = _particles[i];
                }

                kept++;
            }
        }

        _count = kept;
    }

    private void RunEmission(float dt, in StepFrame frame)
    {
        float remaining = dt;
        if (_delayRemaining > 0f)
        {
            float wait = Math.Min(_delayRemaining, remaining);
            _delayRemaining -= wait;
            remaining -= wait;
            if (_delayRemaining > 0f)
            {
                return;
            }
        }

        float duration = _main.Duration;
        while (remaining > 0f && _emitting)
        {
            float left = duration - _time;
            bool ends = remaining >= left;
            float segment = ends ? Math.Max(0f, left) : remaining;
            remaining -= segment;
            if (segment > 0f)
            {
                EmitDuring(_time, _time + segment, remaining, duration, in frame);
                _time += segment;
                _totalTime += segment;
            }

            if (ends)
            {
                EndCycle(duration);
            }
        }
    }

    private void EndCycle(float duration)
    {
        if (_main.Loop)
        {
            _time = 0f;
            Array.Clear(_burstFired);
        }
        else
        {
            _time = duration;
            _emitting = false;
        }
    }

    /// <summary>
    /// Births due in the cycle span [<paramref name="start"/>, <paramref name="end"/>); <paramref name="tail"/>
    /// is what is left of the step after <paramref name="end"/>.
    /// </summary>
    private void EmitDuring(float start, float end, float tail, float duration, in StepFrame frame)
    {
        if (!_emission.Enabled)
        {
            return;
        }

        float normalized = start / duration;
        ReadOnlySpan<ParticleBurst> bursts = _emission.Bursts;
        EnsureBurstCounters(bursts.Length);
        for (int b = 0; b < bursts.Length; b++)
        {
            ref readonly ParticleBurst burst = ref bursts[b];
            float interval = Math.Max(1e-4f, burst.RepeatInterval);
            while (burst.CycleCount <= 0 || _burstFired[b] < burst.CycleCount)
            {
                float due = burst.Time + (_burstFired[b] * interval);
                if (due >= end || due >= duration)
                {
                    break;
                }

                _burstFired[b]++;
                MinMaxCurve countCurve = burst.Count;
                int count = (int)MathF.Round(countCurve.Evaluate(normalized, NeedsPick(countCurve) ? _random.Value() : 1f), MidpointRounding.ToEven);
                float age = end - Math.Max(due, start) + tail;
                for (int k = 0; k < count; k++)
                {
                    EmitOne(age, normalized, in frame);
                }
            }
        }

        MinMaxCurve rateCurve = _emission.RateOverTime;
        float rate = rateCurve.Evaluate(normalized, NeedsPick(rateCurve) ? _random.Value() : 1f) * _emission.RateOverTimeMultiplier;
        if (rate <= 0f || float.IsNaN(rate))
        {
            return;
        }

        double before = _rateRemainder;
        double total = before + (rate * (double)(end - start));
        int births = (int)Math.Floor(total + RateSlack);
        for (int k = 1; k <= births; k++)
        {
            // The k-th birth of the span is due when the accumulator crosses k.
            double due = start + ((k - before) / rate);
            EmitOne((float)(end - Math.Min(due, end)) + tail, normalized, in frame);
        }

        _rateRemainder = total - births;
    }

    /// <summary>One birth, already <paramref name="age"/> seconds old at the end of the step.</summary>
    private void EmitOne(float age, float normalizedTime, in StepFrame frame)
    {
        // The particle's own generator makes its start picks, so they depend on its seed alone.
        uint seed = _random.NextUInt();
        if (_count >= _main.MaxParticles)
        {
            return;
        }

        var own = new ParticleRandom(seed);
        MinMaxCurve lifetimeCurve = _main.StartLifetime;
        float lifetime = lifetimeCurve.Evaluate(normalizedTime, own.Value());
        if (!(lifetime > age))
        {
            // Born and gone within the step.
            return;
        }

        _shape.Sample(ref own, out Vector3 position, out Vector3 direction);
        float speed = _main.StartSpeed.Evaluate(normalizedTime, own.Value());
        float size = _main.StartSize.Evaluate(normalizedTime, own.Value());
        float rotation = _main.StartRotation.Evaluate(normalizedTime, own.Value());
        Color color = _main.StartColor.Evaluate(normalizedTime, own.Value());
        Vector3 velocity = direction * speed;
        if (frame.World)
        {
            position = frame.LocalToWorld.MultiplyPoint3x4(position);
            velocity = frame.LocalToWorld.MultiplyVector(velocity);
        }

        EnsureCapacity(_count + 1);
        ref Particle particle = ref _particles[_count++];
        particle = new Particle
        {
            Position = position,
            Velocity = velocity,
            StartLifetime = lifetime,
            RemainingLifetime = lifetime,
            StartSize = size,
            StartColor = color,
            Rotation = rotation,
            AngularVelocity = 0f,
            RandomSeed = seed,
        };
        if (age > 0f)
        {
            Integrate(ref particle, age, in frame);
        }
    }

    private Bounds MeasureBounds()
    {
        if (_count == 0)
        {
            return default;
        }

        Vector3 min = Vector3.PositiveInfinity;
        Vector3 max = Vector3.NegativeInfinity;
        for (int i = 0; i < _count; i++)
        {
            ref readonly Particle particle = ref _particles[i];
            // Half the diagonal covers the quad at any rotation.
            float reach = MathF.Abs(CurrentSize(in particle)) * 0.7072f;
            var r = new Vector3(reach, reach, reach);
            min = Vector3.Min(min, particle.Position - r);
            max = Vector3.Max(max, particle.Position + r);
        }

        var bounds = default(Bounds);
        bounds.SetMinMax(min, max);
        return bounds;
    }

    private enum VelocityConversion
    {
        None,
        LocalToWorld,
        WorldToLocal,
    }

    /// <summary>What every particle of one step shares, read once.</summary>
    private struct StepFrame
    {
        public Matrix4x4 LocalToWorld;
        public Matrix4x4 WorldToLocal;
        public bool World;
        public float NormalizedTime;
        public Vector3 Gravity;
        public bool HasGravity;
        public MinMaxCurve GravityModifier;
        public bool Velocity;
        public MinMaxCurve VelocityX;
        public MinMaxCurve VelocityY;
        public MinMaxCurve VelocityZ;
        public VelocityConversion VelocityConvert;
        public bool Rotation;
        public MinMaxCurve RotationZ;
    }
}

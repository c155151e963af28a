/*
 * Checks a particle system's emission, states, clocks, birth shapes, lifetime modules and copying.
 * Make configures a system while its object is inactive and then activates it, usually with
 * OneShot supplying duration, lifetime, rate and bursts. Time then moves either by Host.Step,
 * which runs frames for active systems, or by Simulate, which advances one system directly and
 * leaves it paused. Snapshot reads the live particles after that. Expected counts are mostly frame
 * arithmetic: at 16 births per second, one frame of 0.0625 s brings one birth.
 */
using System;
using System.Collections.Generic;
using Engine.Hosting;
using Engine.Rendering;

namespace Engine.Tests.Rendering;

public class ParticleSystemTests : EngineTestBase
{
    // An exact binary fraction, well under the frame-time clamp, so cycle times add up without rounding.
    private const float Frame = 0.0625f;

    /// <summary>A system on its own object, configured while the object is inactive, then activated (so it starts playing with these settings).</summary>
    private static ParticleSystem Make(Action<ParticleSystem> configure, Transform? parent = null, string name = "fx")
    {
        var obj = new SceneObject(name);
        obj.SetActive(false);
        if (parent is not null)
        {
            obj.Transform.SetParent(parent, false);
        }

        ParticleSystem system = obj.AddComponent<ParticleSystem>();
        // The seed is fixed before configure runs, so runs are repeatable by default and a test
        // can still switch the automatic seed back on in its own settings.
        system.UseAutoRandomSeed = false;
        system.RandomSeed = 7;
        configure(system);
        obj.SetActive(true);
        return system;
    }

    /// <summary>
    /// Sets up a run that does not loop. With no bursts given, the parameter array is empty and
    /// only the rate produces particles. Speed, size and shape keep whatever the system already
    /// has.
    /// </summary>
    private static void OneShot(ParticleSystem system, float duration, float lifetime, float rate, params ParticleBurst[] bursts)
    {
        system.Main.Duration = duration;
        system.Main.Loop = false;
        system.Main.StartLifetime = lifetime;
        system.Emission.RateOverTime = rate;
        system.Emission.SetBursts(bursts);
    }

    /// <summary>
    /// Sizes the array to the current count, so the result holds the live particles in the system's
    /// order. Take it after stepping, since later steps do not update it.
    /// </summary>
    private static Particle[] Snapshot(ParticleSystem system)
    {
        var particles = new Particle[system.ParticleCount];
        system.GetParticles(particles);
        return particles;
    }

    [Fact]
    public void Counts_FollowBurstsRateAndTheEndOfTheCycle()
    {
        // Rate 16/s is one birth per frame; a burst of 5 at the start and two of 3, at 0.5 and 0.625 s.
        ParticleSystem system = Make(s => OneShot(s, 1f, 10f, 16f, new ParticleBurst(0f, 5), new ParticleBurst(0.5f, new MinMaxCurve(3), 2, 0.125f)));

        var counts = new List<int>();
        for (int i = 0; i < 18; i++)
        {
            Host.Step(Frame);
            counts.Add(system.ParticleCount);
        }

        // Frame 1 gives 5 + 1 = 6. A burst due as a frame ends is born in the next one, so the
        // burst at 0.5 s lands in frame 9 (13 + 1 + 3 = 17) and the one at 0.625 s in frame 11 (18
        // + 1 + 3 = 22). Emission ends after frame 16 with 16 + 11 = 27.
        Assert.Equal(new[] { 6, 7, 8, 9, 10, 11, 12, 13, 17, 18, 22, 23, 24, 25, 26, 27, 27, 27 }, counts);
        Assert.False(system.IsEmitting);
        Assert.True(system.IsPlaying);
        // Eighteen frames are 1.125 s, but the time of a finished cycle stays at the duration.
        Assert.Equal(1f, system.Time);
    }

    [Theory]
    [InlineData(0.25f, 1000, 4)] // each particle lives four frames
    [InlineData(10f, 5, 5)] // the maximum drops what does not fit
    public void Counts_SettleAtLifetimeOrMaximum(float lifetime, int maxParticles, int settled)
    {
        ParticleSystem system = Make(s =>
        {
            OneShot(s, 5f, lifetime, 16f);
            s.Main.MaxParticles = maxParticles;
        });

        // Twelve frames bring twelve births, well past either expected count, so the result shows
        // the balance and not a stage of growth.
        Host.Step(12, Frame);

        Assert.Equal(settled, system.ParticleCount);
    }

    [Fact]
    public void NonLoopingRun_StopsWhenTheLastParticleDies_ThenTheStopActionRuns()
    {
        ParticleSystem system = Make(s =>
        {
            OneShot(s, 0.25f, 0.5f, 0f, new ParticleBurst(0f, 3));
            s.Main.StopAction = ParticleSystemStopAction.Disable;
        });

        // Four frames use up the 0.25 s duration, so emission has ended. The burst lives for eight
        // frames, and the system counts as playing while any of it remains.
        Host.Step(4, Frame);
        Assert.True(system.IsPlaying);
        Assert.False(system.IsEmitting);
        Assert.Equal(3, system.ParticleCount);

        // The eighth frame ends the 0.5 s lifetime. The system stops and the Disable action
        // deactivates its object.
        Host.Step(4, Frame);
        Assert.True(system.IsStopped);
        Assert.False(system.SceneObject.ActiveSelf);
    }

    [Fact]
    public void StopAction_Callback_TellsTheObjectsScripts()
    {
        ParticleSystem system = Make(s =>
        {
            // Duration and lifetime are one frame each, so the run is over well within the four
            // frames stepped below. The extra frames would reveal a callback sent more than once.
            OneShot(s, 0.0625f, 0.0625f, 16f);
            s.Main.StopAction = ParticleSystemStopAction.Callback;
        });
        StopListener listener = system.SceneObject.AddComponent<StopListener>();

        Host.Step(4, Frame);

        Assert.Equal(1, listener.Stops);
    }

    [Fact]
    public void Looping_WrapsTimeAndKeepsCounting_AndRefiresBursts()
    {
        ParticleSystem system = Make(s =>
        {
            // Loop is not set here, so the test relies on looping being the default.
            s.Main.Duration = 1f;
            s.Main.StartLifetime = 0.25f;
            s.Emission.RateOverTime = 0f;
            s.Emission.SetBursts([new ParticleBurst(0f, 2)]);
        });

        // 56 frames are 3.5 s, or three full cycles and a half. Time wraps to 0.5 while TotalTime
        // keeps 3.5. The fourth burst, born at 3 s, lived only 0.25 s, so nothing is left.
        Host.Step(56, Frame);

        Assert.Equal(0.5f, system.Time, 4);
        Assert.Equal(3.5f, system.TotalTime, 4);
        Assert.True(system.IsEmitting);
        Assert.Equal(0, system.ParticleCount);
        // The next cycle starts as the eighth frame ends; its burst is born in the ninth.
        Host.Step(8, Frame);
        Assert.Equal(0, system.ParticleCount);
        Host.Step(Frame);
        Assert.Equal(2, system.ParticleCount);
    }

    [Fact]
    public void StartDelay_HoldsEmissionAndTime()
    {
        ParticleSystem system = Make(s =>
        {
            OneShot(s, 1f, 5f, 0f, new ParticleBurst(0f, 4));
            s.Main.StartDelay = 0.25f;
        });

        // Four frames use up exactly the 0.25 s delay. Until then Time stays at 0, yet the system
        // already reports that it is emitting.
        Host.Step(4, Frame);
        Assert.Equal(0, system.ParticleCount);
        Assert.Equal(0f, system.Time);
        Assert.True(system.IsEmitting);

        // The first frame after the delay is the first of the cycle, so the burst at time 0 is
        // born here.
        Host.Step(Frame);
        Assert.Equal(4, system.ParticleCount);
    }

    [Fact]
    public void PauseStopAndClear_MoveBetweenTheStates()
    {
        ParticleSystem system = Make(s => OneShot(s, 5f, 0.5f, 16f));
        Host.Step(4, Frame);
        Assert.Equal(4, system.ParticleCount);

        // Pausing freezes births and ageing alike. After four paused frames the count is still 4,
        // and Play then resumes the same run with a fifth birth.
        system.Pause();
        Host.Step(4, Frame);
        Assert.True(system.IsPaused);
        Assert.False(system.IsPlaying);
        Assert.Equal(4, system.ParticleCount);

        system.Play();
        Host.Step(Frame);
        Assert.True(system.IsEmitting);
        Assert.Equal(5, system.ParticleCount);

        // A plain Stop ends births only. The five live particles age on, and the system counts as
        // playing until they are gone.
        system.Stop();
        Host.Step(Frame);
        Assert.True(system.IsPlaying);
        Assert.False(system.IsEmitting);
        Assert.Equal(5, system.ParticleCount);
        // Lifetime is 0.5 s, or eight frames, so even the youngest particle has died by the end of
        // these.
        Host.Step(8, Frame);
        Assert.True(system.IsStopped);
        Assert.Equal(0, system.ParticleCount);

        system.Play();
        Host.Step(2, Frame);
        // Clear removes the particles without ending the run, unlike the StopEmittingAndClear call
        // below, which does both at once.
        system.Clear();
        Assert.Equal(0, system.ParticleCount);
        Assert.True(system.IsEmitting);
        system.Stop(true, ParticleSystemStopBehavior.StopEmittingAndClear);
        Assert.True(system.IsStopped);
        Assert.False(system.IsAlive());
    }

    [Fact]
    public void Simulate_WithAFixedSeed_IsDeterministic_AndReplaysTheFrames()
    {
        static void Configure(ParticleSystem s)
        {
            s.Main.Duration = 2f;
            s.Main.StartLifetime = new MinMaxCurve(0.5f, 1.5f);
            s.Main.StartSpeed = new MinMaxCurve(1f, 3f);
            s.Main.StartSize = new MinMaxCurve(0.1f, 0.4f);
            s.Main.GravityModifier = 0.5f;
            s.Shape.ShapeType = ParticleSystemShapeType.Sphere;
            s.Emission.RateOverTime = 40f;
            s.Emission.SetBursts([new ParticleBurst(0.3f, new MinMaxCurve(5, 15))]);
        }

        ParticleSystem a = Make(Configure, name: "a");
        ParticleSystem b = Make(Configure, name: "b");
        ParticleSystem framed = Make(Configure, name: "framed");

        a.Simulate(1.3f);
        b.Simulate(1.3f);
        // 65 frames of 0.02 s make the same 1.3 s. Simulate has left a and b paused, so these
        // frames advance only "framed".
        Host.Step(65, 0.02f);

        Particle[] first = Snapshot(a);
        // Guards the comparisons below, which would prove little if the arrays were empty or
        // nearly so.
        Assert.True(first.Length > 20);
        Assert.Equal(first, Snapshot(b));
        Assert.Equal(first, Snapshot(framed));
        Assert.True(a.IsPaused);

        a.Simulate(1.3f, restart: true);
        Assert.Equal(first, Snapshot(a));

        // A different seed must change the outcome; otherwise the equalities above could hold
        // without the seed being used at all.
        b.RandomSeed = 8;
        b.Simulate(1.3f);
        Assert.NotEqual(first[0].Position, Snapshot(b)[0].Position);
    }

    [Fact]
    public void Simulate_WithoutRestart_GoesOnFromWhereTheRunIs()
    {
        ParticleSystem system = Make(s => OneShot(s, 4f, 10f, 16f));
        // Clears the run that activation started, so the simulated time below counts from zero.
        system.Stop(true, ParticleSystemStopBehavior.StopEmittingAndClear);

        // Half a second is taken as a single step, yet it must yield all eight births due within
        // it. The second call adds eight more instead of starting over.
        system.Simulate(0.5f, restart: false, fixedTimeStep: false);
        Assert.Equal(8, system.ParticleCount);
        system.Simulate(0.5f, restart: false, fixedTimeStep: false);
        Assert.Equal(16, system.ParticleCount);
        Assert.Equal(1f, system.Time, 5);

        // One long step ages each birth from the moment it was due, as short steps would.
        Particle[] particles = Snapshot(system);
        // Births fall due at 1/16 s, 2/16 s and so on up to 1 s. The first is therefore 15/16 s
        // old at the end and the last has age 0.
        Assert.Equal(15f / 16f, particles[0].Age, 4);
        Assert.Equal(0f, particles[^1].Age, 4);
    }

    [Fact]
    public void AutomaticSeed_DrawsANewSeedEachRun()
    {
        ParticleSystem system = Make(s =>
        {
            OneShot(s, 1f, 5f, 0f, new ParticleBurst(0f, 3));
            // A sphere makes the birth position depend on random numbers, so a new seed shows up
            // in Position.
            s.Shape.ShapeType = ParticleSystemShapeType.Sphere;
            // Overrides the fixed seed that Make has just set.
            s.UseAutoRandomSeed = true;
        });

        system.Simulate(0.1f);
        Vector3 first = Snapshot(system)[0].Position;
        system.Simulate(0.1f);

        Assert.NotEqual(first, Snapshot(system)[0].Position);
    }

    [Fact]
    public void WithChildren_CoversDescendants_AndIsAliveWaitsForThem()
    {
        ParticleSystem parent = Make(s => OneShot(s, 1f, 0.5f, 16f), name: "parent");
        ParticleSystem child = Make(
            s =>
            {
                OneShot(s, 1f, 1.5f, 0f, new ParticleBurst(0f, 2));
                s.Main.StartDelay = 1f;
                s.Main.PlayOnActivation = false;
            },
            parent.Transform,
            "child");
        // The parent was already playing when the child was activated. With PlayOnActivation off,
        // the child still has to wait for an explicit Play.
        Assert.True(child.IsStopped);

        parent.Stop(true, ParticleSystemStopBehavior.StopEmittingAndClear);
        parent.Play();
        Assert.True(child.IsPlaying);

        // After 2 s the parent's last particle, born by 1 s with a 0.5 s lifetime, is gone. The
        // child's burst came after its 1 s delay and lasts until about 2.5 s, so only the check
        // that includes children reports life.
        Host.Step(32, Frame);
        Assert.False(parent.IsAlive(withChildren: false));
        Assert.True(parent.IsAlive());
        Assert.Equal(2, child.ParticleCount);

        // Three seconds have now passed, beyond the end of the child's burst.
        Host.Step(16, Frame);
        Assert.False(parent.IsAlive());

        parent.Play(withChildren: false);
        Assert.True(child.IsStopped);
        // Simulate covers the child too, although Play left it stopped. At 2 s its two particles
        // are about 1 s into their 1.5 s lifetime.
        parent.Simulate(2f);
        Assert.True(parent.IsPaused);
        Assert.True(child.IsPaused);
        Assert.Equal(2, child.ParticleCount);
    }

    [Fact]
    public void PlayOnActivation_RestartsWhenTheObjectIsActivatedAgain()
    {
        ParticleSystem system = Make(s => OneShot(s, 2f, 5f, 16f, new ParticleBurst(0f, 10)));
        Host.Step(4, Frame);
        Assert.Equal(14, system.ParticleCount);

        // Deactivation freezes the system but keeps its 14 particles (10 from the burst, 4 from
        // the rate). It is the next activation that clears them and restarts the cycle, giving 10
        // + 1 = 11 after a frame.
        system.SceneObject.SetActive(false);
        Host.Step(4, Frame);
        Assert.Equal(14, system.ParticleCount);

        system.SceneObject.SetActive(true);
        Assert.Equal(0, system.ParticleCount);
        Assert.Equal(0f, system.Time);
        Host.Step(Frame);
        Assert.Equal(11, system.ParticleCount);
    }

    [Fact]
    public void WithoutPlayOnActivation_ActivationKeepsTheState()
    {
        ParticleSystem system = Make(s =>
        {
            OneShot(s, 2f, 5f, 16f);
            s.Main.PlayOnActivation = false;
        });
        Host.Step(Frame);
        Assert.True(system.IsStopped);

        system.Play();
        Host.Step(2, Frame);
        // Turning the object off and on must not restart the run: two births from before plus one
        // after give 3.
        system.SceneObject.SetActive(false);
        system.SceneObject.SetActive(true);
        Host.Step(Frame);

        Assert.Equal(3, system.ParticleCount);
    }

    [Fact]
    public void UnscaledTimeAndSimulationSpeed_ChooseTheClock()
    {
        ParticleSystem scaled = Make(s => OneShot(s, 5f, 10f, 16f), name: "scaled");
        ParticleSystem unscaled = Make(
            s =>
            {
                OneShot(s, 5f, 10f, 16f);
                s.Main.UseUnscaledTime = true;
            },
            name: "unscaled");
        ParticleSystem fast = Make(
            s =>
            {
                OneShot(s, 5f, 10f, 16f);
                s.Main.SimulationSpeed = 2f;
            },
            name: "fast");

        Host.Step(2, Frame);
        // At scale 0 the scaled clocks stand still. "scaled" keeps its 2 births and "fast" the 4
        // it made at double speed, while "unscaled" goes on from 2 to 4.
        Time.TimeScale = 0f;
        Host.Step(2, Frame);

        Assert.Equal(2, scaled.ParticleCount);
        Assert.Equal(4, unscaled.ParticleCount);
        Assert.Equal(4, fast.ParticleCount);
    }

    /// <summary>
    /// Pairs each shape with a radius thickness. At 0, round shapes give birth on their outer edge
    /// or surface; the second circle uses 1 to cover births across the whole disc.
    /// </summary>
    public static TheoryData<ParticleSystemShapeType, float> Shapes => new()
    {
        { ParticleSystemShapeType.Sphere, 0f },
        { ParticleSystemShapeType.Hemisphere, 0f },
        { ParticleSystemShapeType.Cone, 0f },
        { ParticleSystemShapeType.Box, 0f },
        { ParticleSystemShapeType.Circle, 0f },
        { ParticleSystemShapeType.Edge, 0f },
        { ParticleSystemShapeType.Circle, 1f },
    };

    [Theory]
    [MemberData(nameof(Shapes))]
    public void Shapes_PlaceAndAimTheirBirths(ParticleSystemShapeType type, float thickness)
    {
        ParticleSystem system = Make(s =>
        {
            OneShot(s, 1f, 5f, 0f, new ParticleBurst(0f, 200));
            s.Main.StartSpeed = 1f;
            s.Shape.ShapeType = type;
            s.Shape.Radius = 2f;
            s.Shape.RadiusThickness = thickness;
            s.Shape.Angle = 30f;
            s.Shape.Arc = 90f;
            s.Shape.Scale = new Vector3(2f, 4f, 6f);
        });
        // The step is just long enough to release the burst at time 0. Movement and ageing over a
        // millionth of a second stay below the tolerances used in the checks.
        system.Simulate(1e-6f, fixedTimeStep: false);

        // Just born: the velocity is the start direction, the position the birth point.
        foreach (Particle p in Snapshot(system))
        {
            Vector3 at = p.Position;
            Vector3 v = p.Velocity;
            Assert.Equal(1f, v.Magnitude, 4);
            switch (type)
            {
                case ParticleSystemShapeType.Sphere:
                case ParticleSystemShapeType.Hemisphere:
                    // The birth point is direction times radius 2 times scale (2, 4, 6), hence the
                    // factors 4, 8 and 12. A direction of (1, 0, 0) must start at (4, 0, 0).
                    Assert.True(Vector3.Distance(Vector3.Scale(v, new Vector3(4f, 8f, 12f)), at) < 1e-3f, "on the scaled surface, moving outward");
                    Assert.True(type == ParticleSystemShapeType.Sphere || at.Z >= 0f);
                    break;
                case ParticleSystemShapeType.Cone:
                    Assert.Equal(0f, at.Z, 5);
                    Assert.True(at.X >= -1e-4f && at.Y >= -1e-4f, "within the quarter arc");
                    // Dividing by radius times scale, 2 × 2 and 2 × 4, turns the scaled ellipse
                    // back into a unit circle, so a birth on the rim has length 1.
                    float rim = new Vector2(at.X / 4f, at.Y / 8f).Magnitude;
                    Assert.Equal(1f, rim, 3);
                    // On the rim the direction leans the full 30 degrees away from z, so its z
                    // part is cos 30°, about 0.866.
                    Assert.Equal(MathF.Cos(30f * MathX.Deg2Rad), v.Z, 3);
                    break;
                case ParticleSystemShapeType.Box:
                    // Box size comes from Scale alone, without the radius, so each side reaches
                    // half of 2, 4 and 6 from the centre.
                    Assert.True(MathF.Abs(at.X) <= 1f && MathF.Abs(at.Y) <= 2f && MathF.Abs(at.Z) <= 3f);
                    Assert.Equal(Vector3.Forward, v);
                    break;
                case ParticleSystemShapeType.Circle:
                    Assert.Equal(0f, at.Z, 5);
                    // Only the scale is divided out here, so reach is measured in radius units:
                    // exactly 2 on the rim, or anything up to 2 when the disc is filled.
                    float reach = new Vector2(at.X / 2f, at.Y / 4f).Magnitude;
                    Assert.True(thickness == 0f ? MathF.Abs(reach - 2f) < 1e-3f : reach <= 2f + 1e-3f);
                    Assert.True(v.X >= -1e-4f && v.Y >= -1e-4f && v.Z == 0f);
                    break;
                default:
                    // The edge runs along x to radius 2 times scale 2 on either side, with no
                    // extent in y or z.
                    Assert.True(MathF.Abs(at.X) <= 4f && MathF.Abs(at.Y) < 1e-5f && at.Z == 0f);
                    Assert.Equal(Vector3.Up, v);
                    break;
            }
        }
    }

    [Fact]
    public void LifetimeModules_ShapeWhatIsDrawnAndHowItMoves()
    {
        var fade = new Gradient();
        fade.SetKeys([new GradientColorKey(Color.Red, 0f), new GradientColorKey(Color.Blue, 1f)], [new GradientAlphaKey(1f, 0f), new GradientAlphaKey(0f, 1f)]);
        ParticleSystem system = Make(s =>
        {
            OneShot(s, 1f, 2f, 0f, new ParticleBurst(0f, 1));
            s.Main.StartSpeed = 0f;
            s.Main.StartSize = 2f;
            s.Main.GravityModifier = 1f;
            s.Shape.Enabled = false;
            s.ColorOverLifetime.Enabled = true;
            s.ColorOverLifetime.Color = fade;
            s.SizeOverLifetime.Enabled = true;
            s.SizeOverLifetime.Size = new MinMaxCurve(1f, AnimationCurve.Linear(0f, 1f, 1f, 0f));
            s.VelocityOverLifetime.Enabled = true;
            s.VelocityOverLifetime.X = 3f;
            s.RotationOverLifetime.Enabled = true;
            s.RotationOverLifetime.Z = 90f;
        });

        // One second of a two-second lifetime puts the particle at its midpoint, where every
        // lifetime curve below is sampled.
        system.Simulate(1f, fixedTimeStep: false);

        Particle p = Snapshot(system)[0];
        Assert.Equal(0.5f, p.NormalizedAge, 5);
        // x is 3 units per second for one second. y is half of g times t squared, so even a single
        // long step must integrate gravity exactly instead of applying the final speed throughout.
        Assert.True(Vector3.Approximately(new Vector3(3f, -9.81f * 0.5f, 0f), p.Position, 1e-4f));
        // Velocity holds only what gravity built up; the 3 along x from VelocityOverLifetime moves
        // the particle without being stored in it.
        Assert.True(Vector3.Approximately(new Vector3(0f, -9.81f, 0f), p.Velocity, 1e-4f));
        Assert.Equal(90f, p.Rotation, 4);
        // Start size 2 times the curve's value 0.5 at half life gives 1. The colour below is
        // likewise halfway from opaque red to transparent blue.
        Assert.Equal(1f, p.GetCurrentSize(system), 5);
        Color c = p.GetCurrentColor(system);
        Assert.Equal(0.5f, c.R, 4);
        Assert.Equal(0.5f, c.B, 4);
        Assert.Equal(0.5f, c.A, 4);
    }

    [Fact]
    public void WorldSpace_LeavesParticlesBehind_LocalSpaceCarriesThem()
    {
        ParticleSystem world = Make(
            s =>
            {
                OneShot(s, 1f, 5f, 0f, new ParticleBurst(0f, 1));
                s.Main.StartSpeed = 0f;
                s.Main.SimulationSpace = ParticleSystemSimulationSpace.World;
            },
            name: "world");
        ParticleSystem local = Make(
            s =>
            {
                OneShot(s, 1f, 5f, 0f, new ParticleBurst(0f, 1));
                s.Main.StartSpeed = 0f;
                s.Shape.Enabled = false;
            },
            name: "local");
        // Turning the shape off after activation is early enough, because no particle is born
        // before the first step.
        world.Shape.Enabled = false;
        world.Transform.Position = new Vector3(1f, 0f, 0f);
        local.Transform.Position = new Vector3(1f, 0f, 0f);
        Host.Step(Frame);

        world.Transform.Position = new Vector3(5f, 0f, 0f);
        local.Transform.Position = new Vector3(5f, 0f, 0f);
        Host.Step(Frame);

        // The world particle keeps its birth point at x = 1 after the object moves to 5. The local
        // one is stored relative to its object, so it stays at zero and travels along.
        Assert.Equal(new Vector3(1f, 0f, 0f), Snapshot(world)[0].Position);
        Assert.Equal(Vector3.Zero, Snapshot(local)[0].Position);
    }

    [Fact]
    public void SetParticles_ReplacesTheLiveOnes_AndSpentOnesGoAtTheNextStep()
    {
        ParticleSystem system = Make(s => OneShot(s, 1f, 5f, 0f));
        var particles = new Particle[3];
        for (int i = 0; i < particles.Length; i++)
        {
            // The middle particle is given no remaining life. It still counts right after
            // SetParticles and is removed by the next step, which leaves x = 0 and x = 2 in order.
            particles[i] = new Particle { Position = new Vector3(i, 0f, 0f), StartLifetime = 1f, RemainingLifetime = i == 1 ? 0f : 1f, StartSize = 1f, StartColor = Color.White };
        }

        system.SetParticles(particles, 3);
        Assert.Equal(3, system.ParticleCount);
        Host.Step(Frame);

        Particle[] kept = Snapshot(system);
        Assert.Equal(new[] { 0f, 2f }, new[] { kept[0].Position.X, kept[1].Position.X });
        // The third argument, 5, lies beyond both the two live particles and the four array slots,
        // and the call returns 0 instead of throwing.
        Assert.Equal(0, system.GetParticles(new Particle[4], 4, 5));
    }

    [Fact]
    public void Instantiate_CopiesTheSettings_IntoModulesOfItsOwn()
    {
        var template = new SceneObject("template");
        template.SetActive(false);
        ParticleSystem original = template.AddComponent<ParticleSystem>();
        original.Main.Duration = 2.5f;
        original.Emission.SetBursts([new ParticleBurst(0.5f, 9)]);
        ParticleSystemRenderer renderer = template.AddComponent<ParticleSystemRenderer>();
        var additive = new Material(Shader.Find("Particles/Additive")!);
        renderer.SharedMaterial = additive;
        renderer.SortingOrder = 4;

        SceneObject copy = EngineObject.Instantiate(template);
        ParticleSystem copied = copy.GetComponent<ParticleSystem>()!;
        // Written to the copy only. If the modules were shared, the original's 2.5 s duration
        // would change as well.
        copied.Main.Duration = 1f;

        Assert.Equal(2.5f, original.Main.Duration);
        Assert.Equal(0.5f, copied.Emission.GetBurst(0).Time);
        // Modules are duplicated, but the material remains the same object in both renderers.
        Assert.Same(additive, copy.GetComponent<ParticleSystemRenderer>()!.SharedMaterial);
        Assert.Equal(4, copy.GetComponent<ParticleSystemRenderer>()!.SortingOrder);
        // The template already carries a renderer, so the copy must not gain a second one beside
        // it.
        Assert.Single(copy.GetComponents<ParticleSystemRenderer>());
    }

    [Fact]
    public void ARunningObject_GetsARendererWithItsSystem()
    {
        var obj = new SceneObject("plain");
        obj.AddComponent<ParticleSystem>();

        Assert.NotNull(obj.GetComponent<ParticleSystemRenderer>());
    }

    private sealed class StopListener : ScriptComponent
    {
        public int Stops { get; private set; }

        /// <summary>
        /// Private and not an override, so the engine has to find it by its name. Renaming it would
        /// leave Stops at 0.
        /// </summary>
        private void OnParticleSystemStopped() => Stops++;
    }
}

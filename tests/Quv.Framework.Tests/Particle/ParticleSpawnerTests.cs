/*
 * Exercises the pooled particle spawner through its whole cycle: a carrier takes a copy of an
 * effect template, plays it, and hands both back when the play time runs out or Stop is called.
 * Time passes only through Host.Step, so the tests count frames to place an event just before or
 * after its due time. Data is set while the carrier holds a copy and null once it is returned,
 * which is how most tests tell the two states apart. The later tests cover reuse of pooled copies
 * and the components that drive particles by real time or backwards.
 */
using System;
using Engine;
using Engine.Hosting;
using Engine.Rendering;
using Engine.UI;
using Quv.Particle;

namespace Quv.Framework.Tests.Particle;

public sealed class ParticleSpawnerTests : EngineTestBase
{
    /// <summary>
    /// An eighth of a second is exact in binary, so sums of frames such as 4 * Dt = 0.5 carry no
    /// rounding error.
    /// </summary>
    private const float Dt = 0.125f;

    public ParticleSpawnerTests()
    {
        Log.ConsoleEnabled = false;
        // Lifts the frame time limit above the one-second frame that the real-time test steps.
        Time.MaximumDeltaTime = 2f;
    }

    [Fact]
    public void AFinishedEffect_ReturnsWithItsCarrier_WhenPlayTimeReachesItsDurationPlusATenth()
    {
        SceneObject effect = Effect(1.5f);
        ParticleSpawner spawner = ParticleSpawner.Spawn(effect, null, new Vector3(1, 2, 3));
        SceneObject copy = spawner.Data!.Instance;
        Assert.Equal(new Vector3(1, 2, 3), spawner.Transform.Position);
        Assert.Same(spawner.Transform, copy.Transform.Parent);
        Assert.True(copy.ActiveInHierarchy);
        Assert.True(copy.GetComponent<ParticleSystem>()!.IsPlaying);
        Assert.True(spawner.IsPlaying);

        // Twelve frames make 1.5 s, still short of the 1.5 + 0.1 s at which the effect returns.
        // The thirteenth makes 1.625 s and passes it.
        Host.Step(12, Dt);
        Assert.True(spawner.SceneObject.ActiveSelf);
        Host.Step(Dt);
        Assert.False(spawner.SceneObject.ActiveSelf);
        Assert.False(copy.ActiveSelf);
        Assert.Null(spawner.Data);
        Assert.Equal(0, ParticleSpawner.EntityPool[effect].SpawnCopiesCount);
    }

    /// <summary>
    /// The first case loops and so has no end to wait for; the second is finite but has automatic
    /// return switched off.
    /// </summary>
    [Theory]
    [InlineData(true, true)]
    [InlineData(false, false)]
    public void EffectsWithoutARunTime_OrWithoutAutoReturn_Stay(bool looping, bool autoDeSpawn)
    {
        ParticleSpawner spawner = ParticleSpawner.Spawn(Effect(0.5f, looping), null, Vector3.Zero, autoDeSpawn: autoDeSpawn);
        Host.Step(40, Dt);
        Assert.NotNull(spawner.Data);
        // IsPlaying is false here even for the looping effect, so Data, not IsPlaying, shows
        // whether a copy is still held.
        Assert.False(spawner.IsPlaying);
        spawner.Stop();
        Assert.Null(spawner.Data);
        // Once the copy is returned, Stop and FadeOut throw, while Play and Clear have to pass
        // without an exception.
        Assert.Throws<NullReferenceException>(spawner.Stop);
        Assert.Throws<NullReferenceException>(() => spawner.FadeOut());
        spawner.Play();
        spawner.Clear();
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheReturnTimer_StandsStillAtTimeScaleZero_EvenForRealTimeEffects(bool realTime)
    {
        ParticleSpawner spawner = ParticleSpawner.Spawn(Effect(0.5f), null, Vector3.Zero, realTime: realTime);
        Time.TimeScale = 0f;
        Host.Step(40, Dt);
        Assert.NotNull(spawner.Data);
        Assert.Equal(0f, spawner.PlayTimer);
        Time.TimeScale = 1f;
        // Six frames make 0.75 s, past the 0.6 s limit. The frames spent at time scale zero added
        // nothing to the timer.
        Host.Step(6, Dt);
        Assert.Null(spawner.Data);
    }

    [Fact]
    public void WithoutAutoPlay_TheCopyWaitsInactiveUntilPlay()
    {
        // The copy is created and recorded in Data at once, but stays inactive until Play switches
        // it on.
        ParticleSpawner spawner = ParticleSpawner.Spawn(Effect(0.5f), null, Vector3.Zero, autoPlay: false);
        Assert.False(spawner.Data!.Instance.ActiveSelf);
        Assert.False(spawner.IsPlaying);
        spawner.Play();
        Assert.True(spawner.Data.Instance.ActiveSelf);
        Assert.True(spawner.IsPlaying);
    }

    [Fact]
    public void UnderAUiParent_ThePositionIsAnchored_AndItsZIgnored()
    {
        RectTransform panel = (RectTransform)new SceneObject("Panel", typeof(RectTransform)).Transform;
        panel.Position = new Vector3(100, 100, 0);
        ParticleSpawner spawner = ParticleSpawner.Spawn(Effect(0.5f), panel, new Vector3(5, 6, 7));
        // Under a RectTransform the given position is an offset from the anchor, so the panel's
        // own place at (100, 100) does not enter into it.
        Assert.Equal(new Vector2(5, 6), spawner.RectTransform!.AnchoredPosition);
        Assert.Equal(0f, spawner.RectTransform.AnchoredPosition3D.Z);
        Transform world = new SceneObject("World").Transform;
        world.Position = new Vector3(10, 0, 0);
        // Under an ordinary parent the position is in world space: the parent's shift of 10 must
        // not be added.
        Assert.Equal(new Vector3(5, 6, 7), ParticleSpawner.Spawn(Effect(0.5f), world, new Vector3(5, 6, 7)).Transform.Position);
    }

    [Fact]
    public void Scale_IsRelativeToEachSystemsBeginScale()
    {
        SceneObject effect = Effect(0.5f, childScale: new Vector3(1, 1, 2));
        ParticleSpawner spawner = ParticleSpawner.Spawn(effect, null, Vector3.Zero);
        Transform child = spawner.Data!.Instance.Transform.GetChild(0);
        spawner.SetScale(new Vector3(1, 2, 3));
        // Each axis multiplies the scale the child began with: (1, 1, 2) by (1, 2, 3) gives (1, 2,
        // 6).
        Assert.Equal(new Vector3(1, 2, 6), child.LocalScale);
        spawner.SetScale(2f);
        // A uniform scale resets the vector to one and starts again from the begin scale, so the
        // child's z is 2 * 2 = 4 and not 6 * 2.
        Assert.Equal(Vector3.One, spawner.ScaleVector);
        Assert.Equal(new Vector3(2, 2, 4), child.LocalScale);
        Assert.Equal(new Vector3(2, 2, 2), spawner.Data.Instance.Transform.LocalScale);
    }

    [Fact]
    public void AReusedCopy_KeepsItsRecord_SoFadesAndClearsStillReachItsSystems()
    {
        SceneObject effect = Effect(0.5f);
        ParticleSpawner first = ParticleSpawner.Spawn(effect, null, Vector3.Zero);
        ParticleSpawnerData record = first.Data!;
        first.Stop();
        // Automatic return is off because the six frames below last 0.75 s, longer than the 0.6 s
        // after which this effect would go back to the pool in mid-fade.
        ParticleSpawner second = ParticleSpawner.Spawn(effect, null, Vector3.Zero, autoDeSpawn: false);
        Assert.Same(first, second);
        Assert.Same(record, second.Data);
        Assert.Equal(2, record.Particles!.Length);

        second.FadeOut(0.25f);
        Host.Step(Dt);
        // One frame is 0.125 s, half of the fade, so emission is still on. It must be off after
        // three frames.
        Assert.True(record.Particles[0].Emission.Enabled);
        Host.Step(2, Dt);
        Assert.All(record.Particles, p => Assert.False(p.Emission.Enabled));
        second.FadeIn(0.25f);
        Assert.False(second.AutoDeSpawn);
        Host.Step(3, Dt);
        Assert.All(record.Particles, p => Assert.True(p.Emission.Enabled));
    }

    [Fact]
    public void PooledUse_SpawnsAndReturnsWithoutNewObjects()
    {
        SceneObject effect = Effect(0.25f);
        ParticleSpawner.Spawn(effect, null, Vector3.Zero);
        Host.Step(6, Dt);
        // Counted after the first copy has gone back, because that first use may create objects.
        // The five rounds below must then manage with what is in the pool.
        int objects = EngineObject.FindObjectsOfType<Transform>(true).Length;
        for (int i = 0; i < 5; i++)
        {
            ParticleSpawner.Spawn(effect, null, Vector3.Zero);
            Host.Step(6, Dt);
        }

        Assert.Equal(objects, EngineObject.FindObjectsOfType<Transform>(true).Length);
        Assert.Single(ParticleSpawnerData.ParticleSpawnerDataDic);
    }

    [Fact]
    public void RealTimeParticles_AdvanceEverySystemByTheRealFrameTime_WhileTheGameIsPaused()
    {
        // A second of real time has passed before the effect starts: its first frame must not make up for it.
        Host.Step(1f);
        SceneObject effect = Effect(5f);
        // Added to the template before the spawn, so that the copy carries the component.
        effect.AddComponent<RealTimeParticle>();
        ParticleSpawner spawner = ParticleSpawner.Spawn(effect, null, Vector3.Zero, realTime: true);
        ParticleSystem[] systems = spawner.Data!.Particles!;
        Time.TimeScale = 0f;
        Host.Step(4, Dt);
        Assert.All(systems, s => Assert.Equal(0.5f, s.Time, 4));
        Time.TimeScale = 1f;
        Host.Step(Dt);
        // With the game running again, one frame adds 0.125 s once. A system advanced by both game
        // time and real time would show 0.75 instead of 0.625.
        Assert.All(systems, s => Assert.Equal(0.625f, s.Time, 4));
    }

    [Fact]
    public void RewindParticles_RunBackFromTheEnd()
    {
        SceneObject effect = Effect(1f);
        effect.AddComponent<RewindParticle>();
        // Without automatic play the component can be fetched before the rewind begins.
        ParticleSpawner spawner = ParticleSpawner.Spawn(effect, null, Vector3.Zero, autoPlay: false);
        RewindParticle rewind = spawner.Data!.Instance.GetComponent<RewindParticle>()!;
        spawner.Play();
        Assert.Equal(1f, rewind.StartTime);
        Host.Step(Dt);
        float early = rewind.Particles![0].Time;
        Host.Step(2, Dt);
        Assert.True(rewind.Particles[0].Time < early);
        // Three frames back from the end leave 1 - 0.375 = 0.625 s.
        Assert.Equal(1f - (3 * Dt), rewind.Particles[0].Time, 3);
    }

    // A finite burst of `duration` seconds (lifetime 0.5) with one child system; or a looping one.
    private static SceneObject Effect(float duration, bool loop = false, Vector3? childScale = null) => Template.Create("Spark", root =>
    {
        Configure(root.AddComponent<ParticleSystem>(), duration, loop);
        SceneObject child = new("Trail");
        child.Transform.SetParent(root.Transform, false);
        child.Transform.LocalScale = childScale ?? Vector3.One;
        Configure(child.AddComponent<ParticleSystem>(), duration, loop);
    });

    /// <summary>
    /// Root and child get the same settings. The particle lifetime does not lengthen the run: the
    /// 1.5 s effect above returns at 1.6 s, not at 2 s.
    /// </summary>
    private static void Configure(ParticleSystem system, float duration, bool loop)
    {
        system.Main.Duration = duration;
        system.Main.Loop = loop;
        system.Main.StartLifetime = 0.5f;
        system.Emission.RateOverTime = 10f;
        system.UseAutoRandomSeed = false;
    }
}

/*
 * Exercises timed buffs against a live player in a running game, advancing time in frames of 1/16
 * s, so that 16 steps are one second. The constructor spawns the player and enters play; each test
 * then adds buffs through the player's buff component, steps the host and reads the outcome from
 * the player's state. Expected speeds are sums around a multiplier of 1, and expected end times
 * are whole frame counts. The last tests cover which classes are accepted as buffs, given as a
 * type or as a name from scene data.
 */
using System;
using System.Collections.Generic;
using Engine;
using Engine.Hosting;
using Quv.Reflection;

namespace Quv.Frame.Tests;

/// <summary>Buffs on the template player: added, lengthened, queried, stopped, paused outside play, and the bounce during a speed buff.</summary>
public sealed class BuffTests : TemplateTestBase
{
    private readonly Player _player;

    public BuffTests()
    {
        _player = SpawnPlayer();
        Play();
    }

    private PlayerBuff Buffs => _player.Buff!;

    private PlayerState State => _player.State!;

    [Fact]
    public void AddingAgainWhileRunning_LengthensTheOneBuff_WhichEndsOnce()
    {
        var seen = new List<bool>();
        Buffs.AddBuff<BuffInvincible>(3f, null);
        Assert.True(State.IsInvincible);
        Step(16);
        Buffs.AddBuff<BuffInvincible>(2f, null);
        Assert.Single(Buffs.BuffManager.BuffList);
        Assert.Equal(5f, Buffs.GetBuff<BuffInvincible>()!.Duration);
        // The state is sampled before each step, so the 64 samples cover the frames up to the
        // ending one, and the step after the last sample ends the buff.
        for (int frame = 0; frame < 64; frame++)
        {
            seen.Add(State.IsInvincible);
            Step();
        }

        // 5 s are 80 frames of 1/16 s: 16 before the second add, and the 64th after it ends the buff.
        Assert.DoesNotContain(false, seen);
        Assert.False(State.IsInvincible);
        Assert.False(Buffs.HasBuff<BuffInvincible>());
        Assert.Null(Buffs.GetBuff<BuffInvincible>());
        // An ended buff stays in the list with its timer at the full duration, so list membership
        // does not mean running; HasBuff and GetBuff are what tell the two apart.
        Assert.Single(Buffs.BuffManager.BuffList);
        Assert.Equal(5f, Buffs.BuffManager.BuffList[0].Timer);
    }

    [Fact]
    public void SpeedBuffs_DoNotStack_AndAnEndedOneStartsAfreshWhenAddedAgain()
    {
        Buffs.AddBuff<BuffShift>(1f, new object[] { 0.5f });
        // The second add only lengthens the running buff to 1 + 1 = 2 s, hence the 32 steps below;
        // its argument 2 is ignored and the change stays 0.5. The speed is then 5 × 1.5 = 7.5.
        Buffs.AddBuff<BuffShift>(1f, new object[] { 2f });
        Assert.Equal(1.5f, State.SpeedMultiply);
        Assert.Equal(0.5f, Buffs.GetBuff<BuffShift>()!.SpeedChange);
        Assert.Equal(7.5f, _player.Move!.MoveSpeedActually);
        Step(32);
        Assert.Equal(1f, State.SpeedMultiply);

        // A number given as text is parsed too. Since the earlier buff has ended, this add takes
        // the new argument and restarts the timer at 0 instead of lengthening.
        Buffs.AddBuff<BuffShift>(1f, new object[] { "0.25" });
        Assert.Equal(1.25f, State.SpeedMultiply);
        Assert.Equal(0f, Buffs.GetBuff<BuffShift>()!.Timer);
        Buffs.StopBuff<BuffShift>();
        Assert.Equal(1f, State.SpeedMultiply);
        Assert.False(Buffs.HasBuff(typeof(BuffShift)));
    }

    [Theory]
    [InlineData("fast")]
    [InlineData(null)]
    public void ASpeedBuffWithoutANumber_ChangesNothing(object? argument)
    {
        // The null row stands for an empty argument list, the other for text that does not parse.
        // In both cases the buff still runs, with a change of 0.
        Buffs.AddBuff<BuffShift>(1f, argument is null ? Array.Empty<object>() : new[] { argument });
        Assert.True(Buffs.HasBuff<BuffShift>());
        Assert.Equal(0f, Buffs.GetBuff<BuffShift>()!.SpeedChange);
        Assert.Equal(1f, State.SpeedMultiply);
    }

    [Fact]
    public void OutsidePlay_BuffsDoNotRunOut_NorDoesTheRewardVideoFreezeSlowThem()
    {
        Buffs.AddBuff<BuffInvincible>(1f, null);
        Game.GamePause();
        // Four seconds pass for a buff of one second, yet its timer stays at 0 because the game is
        // paused.
        Step(64);
        Assert.True(State.IsInvincible);
        Assert.Equal(0f, Buffs.GetBuff<BuffInvincible>()!.Timer);

        Game.GameResume();
        // With entity time frozen, 16 frames still use up the full second, so buffs do not follow
        // this scale. It is set back before the assertion, so that a failure there does not leave
        // the static value at 0.
        GameEntity.GlobalScale = 0f;
        Step(16);
        GameEntity.GlobalScale = 1f;
        Assert.False(State.IsInvincible);
    }

    [Fact]
    public void StopAll_AndInitialisingThePlayer_EndEveryBuff_InOrderOfFirstAddition()
    {
        Buffs.AddBuff<BuffShift>(5f, new object[] { 1f });
        Buffs.AddBuff<BuffInvincible>(5f, null);
        Assert.Equal(new[] { typeof(BuffShift), typeof(BuffInvincible) }, Buffs.BuffManager.BuffList.ConvertAll(b => b.GetType()));
        _player.Init();
        Assert.False(Buffs.HasBuff<BuffShift>() || Buffs.HasBuff<BuffInvincible>());
        Assert.Equal(1f, State.SpeedMultiply);
        Assert.False(State.IsInvincible);

        Buffs.AddBuff<BuffInvincible>(5f, null);
        Buffs.StopAll();
        Assert.False(State.IsInvincible);
        // A second StopAll with nothing running must be harmless. The count of 2 below shows that
        // adding the invincibility again reused its ended entry.
        Buffs.StopAll();
        Assert.Equal(2, Buffs.BuffManager.BuffList.Count);
    }

    [Fact]
    public void ABuffWithoutDuration_EndsOnItsFirstUpdate()
    {
        Buffs.AddBuff<BuffInvincible>(0f, null);
        Assert.True(State.IsInvincible);
        // A zero duration reports full progress rather than the undefined 0 / 0, and the buff
        // still takes effect until the next update.
        Assert.Equal(1f, Buffs.GetBuff<BuffInvincible>()!.Progress);
        Step();
        Assert.False(State.IsInvincible);
    }

    [Fact]
    public void TheBounceDuringASpeedBuff_GivesBackTheBuffedSpeed()
    {
        Buffs.AddBuff<BuffShift>(3f, new object[] { 0.5f });
        _player.Move!.NotAllowMoveBounce(0.5f, 1f);
        Step(4);
        Assert.Equal(0f, State.SpeedMultiply);
        // The bounce lasts 0.5 s, or 8 frames, and the speed returns one frame later, so 4 + 5 = 9
        // steps are needed. It must come back as 1.5, not as the plain 1.
        Step(5);
        Assert.Equal(1.5f, State.SpeedMultiply);
        Assert.True(Buffs.HasBuff<BuffShift>());
        Step(48);
        Assert.Equal(1f, State.SpeedMultiply);
    }

    [Fact]
    public void ASpeedBuffEndingDuringTheBounce_TakesBackOnlyItsOwnChange()
    {
        Buffs.AddBuff<BuffShift>(0.25f, new object[] { 0.5f });
        _player.Move!.NotAllowMoveBounce(1f, 1f);
        // The buff runs out after 4 frames while the 16-frame bounce still holds the player, so
        // its end must leave the multiplier at 0 and not push it to -0.5.
        Step(8);
        Assert.False(Buffs.HasBuff<BuffShift>());
        Assert.Equal(0f, State.SpeedMultiply);

        // A buff starting while the bounce holds the player counts once the bounce is over.
        Buffs.AddBuff<BuffShift>(5f, new object[] { 0.25f });
        Assert.Equal(0f, State.SpeedMultiply);
        // 8 + 10 = 18 frames pass the end of the bounce. The result 1 + 0.25 shows that nothing of
        // the ended 0.5 is left.
        Step(10);
        Assert.Equal(1.25f, State.SpeedMultiply);
    }

    [Fact]
    public void ABuffOnATargetThatIsNoPlayer_DoesNothing()
    {
        var manager = new BuffManager();
        // The target here is the game manager, so TargetPlayer is null. Buffs are still listed as
        // running, but starting and stopping them must neither throw nor touch the spawned player.
        manager.Init(Game);
        manager.AddBuff<BuffShift>(1f, new object[] { 1f });
        manager.AddBuff<BuffInvincible>(1f, null);
        Assert.Null(manager.TargetPlayer);
        Assert.True(manager.HasBuff<BuffShift>());
        manager.StopAll();
        Assert.Equal(1f, State.SpeedMultiply);
    }

    /// <summary>
    /// One row for each way to be refused: a class that is no buff, the base class itself, a buff
    /// lacking a parameterless constructor, and no class at all.
    /// </summary>
    public static TheoryData<Type?> RefusedClasses => new() { typeof(string), typeof(BuffBase), typeof(NoDefaultConstructor), null };

    [Theory]
    [MemberData(nameof(RefusedClasses))]
    public void AClassThatIsNoUsableBuff_IsRefused_AndNothingIsMade(Type? type)
    {
        Buffs.AddBuff(type, 1f, null);
        Assert.Empty(Buffs.BuffManager.BuffList);
        Assert.False(Buffs.HasBuff(type));
        Assert.Null(Buffs.GetBuff(type));
        Buffs.StopBuff(type);
        // A null type has no name to look for in the log, so only the other rows check the
        // warning.
        if (type is not null)
        {
            Assert.Contains(Logged, m => m.Kind == LogKind.Warning && m.Text.Contains("[Buff]") && m.Text.Contains(type.FullName!));
        }
    }

    [Theory]
    [InlineData("System.Private.CoreLib", "System.Text.StringBuilder")]
    [InlineData(null, "Quv.Frame.Player")]
    [InlineData(null, "Quv.Frame.NoSuchBuff")]
    public void ABuffNamedBySceneData_ResolvesOnlyToABuffOfTheProjectsOwnAssemblies(string? assembly, string typeName)
    {
        // The assembly text only selects a branch: non-null takes the core library's real full
        // name, null the player's assembly. The rows thus cover an existing type outside the
        // project, a project type that is no buff, and a missing type.
        var reference = new TypeReference(assembly is null ? typeof(Player).Assembly.FullName : typeof(object).Assembly.FullName, typeName);
        Buffs.AddBuff(reference, 1f, null);
        Assert.Empty(Buffs.BuffManager.BuffList);
        Assert.Contains(Logged, m => m.Kind == LogKind.Warning && m.Text.Contains(typeName));

        // The same route with a real buff must work, which shows that the refusals above come from
        // the names and not from the lookup as such.
        Buffs.AddBuff(new TypeReference(typeof(BuffInvincible).Assembly.FullName, typeof(BuffInvincible).FullName), 1f, null);
        Assert.True(State.IsInvincible);
    }

    public sealed class NoDefaultConstructor : BuffBase
    {
        /// <summary>
        /// Declaring this constructor removes the implicit parameterless one, and that is what gets
        /// the class refused.
        /// </summary>
        public NoDefaultConstructor(int strength) => Duration = strength;

        public override void StartImpl() => throw new InvalidOperationException("never made");

        public override void UpdateImpl(float deltaTime)
        {
        }

        public override void EndImpl()
        {
        }
    }
}

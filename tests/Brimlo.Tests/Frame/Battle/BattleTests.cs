/*
 * Exercises battle units frame by frame: finding a target, running to it, striking at an interval,
 * taking damage, dying, idling and wearing equipment. Most fights follow one order: create the
 * units, fill the attacker's target list, enable battle, then step the host and read the handlers'
 * records. The loop needs the Gaming phase and an enabled unit, and it takes some frames to act,
 * so the tests allow a frame or more of slack. Equipment tests change stats directly and need no
 * stepping.
 */
using System;
using System.Collections.Generic;
using Engine;
using Quv.Pool;

namespace Quv.Frame.Tests;

public sealed class BattleTests : BattleTestBase
{
    /// <summary>An attacker next to a target that does not fight back; the target's handler records the hits.</summary>
    private (BattleEntity Attacker, BattleEntity Target, RecordingHandler Hits) Duel(float attackDuration, RecordingHandler? attackerHandler = null)
    {
        var hits = new RecordingHandler();
        // At 2.5 units the target is in reach from the start, so no running comes before the first
        // strike. It is never enabled for battle, and 100 hit points outlast the strikes of these
        // tests.
        BattleEntity target = Unit("Target", new Vector3(0f, 0f, 2.5f), Stats(hp: 100), hits);
        BattleEntity attacker = Unit("Attacker", Vector3.Zero, Stats(), attackerHandler, attackDuration);
        attacker.TargetList.Add(target);
        attacker.EnableBattle();
        return (attacker, target, hits);
    }

    /// <summary>The clips the unit's controller was asked for, one entry per change, over <paramref name="frames"/> frames.</summary>
    private List<string> Clips(BattleEntity unit, int frames)
    {
        // The list starts with the clip current before the first step, and only changes are added.
        // Two strikes with nothing between them therefore show as a single Attack.
        var clips = new List<string> { unit.CurrentAnimationClip! };
        for (int i = 0; i < frames; i++)
        {
            Host.Step(Frame);
            if (unit.CurrentAnimationClip != clips[^1])
            {
                clips.Add(unit.CurrentAnimationClip!);
            }
        }

        return clips;
    }

    [Theory]
    [InlineData(0.4f, 1f)]   // the strike's own time counts towards the interval
    [InlineData(1.5f, 1.5f)] // a strike longer than the interval sets the pace
    public void Strikes_LandAsSoonAsInReach_ThenFollowAtTheInterval(float duration, float expected)
    {
        (BattleEntity attacker, _, RecordingHandler hits) = Duel(duration);
        float start = Time.ScaledTime;
        List<string> clips = Clips(attacker, 200);

        // The first pass finds the target, the next one strikes: it is already in reach.
        Assert.Equal(start + (2 * Frame), hits.Hits[0], 4);
        Assert.True(hits.Hits.Count >= 3);
        for (int i = 1; i < hits.Hits.Count; i++)
        {
            float gap = hits.Hits[i] - hits.Hits[i - 1];
            // Time moves in whole frames, so a strike may come up to one frame late but not early.
            // With a 0.4 second strike the remaining 0.6 is waited out, giving a gap of 1; a 1.5
            // second strike has already outlasted the interval, so the gap is 1.5.
            Assert.InRange(gap, expected - 1e-4f, expected + Frame + 1e-4f);
        }

        if (duration < 1f)
        {
            // Idle after every strike.
            Assert.Equal(new[] { "Idle", "Attack", "Idle", "Attack", "Idle" }, clips.GetRange(0, 5));
        }
        else
        {
            // The next strike starts as the last one ends, leaving no room for Idle, and the
            // repeated Attack is not a change.
            Assert.Equal(new[] { "Idle", "Attack" }, clips);
        }
    }

    [Fact]
    public void ARefusedStrike_PlaysItsClipWithoutDamage_AndIsNotReportedAfterwards()
    {
        var refusing = new RecordingHandler { AllowAttack = false };
        (BattleEntity attacker, BattleEntity target, RecordingHandler hits) = Duel(0.4f, refusing);
        // The strike comes on the second frame, so after three its clip is playing although it was
        // refused.
        Host.Step(3, Frame);
        Assert.Equal("Attack", attacker.CurrentAnimationClip);
        Host.Step(100, Frame);
        Assert.Empty(hits.Hits);
        Assert.Equal(100, target.HpRuntime);
        Assert.Empty(refusing.AfterAttacks);

        // The handler is asked again at a later strike, so the running loop picks up the new
        // answer without a restart.
        refusing.AllowAttack = true;
        Host.Step(100, Frame);
        Assert.NotEmpty(refusing.AfterAttacks);
        Assert.All(refusing.AfterAttacks, struck => Assert.Same(target, struck));
    }

    [Fact]
    public void Damage_StopsAtZero_KillsOnce_AndIgnoresTheDead()
    {
        var handler = new RecordingHandler();
        BattleEntity unit = Unit("Unit", Vector3.Zero, Stats(hp: 5), handler);
        BattleEntity other = Unit("Other", Vector3.One, Stats());
        // 5 - 2 leaves 3 hit points, and 3 / 5 is the progress of 0.6.
        unit.Damage(other, 2);
        Assert.Equal(3, unit.HpRuntime);
        Assert.Equal(0.6f, unit.HpProgress, 4);

        // 3 - 7 would be -4; the value stops at 0 and the death is reported.
        unit.Damage(other, 7);
        Assert.Equal(0, unit.HpRuntime);
        Assert.True(unit.IsDie);
        Assert.Equal(1, handler.Deaths);
        Assert.Equal("Die", unit.CurrentAnimationClip);

        // The handler still has two hits and one death: a dead unit does not even report being
        // struck.
        unit.Damage(other, 3);
        Assert.Equal(0, unit.HpRuntime);
        Assert.Equal(2, handler.Hits.Count);
        Assert.Equal(1, handler.Deaths);
    }

    [Fact]
    public void ADeadUnit_StopsItsAgent_AndGoesBackToThePoolAfterItsDeathClip()
    {
        var template = new SceneObject("Soldier");
        // The template stays inactive, so that only the spawned copy takes part in the game.
        template.SetActive(false);
        template.AddComponent<Engine.Navigation.NavMeshAgent>();
        template.AddComponent<BattleEntity>().Animator.DieDuration = 0.5f;
        EntityPool pool = PoolManager.Ins!["Game"];
        BattleEntity unit = pool.Spawn<BattleEntity>(template, null, Vector3.Zero);
        unit.Init(Stats(hp: 1), null, null);
        unit.EnableBattle();
        Assert.True(unit.NavMeshAgent!.Enabled);

        // The unit serves as its own attacker, as Damage needs one and nothing else is in play.
        unit.Damage(unit, 1);
        Assert.False(unit.NavMeshAgent.Enabled);
        Assert.True(unit.NavMeshAgent.IsStopped);
        int frames = Host.StepUntil(() => !unit.SceneObject.ActiveSelf, 100, Frame);
        // Half a second of death clip, counted in frames and give or take one, passes before the
        // unit is switched off.
        Assert.Equal(0.5f / Frame, frames, 1f);
        Assert.Equal(0, pool[template].SpawnCopiesCount);
    }

    [Fact]
    public void Seeking_TakesTheFirstLivingCandidateButItself_AndMovesOnWhenItDies()
    {
        BattleEntity dead = Unit("Dead", new Vector3(0f, 0f, 2f), Stats(hp: 1));
        dead.Damage(dead, 1);
        BattleEntity first = Unit("First", new Vector3(0f, 0f, 2f), Stats(hp: 2));
        BattleEntity second = Unit("Second", new Vector3(0f, 0f, -2f), Stats(hp: 2));
        BattleEntity attacker = Unit("Attacker", Vector3.Zero, Stats(interval: 0.5f), attackDuration: 0.25f);
        // The order matters: the attacker itself and the dead unit come first, so a search that
        // skipped neither would not return the expected one.
        attacker.TargetList.AddRange(new[] { attacker, dead, first, second });
        Assert.Same(first, attacker.FindTargetDefault());

        attacker.EnableBattle();
        // With 2 hit points against a power of 1, a target falls at the second strike.
        Host.StepUntil(() => first.IsDie, 200, Frame);
        Host.StepUntil(() => attacker.Target == second, 20, Frame);
        Assert.Same(second, attacker.Target);
        Host.StepUntil(() => second.IsDie, 200, Frame);
        // A positive result means the condition was met within the limit. With no living candidate
        // left, the target is dropped and the unit idles.
        Assert.True(Host.StepUntil(() => attacker.Target is null, 20, Frame) > 0);
        Assert.Null(attacker.FindTargetDefault());
        Assert.True(attacker.Animator.IsIdle);
    }

    [Theory]
    [InlineData(0f, 20f)]  // ahead of the unit, which faces +z
    [InlineData(20f, 0f)]  // to its side
    [InlineData(0f, -20f)] // straight behind it: a blend of opposite directions alone would never turn
    public void Approaching_WithoutAnAgent_RunsAndTurnsInTheGroundPlane_UntilInReach(float x, float z)
    {
        BattleEntity target = Unit("Target", new Vector3(x, 0f, z), Stats(hp: 100));
        BattleEntity attacker = Unit("Attacker", Vector3.Zero, Stats(speed: 5f));
        attacker.TargetList.Add(target);
        attacker.EnableBattle();
        Host.Step(3, Frame);
        Assert.Equal("Run", attacker.CurrentAnimationClip);

        // The target's first loss of hit points marks the moment the attacker came in reach and
        // struck.
        int frames = Host.StepUntil(() => target.HpRuntime < 100, 400, Frame);
        Assert.True(frames > 0, "never reached the target");
        Vector3 at = attacker.Position;
        Assert.Equal(0f, at.Y, 4);
        // The attacker starts 20 units away and strikes from no more than 3. The lower bound shows
        // that it stops there and does not run on into the target.
        Assert.InRange(Vector3.Distance(at, target.Position), 2.5f, 3f);
    }

    [Fact]
    public void TheLoop_WaitsOutsidePlay_AndWhileDisabled()
    {
        (BattleEntity attacker, _, RecordingHandler hits) = Duel(0.4f);
        // The pause is set before the first step, so the enabled attacker has had no chance to
        // strike.
        Manager.GamePhase = GamePhaseType.Pause;
        Host.Step(60, Frame);
        Assert.Empty(hits.Hits);

        Manager.GamePhase = GamePhaseType.Gaming;
        Host.Step(3, Frame);
        Assert.Single(hits.Hits);

        // The phase is still Gaming here, so only the disabling can hold back further strikes.
        attacker.DisableBattle();
        Host.Step(120, Frame);
        Assert.Single(hits.Hits);
    }

    [Fact]
    public void StartingAUnitAgain_ReplacesItsBattleLoop()
    {
        (BattleEntity attacker, BattleEntity target, RecordingHandler hits) = Duel(0.4f);
        // Duel has already started this unit once, and two more starts follow. If the loops added
        // up, hits would come at a multiple of the normal rate.
        attacker.Init(Stats(), null, null);
        attacker.Init(Stats(), null, null);
        // Clearing first leaves the target in the list exactly once.
        attacker.TargetList.Clear();
        attacker.TargetList.Add(target);
        attacker.EnableBattle();
        Host.Step((int)(4f / Frame), Frame);
        // One strike a second over 4 seconds gives four hits, or three if the last falls just
        // outside; two loops would give about eight.
        Assert.InRange(hits.Hits.Count, 3, 4);
    }

    [Fact]
    public void IdleVariants_AreDrawnFromTheNumberedClips()
    {
        BattleEntity unit = Unit("Unit", Vector3.Zero, Stats(), idleCount: 3);
        var seen = new HashSet<string>();
        // With three clips drawn evenly, the chance that 60 draws miss one is below one in a
        // billion.
        for (int i = 0; i < 60; i++)
        {
            unit.Animator.Play(unit.Animator.IdleClip);
            seen.Add(unit.CurrentAnimationClip!);
        }

        Assert.Equal(new HashSet<string> { "Idle_00", "Idle_01", "Idle_02" }, seen);
        Assert.True(unit.Animator.IsIdle);
    }

    [Fact]
    public void Equipment_AddsItsSevenStats_KeepsTheSize_AndMountsOnItsPoint()
    {
        BattleEntity unit = Unit("Unit", Vector3.Zero, Stats());
        var mount = new SceneObject("Hand");
        mount.Transform.SetParent(unit.Trans, false);
        mount.Transform.LocalPosition = new Vector3(0.5f, 1f, 0f);
        unit.Equipment.MountPointList.Add(new BattleEquipmentMountPoint { Type = BattleEquipmentType.Default, Point = mount.Transform });
        // The size set on the unit before the start must win over the 9 passed to Init.
        unit.Property.Size = 2.5f;
        unit.Init(new BattleProperty { Hp = 10, Power = 3, Size = 9f }, null, null);
        Assert.Equal(2.5f, unit.Property.Size);

        Sword sword = new SceneObject("Sword").AddComponent<Sword>();
        sword.Trans.Position = new Vector3(7f, 7f, 7f);
        sword.Property.Hp = 5;
        sword.Property.Power = 2;
        // The other stats are set to zero, so that only hit points and power can change the unit's
        // sums.
        sword.Property.RunSpeed = 0f;
        sword.Property.RotateSpeed = 0f;
        sword.Property.SearchRange = 0f;
        sword.Property.AttackRange = 0f;
        sword.Property.AttackInterval = 0f;
        sword.Scale = 0.5f;
        // Equip only attaches: it takes the mount as parent, drops the old world position and
        // applies the scale. The stats wait for AddEquipment.
        sword.Equip(unit);
        Assert.Same(mount.Transform, sword.Trans.Parent);
        Assert.Equal(Vector3.Zero, sword.Trans.LocalPosition);
        Assert.Equal(new Vector3(0.5f, 0.5f, 0.5f), sword.Trans.LocalScale);
        Assert.Equal(10, unit.Property.Hp); // mounting alone counts nothing

        // 10 + 5 hit points and 3 + 2 power; removing the sword takes the same amounts off again.
        unit.Equipment.AddEquipment(sword);
        Assert.Equal(15, unit.Property.Hp);
        Assert.Equal(5, unit.Property.Power);
        Assert.Equal(2.5f, unit.Property.Size);
        unit.Equipment.RemoveEquipment(sword);
        Assert.Equal(10, unit.Property.Hp);
        Assert.Equal(3, unit.Property.Power);
    }

    [Fact]
    public void AMissingOrRepeatedMountPoint_IsReported_NotThrown()
    {
        BattleEntity unit = Unit("Unit", Vector3.Zero, Stats());
        var point = new SceneObject("Point").Transform;
        // Neither point names a type, so both fall under Default. The first one keeps the key, and
        // the second is logged as an error.
        unit.Equipment.MountPointList.Add(new BattleEquipmentMountPoint { Point = point });
        unit.Equipment.MountPointList.Add(new BattleEquipmentMountPoint { Point = new SceneObject("Other").Transform });
        unit.Init(Stats(), null, null);
        Assert.Same(point, unit.Equipment.MountPointDic[BattleEquipmentType.Default].Point);

        BattleEntity bare = Unit("Bare", Vector3.Zero, Stats());
        Sword sword = new SceneObject("Sword").AddComponent<Sword>();
        // This unit has no mount point at all. The sword still records its bearer but gets no
        // parent, which adds the second of the two errors counted below.
        sword.Equip(bare);
        Assert.Same(bare, sword.Battle);
        Assert.Null(sword.Trans.Parent);
        Assert.Equal(2, CountLogged(LogKind.Error));
    }

    private sealed class Sword : BattleEquipmentBase
    {
        public override BattleEquipmentType Type => BattleEquipmentType.Default;
    }
}

using System;
using System.Collections;
using System.Collections.Generic;
using Engine;
using Quv.Extension;

namespace Quv.Frame;

/// <summary>
/// A unit of the auto-battle: it picks a living enemy from <see cref="TargetList"/>, walks up to it
/// (straight, or with its navigation agent when it has one), strikes it every
/// <see cref="BattleProperty.AttackInterval"/> seconds, takes damage and dies, returning to the pool
/// "Game" <see cref="BattleAnimator.DieDuration"/> seconds later. A game starts a unit with
/// <see cref="Init"/>, lets it fight with <see cref="EnableBattle"/> and puts its own rules in through
/// <see cref="BattleHandler"/>, <see cref="FindTargetFunc"/> and <see cref="MoveFunc"/>.
/// </summary>
/// <remarks>
/// The battle loop runs once per frame while the game is in its Gaming phase and the unit is active
/// and alive; it ends when the unit's object is deactivated. A fresh <see cref="Init"/> replaces the
/// loop (and a pending return to the pool) rather than adding a second one. <see cref="Property"/>
/// keeps its configured <see cref="BattleProperty.Size"/>: the stats handed to <see cref="Init"/> and
/// those of equipment never change the unit's reach radius.
/// </remarks>
public class BattleEntity : GameEntity
{
    /// <summary>The current stats: the base stats plus those of the counted equipment.</summary>
    public BattleProperty Property = new();

    public new BattleAnimator Animator = new();

    public BattleEquipment Equipment = new();

    /// <summary>The stats before equipment.</summary>
    public BattleProperty BaseProperty;

    /// <summary>Whether the battle loop runs (see <see cref="EnableBattle"/>).</summary>
    public bool Active;

    public int HpRuntime;

    /// <summary>The entity whose animation controller plays the unit's clips; the unit itself when none.</summary>
    public GameEntity? AnimatorHandler;

    public BattleEntity? Target;

    /// <summary>The candidates the default search picks from, in order.</summary>
    public List<BattleEntity> TargetList = new();

    /// <summary>Answers the next target (none to keep seeking); <see cref="FindTargetDefault"/> unless a game replaces it.</summary>
    public Func<BattleEntity?> FindTargetFunc;

    /// <summary>Moves the unit by one frame time towards <see cref="Target"/> and answers whether it is in reach; <see cref="MoveDefault"/> unless a game replaces it.</summary>
    public Func<float, bool> MoveFunc;

    public IBattleHandler? BattleHandler;

    private float _attackTimer;
    private Routine? _battleRoutine;
    private Routine? _despawnRoutine;

    public BattleEntity()
    {
        BaseProperty = new BattleProperty();
        BaseProperty.Reset();
        FindTargetFunc = FindTargetDefault;
        MoveFunc = MoveDefault;
    }

    /// <summary>The share of hit points left (0 when the unit's <see cref="BattleProperty.Hp"/> is not above 0).</summary>
    public float HpProgress => Property.Hp > 0 ? (float)HpRuntime / Property.Hp : 0f;

    public bool IsAlive => HpRuntime > 0;

    public bool IsDie => HpRuntime <= 0;

    /// <summary>
    /// Starts the unit with <paramref name="property"/> as its base stats, at full hit points, idle and
    /// inactive (<see cref="EnableBattle"/> lets it fight), with no target and no counted equipment.
    /// The unit's object must be active: the battle loop starts here.
    /// </summary>
    public virtual void Init(BattleProperty property, IBattleHandler? battleHandler, GameEntity? animatorHandler)
    {
        ArgumentNullException.ThrowIfNull(property);
        StopRoutine(ref _battleRoutine);
        StopRoutine(ref _despawnRoutine);
        SetProperty(property);
        BattleHandler = battleHandler;
        AnimatorHandler = animatorHandler;
        HpRuntime = Property.Hp;
        Active = false;
        Target = null;
        Animator.Init(this);
        Equipment.Init(this);
        Animator.Play(Animator.IdleClip);
        _battleRoutine = StartRoutine(BattleCo());
    }

    /// <summary>Lets the battle loop run, with the navigation agent on.</summary>
    public void EnableBattle()
    {
        Active = true;
        if (NavMeshAgent is not null)
        {
            NavMeshAgent.Enabled = true;
        }
    }

    /// <summary>Pauses the battle loop, with the navigation agent off.</summary>
    public void DisableBattle()
    {
        Active = false;
        if (NavMeshAgent is not null)
        {
            NavMeshAgent.Enabled = false;
        }
    }

    /// <summary>The base stats become those of <paramref name="property"/>, and the current stats the base ones.</summary>
    public void SetProperty(BattleProperty property)
    {
        BaseProperty.Copy(property);
        Property.Copy(BaseProperty);
    }

    /// <summary>Plays the strike clip, nothing more.</summary>
    public void Attack() => Animator.Play(Animator.AttackClip);

    /// <summary>
    /// Strikes <paramref name="target"/> with the unit's power, unless the handler refuses the strike:
    /// the strike clip plays in every case. True when the damage was dealt.
    /// </summary>
    public virtual bool Attack(BattleEntity? target)
    {
        Animator.Play(Animator.AttackClip);
        if (target.IsMissing())
        {
            return false;
        }

        if (BattleHandler is not null && !BattleHandler.OnBeforeAttack(target!))
        {
            return false;
        }

        target!.Damage(this, Property.Power);
        return true;
    }

    /// <summary>Takes <paramref name="power"/> hit points off a living unit (never below 0) and tells the handler; the unit dies at 0.</summary>
    public virtual void Damage(BattleEntity attacker, int power)
    {
        if (IsDie)
        {
            return;
        }

        HpRuntime -= power;
        BattleHandler?.OnHit(attacker, power);
        if (HpRuntime <= 0)
        {
            HpRuntime = 0;
            Die();
        }
    }

    /// <summary>
    /// Plays the death clip, tells the handler, stops and turns off the navigation agent, and returns
    /// the unit to the pool "Game" after <see cref="BattleAnimator.DieDuration"/> seconds of scaled
    /// time (at once when its object is inactive; a unit the pool did not spawn stays where it is).
    /// </summary>
    public virtual void Die()
    {
        if (HpRuntime > 0)
        {
            HpRuntime = 0;
        }

        Animator.Play(Animator.DieClip);
        BattleHandler?.OnDie();
        if (NavMeshAgent is not null && NavMeshAgent.Enabled)
        {
            NavMeshAgent.IsStopped = true;
            NavMeshAgent.Enabled = false;
        }

        StopRoutine(ref _despawnRoutine);
        if (SceneObject.ActiveInHierarchy)
        {
            _despawnRoutine = this.ExecuteDelay(ReturnToPool, Animator.DieDuration);
        }
        else
        {
            ReturnToPool();
        }
    }

    /// <summary>The first unit of <see cref="TargetList"/> other than this one that is alive; none when there is none.</summary>
    public BattleEntity? FindTargetDefault()
    {
        foreach (BattleEntity candidate in TargetList)
        {
            // A list shared by every unit of a battle holds the unit itself, which it must not strike.
            if (!candidate.IsMissing() && candidate.HpRuntime > 0 && !ReferenceEquals(candidate, this))
            {
                return candidate;
            }
        }

        return null;
    }

    /// <summary>
    /// Whether the unit is within reach of its target (the two sizes plus the attack range between
    /// their positions); otherwise it runs towards it for <paramref name="dt"/> seconds: with its
    /// navigation agent, or straight, turning at <see cref="BattleProperty.RotateSpeed"/> in the ground
    /// plane. False for a dead unit or one without a target.
    /// </summary>
    public bool MoveDefault(float dt)
    {
        BattleEntity? target = Target;
        if (IsDie || target.IsMissing())
        {
            return false;
        }

        Vector3 position = Trans.Position;
        Vector3 targetPosition = target!.Trans.Position;
        float reach = Property.Size + target.Property.Size + Property.AttackRange;
        if (Vector3.Distance(position, targetPosition) <= reach)
        {
            return true;
        }

        Animator.Play(Animator.RunClip);
        if (NavMeshAgent is not null)
        {
            NavMoveTo(targetPosition, Property.RunSpeed, reach);
            return false;
        }

        Vector3 direction = (targetPosition - position).Normalized;
        direction.Y = 0f;
        Vector3 forward = Trans.Forward;
        Vector3 toward = direction;
        if (direction != Vector3.Zero && Vector3.Dot(forward, direction) < 0f && Vector3.Cross(forward, direction).SqrMagnitude < 1e-10f)
        {
            // Blending between opposite directions never turns: a unit facing straight away from its
            // target would walk away for good. It turns through its right side instead.
            toward = Trans.Right;
        }

        float t = Math.Clamp(Property.RotateSpeed * dt, 0f, 1f);
        Trans.Forward = forward + ((toward - forward) * t);
        Trans.Position = position + (Trans.Forward * (Property.RunSpeed * dt));
        return false;
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        AnimatorHandler = this;
    }

    /// <summary>The battle loop: seek, approach, strike at the interval, drop a dead target, once per frame.</summary>
    protected virtual IEnumerator BattleCo()
    {
        while (true)
        {
            if (!IsGaming)
            {
                yield return null;
                continue;
            }

            while (!Active)
            {
                yield return null;
            }

            while (IsDie)
            {
                yield return null;
            }

            float dt = DeltaTime;
            if (Target.IsMissing())
            {
                if (!Animator.IsIdle)
                {
                    Animator.Play(Animator.IdleClip);
                }

                Target = FindTargetFunc();
                _attackTimer = Property.AttackInterval;
                yield return null;
                continue;
            }

            if (MoveFunc(dt) && Target is not null)
            {
                _attackTimer += dt;
                if (_attackTimer >= Property.AttackInterval)
                {
                    _attackTimer = 0f;
                    BattleEntity struck = Target;
                    bool result = Attack(struck);

                    // The strike's own time, in scaled frame time, at least one frame (inline, so a
                    // strike allocates no wait object).
                    float duration = Animator.AttackDuration;
                    float waited = Time.DeltaTime;
                    yield return null;
                    while (waited < duration)
                    {
                        waited += Time.DeltaTime;
                        yield return null;
                    }

                    _attackTimer += duration;

                    // A unit killed while it struck keeps its death clip.
                    if (duration < Property.AttackInterval && IsAlive)
                    {
                        Animator.Play(Animator.IdleClip);
                    }

                    if (result && BattleHandler is not null)
                    {
                        BattleHandler.OnAfterAttack(struck);
                    }
                }
            }

            // A target that died (by this unit's hand or another's) is let go, so the unit seeks again
            // instead of walking up to the body.
            if (Target is not null && (Target.IsMissing() || Target.IsDie))
            {
                Target = null;
            }

            yield return null;
        }
    }

    private void ReturnToPool()
    {
        _despawnRoutine = null;
        GamePool?.DeSpawn(SceneObject);
    }

    private void StopRoutine(ref Routine? routine)
    {
        if (routine is not null)
        {
            StopRoutine(routine);
            routine = null;
        }
    }
}

using System;
using Engine;

namespace Quv.Frame;

/// <summary>
/// Chases <see cref="Target"/> after each frame's other updates, in one of three ways
/// (<see cref="FollowMode"/>), facing the target (or the target's own way with
/// <see cref="KeepDirection"/>). It does nothing until <see cref="StartFollow"/> or
/// <see cref="Follow(Transform)"/>; <see cref="StopFollow"/> and <see cref="Init"/> stop it.
/// </summary>
public class Follower : GameEntity
{
    private const float ZeroSqr = 1e-10f;

    public Transform? Target;

    public FollowMode Mode;

    /// <summary>How far behind the target the follower stays (modes <see cref="FollowMode.Distance"/> and <see cref="FollowMode.DistanceZ"/>).</summary>
    public float KeepDistance = 2f;

    /// <summary>The easing rate per second of the distance modes.</summary>
    public float LerpSpeed = 5f;

    /// <summary>Units per second in mode <see cref="FollowMode.Speed"/>.</summary>
    public float Speed = 5f;

    /// <summary>From this distance on, mode <see cref="FollowMode.Speed"/> moves half again as fast.</summary>
    public float MaxDistance = 10f;

    /// <summary>Face (and, in mode <see cref="FollowMode.Distance"/>, stay behind) along the target's own forward instead of towards it.</summary>
    public bool KeepDirection;

    /// <summary>Closer than this, <see cref="CheckCaught"/> answers true.</summary>
    public float CaughtDistance = 1f;

    /// <summary>The template this follower was made from; kept for the game, not read here.</summary>
    public Follower? Template { get; set; }

    /// <summary>Whether the follower chases its target.</summary>
    public bool Active { get; set; }

    /// <summary>No target, not following.</summary>
    public virtual void Init()
    {
        Target = null;
        Active = false;
    }

    public virtual void StartFollow() => Active = true;

    public virtual void StopFollow() => Active = false;

    public void Follow(Transform target) => Follow(target, KeepDistance);

    public void Follow(Transform target, float keepDistance)
    {
        Target = target;
        KeepDistance = keepDistance;
        StartFollow();
    }

    /// <summary>Whether the target is closer than <see cref="CaughtDistance"/>; false without one.</summary>
    public virtual bool CheckCaught()
    {
        if (Target.IsMissing())
        {
            return false;
        }

        return Vector3.Distance(Target!.Position, Trans.Position) < CaughtDistance;
    }

    /// <summary>For kinds that keep lists of followers: the follower joined one.</summary>
    public virtual void OnAdded()
    {
    }

    /// <summary>For kinds that keep lists of followers: the follower left one.</summary>
    public virtual void OnRemoved()
    {
    }

    /// <summary>For kinds whose followers can be destroyed in play.</summary>
    public virtual void Die()
    {
    }

    protected override void OnLateFrame()
    {
        base.OnLateFrame();
        if (!Active || Target.IsMissing())
        {
            return;
        }

        float dt = DeltaTime;
        Vector3 target = Target!.Position;
        Vector3 position = Trans.Position;
        Vector3 direction = KeepDirection ? Target.Forward : target - position;
        if (direction.SqrMagnitude >= ZeroSqr)
        {
            Trans.Forward = direction;
        }

        float k = Math.Clamp(dt * LerpSpeed, 0f, 1f);
        switch (Mode)
        {
            case FollowMode.Distance:
            {
                Vector3 goal = target - (direction.Normalized * KeepDistance);
                Trans.Position = position + ((goal - position) * k);
                break;
            }

            case FollowMode.DistanceZ:
            {
                float z = position.Z + ((target.Z - KeepDistance - position.Z) * k);
                float x = position.X + ((target.X - position.X) * k);
                Trans.Position = new Vector3(x, position.Y, z);
                break;
            }

            case FollowMode.Speed:
            {
                Vector3 toTarget = target - position;
                float length = toTarget.Magnitude;
                float factor = length >= MaxDistance ? 1.5f : 1f;
                Vector3 step = toTarget.Normalized * (dt * Speed * factor);
                Trans.Position = step.Magnitude > length ? target : position + step;
                break;
            }
        }
    }
}

using System;
using Engine;

namespace Quv.Frame;

/// <summary>
/// Records its target's positions into a trail capped at <see cref="MaxDistance"/> and stands on that
/// trail, so that it retraces the target's way instead of cutting corners: either
/// <see cref="FollowDistance"/> from the trail's oldest point, or that far behind the target.
/// </summary>
public class PathFollower : GameEntity
{
    private const float ZeroSqr = 1e-10f;

    public Transform? Target;

    public PathFollowMode Mode;

    public float FollowDistance = 2f;

    /// <summary>The longest trail kept (read when the component is created).</summary>
    public float MaxDistance = 10f;

    /// <summary>Face the way the follower moved (the target's way while it stands still).</summary>
    public bool KeepForward;

    /// <summary>The target's recorded trail; each follower has its own.</summary>
    [NonSerialized]
    public PathRoute FollowPath = new();

    /// <summary>No target and an empty trail.</summary>
    public virtual void Init()
    {
        Target = null;
        FollowPath.Clear();
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        FollowPath = new PathRoute { MaxDistance = MaxDistance };
    }

    protected override void OnLateFrame()
    {
        base.OnLateFrame();
        if (Target.IsMissing())
        {
            return;
        }

        PathRoute path = FollowPath;
        path.Add(Target!.Position, path.DefaultUp, path.DefaultWidth, true);
        float distance = Mode == PathFollowMode.RemainDistance ? MathF.Max(path.Distance - FollowDistance, 0f) : FollowDistance;
        Vector3 next = path.GetInfo(distance).Position;
        Vector3 previous = Trans.Position;
        Trans.Position = next;
        if (KeepForward)
        {
            Vector3 moved = next - previous;
            Trans.Forward = moved.SqrMagnitude >= ZeroSqr ? moved : Target.Forward;
        }
    }
}

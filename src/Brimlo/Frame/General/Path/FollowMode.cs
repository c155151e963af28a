namespace Quv.Frame;

/// <summary>How a <see cref="Follower"/> chases its target.</summary>
public enum FollowMode
{
    /// <summary>Eases towards the point that keeps the distance behind the target.</summary>
    Distance = 0,

    /// <summary>Eases its x to the target's and its z to the distance behind it; the height is left alone.</summary>
    DistanceZ = 1,

    /// <summary>Moves at a speed (half again as fast from the catch-up distance on).</summary>
    Speed = 2,
}

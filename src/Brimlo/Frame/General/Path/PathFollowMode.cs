namespace Quv.Frame;

/// <summary>Where on its target's trail a <see cref="PathFollower"/> stands.</summary>
public enum PathFollowMode
{
    /// <summary>The follow distance from the oldest recorded point.</summary>
    Distance = 0,

    /// <summary>The follow distance behind the target, along its trail.</summary>
    RemainDistance = 1,
}

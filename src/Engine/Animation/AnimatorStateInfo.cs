namespace Engine;

/// <summary>
/// Where a layer of an animator stands in a state: which state (by hashes), how far (normalised time:
/// the whole part counts completed loops, and grows past 1 on a state that holds its last pose), how
/// long one pass lasts and how fast it plays. The default value stands for no state.
/// </summary>
public readonly struct AnimatorStateInfo
{
    internal AnimatorStateInfo(int fullPathHash, int shortNameHash, float normalizedTime, float length, float speed, float speedMultiplier, bool loop)
    {
        FullPathHash = fullPathHash;
        ShortNameHash = shortNameHash;
        NormalizedTime = normalizedTime;
        Length = length;
        Speed = speed;
        SpeedMultiplier = speedMultiplier;
        Loop = loop;
    }

    /// <summary><see cref="Animator.StringToHash"/> of "Layer.State".</summary>
    public int FullPathHash { get; }

    /// <summary><see cref="Animator.StringToHash"/> of the state's name.</summary>
    public int ShortNameHash { get; }

    /// <summary>
    /// How far the state has played: the whole part counts completed passes, the fraction is the position in the current
    /// one.
    /// </summary>
    public float NormalizedTime { get; }

    /// <summary>Seconds one pass takes at the state's speed (the clip's length when the speed is 0); the animator's own speed is not counted.</summary>
    public float Length { get; }

    /// <summary>The state's speed, without its speed parameter.</summary>
    public float Speed { get; }

    /// <summary>The value of the state's speed parameter (1 without one).</summary>
    public float SpeedMultiplier { get; }

    /// <summary>Whether the state loops (else it holds its last pose at the end).</summary>
    public bool Loop { get; }

    /// <summary>True when <paramref name="name"/> is the state's name or its "Layer.State" path.</summary>
    public bool IsName(string name)
    {
        int hash = Animator.StringToHash(name);
        return (hash == ShortNameHash || hash == FullPathHash) && (ShortNameHash != 0 || FullPathHash != 0);
    }
}

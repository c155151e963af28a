namespace Engine.UI;

/// <summary>One key of a skeletal clip track: a value at a time and how it runs to the next key.</summary>
/// <typeparam name="T">The track's value: a float, a <see cref="Vector2"/>, a <see cref="Color"/> or a frame index.</typeparam>
public sealed class SkeletonKey<T>
    where T : struct
{
    /// <summary>
    /// Makes a key at time 0 with the default value and a linear ease, as JSON loading does before it sets the
    /// properties.
    /// </summary>
    public SkeletonKey()
    {
    }

    /// <summary>
    /// Makes a key at <paramref name="time"/> seconds from the clip's start with <paramref name="value"/> and how it runs
    /// to the next key.
    /// </summary>
    public SkeletonKey(float time, T value, SkeletonEase ease = SkeletonEase.Linear)
    {
        Time = time;
        Value = value;
        Ease = ease;
    }

    /// <summary>Seconds from the clip's start.</summary>
    public float Time { get; set; }

    /// <summary>
    /// The track's value at <see cref="Time"/>: the scale, rotation in degrees, alpha, colour or frame index of its
    /// track.
    /// </summary>
    public T Value { get; set; }

    /// <summary>The curve from this key to the next (frame keys always step).</summary>
    public SkeletonEase Ease { get; set; } = SkeletonEase.Linear;
}

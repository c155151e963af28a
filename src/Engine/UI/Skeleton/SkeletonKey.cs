namespace Engine.UI;

/// <summary>One key of a skeletal clip track: a value at a time and how it runs to the next key.</summary>
/// <typeparam name="T">The track's value: a float, a <see cref="Vector2"/>, a <see cref="Color"/> or a frame index.</typeparam>
public sealed class SkeletonKey<T>
    where T : struct
{
    public SkeletonKey()
    {
    }

    public SkeletonKey(float time, T value, SkeletonEase ease = SkeletonEase.Linear)
    {
        Time = time;
        Value = value;
        Ease = ease;
    }

    /// <summary>Seconds from the clip's start.</summary>
    public float Time { get; set; }

    public T Value { get; set; }

    /// <summary>The curve from this key to the next (frame keys always step).</summary>
    public SkeletonEase Ease { get; set; } = SkeletonEase.Linear;
}

namespace Engine.UI;

/// <summary>
/// What the tracks of a skeletal graphic make of it at one moment: a scale and a rotation (degrees,
/// counter-clockwise) about the rect's pivot, an alpha and a colour that tint it, and the frame shown
/// (an index into the skeleton data's frames; -1 for the graphic's own sprite).
/// </summary>
public readonly record struct SkeletonPose(Vector2 Scale, float Rotation, float Alpha, Color Color, int Frame)
{
    /// <summary>The pose with nothing keyed: unscaled, unrotated, opaque white, the graphic's own sprite.</summary>
    public static SkeletonPose Setup { get; } = new(Vector2.One, 0f, 1f, Color.White, -1);
}

namespace Engine;

/// <summary>The frame-time forms of the smooth damping: the maths itself takes the delta and knows no clock.</summary>
public partial struct Vector2
{
    /// <summary>Smooth damping over this frame's <see cref="Time.DeltaTime"/>.</summary>
    public static Vector2 SmoothDamp(Vector2 current, Vector2 target, ref Vector2 currentVelocity, float smoothTime, float maxSpeed = float.PositiveInfinity)
        => SmoothDamp(current, target, ref currentVelocity, smoothTime, maxSpeed, Time.DeltaTime);
}

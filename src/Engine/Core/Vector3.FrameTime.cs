namespace Engine;

/// <summary>The frame-time forms of the smooth damping: the maths itself takes the delta and knows no clock.</summary>
public partial struct Vector3
{
    /// <summary>Smooth damping over this frame's <see cref="Time.DeltaTime"/>.</summary>
    public static Vector3 SmoothDamp(Vector3 current, Vector3 target, ref Vector3 currentVelocity, float smoothTime, float maxSpeed = float.PositiveInfinity)
        => SmoothDamp(current, target, ref currentVelocity, smoothTime, maxSpeed, Time.DeltaTime);
}

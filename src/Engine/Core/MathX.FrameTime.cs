namespace Engine;

/// <summary>The frame-time forms of the smooth damping: the maths itself takes the delta and knows no clock.</summary>
public static partial class MathX
{
    /// <summary>Smooth damping over this frame's <see cref="Time.DeltaTime"/>.</summary>
    public static float SmoothDamp(float current, float target, ref float currentVelocity, float smoothTime, float maxSpeed = float.PositiveInfinity)
        => SmoothDamp(current, target, ref currentVelocity, smoothTime, maxSpeed, Time.DeltaTime);

    /// <summary>Smooth damping of an angle in degrees over this frame's <see cref="Time.DeltaTime"/>.</summary>
    public static float SmoothDampAngle(float current, float target, ref float currentVelocity, float smoothTime, float maxSpeed = float.PositiveInfinity)
        => SmoothDampAngle(current, target, ref currentVelocity, smoothTime, maxSpeed, Time.DeltaTime);
}

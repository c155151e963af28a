/*
 * Edits a 2D physics body one axis at a time. Each setter reads the whole vector from the body,
 * swaps one component and assigns the result back, so the other axis keeps the value it had at
 * that read. The helpers hold no state of their own, and setters for different axes can be called
 * in either order.
 */
using Engine;
using Engine.Physics;

namespace Quv.Extension;

/// <summary>Helpers on 2D physics bodies: momentum, and per-axis position and velocity.</summary>
public static class Rigidbody2DExtension
{
    /// <summary>Velocity (0, 0) and angular velocity 0.</summary>
    public static void ClearMomentum(this Rigidbody2D body)
    {
        body.Velocity = Vector2.Zero;
        body.AngularVelocity = 0f;
    }

    public static void SetPositionX(this Rigidbody2D body, float x) => body.Position = body.Position.With(x: x);

    public static float GetPositionX(this Rigidbody2D body) => body.Position.X;

    public static void SetPositionY(this Rigidbody2D body, float y) => body.Position = body.Position.With(y: y);

    public static float GetPositionY(this Rigidbody2D body) => body.Position.Y;

    public static void SetVelocityX(this Rigidbody2D body, float x) => body.Velocity = body.Velocity.With(x: x);

    public static float GetVelocityX(this Rigidbody2D body) => body.Velocity.X;

    /// <summary>
    /// Adds to the current value instead of replacing it: at velocity (3, 4), adding -5 leaves (-2,
    /// 4).
    /// </summary>
    public static void AddVelocityX(this Rigidbody2D body, float x) => body.Velocity = body.Velocity.With(x: body.Velocity.X + x);

    public static void SetVelocityY(this Rigidbody2D body, float y) => body.Velocity = body.Velocity.With(y: y);

    public static float GetVelocityY(this Rigidbody2D body) => body.Velocity.Y;

    public static void AddVelocityY(this Rigidbody2D body, float y) => body.Velocity = body.Velocity.With(y: body.Velocity.Y + y);
}

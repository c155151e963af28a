/*
 * Gives per-axis access to a 3D physics body's position, rotation and velocities, with no state
 * beyond the body itself. Rotation has two routes to the same property: one swaps a raw quaternion
 * component, the other goes through Euler angles and back, so a write by either route shows in the
 * getters of both. Setting several axes means several separate writes to the body, each built on
 * the result of the one before.
 */
using Engine;
using Engine.Physics;

namespace Quv.Extension;

/// <summary>
/// Helpers on 3D physics bodies: momentum, and per-axis position, raw rotation, Euler angles,
/// velocity and angular velocity. Each setter reads the vector, replaces one component and writes it back.
/// </summary>
public static class RigidbodyExtension
{
    /// <summary>Velocity and angular velocity (0, 0, 0).</summary>
    public static void ClearMomentum(this Rigidbody body)
    {
        // Linear and angular velocity are separate properties, so both are zeroed; clearing just
        // this one would leave the body spinning.
        body.Velocity = Vector3.Zero;
        body.AngularVelocity = Vector3.Zero;
    }

    /// <summary>
    /// From position (1, 2, 3), setting 9 writes back (9, 2, 3).
    /// </summary>
    public static void SetPositionX(this Rigidbody body, float x) => body.Position = body.Position.With(x: x);

    public static float GetPositionX(this Rigidbody body) => body.Position.X;

    public static void SetPositionY(this Rigidbody body, float y) => body.Position = body.Position.With(y: y);

    public static float GetPositionY(this Rigidbody body) => body.Position.Y;

    public static void SetPositionZ(this Rigidbody body, float z) => body.Position = body.Position.With(z: z);

    public static float GetPositionZ(this Rigidbody body) => body.Position.Z;

    /// <summary>
    /// The value is a raw quaternion component, not an angle in degrees, and the other three
    /// components stay as they are; to turn the body by an angle, use the Euler setters.
    /// </summary>
    public static void SetRotationX(this Rigidbody body, float x) => body.Rotation = body.Rotation.With(x: x);

    public static float GetRotationX(this Rigidbody body) => body.Rotation.X;

    public static void SetRotationY(this Rigidbody body, float y) => body.Rotation = body.Rotation.With(y: y);

    public static float GetRotationY(this Rigidbody body) => body.Rotation.Y;

    public static void SetRotationZ(this Rigidbody body, float z) => body.Rotation = body.Rotation.With(z: z);

    public static float GetRotationZ(this Rigidbody body) => body.Rotation.Z;

    /// <summary>
    /// W is the scalar part of the quaternion; (0, 0, 0, 1) means no rotation.
    /// </summary>
    public static void SetRotationW(this Rigidbody body, float w) => body.Rotation = body.Rotation.With(w: w);

    public static float GetRotationW(this Rigidbody body) => body.Rotation.W;

    /// <summary>The body's rotation as Euler angles (0..360), angle x replaced, rebuilt with the engine's Euler convention.</summary>
    public static void SetEulerAnglesX(this Rigidbody body, float x) => body.Rotation = body.Rotation.WithEuler(x: x);

    /// <summary>
    /// The angle is worked out from the quaternion at each call. One rotation can be written as
    /// more than one set of Euler angles, so the value read may differ from the one last set.
    /// </summary>
    public static float GetEulerAnglesX(this Rigidbody body) => body.Rotation.EulerAngles.X;

    /// <summary>The body's rotation as Euler angles (0..360), angle y replaced, rebuilt with the engine's Euler convention.</summary>
    public static void SetEulerAnglesY(this Rigidbody body, float y) => body.Rotation = body.Rotation.WithEuler(y: y);

    /// <summary>
    /// With the other two angles at 0, a Y set to -90 reads back as 270, because the angles are
    /// reported in 0..360.
    /// </summary>
    public static float GetEulerAnglesY(this Rigidbody body) => body.Rotation.EulerAngles.Y;

    /// <summary>The body's rotation as Euler angles (0..360), angle z replaced, rebuilt with the engine's Euler convention.</summary>
    public static void SetEulerAnglesZ(this Rigidbody body, float z) => body.Rotation = body.Rotation.WithEuler(z: z);

    public static float GetEulerAnglesZ(this Rigidbody body) => body.Rotation.EulerAngles.Z;

    public static void SetVelocityX(this Rigidbody body, float x) => body.Velocity = body.Velocity.With(x: x);

    public static float GetVelocityX(this Rigidbody body) => body.Velocity.X;

    /// <summary>
    /// The amount is a change in velocity, applied in full at each call with no scaling by mass or
    /// frame time.
    /// </summary>
    public static void AddVelocityX(this Rigidbody body, float x) => body.Velocity = body.Velocity.With(x: body.Velocity.X + x);

    public static void SetVelocityY(this Rigidbody body, float y) => body.Velocity = body.Velocity.With(y: y);

    public static float GetVelocityY(this Rigidbody body) => body.Velocity.Y;

    public static void AddVelocityY(this Rigidbody body, float y) => body.Velocity = body.Velocity.With(y: body.Velocity.Y + y);

    public static void SetVelocityZ(this Rigidbody body, float z) => body.Velocity = body.Velocity.With(z: z);

    public static float GetVelocityZ(this Rigidbody body) => body.Velocity.Z;

    public static void AddVelocityZ(this Rigidbody body, float z) => body.Velocity = body.Velocity.With(z: body.Velocity.Z + z);

    public static void SetAngularVelocityX(this Rigidbody body, float x) => body.AngularVelocity = body.AngularVelocity.With(x: x);

    public static float GetAngularVelocityX(this Rigidbody body) => body.AngularVelocity.X;

    /// <summary>
    /// An amount of opposite sign slows or reverses the spin: 2 plus -3 gives -1, with Y and Z
    /// kept.
    /// </summary>
    public static void AddAngularVelocityX(this Rigidbody body, float x) => body.AngularVelocity = body.AngularVelocity.With(x: body.AngularVelocity.X + x);

    public static void SetAngularVelocityY(this Rigidbody body, float y) => body.AngularVelocity = body.AngularVelocity.With(y: y);

    public static float GetAngularVelocityY(this Rigidbody body) => body.AngularVelocity.Y;

    public static void AddAngularVelocityY(this Rigidbody body, float y) => body.AngularVelocity = body.AngularVelocity.With(y: body.AngularVelocity.Y + y);

    public static void SetAngularVelocityZ(this Rigidbody body, float z) => body.AngularVelocity = body.AngularVelocity.With(z: z);

    public static float GetAngularVelocityZ(this Rigidbody body) => body.AngularVelocity.Z;

    public static void AddAngularVelocityZ(this Rigidbody body, float z) => body.AngularVelocity = body.AngularVelocity.With(z: body.AngularVelocity.Z + z);
}

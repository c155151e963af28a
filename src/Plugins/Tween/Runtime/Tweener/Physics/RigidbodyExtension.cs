using Engine;
using Engine.Physics;

namespace Quv.Glentra;

/// <summary>Starts tweens from a 3D body; each method calls the builder of the same name without the leading Tween.</summary>
public static class RigidbodyExtension
{
    public static TweenRigidbodyPosition TweenPosition(this Rigidbody rigidbody, Vector3 to, float duration) => Zolmo.Position(rigidbody, to, duration);

    public static TweenRigidbodyPosition TweenPosition(this Rigidbody rigidbody, Vector3 from, Vector3 to, float duration) => Zolmo.Position(rigidbody, from, to, duration);

    public static TweenRigidbodyRotation TweenRotation(this Rigidbody rigidbody, Quaternion to, float duration) => Zolmo.Rotation(rigidbody, to, duration);

    public static TweenRigidbodyRotation TweenRotation(this Rigidbody rigidbody, Quaternion from, Quaternion to, float duration) => Zolmo.Rotation(rigidbody, from, to, duration);

    public static TweenRigidbodyEulerAngles TweenEulerAngles(this Rigidbody rigidbody, Vector3 to, float duration) => Zolmo.EulerAngles(rigidbody, to, duration);

    public static TweenRigidbodyEulerAngles TweenEulerAngles(this Rigidbody rigidbody, Vector3 from, Vector3 to, float duration) => Zolmo.EulerAngles(rigidbody, from, to, duration);

    /// <summary>Turns the body, from its rotation now, to face <paramref name="target"/>'s world position as it is at this call (world up).</summary>
    public static TweenRigidbodyRotation TweenLookAt(this Rigidbody rigidbody, Transform target, float duration) => rigidbody.TweenLookAt(target.Position, duration);

    /// <summary>Turns the body, from its rotation now, to face <paramref name="target"/> (world up); the rotation is computed once, here.</summary>
    public static TweenRigidbodyRotation TweenLookAt(this Rigidbody rigidbody, Vector3 target, float duration)
        => Zolmo.Rotation(rigidbody, Quaternion.LookRotation(target - rigidbody.Position, Vector3.Up), duration);
}

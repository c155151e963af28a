/*
 * Builds tweens for physics bodies and for gravity. The body builders pass the tweener, target and
 * value types to Play, and the argument types pick the 2D or 3D form. Gravity has no target to
 * pass, so its builders create the tweener, set the duration and then start it through a separate
 * helper.
 */
using Engine;
using Engine.Physics;

namespace Quv.Glentra;

/// <summary>The physics builders: 2D and 3D bodies moved and turned through their physics moves, and the 3D world's gravity, which has no target.</summary>
public static partial class Zolmo
{
    public static TweenRigidbody2DPosition Position(Rigidbody2D rigidbody2D, Vector2 to, float duration) => Play<TweenRigidbody2DPosition, Rigidbody2D, Vector2>(rigidbody2D, to, duration);

    public static TweenRigidbody2DPosition Position(Rigidbody2D rigidbody2D, Vector2 from, Vector2 to, float duration) => Play<TweenRigidbody2DPosition, Rigidbody2D, Vector2>(rigidbody2D, from, to, duration);

    public static TweenRigidbody2DRotation Rotation(Rigidbody2D rigidbody2D, float to, float duration) => Play<TweenRigidbody2DRotation, Rigidbody2D, float>(rigidbody2D, to, duration);

    /// <summary>
    /// Degrees are plain numbers here: from 350 to 10 turns back through 340 degrees, while 350 to
    /// 370 turns on by 20.
    /// </summary>
    public static TweenRigidbody2DRotation Rotation(Rigidbody2D rigidbody2D, float from, float to, float duration) => Play<TweenRigidbody2DRotation, Rigidbody2D, float>(rigidbody2D, from, to, duration);

    public static TweenRigidbodyPosition Position(Rigidbody rigidbody, Vector3 to, float duration) => Play<TweenRigidbodyPosition, Rigidbody, Vector3>(rigidbody, to, duration);

    public static TweenRigidbodyPosition Position(Rigidbody rigidbody, Vector3 from, Vector3 to, float duration) => Play<TweenRigidbodyPosition, Rigidbody, Vector3>(rigidbody, from, to, duration);

    /// <summary>
    /// The current angles are read in [0, 360), so a body standing at -10 degrees starts from 350,
    /// and a tween to 0 turns it 350 degrees back. The Quaternion overload of Rotation avoids
    /// working with separate angles.
    /// </summary>
    public static TweenRigidbodyEulerAngles EulerAngles(Rigidbody rigidbody, Vector3 to, float duration) => Play<TweenRigidbodyEulerAngles, Rigidbody, Vector3>(rigidbody, to, duration);

    public static TweenRigidbodyEulerAngles EulerAngles(Rigidbody rigidbody, Vector3 from, Vector3 to, float duration) => Play<TweenRigidbodyEulerAngles, Rigidbody, Vector3>(rigidbody, from, to, duration);

    public static TweenRigidbodyRotation Rotation(Rigidbody rigidbody, Quaternion to, float duration) => Play<TweenRigidbodyRotation, Rigidbody, Quaternion>(rigidbody, to, duration);

    public static TweenRigidbodyRotation Rotation(Rigidbody rigidbody, Quaternion from, Quaternion to, float duration) => Play<TweenRigidbodyRotation, Rigidbody, Quaternion>(rigidbody, from, to, duration);

    /// <summary>
    /// Only the end is given, so the start is the world's gravity. The value is shared by the whole
    /// 3D world, not by one body.
    /// </summary>
    public static TweenGravity Gravity(Vector3 to, float duration)
        => ReadFromAndPlay<TweenGravity, EngineObject, Vector3>(Create<TweenGravity>().SetDuration(duration), to);

    public static TweenGravity Gravity(Vector3 from, Vector3 to, float duration)
        => SetFromToAndPlay<TweenGravity, EngineObject, Vector3>(Create<TweenGravity>().SetDuration(duration), from, to);
}

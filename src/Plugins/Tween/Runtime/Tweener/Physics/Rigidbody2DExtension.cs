using Engine;
using Engine.Physics;

namespace Quv.Glentra;

/// <summary>Starts tweens from a 2D body; each method calls the builder of the same name without the leading Tween.</summary>
public static class Rigidbody2DExtension
{
    public static TweenRigidbody2DPosition TweenPosition(this Rigidbody2D rigidbody2D, Vector2 to, float duration) => Zolmo.Position(rigidbody2D, to, duration);

    public static TweenRigidbody2DPosition TweenPosition(this Rigidbody2D rigidbody2D, Vector2 from, Vector2 to, float duration) => Zolmo.Position(rigidbody2D, from, to, duration);

    public static TweenRigidbody2DRotation TweenRotation(this Rigidbody2D rigidbody2D, float to, float duration) => Zolmo.Rotation(rigidbody2D, to, duration);

    public static TweenRigidbody2DRotation TweenRotation(this Rigidbody2D rigidbody2D, float from, float to, float duration) => Zolmo.Rotation(rigidbody2D, from, to, duration);
}

using System.Collections.Generic;
using Engine;

namespace Quv.Glentra;

/// <summary>
/// Starts transform tweens from the transform: each method hands its arguments to the builder of
/// <see cref="Zolmo"/> with the same name and returns its tweener, already playing.
/// </summary>
public static class TransformExtension
{
    public static TweenPosition TweenPosition(this Transform transform, Vector3 to, float duration, SpaceMode spaceMode = SpaceMode.World) => Zolmo.Position(transform, to, duration, spaceMode);

    public static TweenPosition TweenPosition(this Transform transform, Vector3 from, Vector3 to, float duration, SpaceMode spaceMode = SpaceMode.World) => Zolmo.Position(transform, from, to, duration, spaceMode);

    public static TweenPosition TweenPosition(this Transform transform, Transform to, float duration, SpaceMode spaceMode = SpaceMode.World) => Zolmo.Position(transform, to, duration, spaceMode);

    public static TweenPosition TweenPosition(this Transform transform, Transform from, Transform to, float duration, SpaceMode spaceMode = SpaceMode.World) => Zolmo.Position(transform, from, to, duration, spaceMode);

    public static TweenPosition TweenLocalPosition(this Transform transform, Vector3 to, float duration) => Zolmo.LocalPosition(transform, to, duration);

    public static TweenPosition TweenLocalPosition(this Transform transform, Vector3 from, Vector3 to, float duration) => Zolmo.LocalPosition(transform, from, to, duration);

    public static TweenPosition TweenLocalPosition(this Transform transform, Transform to, float duration) => Zolmo.LocalPosition(transform, to, duration);

    public static TweenPosition TweenLocalPosition(this Transform transform, Transform from, Transform to, float duration) => Zolmo.LocalPosition(transform, from, to, duration);

    public static TweenPositionX TweenPositionX(this Transform transform, float to, float duration, SpaceMode spaceMode = SpaceMode.World) => Zolmo.PositionX(transform, to, duration, spaceMode);

    public static TweenPositionX TweenPositionX(this Transform transform, float from, float to, float duration, SpaceMode spaceMode = SpaceMode.World) => Zolmo.PositionX(transform, from, to, duration, spaceMode);

    public static TweenPositionX TweenLocalPositionX(this Transform transform, float to, float duration) => Zolmo.LocalPositionX(transform, to, duration);

    public static TweenPositionX TweenLocalPositionX(this Transform transform, float from, float to, float duration) => Zolmo.LocalPositionX(transform, from, to, duration);

    public static TweenPositionY TweenPositionY(this Transform transform, float to, float duration, SpaceMode spaceMode = SpaceMode.World) => Zolmo.PositionY(transform, to, duration, spaceMode);

    public static TweenPositionY TweenPositionY(this Transform transform, float from, float to, float duration, SpaceMode spaceMode = SpaceMode.World) => Zolmo.PositionY(transform, from, to, duration, spaceMode);

    public static TweenPositionY TweenLocalPositionY(this Transform transform, float to, float duration) => Zolmo.LocalPositionY(transform, to, duration);

    public static TweenPositionY TweenLocalPositionY(this Transform transform, float from, float to, float duration) => Zolmo.LocalPositionY(transform, from, to, duration);

    public static TweenPositionZ TweenPositionZ(this Transform transform, float to, float duration, SpaceMode spaceMode = SpaceMode.World) => Zolmo.PositionZ(transform, to, duration, spaceMode);

    public static TweenPositionZ TweenPositionZ(this Transform transform, float from, float to, float duration, SpaceMode spaceMode = SpaceMode.World) => Zolmo.PositionZ(transform, from, to, duration, spaceMode);

    public static TweenPositionZ TweenLocalPositionZ(this Transform transform, float to, float duration) => Zolmo.LocalPositionZ(transform, to, duration);

    public static TweenPositionZ TweenLocalPositionZ(this Transform transform, float from, float to, float duration) => Zolmo.LocalPositionZ(transform, from, to, duration);

    public static TweenRotation TweenRotation(this Transform transform, Quaternion to, float duration, SpaceMode spaceMode = SpaceMode.World) => Zolmo.Rotation(transform, to, duration, spaceMode);

    public static TweenRotation TweenRotation(this Transform transform, Quaternion from, Quaternion to, float duration, SpaceMode spaceMode = SpaceMode.World) => Zolmo.Rotation(transform, from, to, duration, spaceMode);

    public static TweenRotation TweenLocalRotation(this Transform transform, Quaternion to, float duration) => Zolmo.LocalRotation(transform, to, duration);

    public static TweenRotation TweenLocalRotation(this Transform transform, Quaternion from, Quaternion to, float duration) => Zolmo.LocalRotation(transform, from, to, duration);

    /// <summary>Turns towards the target's position as it is now; the rotation does not follow the target afterwards.</summary>
    public static TweenRotation TweenLookAt(this Transform transform, Transform target, float duration) => transform.TweenLookAt(target.Position, duration);

    /// <summary>Turns towards a point; the look rotation (world up) is computed once, at the call.</summary>
    public static TweenRotation TweenLookAt(this Transform transform, Vector3 target, float duration)
        => Zolmo.Rotation(transform, Quaternion.LookRotation(target - transform.Position), duration, SpaceMode.World);

    public static TweenEulerAngles TweenEulerAngles(this Transform transform, Vector3 to, float duration, SpaceMode spaceMode = SpaceMode.World, AngleMode angleMode = AngleMode.Clamp360) => Zolmo.EulerAngles(transform, to, duration, spaceMode, angleMode);

    public static TweenEulerAngles TweenEulerAngles(this Transform transform, Vector3 from, Vector3 to, float duration, SpaceMode spaceMode = SpaceMode.World, AngleMode angleMode = AngleMode.Clamp360) => Zolmo.EulerAngles(transform, from, to, duration, spaceMode, angleMode);

    public static TweenEulerAngles TweenEulerAngles(this Transform transform, Transform to, float duration, SpaceMode spaceMode = SpaceMode.World, AngleMode angleMode = AngleMode.Clamp360) => Zolmo.EulerAngles(transform, to, duration, spaceMode, angleMode);

    public static TweenEulerAngles TweenEulerAngles(this Transform transform, Transform from, Transform to, float duration, SpaceMode spaceMode = SpaceMode.World, AngleMode angleMode = AngleMode.Clamp360) => Zolmo.EulerAngles(transform, from, to, duration, spaceMode, angleMode);

    public static TweenEulerAngles TweenLocalEulerAngles(this Transform transform, Vector3 to, float duration, AngleMode angleMode = AngleMode.Clamp360) => Zolmo.LocalEulerAngles(transform, to, duration, angleMode);

    public static TweenEulerAngles TweenLocalEulerAngles(this Transform transform, Vector3 from, Vector3 to, float duration, AngleMode angleMode = AngleMode.Clamp360) => Zolmo.LocalEulerAngles(transform, from, to, duration, angleMode);

    public static TweenEulerAngles TweenLocalEulerAngles(this Transform transform, Transform to, float duration, AngleMode angleMode = AngleMode.Clamp360) => Zolmo.LocalEulerAngles(transform, to, duration, angleMode);

    public static TweenEulerAngles TweenLocalEulerAngles(this Transform transform, Transform from, Transform to, float duration, AngleMode angleMode = AngleMode.Clamp360) => Zolmo.LocalEulerAngles(transform, from, to, duration, angleMode);

    public static TweenEulerAnglesX TweenEulerAnglesX(this Transform transform, float to, float duration, SpaceMode spaceMode = SpaceMode.World, bool clampAngle = true) => Zolmo.EulerAnglesX(transform, to, duration, spaceMode, clampAngle);

    public static TweenEulerAnglesX TweenEulerAnglesX(this Transform transform, float from, float to, float duration, SpaceMode spaceMode = SpaceMode.World, bool clampAngle = true) => Zolmo.EulerAnglesX(transform, from, to, duration, spaceMode, clampAngle);

    public static TweenEulerAnglesX TweenLocalEulerAnglesX(this Transform transform, float to, float duration, bool clampAngle = true) => Zolmo.LocalEulerAnglesX(transform, to, duration, clampAngle);

    public static TweenEulerAnglesX TweenLocalEulerAnglesX(this Transform transform, float from, float to, float duration, bool clampAngle = true) => Zolmo.LocalEulerAnglesX(transform, from, to, duration, clampAngle);

    public static TweenEulerAnglesY TweenEulerAnglesY(this Transform transform, float to, float duration, SpaceMode spaceMode = SpaceMode.World, bool clampAngle = true) => Zolmo.EulerAnglesY(transform, to, duration, spaceMode, clampAngle);

    public static TweenEulerAnglesY TweenEulerAnglesY(this Transform transform, float from, float to, float duration, SpaceMode spaceMode = SpaceMode.World, bool clampAngle = true) => Zolmo.EulerAnglesY(transform, from, to, duration, spaceMode, clampAngle);

    public static TweenEulerAnglesY TweenLocalEulerAnglesY(this Transform transform, float to, float duration, bool clampAngle = true) => Zolmo.LocalEulerAnglesY(transform, to, duration, clampAngle);

    public static TweenEulerAnglesY TweenLocalEulerAnglesY(this Transform transform, float from, float to, float duration, bool clampAngle = true) => Zolmo.LocalEulerAnglesY(transform, from, to, duration, clampAngle);

    public static TweenEulerAnglesZ TweenEulerAnglesZ(this Transform transform, float to, float duration, SpaceMode spaceMode = SpaceMode.World, bool clampAngle = true) => Zolmo.EulerAnglesZ(transform, to, duration, spaceMode, clampAngle);

    public static TweenEulerAnglesZ TweenEulerAnglesZ(this Transform transform, float from, float to, float duration, SpaceMode spaceMode = SpaceMode.World, bool clampAngle = true) => Zolmo.EulerAnglesZ(transform, from, to, duration, spaceMode, clampAngle);

    public static TweenEulerAnglesZ TweenLocalEulerAnglesZ(this Transform transform, float to, float duration, bool clampAngle = true) => Zolmo.LocalEulerAnglesZ(transform, to, duration, clampAngle);

    public static TweenEulerAnglesZ TweenLocalEulerAnglesZ(this Transform transform, float from, float to, float duration, bool clampAngle = true) => Zolmo.LocalEulerAnglesZ(transform, from, to, duration, clampAngle);

    public static TweenScale TweenScale(this Transform transform, float to, float duration) => Zolmo.Scale(transform, to, duration);

    public static TweenScale TweenScale(this Transform transform, float from, float to, float duration) => Zolmo.Scale(transform, from, to, duration);

    public static TweenScale TweenScale(this Transform transform, Vector3 to, float duration) => Zolmo.Scale(transform, to, duration);

    public static TweenScale TweenScale(this Transform transform, Vector3 from, Vector3 to, float duration) => Zolmo.Scale(transform, from, to, duration);

    public static TweenScale TweenScale(this Transform transform, Transform to, float duration) => Zolmo.Scale(transform, to, duration);

    public static TweenScale TweenScale(this Transform transform, Transform from, Transform to, float duration) => Zolmo.Scale(transform, from, to, duration);

    public static TweenScaleX TweenScaleX(this Transform transform, float to, float duration) => Zolmo.ScaleX(transform, to, duration);

    public static TweenScaleX TweenScaleX(this Transform transform, float from, float to, float duration) => Zolmo.ScaleX(transform, from, to, duration);

    public static TweenScaleY TweenScaleY(this Transform transform, float to, float duration) => Zolmo.ScaleY(transform, to, duration);

    public static TweenScaleY TweenScaleY(this Transform transform, float from, float to, float duration) => Zolmo.ScaleY(transform, from, to, duration);

    public static TweenScaleZ TweenScaleZ(this Transform transform, float to, float duration) => Zolmo.ScaleZ(transform, to, duration);

    public static TweenScaleZ TweenScaleZ(this Transform transform, float from, float to, float duration) => Zolmo.ScaleZ(transform, from, to, duration);

    public static TweenForward TweenForward(this Transform transform, Vector3 to, float duration) => Zolmo.Forward(transform, to, duration);

    public static TweenForward TweenForward(this Transform transform, Vector3 from, Vector3 to, float duration) => Zolmo.Forward(transform, from, to, duration);

    public static TweenBackward TweenBackward(this Transform transform, Vector3 to, float duration) => Zolmo.Backward(transform, to, duration);

    public static TweenBackward TweenBackward(this Transform transform, Vector3 from, Vector3 to, float duration) => Zolmo.Backward(transform, from, to, duration);

    public static TweenUp TweenUp(this Transform transform, Vector3 to, float duration) => Zolmo.Up(transform, to, duration);

    public static TweenUp TweenUp(this Transform transform, Vector3 from, Vector3 to, float duration) => Zolmo.Up(transform, from, to, duration);

    public static TweenDown TweenDown(this Transform transform, Vector3 to, float duration) => Zolmo.Down(transform, to, duration);

    public static TweenDown TweenDown(this Transform transform, Vector3 from, Vector3 to, float duration) => Zolmo.Down(transform, from, to, duration);

    public static TweenRight TweenRight(this Transform transform, Vector3 to, float duration) => Zolmo.Right(transform, to, duration);

    public static TweenRight TweenRight(this Transform transform, Vector3 from, Vector3 to, float duration) => Zolmo.Right(transform, from, to, duration);

    public static TweenLeft TweenLeft(this Transform transform, Vector3 to, float duration) => Zolmo.Left(transform, to, duration);

    public static TweenLeft TweenLeft(this Transform transform, Vector3 from, Vector3 to, float duration) => Zolmo.Left(transform, from, to, duration);

    public static TweenTransform TweenTransform(this Transform transform, Transform from, Transform to, float duration) => Zolmo.Transform(transform, from, to, duration);

    public static TweenShake Shake(this Transform transform, TweenShakeData shakeData, float duration) => Zolmo.Shake(transform, shakeData, duration);

    public static TweenShake Shake(this Transform transform, Vector3 shakePosition, Vector3 shakeRotation, Vector3 shakeScale, int shakeCount, float duration) => Zolmo.Shake(transform, shakePosition, shakeRotation, shakeScale, shakeCount, duration);

    public static TweenShake Shake(this Transform transform, float shakePosition, float shakeRotation, float shakeScale, int shakeCount, float duration) => Zolmo.Shake(transform, shakePosition, shakeRotation, shakeScale, shakeCount, duration);

    public static TweenShake ShakePosition(this Transform transform, Vector3 shakePosition, int shakeCount, float duration) => Zolmo.ShakePosition(transform, shakePosition, shakeCount, duration);

    public static TweenShake ShakePosition(this Transform transform, float shakePosition, int shakeCount, float duration) => Zolmo.ShakePosition(transform, shakePosition, shakeCount, duration);

    public static TweenShake ShakeRotation(this Transform transform, Vector3 shakeRotation, int shakeCount, float duration) => Zolmo.ShakeRotation(transform, shakeRotation, shakeCount, duration);

    public static TweenShake ShakeRotation(this Transform transform, float shakeRotation, int shakeCount, float duration) => Zolmo.ShakeRotation(transform, shakeRotation, shakeCount, duration);

    public static TweenShake ShakeScale(this Transform transform, Vector3 shakeScale, int shakeCount, float duration) => Zolmo.ShakeScale(transform, shakeScale, shakeCount, duration);

    public static TweenShake ShakeScale(this Transform transform, float shakeScale, int shakeCount, float duration) => Zolmo.ShakeScale(transform, shakeScale, shakeCount, duration);

    /// <summary>The player components on the transform's scene object, in component order; empty when there are none.</summary>
    public static ZolmoPlayer[] GetTweenAnimations(this Transform transform) => transform.SceneObject.GetComponents<ZolmoPlayer>();

    /// <summary>The players of every transform in the sequence, in sequence order; a missing transform adds nothing.</summary>
    public static ZolmoPlayer[] GetTweenAnimations(this IEnumerable<Transform> transforms)
    {
        var players = new List<ZolmoPlayer>();
        foreach (Transform transform in transforms)
        {
            if (transform.IsAlive())
            {
                players.AddRange(transform.SceneObject.GetComponents<ZolmoPlayer>());
            }
        }

        return players.ToArray();
    }
}

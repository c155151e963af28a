using Engine;

namespace Quv.Extension;

/// <summary>Per-axis placement: each setter reads the value once, replaces the named components and writes the whole value back.</summary>
public static partial class TransformExtension
{
    // world position
    public static Transform SetPositionX(this Transform transform, float x) => Replace(transform, Placement.Position, x: x);

    public static Transform SetPositionY(this Transform transform, float y) => Replace(transform, Placement.Position, y: y);

    public static Transform SetPositionZ(this Transform transform, float z) => Replace(transform, Placement.Position, z: z);

    public static Transform SetPositionXY(this Transform transform, float x, float y) => Replace(transform, Placement.Position, x: x, y: y);

    public static Transform SetPositionXZ(this Transform transform, float x, float z) => Replace(transform, Placement.Position, x: x, z: z);

    public static Transform SetPositionYZ(this Transform transform, float y, float z) => Replace(transform, Placement.Position, y: y, z: z);

    public static float GetPositionX(this Transform transform) => transform.Position.X;

    public static float GetPositionY(this Transform transform) => transform.Position.Y;

    public static float GetPositionZ(this Transform transform) => transform.Position.Z;

    public static Vector2 GetPositionXY(this Transform transform) => transform.Position.GetXy();

    public static Vector2 GetPositionXZ(this Transform transform) => transform.Position.GetXz();

    public static Vector2 GetPositionYZ(this Transform transform) => transform.Position.GetYz();

    // world Euler angles
    public static Transform SetEulerAnglesX(this Transform transform, float x) => Replace(transform, Placement.EulerAngles, x: x);

    public static Transform SetEulerAnglesY(this Transform transform, float y) => Replace(transform, Placement.EulerAngles, y: y);

    public static Transform SetEulerAnglesZ(this Transform transform, float z) => Replace(transform, Placement.EulerAngles, z: z);

    public static Transform SetEulerAnglesXY(this Transform transform, float x, float y) => Replace(transform, Placement.EulerAngles, x: x, y: y);

    public static Transform SetEulerAnglesXZ(this Transform transform, float x, float z) => Replace(transform, Placement.EulerAngles, x: x, z: z);

    public static Transform SetEulerAnglesYZ(this Transform transform, float y, float z) => Replace(transform, Placement.EulerAngles, y: y, z: z);

    public static float GetEulerAnglesX(this Transform transform) => transform.EulerAngles.X;

    public static float GetEulerAnglesY(this Transform transform) => transform.EulerAngles.Y;

    public static float GetEulerAnglesZ(this Transform transform) => transform.EulerAngles.Z;

    public static Vector2 GetEulerAnglesXY(this Transform transform) => transform.EulerAngles.GetXy();

    public static Vector2 GetEulerAnglesXZ(this Transform transform) => transform.EulerAngles.GetXz();

    public static Vector2 GetEulerAnglesYZ(this Transform transform) => transform.EulerAngles.GetYz();

    // local position
    public static Transform SetLocalPositionX(this Transform transform, float x) => Replace(transform, Placement.LocalPosition, x: x);

    public static Transform SetLocalPositionY(this Transform transform, float y) => Replace(transform, Placement.LocalPosition, y: y);

    public static Transform SetLocalPositionZ(this Transform transform, float z) => Replace(transform, Placement.LocalPosition, z: z);

    public static Transform SetLocalPositionXY(this Transform transform, float x, float y) => Replace(transform, Placement.LocalPosition, x: x, y: y);

    public static Transform SetLocalPositionXZ(this Transform transform, float x, float z) => Replace(transform, Placement.LocalPosition, x: x, z: z);

    public static Transform SetLocalPositionYZ(this Transform transform, float y, float z) => Replace(transform, Placement.LocalPosition, y: y, z: z);

    public static float GetLocalPositionX(this Transform transform) => transform.LocalPosition.X;

    public static float GetLocalPositionY(this Transform transform) => transform.LocalPosition.Y;

    public static float GetLocalPositionZ(this Transform transform) => transform.LocalPosition.Z;

    public static Vector2 GetLocalPositionXY(this Transform transform) => transform.LocalPosition.GetXy();

    public static Vector2 GetLocalPositionXZ(this Transform transform) => transform.LocalPosition.GetXz();

    public static Vector2 GetLocalPositionYZ(this Transform transform) => transform.LocalPosition.GetYz();

    // local Euler angles
    public static Transform SetLocalEulerAnglesX(this Transform transform, float x) => Replace(transform, Placement.LocalEulerAngles, x: x);

    public static Transform SetLocalEulerAnglesY(this Transform transform, float y) => Replace(transform, Placement.LocalEulerAngles, y: y);

    public static Transform SetLocalEulerAnglesZ(this Transform transform, float z) => Replace(transform, Placement.LocalEulerAngles, z: z);

    public static Transform SetLocalEulerAnglesXY(this Transform transform, float x, float y) => Replace(transform, Placement.LocalEulerAngles, x: x, y: y);

    public static Transform SetLocalEulerAnglesXZ(this Transform transform, float x, float z) => Replace(transform, Placement.LocalEulerAngles, x: x, z: z);

    public static Transform SetLocalEulerAnglesYZ(this Transform transform, float y, float z) => Replace(transform, Placement.LocalEulerAngles, y: y, z: z);

    public static float GetLocalEulerAnglesX(this Transform transform) => transform.LocalEulerAngles.X;

    public static float GetLocalEulerAnglesY(this Transform transform) => transform.LocalEulerAngles.Y;

    public static float GetLocalEulerAnglesZ(this Transform transform) => transform.LocalEulerAngles.Z;

    public static Vector2 GetLocalEulerAnglesXY(this Transform transform) => transform.LocalEulerAngles.GetXy();

    public static Vector2 GetLocalEulerAnglesXZ(this Transform transform) => transform.LocalEulerAngles.GetXz();

    public static Vector2 GetLocalEulerAnglesYZ(this Transform transform) => transform.LocalEulerAngles.GetYz();

    // local scale
    public static Transform SetLocalScaleX(this Transform transform, float x) => Replace(transform, Placement.LocalScale, x: x);

    public static Transform SetLocalScaleY(this Transform transform, float y) => Replace(transform, Placement.LocalScale, y: y);

    public static Transform SetLocalScaleZ(this Transform transform, float z) => Replace(transform, Placement.LocalScale, z: z);

    public static Transform SetLocalScaleXY(this Transform transform, float x, float y) => Replace(transform, Placement.LocalScale, x: x, y: y);

    public static Transform SetLocalScaleXZ(this Transform transform, float x, float z) => Replace(transform, Placement.LocalScale, x: x, z: z);

    public static Transform SetLocalScaleYZ(this Transform transform, float y, float z) => Replace(transform, Placement.LocalScale, y: y, z: z);

    public static float GetLocalScaleX(this Transform transform) => transform.LocalScale.X;

    public static float GetLocalScaleY(this Transform transform) => transform.LocalScale.Y;

    public static float GetLocalScaleZ(this Transform transform) => transform.LocalScale.Z;

    public static Vector2 GetLocalScaleXY(this Transform transform) => transform.LocalScale.GetXy();

    public static Vector2 GetLocalScaleXZ(this Transform transform) => transform.LocalScale.GetXz();

    public static Vector2 GetLocalScaleYZ(this Transform transform) => transform.LocalScale.GetYz();

    // world rotation, raw quaternion components (not normalised)
    public static Transform SetRotationX(this Transform transform, float x) => ReplaceRotation(transform, local: false, x: x);

    public static Transform SetRotationY(this Transform transform, float y) => ReplaceRotation(transform, local: false, y: y);

    public static Transform SetRotationZ(this Transform transform, float z) => ReplaceRotation(transform, local: false, z: z);

    public static Transform SetRotationW(this Transform transform, float w) => ReplaceRotation(transform, local: false, w: w);

    public static float GetRotationX(this Transform transform) => transform.Rotation.X;

    public static float GetRotationY(this Transform transform) => transform.Rotation.Y;

    public static float GetRotationZ(this Transform transform) => transform.Rotation.Z;

    public static float GetRotationW(this Transform transform) => transform.Rotation.W;

    // local rotation, raw quaternion components (not normalised)
    public static Transform SetLocalRotationX(this Transform transform, float x) => ReplaceRotation(transform, local: true, x: x);

    public static Transform SetLocalRotationY(this Transform transform, float y) => ReplaceRotation(transform, local: true, y: y);

    public static Transform SetLocalRotationZ(this Transform transform, float z) => ReplaceRotation(transform, local: true, z: z);

    public static Transform SetLocalRotationW(this Transform transform, float w) => ReplaceRotation(transform, local: true, w: w);

    public static float GetLocalRotationX(this Transform transform) => transform.LocalRotation.X;

    public static float GetLocalRotationY(this Transform transform) => transform.LocalRotation.Y;

    public static float GetLocalRotationZ(this Transform transform) => transform.LocalRotation.Z;

    public static float GetLocalRotationW(this Transform transform) => transform.LocalRotation.W;

    private enum Placement
    {
        Position,
        EulerAngles,
        LocalPosition,
        LocalEulerAngles,
        LocalScale,
    }

    private static Transform Replace(Transform transform, Placement placement, float? x = null, float? y = null, float? z = null)
    {
        Vector3 value = placement switch
        {
            Placement.Position => transform.Position,
            Placement.EulerAngles => transform.EulerAngles,
            Placement.LocalPosition => transform.LocalPosition,
            Placement.LocalEulerAngles => transform.LocalEulerAngles,
            _ => transform.LocalScale,
        };
        value = value.With(x, y, z);
        switch (placement)
        {
            case Placement.Position:
                transform.Position = value;
                break;
            case Placement.EulerAngles:
                transform.EulerAngles = value;
                break;
            case Placement.LocalPosition:
                transform.LocalPosition = value;
                break;
            case Placement.LocalEulerAngles:
                transform.LocalEulerAngles = value;
                break;
            default:
                transform.LocalScale = value;
                break;
        }

        return transform;
    }

    private static Transform ReplaceRotation(Transform transform, bool local, float? x = null, float? y = null, float? z = null, float? w = null)
    {
        Quaternion value = local ? transform.LocalRotation : transform.Rotation;
        value = new Quaternion(x ?? value.X, y ?? value.Y, z ?? value.Z, w ?? value.W);
        if (local)
        {
            transform.LocalRotation = value;
        }
        else
        {
            transform.Rotation = value;
        }

        return transform;
    }
}

using Engine;

namespace Quv.Extension;

/// <summary>Per-axis placement: each setter reads the value once, replaces the named components and writes the whole value back.</summary>
public static partial class TransformExtension
{
    // world position
    public static Transform SetPositionX(this Transform transform, float x)
    {
        Vector3 value = transform.Position;
        value.X = x;
        transform.Position = value;
        return transform;
    }

    public static Transform SetPositionY(this Transform transform, float y)
    {
        Vector3 value = transform.Position;
        value.Y = y;
        transform.Position = value;
        return transform;
    }

    public static Transform SetPositionZ(this Transform transform, float z)
    {
        Vector3 value = transform.Position;
        value.Z = z;
        transform.Position = value;
        return transform;
    }

    public static Transform SetPositionXY(this Transform transform, float x, float y)
    {
        Vector3 value = transform.Position;
        value.X = x;
        value.Y = y;
        transform.Position = value;
        return transform;
    }

    public static Transform SetPositionXZ(this Transform transform, float x, float z)
    {
        Vector3 value = transform.Position;
        value.X = x;
        value.Z = z;
        transform.Position = value;
        return transform;
    }

    public static Transform SetPositionYZ(this Transform transform, float y, float z)
    {
        Vector3 value = transform.Position;
        value.Y = y;
        value.Z = z;
        transform.Position = value;
        return transform;
    }

    public static float GetPositionX(this Transform transform) => transform.Position.X;

    public static float GetPositionY(this Transform transform) => transform.Position.Y;

    public static float GetPositionZ(this Transform transform) => transform.Position.Z;

    public static Vector2 GetPositionXY(this Transform transform)
    {
        Vector3 value = transform.Position;
        return new Vector2(value.X, value.Y);
    }

    public static Vector2 GetPositionXZ(this Transform transform)
    {
        Vector3 value = transform.Position;
        return new Vector2(value.X, value.Z);
    }

    public static Vector2 GetPositionYZ(this Transform transform)
    {
        Vector3 value = transform.Position;
        return new Vector2(value.Y, value.Z);
    }

    // world Euler angles
    public static Transform SetEulerAnglesX(this Transform transform, float x)
    {
        Vector3 value = transform.EulerAngles;
        value.X = x;
        transform.EulerAngles = value;
        return transform;
    }

    public static Transform SetEulerAnglesY(this Transform transform, float y)
    {
        Vector3 value = transform.EulerAngles;
        value.Y = y;
        transform.EulerAngles = value;
        return transform;
    }

    public static Transform SetEulerAnglesZ(this Transform transform, float z)
    {
        Vector3 value = transform.EulerAngles;
        value.Z = z;
        transform.EulerAngles = value;
        return transform;
    }

    public static Transform SetEulerAnglesXY(this Transform transform, float x, float y)
    {
        Vector3 value = transform.EulerAngles;
        value.X = x;
        value.Y = y;
        transform.EulerAngles = value;
        return transform;
    }

    public static Transform SetEulerAnglesXZ(this Transform transform, float x, float z)
    {
        Vector3 value = transform.EulerAngles;
        value.X = x;
        value.Z = z;
        transform.EulerAngles = value;
        return transform;
    }

    public static Transform SetEulerAnglesYZ(this Transform transform, float y, float z)
    {
        Vector3 value = transform.EulerAngles;
        value.Y = y;
        value.Z = z;
        transform.EulerAngles = value;
        return transform;
    }

    public static float GetEulerAnglesX(this Transform transform) => transform.EulerAngles.X;

    public static float GetEulerAnglesY(this Transform transform) => transform.EulerAngles.Y;

    public static float GetEulerAnglesZ(this Transform transform) => transform.EulerAngles.Z;

    public static Vector2 GetEulerAnglesXY(this Transform transform)
    {
        Vector3 value = transform.EulerAngles;
        return new Vector2(value.X, value.Y);
    }

    public static Vector2 GetEulerAnglesXZ(this Transform transform)
    {
        Vector3 value = transform.EulerAngles;
        return new Vector2(value.X, value.Z);
    }

    public static Vector2 GetEulerAnglesYZ(this Transform transform)
    {
        Vector3 value = transform.EulerAngles;
        return new Vector2(value.Y, value.Z);
    }

    // local position
    public static Transform SetLocalPositionX(this Transform transform, float x)
    {
        Vector3 value = transform.LocalPosition;
        value.X = x;
        transform.LocalPosition = value;
        return transform;
    }

    public static Transform SetLocalPositionY(this Transform transform, float y)
    {
        Vector3 value = transform.LocalPosition;
        value.Y = y;
        transform.LocalPosition = value;
        return transform;
    }

    public static Transform SetLocalPositionZ(this Transform transform, float z)
    {
        Vector3 value = transform.LocalPosition;
        value.Z = z;
        transform.LocalPosition = value;
        return transform;
    }

    public static Transform SetLocalPositionXY(this Transform transform, float x, float y)
    {
        Vector3 value = transform.LocalPosition;
        value.X = x;
        value.Y = y;
        transform.LocalPosition = value;
        return transform;
    }

    public static Transform SetLocalPositionXZ(this Transform transform, float x, float z)
    {
        Vector3 value = transform.LocalPosition;
        value.X = x;
        value.Z = z;
        transform.LocalPosition = value;
        return transform;
    }

    public static Transform SetLocalPositionYZ(this Transform transform, float y, float z)
    {
        Vector3 value = transform.LocalPosition;
        value.Y = y;
        value.Z = z;
        transform.LocalPosition = value;
        return transform;
    }

    public static float GetLocalPositionX(this Transform transform) => transform.LocalPosition.X;

    public static float GetLocalPositionY(this Transform transform) => transform.LocalPosition.Y;

    public static float GetLocalPositionZ(this Transform transform) => transform.LocalPosition.Z;

    public static Vector2 GetLocalPositionXY(this Transform transform)
    {
        Vector3 value = transform.LocalPosition;
        return new Vector2(value.X, value.Y);
    }

    public static Vector2 GetLocalPositionXZ(this Transform transform)
    {
        Vector3 value = transform.LocalPosition;
        return new Vector2(value.X, value.Z);
    }

    public static Vector2 GetLocalPositionYZ(this Transform transform)
    {
        Vector3 value = transform.LocalPosition;
        return new Vector2(value.Y, value.Z);
    }

    // local Euler angles
    public static Transform SetLocalEulerAnglesX(this Transform transform, float x)
    {
        Vector3 value = transform.LocalEulerAngles;
        value.X = x;
        transform.LocalEulerAngles = value;
        return transform;
    }

    public static Transform SetLocalEulerAnglesY(this Transform transform, float y)
    {
        Vector3 value = transform.LocalEulerAngles;
        value.Y = y;
        transform.LocalEulerAngles = value;
        return transform;
    }

    public static Transform SetLocalEulerAnglesZ(this Transform transform, float z)
    {
        Vector3 value = transform.LocalEulerAngles;
        value.Z = z;
        transform.LocalEulerAngles = value;
        return transform;
    }

    public static Transform SetLocalEulerAnglesXY(this Transform transform, float x, float y)
    {
        Vector3 value = transform.LocalEulerAngles;
        value.X = x;
        value.Y = y;
        transform.LocalEulerAngles = value;
        return transform;
    }

    public static Transform SetLocalEulerAnglesXZ(this Transform transform, float x, float z)
    {
        Vector3 value = transform.LocalEulerAngles;
        value.X = x;
        value.Z = z;
        transform.LocalEulerAngles = value;
        return transform;
    }

    public static Transform SetLocalEulerAnglesYZ(this Transform transform, float y, float z)
    {
        Vector3 value = transform.LocalEulerAngles;
        value.Y = y;
        value.Z = z;
        transform.LocalEulerAngles = value;
        return transform;
    }

    public static float GetLocalEulerAnglesX(this Transform transform) => transform.LocalEulerAngles.X;

    public static float GetLocalEulerAnglesY(this Transform transform) => transform.LocalEulerAngles.Y;

    public static float GetLocalEulerAnglesZ(this Transform transform) => transform.LocalEulerAngles.Z;

    public static Vector2 GetLocalEulerAnglesXY(this Transform transform)
    {
        Vector3 value = transform.LocalEulerAngles;
        return new Vector2(value.X, value.Y);
    }

    public static Vector2 GetLocalEulerAnglesXZ(this Transform transform)
    {
        Vector3 value = transform.LocalEulerAngles;
        return new Vector2(value.X, value.Z);
    }

    public static Vector2 GetLocalEulerAnglesYZ(this Transform transform)
    {
        Vector3 value = transform.LocalEulerAngles;
        return new Vector2(value.Y, value.Z);
    }

    // local scale
    public static Transform SetLocalScaleX(this Transform transform, float x)
    {
        Vector3 value = transform.LocalScale;
        value.X = x;
        transform.LocalScale = value;
        return transform;
    }

    public static Transform SetLocalScaleY(this Transform transform, float y)
    {
        Vector3 value = transform.LocalScale;
        value.Y = y;
        transform.LocalScale = value;
        return transform;
    }

    public static Transform SetLocalScaleZ(this Transform transform, float z)
    {
        Vector3 value = transform.LocalScale;
        value.Z = z;
        transform.LocalScale = value;
        return transform;
    }

    public static Transform SetLocalScaleXY(this Transform transform, float x, float y)
    {
        Vector3 value = transform.LocalScale;
        value.X = x;
        value.Y = y;
        transform.LocalScale = value;
        return transform;
    }

    public static Transform SetLocalScaleXZ(this Transform transform, float x, float z)
    {
        Vector3 value = transform.LocalScale;
        value.X = x;
        value.Z = z;
        transform.LocalScale = value;
        return transform;
    }

    public static Transform SetLocalScaleYZ(this Transform transform, float y, float z)
    {
        Vector3 value = transform.LocalScale;
        value.Y = y;
        value.Z = z;
        transform.LocalScale = value;
        return transform;
    }

    public static float GetLocalScaleX(this Transform transform) => transform.LocalScale.X;

    public static float GetLocalScaleY(this Transform transform) => transform.LocalScale.Y;

    public static float GetLocalScaleZ(this Transform transform) => transform.LocalScale.Z;

    public static Vector2 GetLocalScaleXY(this Transform transform)
    {
        Vector3 value = transform.LocalScale;
        return new Vector2(value.X, value.Y);
    }

    public static Vector2 GetLocalScaleXZ(this Transform transform)
    {
        Vector3 value = transform.LocalScale;
        return new Vector2(value.X, value.Z);
    }

    public static Vector2 GetLocalScaleYZ(this Transform transform)
    {
        Vector3 value = transform.LocalScale;
        return new Vector2(value.Y, value.Z);
    }

    // world rotation, raw quaternion components (not normalised)
    public static Transform SetRotationX(this Transform transform, float x)
    {
        Quaternion value = transform.Rotation;
        value.X = x;
        transform.Rotation = value;
        return transform;
    }

    public static Transform SetRotationY(this Transform transform, float y)
    {
        Quaternion value = transform.Rotation;
        value.Y = y;
        transform.Rotation = value;
        return transform;
    }

    public static Transform SetRotationZ(this Transform transform, float z)
    {
        Quaternion value = transform.Rotation;
        value.Z = z;
        transform.Rotation = value;
        return transform;
    }

    public static Transform SetRotationW(this Transform transform, float w)
    {
        Quaternion value = transform.Rotation;
        value.W = w;
        transform.Rotation = value;
        return transform;
    }

    public static float GetRotationX(this Transform transform) => transform.Rotation.X;

    public static float GetRotationY(this Transform transform) => transform.Rotation.Y;

    public static float GetRotationZ(this Transform transform) => transform.Rotation.Z;

    public static float GetRotationW(this Transform transform) => transform.Rotation.W;

    // local rotation, raw quaternion components (not normalised)
    public static Transform SetLocalRotationX(this Transform transform, float x)
    {
        Quaternion value = transform.LocalRotation;
        value.X = x;
        transform.LocalRotation = value;
        return transform;
    }

    public static Transform SetLocalRotationY(this Transform transform, float y)
    {
        Quaternion value = transform.LocalRotation;
        value.Y = y;
        transform.LocalRotation = value;
        return transform;
    }

    public static Transform SetLocalRotationZ(this Transform transform, float z)
    {
        Quaternion value = transform.LocalRotation;
        value.Z = z;
        transform.LocalRotation = value;
        return transform;
    }

    public static Transform SetLocalRotationW(this Transform transform, float w)
    {
        Quaternion value = transform.LocalRotation;
        value.W = w;
        transform.LocalRotation = value;
        return transform;
    }

    public static float GetLocalRotationX(this Transform transform) => transform.LocalRotation.X;

    public static float GetLocalRotationY(this Transform transform) => transform.LocalRotation.Y;

    public static float GetLocalRotationZ(this Transform transform) => transform.LocalRotation.Z;

    public static float GetLocalRotationW(this Transform transform) => transform.LocalRotation.W;
}

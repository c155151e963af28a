using Engine;

namespace Quv.Glentra;

/// <summary>
/// The transform builders. Each applies its space and angle options before it reads the start of a
/// to-only call, so the start is the current value of exactly what it animates (a local builder on a
/// parented transform starts from the local value). Transform-valued ends are read once, here.
/// </summary>
public static partial class Zolmo
{
    public static TweenPosition Position(Transform transform, Vector3 to, float duration, SpaceMode spaceMode = SpaceMode.World)
        => TransformTo<TweenPosition, Vector3>(transform, to, duration, spaceMode);

    public static TweenPosition Position(Transform transform, Vector3 from, Vector3 to, float duration, SpaceMode spaceMode = SpaceMode.World)
        => TransformFromTo<TweenPosition, Vector3>(transform, from, to, duration, spaceMode);

    public static TweenPosition Position(Transform transform, Transform to, float duration, SpaceMode spaceMode = SpaceMode.World)
        => Position(transform, ReadPosition(to, spaceMode), duration, spaceMode);

    public static TweenPosition Position(Transform transform, Transform from, Transform to, float duration, SpaceMode spaceMode = SpaceMode.World)
        => Position(transform, ReadPosition(from, spaceMode), ReadPosition(to, spaceMode), duration, spaceMode);

    public static TweenPosition LocalPosition(Transform transform, Vector3 to, float duration)
        => Position(transform, to, duration, SpaceMode.Local);

    public static TweenPosition LocalPosition(Transform transform, Vector3 from, Vector3 to, float duration)
        => Position(transform, from, to, duration, SpaceMode.Local);

    public static TweenPosition LocalPosition(Transform transform, Transform to, float duration)
        => Position(transform, to, duration, SpaceMode.Local);

    public static TweenPosition LocalPosition(Transform transform, Transform from, Transform to, float duration)
        => Position(transform, from, to, duration, SpaceMode.Local);

    public static TweenPositionX PositionX(Transform transform, float to, float duration, SpaceMode spaceMode = SpaceMode.World)
        => TransformTo<TweenPositionX, float>(transform, to, duration, spaceMode);

    public static TweenPositionX PositionX(Transform transform, float from, float to, float duration, SpaceMode spaceMode = SpaceMode.World)
        => TransformFromTo<TweenPositionX, float>(transform, from, to, duration, spaceMode);

    public static TweenPositionX LocalPositionX(Transform transform, float to, float duration)
        => PositionX(transform, to, duration, SpaceMode.Local);

    public static TweenPositionX LocalPositionX(Transform transform, float from, float to, float duration)
        => PositionX(transform, from, to, duration, SpaceMode.Local);

    public static TweenPositionY PositionY(Transform transform, float to, float duration, SpaceMode spaceMode = SpaceMode.World)
        => TransformTo<TweenPositionY, float>(transform, to, duration, spaceMode);

    public static TweenPositionY PositionY(Transform transform, float from, float to, float duration, SpaceMode spaceMode = SpaceMode.World)
        => TransformFromTo<TweenPositionY, float>(transform, from, to, duration, spaceMode);

    public static TweenPositionY LocalPositionY(Transform transform, float to, float duration)
        => PositionY(transform, to, duration, SpaceMode.Local);

    public static TweenPositionY LocalPositionY(Transform transform, float from, float to, float duration)
        => PositionY(transform, from, to, duration, SpaceMode.Local);

    public static TweenPositionZ PositionZ(Transform transform, float to, float duration, SpaceMode spaceMode = SpaceMode.World)
        => TransformTo<TweenPositionZ, float>(transform, to, duration, spaceMode);

    public static TweenPositionZ PositionZ(Transform transform, float from, float to, float duration, SpaceMode spaceMode = SpaceMode.World)
        => TransformFromTo<TweenPositionZ, float>(transform, from, to, duration, spaceMode);

    public static TweenPositionZ LocalPositionZ(Transform transform, float to, float duration)
        => PositionZ(transform, to, duration, SpaceMode.Local);

    public static TweenPositionZ LocalPositionZ(Transform transform, float from, float to, float duration)
        => PositionZ(transform, from, to, duration, SpaceMode.Local);

    public static TweenRotation Rotation(Transform transform, Quaternion to, float duration, SpaceMode spaceMode = SpaceMode.World)
        => TransformTo<TweenRotation, Quaternion>(transform, to, duration, spaceMode);

    public static TweenRotation Rotation(Transform transform, Quaternion from, Quaternion to, float duration, SpaceMode spaceMode = SpaceMode.World)
        => TransformFromTo<TweenRotation, Quaternion>(transform, from, to, duration, spaceMode);

    public static TweenRotation LocalRotation(Transform transform, Quaternion to, float duration)
        => Rotation(transform, to, duration, SpaceMode.Local);

    public static TweenRotation LocalRotation(Transform transform, Quaternion from, Quaternion to, float duration)
        => Rotation(transform, from, to, duration, SpaceMode.Local);

    public static TweenEulerAngles EulerAngles(Transform transform, Vector3 to, float duration, SpaceMode spaceMode = SpaceMode.World, AngleMode angleMode = AngleMode.Clamp360)
    {
        TweenEulerAngles tweener = Begin<TweenEulerAngles, Transform>(transform, duration);
        tweener.SetSpace(spaceMode).SetAngleMode(angleMode);
        return ReadFromAndPlay<TweenEulerAngles, Transform, Vector3>(tweener, to);
    }

    public static TweenEulerAngles EulerAngles(Transform transform, Vector3 from, Vector3 to, float duration, SpaceMode spaceMode = SpaceMode.World, AngleMode angleMode = AngleMode.Clamp360)
    {
        TweenEulerAngles tweener = Begin<TweenEulerAngles, Transform>(transform, duration);
        tweener.SetSpace(spaceMode).SetAngleMode(angleMode);
        return SetFromToAndPlay<TweenEulerAngles, Transform, Vector3>(tweener, from, to);
    }

    public static TweenEulerAngles EulerAngles(Transform transform, Transform to, float duration, SpaceMode spaceMode = SpaceMode.World, AngleMode angleMode = AngleMode.Clamp360)
        => EulerAngles(transform, ReadEulerAngles(to, spaceMode), duration, spaceMode, angleMode);

    public static TweenEulerAngles EulerAngles(Transform transform, Transform from, Transform to, float duration, SpaceMode spaceMode = SpaceMode.World, AngleMode angleMode = AngleMode.Clamp360)
        => EulerAngles(transform, ReadEulerAngles(from, spaceMode), ReadEulerAngles(to, spaceMode), duration, spaceMode, angleMode);

    public static TweenEulerAngles LocalEulerAngles(Transform transform, Vector3 to, float duration, AngleMode angleMode = AngleMode.Clamp360)
        => EulerAngles(transform, to, duration, SpaceMode.Local, angleMode);

    public static TweenEulerAngles LocalEulerAngles(Transform transform, Vector3 from, Vector3 to, float duration, AngleMode angleMode = AngleMode.Clamp360)
        => EulerAngles(transform, from, to, duration, SpaceMode.Local, angleMode);

    public static TweenEulerAngles LocalEulerAngles(Transform transform, Transform to, float duration, AngleMode angleMode = AngleMode.Clamp360)
        => EulerAngles(transform, to, duration, SpaceMode.Local, angleMode);

    public static TweenEulerAngles LocalEulerAngles(Transform transform, Transform from, Transform to, float duration, AngleMode angleMode = AngleMode.Clamp360)
        => EulerAngles(transform, from, to, duration, SpaceMode.Local, angleMode);

    public static TweenEulerAnglesX EulerAnglesX(Transform transform, float to, float duration, SpaceMode spaceMode = SpaceMode.World, bool clampAngle = true)
    {
        TweenEulerAnglesX tweener = Begin<TweenEulerAnglesX, Transform>(transform, duration);
        tweener.SetSpace(spaceMode).SetClampAngle(clampAngle);
        return ReadFromAndPlay<TweenEulerAnglesX, Transform, float>(tweener, to);
    }

    public static TweenEulerAnglesX EulerAnglesX(Transform transform, float from, float to, float duration, SpaceMode spaceMode = SpaceMode.World, bool clampAngle = true)
    {
        TweenEulerAnglesX tweener = Begin<TweenEulerAnglesX, Transform>(transform, duration);
        tweener.SetSpace(spaceMode).SetClampAngle(clampAngle);
        return SetFromToAndPlay<TweenEulerAnglesX, Transform, float>(tweener, from, to);
    }

    public static TweenEulerAnglesX LocalEulerAnglesX(Transform transform, float to, float duration, bool clampAngle = true)
        => EulerAnglesX(transform, to, duration, SpaceMode.Local, clampAngle);

    public static TweenEulerAnglesX LocalEulerAnglesX(Transform transform, float from, float to, float duration, bool clampAngle = true)
        => EulerAnglesX(transform, from, to, duration, SpaceMode.Local, clampAngle);

    public static TweenEulerAnglesY EulerAnglesY(Transform transform, float to, float duration, SpaceMode spaceMode = SpaceMode.World, bool clampAngle = true)
    {
        TweenEulerAnglesY tweener = Begin<TweenEulerAnglesY, Transform>(transform, duration);
        tweener.SetSpace(spaceMode).SetClampAngle(clampAngle);
        return ReadFromAndPlay<TweenEulerAnglesY, Transform, float>(tweener, to);
    }

    public static TweenEulerAnglesY EulerAnglesY(Transform transform, float from, float to, float duration, SpaceMode spaceMode = SpaceMode.World, bool clampAngle = true)
    {
        TweenEulerAnglesY tweener = Begin<TweenEulerAnglesY, Transform>(transform, duration);
        tweener.SetSpace(spaceMode).SetClampAngle(clampAngle);
        return SetFromToAndPlay<TweenEulerAnglesY, Transform, float>(tweener, from, to);
    }

    public static TweenEulerAnglesY LocalEulerAnglesY(Transform transform, float to, float duration, bool clampAngle = true)
        => EulerAnglesY(transform, to, duration, SpaceMode.Local, clampAngle);

    public static TweenEulerAnglesY LocalEulerAnglesY(Transform transform, float from, float to, float duration, bool clampAngle = true)
        => EulerAnglesY(transform, from, to, duration, SpaceMode.Local, clampAngle);

    public static TweenEulerAnglesZ EulerAnglesZ(Transform transform, float to, float duration, SpaceMode spaceMode = SpaceMode.World, bool clampAngle = true)
    {
        TweenEulerAnglesZ tweener = Begin<TweenEulerAnglesZ, Transform>(transform, duration);
        tweener.SetSpace(spaceMode).SetClampAngle(clampAngle);
        return ReadFromAndPlay<TweenEulerAnglesZ, Transform, float>(tweener, to);
    }

    public static TweenEulerAnglesZ EulerAnglesZ(Transform transform, float from, float to, float duration, SpaceMode spaceMode = SpaceMode.World, bool clampAngle = true)
    {
        TweenEulerAnglesZ tweener = Begin<TweenEulerAnglesZ, Transform>(transform, duration);
        tweener.SetSpace(spaceMode).SetClampAngle(clampAngle);
        return SetFromToAndPlay<TweenEulerAnglesZ, Transform, float>(tweener, from, to);
    }

    public static TweenEulerAnglesZ LocalEulerAnglesZ(Transform transform, float to, float duration, bool clampAngle = true)
        => EulerAnglesZ(transform, to, duration, SpaceMode.Local, clampAngle);

    public static TweenEulerAnglesZ LocalEulerAnglesZ(Transform transform, float from, float to, float duration, bool clampAngle = true)
        => EulerAnglesZ(transform, from, to, duration, SpaceMode.Local, clampAngle);

    public static TweenScale Scale(Transform transform, float to, float duration)
        => Scale(transform, new Vector3(to, to, to), duration);

    public static TweenScale Scale(Transform transform, float from, float to, float duration)
        => Scale(transform, new Vector3(from, from, from), new Vector3(to, to, to), duration);

    public static TweenScale Scale(Transform transform, Vector3 to, float duration)
        => Play<TweenScale, Transform, Vector3>(transform, to, duration);

    public static TweenScale Scale(Transform transform, Vector3 from, Vector3 to, float duration)
        => Play<TweenScale, Transform, Vector3>(transform, from, to, duration);

    public static TweenScale Scale(Transform transform, Transform to, float duration)
        => Scale(transform, to.LocalScale, duration);

    public static TweenScale Scale(Transform transform, Transform from, Transform to, float duration)
        => Scale(transform, from.LocalScale, to.LocalScale, duration);

    public static TweenScaleX ScaleX(Transform transform, float to, float duration)
        => Play<TweenScaleX, Transform, float>(transform, to, duration);

    public static TweenScaleX ScaleX(Transform transform, float from, float to, float duration)
        => Play<TweenScaleX, Transform, float>(transform, from, to, duration);

    public static TweenScaleY ScaleY(Transform transform, float to, float duration)
        => Play<TweenScaleY, Transform, float>(transform, to, duration);

    public static TweenScaleY ScaleY(Transform transform, float from, float to, float duration)
        => Play<TweenScaleY, Transform, float>(transform, from, to, duration);

    public static TweenScaleZ ScaleZ(Transform transform, float to, float duration)
        => Play<TweenScaleZ, Transform, float>(transform, to, duration);

    public static TweenScaleZ ScaleZ(Transform transform, float from, float to, float duration)
        => Play<TweenScaleZ, Transform, float>(transform, from, to, duration);

    public static TweenForward Forward(Transform transform, Vector3 to, float duration)
        => Play<TweenForward, Transform, Vector3>(transform, to, duration);

    public static TweenForward Forward(Transform transform, Vector3 from, Vector3 to, float duration)
        => Play<TweenForward, Transform, Vector3>(transform, from, to, duration);

    public static TweenBackward Backward(Transform transform, Vector3 to, float duration)
        => Play<TweenBackward, Transform, Vector3>(transform, to, duration);

    public static TweenBackward Backward(Transform transform, Vector3 from, Vector3 to, float duration)
        => Play<TweenBackward, Transform, Vector3>(transform, from, to, duration);

    public static TweenUp Up(Transform transform, Vector3 to, float duration)
        => Play<TweenUp, Transform, Vector3>(transform, to, duration);

    public static TweenUp Up(Transform transform, Vector3 from, Vector3 to, float duration)
        => Play<TweenUp, Transform, Vector3>(transform, from, to, duration);

    public static TweenDown Down(Transform transform, Vector3 to, float duration)
        => Play<TweenDown, Transform, Vector3>(transform, to, duration);

    public static TweenDown Down(Transform transform, Vector3 from, Vector3 to, float duration)
        => Play<TweenDown, Transform, Vector3>(transform, from, to, duration);

    public static TweenLeft Left(Transform transform, Vector3 to, float duration)
        => Play<TweenLeft, Transform, Vector3>(transform, to, duration);

    public static TweenLeft Left(Transform transform, Vector3 from, Vector3 to, float duration)
        => Play<TweenLeft, Transform, Vector3>(transform, from, to, duration);

    public static TweenRight Right(Transform transform, Vector3 to, float duration)
        => Play<TweenRight, Transform, Vector3>(transform, to, duration);

    public static TweenRight Right(Transform transform, Vector3 from, Vector3 to, float duration)
        => Play<TweenRight, Transform, Vector3>(transform, from, to, duration);

    public static TweenTransform Transform(Transform transform, Transform from, Transform to, float duration)
        => Play<TweenTransform, Transform, Transform?>(transform, from, to, duration);

    private static TTweener TransformTo<TTweener, TValue>(Transform transform, TValue to, float duration, SpaceMode spaceMode)
        where TTweener : Tweener<Transform, TValue>, new()
    {
        TTweener tweener = Begin<TTweener, Transform>(transform, duration);
        tweener.SetSpace(spaceMode);
        return ReadFromAndPlay<TTweener, Transform, TValue>(tweener, to);
    }

    private static TTweener TransformFromTo<TTweener, TValue>(Transform transform, TValue from, TValue to, float duration, SpaceMode spaceMode)
        where TTweener : Tweener<Transform, TValue>, new()
    {
        TTweener tweener = Begin<TTweener, Transform>(transform, duration);
        tweener.SetSpace(spaceMode);
        return SetFromToAndPlay<TTweener, Transform, TValue>(tweener, from, to);
    }

    private static Vector3 ReadPosition(Transform end, SpaceMode spaceMode) => spaceMode == SpaceMode.Local ? end.LocalPosition : end.Position;

    private static Vector3 ReadEulerAngles(Transform end, SpaceMode spaceMode) => spaceMode == SpaceMode.Local ? end.LocalEulerAngles : end.EulerAngles;
}

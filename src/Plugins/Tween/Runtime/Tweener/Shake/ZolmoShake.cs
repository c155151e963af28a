using Engine;

namespace Quv.Glentra;

/// <summary>
/// The shake builders: each runs its shake from 0 to 1 whatever the amplitudes. The one-kind builders
/// switch the other two kinds off before setting their own amplitude.
/// </summary>
public static partial class Zolmo
{
    public static TweenShake Shake(Transform transform, TweenShakeData shakeData, float duration)
        => ShakeBase(transform, duration).SetShakeData(shakeData).SetAxis(true, true, true);

    public static TweenShake Shake(Transform transform, Vector3 shakePosition, Vector3 shakeRotation, Vector3 shakeScale, int shakeCount, float duration)
        => ShakeBase(transform, duration).SetShakePosition(shakePosition).SetShakeRotation(shakeRotation).SetShakeScale(shakeScale).SetShakeCount(shakeCount);

    public static TweenShake Shake(Transform transform, float shakePosition, float shakeRotation, float shakeScale, int shakeCount, float duration)
        => ShakeBase(transform, duration).SetShakePosition(shakePosition).SetShakeRotation(shakeRotation).SetShakeScale(shakeScale).SetShakeCount(shakeCount);

    public static TweenShake ShakePosition(Transform transform, Vector3 shakePosition, int shakeCount, float duration)
        => ShakeBase(transform, duration).SetAxis(true, false, false).SetShakePosition(shakePosition).SetShakeCount(shakeCount);

    public static TweenShake ShakePosition(Transform transform, float shakePosition, int shakeCount, float duration)
        => ShakeBase(transform, duration).SetAxis(true, false, false).SetShakePosition(shakePosition).SetShakeCount(shakeCount);

    public static TweenShake ShakeRotation(Transform transform, Vector3 shakeRotation, int shakeCount, float duration)
        => ShakeBase(transform, duration).SetAxis(false, true, false).SetShakeRotation(shakeRotation).SetShakeCount(shakeCount);

    public static TweenShake ShakeRotation(Transform transform, float shakeRotation, int shakeCount, float duration)
        => ShakeBase(transform, duration).SetAxis(false, true, false).SetShakeRotation(shakeRotation).SetShakeCount(shakeCount);

    public static TweenShake ShakeScale(Transform transform, Vector3 shakeScale, int shakeCount, float duration)
        => ShakeBase(transform, duration).SetAxis(false, false, true).SetShakeScale(shakeScale).SetShakeCount(shakeCount);

    public static TweenShake ShakeScale(Transform transform, float shakeScale, int shakeCount, float duration)
        => ShakeBase(transform, duration).SetAxis(false, false, true).SetShakeScale(shakeScale).SetShakeCount(shakeCount);

    private static TweenShake ShakeBase(Transform transform, float duration) => Play<TweenShake, Transform, float>(transform, 0f, 1f, duration);
}

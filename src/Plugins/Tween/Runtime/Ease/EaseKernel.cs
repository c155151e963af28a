using System.Runtime.CompilerServices;
using System.Runtime.Intrinsics;

namespace Quv.Glentra;

/// <summary>
/// The eases a laned step computes in place (<see cref="LaneStep"/>). Each is called through a
/// sealed instance of the ease's own class, which the compiler binds and inlines, so the value is
/// the one the shared object computes, bit for bit: none of them reads a strength, so their
/// four-argument form is the base's, which calls the three-argument one called here. Any other ease
/// (the transcendental and wave ones) is called through the tweener's cached object, as the full
/// step does.
/// </summary>
internal static class EaseKernel
{
    /// <summary>The id of an ease called through its object.</summary>
    public const byte ByObject = 255;

    public static readonly EaseLinear Linear = new EaseLinear();
    public static readonly EaseInQuad InQuad = new EaseInQuad();
    public static readonly EaseOutQuad OutQuad = new EaseOutQuad();
    public static readonly EaseInOutQuad InOutQuad = new EaseInOutQuad();
    public static readonly EaseInCubic InCubic = new EaseInCubic();
    public static readonly EaseOutCubic OutCubic = new EaseOutCubic();
    public static readonly EaseInOutCubic InOutCubic = new EaseInOutCubic();
    public static readonly EaseInQuart InQuart = new EaseInQuart();
    public static readonly EaseOutQuart OutQuart = new EaseOutQuart();
    public static readonly EaseInOutQuart InOutQuart = new EaseInOutQuart();
    public static readonly EaseInQuint InQuint = new EaseInQuint();
    public static readonly EaseOutQuint OutQuint = new EaseOutQuint();
    public static readonly EaseInOutQuint InOutQuint = new EaseInOutQuint();

    /// <summary>The inlined id of an ease object, or <see cref="ByObject"/>.</summary>
    public static byte IdOf(EaseFunction ease)
    {
        // The exact class is asked, not the id the object reports: only the built-in classes are
        // known to compute what the cases below compute.
        System.Type type = ease.GetType();
        if (type == typeof(EaseLinear)) return EaseType.Linear;
        if (type == typeof(EaseInQuad)) return EaseType.InQuad;
        if (type == typeof(EaseOutQuad)) return EaseType.OutQuad;
        if (type == typeof(EaseInOutQuad)) return EaseType.InOutQuad;
        if (type == typeof(EaseInCubic)) return EaseType.InCubic;
        if (type == typeof(EaseOutCubic)) return EaseType.OutCubic;
        if (type == typeof(EaseInOutCubic)) return EaseType.InOutCubic;
        if (type == typeof(EaseInQuart)) return EaseType.InQuart;
        if (type == typeof(EaseOutQuart)) return EaseType.OutQuart;
        if (type == typeof(EaseInOutQuart)) return EaseType.InOutQuart;
        if (type == typeof(EaseInQuint)) return EaseType.InQuint;
        if (type == typeof(EaseOutQuint)) return EaseType.OutQuint;
        if (type == typeof(EaseInOutQuint)) return EaseType.InOutQuint;
        return ByObject;
    }


    /// <summary>
    /// Eight factors of one ease at once, where the ease has an eight-wide form: the ease's own
    /// operations on the same operands in the same order (from 0, to 1), so each lane is the value
    /// the single call gives. A branch of the ease becomes a select between both of its sides.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static bool TryEaseEight(byte id, Vector256<float> t, out Vector256<float> value)
    {
        Vector256<float> from = Vector256<float>.Zero;
        Vector256<float> d = Vector256<float>.One - from;
        Vector256<float> one = Vector256<float>.One;
        Vector256<float> two = Vector256.Create(2f);
        Vector256<float> u;
        Vector256<float> v;
        switch (id)
        {
            case EaseType.Linear:
                value = (d * t) + from;
                return true;
            case EaseType.InQuad:
                value = (d * t * t) + from;
                return true;
            case EaseType.OutQuad:
                value = (-d * t * (t - two)) + from;
                return true;
            case EaseType.InOutQuad:
                u = two * t;
                value = Vector256.ConditionalSelect(
                    Vector256.LessThan(u, one),
                    (d / two * u * u) + from,
                    (-(d / two) * (((u - one) * (u - Vector256.Create(3f))) - one)) + from);
                return true;
            case EaseType.InCubic:
                value = (d * t * t * t) + from;
                return true;
            case EaseType.OutCubic:
                v = t - one;
                value = (d * ((v * v * v) + one)) + from;
                return true;
            case EaseType.InOutCubic:
                u = two * t;
                v = u - two;
                value = Vector256.ConditionalSelect(
                    Vector256.LessThan(u, one),
                    (d / two * u * u * u) + from,
                    (d / two * ((v * v * v) + two)) + from);
                return true;
            default:
                value = default;
                return false;
        }
    }
}

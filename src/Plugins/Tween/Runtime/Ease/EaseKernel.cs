using System.Runtime.CompilerServices;

namespace Quv.Glentra;

/// <summary>
/// The eases a laned step computes in place. Each case calls the ease's own class through a sealed
/// instance, which the compiler binds and inlines, so the value is the one the shared object
/// computes, bit for bit; any other ease (the transcendental and wave ones, or an ease object that
/// is not the built-in class of its id) is called through the tweener's cached object, as the full
/// step does.
/// </summary>
internal static class EaseKernel
{
    /// <summary>The id of an ease called through its object.</summary>
    public const byte ByObject = 255;

    private static readonly EaseLinear Linear = new EaseLinear();
    private static readonly EaseInQuad InQuad = new EaseInQuad();
    private static readonly EaseOutQuad OutQuad = new EaseOutQuad();
    private static readonly EaseInOutQuad InOutQuad = new EaseInOutQuad();
    private static readonly EaseInCubic InCubic = new EaseInCubic();
    private static readonly EaseOutCubic OutCubic = new EaseOutCubic();
    private static readonly EaseInOutCubic InOutCubic = new EaseInOutCubic();
    private static readonly EaseInQuart InQuart = new EaseInQuart();
    private static readonly EaseOutQuart OutQuart = new EaseOutQuart();
    private static readonly EaseInOutQuart InOutQuart = new EaseInOutQuart();
    private static readonly EaseInQuint InQuint = new EaseInQuint();
    private static readonly EaseOutQuint OutQuint = new EaseOutQuint();
    private static readonly EaseInOutQuint InOutQuint = new EaseInOutQuint();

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
    /// The factor of an inlined ease (an id <see cref="IdOf"/> returned, never <see cref="ByObject"/>)
    /// from 0 to 1 at x. None of these eases reads a strength: their four-argument form is the base's,
    /// which passes the strength over.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static float Inlined(byte id, float x)
    {
        switch (id)
        {
            case EaseType.Linear: return Linear.Ease(0f, 1f, x, 1f);
            case EaseType.InQuad: return InQuad.Ease(0f, 1f, x, 1f);
            case EaseType.OutQuad: return OutQuad.Ease(0f, 1f, x, 1f);
            case EaseType.InOutQuad: return InOutQuad.Ease(0f, 1f, x, 1f);
            case EaseType.InCubic: return InCubic.Ease(0f, 1f, x, 1f);
            case EaseType.OutCubic: return OutCubic.Ease(0f, 1f, x, 1f);
            case EaseType.InOutCubic: return InOutCubic.Ease(0f, 1f, x, 1f);
            case EaseType.InQuart: return InQuart.Ease(0f, 1f, x, 1f);
            case EaseType.OutQuart: return OutQuart.Ease(0f, 1f, x, 1f);
            case EaseType.InOutQuart: return InOutQuart.Ease(0f, 1f, x, 1f);
            case EaseType.InQuint: return InQuint.Ease(0f, 1f, x, 1f);
            case EaseType.OutQuint: return OutQuint.Ease(0f, 1f, x, 1f);
            default: return InOutQuint.Ease(0f, 1f, x, 1f);
        }
    }
}

/*
 * Offers one static call per ease for blending two floats. The general Lerp looks up the id in
 * EaseType.FunctionDic and calls the three-argument Ease; the named forms without a strength only
 * fix the id and go through it. The forms with a strength index the registry themselves, because
 * they need the four-argument Ease. Neither route clamps delta or adjusts the result, so behaviour
 * outside 0..1 and at the ends is that of the chosen ease.
 */
namespace Quv.Glentra;

/// <summary>
/// The builder's interpolation between arbitrary ends, through the shared ease registry; nothing is
/// cached or created. Parabola rises from from to to and back; Cos swings from to to from and back.
/// </summary>
public static partial class Zolmo
{
    /// <summary>
    /// The first call triggers the static constructor of EaseType, which fills the registry. An id
    /// that is not registered throws KeyNotFoundException rather than falling back to linear.
    /// </summary>
    public static float Lerp(int easeType, float from, float to, float delta) => EaseType.FunctionDic[easeType].Ease(from, to, delta);

    /// <summary>
    /// With three arguments the ease is linear, and the first one is a value, not an id: Lerp(3,
    /// 10, 0.5f) gives 6.5, while Lerp(3, 0, 10, 0.5f) uses Out Quad and gives 7.5.
    /// </summary>
    public static float Lerp(float from, float to, float delta) => Lerp(EaseType.Linear, from, to, delta);

    public static float LerpCircular(float from, float to, float delta) => Lerp(EaseType.Circular, from, to, delta);

    public static float LerpInQuad(float from, float to, float delta) => Lerp(EaseType.InQuad, from, to, delta);

    public static float LerpOutQuad(float from, float to, float delta) => Lerp(EaseType.OutQuad, from, to, delta);

    public static float LerpInOutQuad(float from, float to, float delta) => Lerp(EaseType.InOutQuad, from, to, delta);

    public static float LerpInCubic(float from, float to, float delta) => Lerp(EaseType.InCubic, from, to, delta);

    public static float LerpOutCubic(float from, float to, float delta) => Lerp(EaseType.OutCubic, from, to, delta);

    public static float LerpInOutCubic(float from, float to, float delta) => Lerp(EaseType.InOutCubic, from, to, delta);

    public static float LerpInQuart(float from, float to, float delta) => Lerp(EaseType.InQuart, from, to, delta);

    public static float LerpOutQuart(float from, float to, float delta) => Lerp(EaseType.OutQuart, from, to, delta);

    public static float LerpInOutQuart(float from, float to, float delta) => Lerp(EaseType.InOutQuart, from, to, delta);

    public static float LerpInQuint(float from, float to, float delta) => Lerp(EaseType.InQuint, from, to, delta);

    public static float LerpOutQuint(float from, float to, float delta) => Lerp(EaseType.OutQuint, from, to, delta);

    public static float LerpInOutQuint(float from, float to, float delta) => Lerp(EaseType.InOutQuint, from, to, delta);

    public static float LerpInSine(float from, float to, float delta) => Lerp(EaseType.InSine, from, to, delta);

    public static float LerpOutSine(float from, float to, float delta) => Lerp(EaseType.OutSine, from, to, delta);

    public static float LerpInOutSine(float from, float to, float delta) => Lerp(EaseType.InOutSine, from, to, delta);

    public static float LerpInExpo(float from, float to, float delta) => Lerp(EaseType.InExpo, from, to, delta);

    /// <summary>
    /// Does not land on to: LerpOutExpo(0, 1024, 1) gives 1023, so a caller that needs the exact
    /// end has to set it.
    /// </summary>
    public static float LerpOutExpo(float from, float to, float delta) => Lerp(EaseType.OutExpo, from, to, delta);

    public static float LerpInOutExpo(float from, float to, float delta) => Lerp(EaseType.InOutExpo, from, to, delta);

    public static float LerpInCirc(float from, float to, float delta) => Lerp(EaseType.InCirc, from, to, delta);

    public static float LerpOutCirc(float from, float to, float delta) => Lerp(EaseType.OutCirc, from, to, delta);

    public static float LerpInOutCirc(float from, float to, float delta) => Lerp(EaseType.InOutCirc, from, to, delta);

    public static float LerpSpring(float from, float to, float delta) => Lerp(EaseType.Spring, from, to, delta);

    public static float LerpInBack(float from, float to, float delta) => Lerp(EaseType.InBack, from, to, delta);

    public static float LerpOutBack(float from, float to, float delta) => Lerp(EaseType.OutBack, from, to, delta);

    public static float LerpInOutBack(float from, float to, float delta) => Lerp(EaseType.InOutBack, from, to, delta);

    /// <summary>
    /// Returns a displacement, not a value between the ends: only to - from counts, as the
    /// amplitude, and LerpPunch(5, 7, 1) gives 0. The caller adds its own base value.
    /// </summary>
    public static float LerpPunch(float from, float to, float delta) => Lerp(EaseType.Punch, from, to, delta);

    public static float LerpInBounce(float from, float to, float delta) => Lerp(EaseType.InBounce, from, to, delta);

    public static float LerpOutBounce(float from, float to, float delta) => Lerp(EaseType.OutBounce, from, to, delta);

    public static float LerpInOutBounce(float from, float to, float delta) => Lerp(EaseType.InOutBounce, from, to, delta);

    public static float LerpInElastic(float from, float to, float delta) => Lerp(EaseType.InElastic, from, to, delta);

    public static float LerpOutElastic(float from, float to, float delta) => Lerp(EaseType.OutElastic, from, to, delta);

    public static float LerpInOutElastic(float from, float to, float delta) => Lerp(EaseType.InOutElastic, from, to, delta);

    /// <summary>
    /// Strength sets the number of half-waves: 0 or less gives 1, 0.5 gives 10.5 rounded to the
    /// even 10, and 1 or more gives 20. The result is not offset, so LerpSin(2, 4, 0.5f, 0) gives
    /// 2, the span times the sine's peak.
    /// </summary>
    public static float LerpSin(float from, float to, float delta, float strength) => EaseType.FunctionDic[EaseType.Sin].Ease(from, to, delta, strength);

    public static float LerpCos(float from, float to, float delta, float strength) => EaseType.FunctionDic[EaseType.Cos].Ease(from, to, delta, strength);

    public static float LerpFlash(float from, float to, float delta, float strength) => EaseType.FunctionDic[EaseType.Flash].Ease(from, to, delta, strength);

    /// <summary>
    /// The ends have no effect; the result is the stair height for delta. Strength 0 makes 2
    /// stairs, so delta 0.6 gives 0.5, and strength 0.5 makes 6.
    /// </summary>
    public static float LerpStep(float from, float to, float delta, float strength) => EaseType.FunctionDic[EaseType.Step].Ease(from, to, delta, strength);

    /// <summary>
    /// EaseParabola overrides only the three-argument Ease, so this call lands in the four-argument
    /// Ease of the base class, which decides what strength does.
    /// </summary>
    public static float LerpParabola(float from, float to, float delta, float strength) => EaseType.FunctionDic[EaseType.Parabola].Ease(from, to, delta, strength);
}

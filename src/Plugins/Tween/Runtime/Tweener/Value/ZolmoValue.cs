/*
 * Builds tweens that animate a bare value and report it through a callback. The public overloads
 * differ by value type and by whether the ends are fixed or come from getters, and they lead to
 * FreeValueEnds or FreeValueGetters respectively. Types without an angle option go through
 * FreeValue, which creates the tweener; float, Vector2 and Vector3 create it themselves so that
 * the angle flag is set first. Both final methods then set the ends, the callback and the duration
 * in that order and call Finish. If one of those settings throws, the tweener is discarded and the
 * exception goes on to the caller.
 */
using System;
using Engine;

namespace Quv.Glentra;

/// <summary>
/// The free value builders: no target, each sample goes to <c>onValue</c>. The getter forms call
/// their getters at every sample, not during the call.
/// </summary>
public static partial class Zolmo
{
    /// <summary>
    /// The tweener type is named explicitly because only the value type could be inferred from the
    /// arguments, and C# does not infer some type arguments while others are given.
    /// </summary>
    public static TweenBoolean Value(bool from, bool to, float duration, Action<bool> onValue) => FreeValue<TweenBoolean, bool>(from, to, duration, onValue);

    public static TweenBoolean Value(Func<bool> fromGetter, Func<bool> toGetter, float duration, Action<bool> onValue) => FreeValue<TweenBoolean, bool>(fromGetter, toGetter, duration, onValue);

    public static TweenBounds Value(Bounds from, Bounds to, float duration, Action<Bounds> onValue) => FreeValue<TweenBounds, Bounds>(from, to, duration, onValue);

    public static TweenBounds Value(Func<Bounds> fromGetter, Func<Bounds> toGetter, float duration, Action<Bounds> onValue) => FreeValue<TweenBounds, Bounds>(fromGetter, toGetter, duration, onValue);

    public static TweenBoundsInt Value(BoundsInt from, BoundsInt to, float duration, Action<BoundsInt> onValue) => FreeValue<TweenBoundsInt, BoundsInt>(from, to, duration, onValue);

    public static TweenBoundsInt Value(Func<BoundsInt> fromGetter, Func<BoundsInt> toGetter, float duration, Action<BoundsInt> onValue) => FreeValue<TweenBoundsInt, BoundsInt>(fromGetter, toGetter, duration, onValue);

    public static TweenColor Value(Color from, Color to, float duration, Action<Color> onValue) => FreeValue<TweenColor, Color>(from, to, duration, onValue);

    public static TweenColor Value(Func<Color> fromGetter, Func<Color> toGetter, float duration, Action<Color> onValue) => FreeValue<TweenColor, Color>(fromGetter, toGetter, duration, onValue);

    public static TweenDouble Value(double from, double to, float duration, Action<double> onValue) => FreeValue<TweenDouble, double>(from, to, duration, onValue);

    public static TweenDouble Value(Func<double> fromGetter, Func<double> toGetter, float duration, Action<double> onValue) => FreeValue<TweenDouble, double>(fromGetter, toGetter, duration, onValue);

    /// <summary>
    /// With an untyped lambda as onValue, the ends pick the overload: 0 and 10 choose this one and
    /// report whole numbers, while 0f and 10f choose the float one.
    /// </summary>
    public static TweenInteger Value(int from, int to, float duration, Action<int> onValue) => FreeValue<TweenInteger, int>(from, to, duration, onValue);

    public static TweenInteger Value(Func<int> fromGetter, Func<int> toGetter, float duration, Action<int> onValue) => FreeValue<TweenInteger, int>(fromGetter, toGetter, duration, onValue);

    public static TweenLong Value(long from, long to, float duration, Action<long> onValue) => FreeValue<TweenLong, long>(from, to, duration, onValue);

    public static TweenLong Value(Func<long> fromGetter, Func<long> toGetter, float duration, Action<long> onValue) => FreeValue<TweenLong, long>(fromGetter, toGetter, duration, onValue);

    public static TweenQuaternion Value(Quaternion from, Quaternion to, float duration, Action<Quaternion> onValue) => FreeValue<TweenQuaternion, Quaternion>(from, to, duration, onValue);

    public static TweenQuaternion Value(Func<Quaternion> fromGetter, Func<Quaternion> toGetter, float duration, Action<Quaternion> onValue) => FreeValue<TweenQuaternion, Quaternion>(fromGetter, toGetter, duration, onValue);

    public static TweenRect Value(Rect from, Rect to, float duration, Action<Rect> onValue) => FreeValue<TweenRect, Rect>(from, to, duration, onValue);

    public static TweenRect Value(Func<Rect> fromGetter, Func<Rect> toGetter, float duration, Action<Rect> onValue) => FreeValue<TweenRect, Rect>(fromGetter, toGetter, duration, onValue);

    public static TweenRectInt Value(RectInt from, RectInt to, float duration, Action<RectInt> onValue) => FreeValue<TweenRectInt, RectInt>(from, to, duration, onValue);

    public static TweenRectInt Value(Func<RectInt> fromGetter, Func<RectInt> toGetter, float duration, Action<RectInt> onValue) => FreeValue<TweenRectInt, RectInt>(fromGetter, toGetter, duration, onValue);

    /// <summary>
    /// Either end may be null and is passed on unchecked here. The callback's parameter is nullable
    /// as well, so a handler has to be ready for null.
    /// </summary>
    public static TweenRectOffset Value(RectOffset? from, RectOffset? to, float duration, Action<RectOffset?> onValue) => FreeValue<TweenRectOffset, RectOffset?>(from, to, duration, onValue);

    public static TweenRectOffset Value(Func<RectOffset?> fromGetter, Func<RectOffset?> toGetter, float duration, Action<RectOffset?> onValue) => FreeValue<TweenRectOffset, RectOffset?>(fromGetter, toGetter, duration, onValue);

    /// <summary>
    /// As with RectOffset, null is accepted for either end and may be part of what the callback's
    /// type has to allow for.
    /// </summary>
    public static TweenString Value(string? from, string? to, float duration, Action<string?> onValue) => FreeValue<TweenString, string?>(from, to, duration, onValue);

    public static TweenString Value(Func<string?> fromGetter, Func<string?> toGetter, float duration, Action<string?> onValue) => FreeValue<TweenString, string?>(fromGetter, toGetter, duration, onValue);

    public static TweenVector2Int Value(Vector2Int from, Vector2Int to, float duration, Action<Vector2Int> onValue) => FreeValue<TweenVector2Int, Vector2Int>(from, to, duration, onValue);

    public static TweenVector2Int Value(Func<Vector2Int> fromGetter, Func<Vector2Int> toGetter, float duration, Action<Vector2Int> onValue) => FreeValue<TweenVector2Int, Vector2Int>(fromGetter, toGetter, duration, onValue);

    public static TweenVector3Int Value(Vector3Int from, Vector3Int to, float duration, Action<Vector3Int> onValue) => FreeValue<TweenVector3Int, Vector3Int>(from, to, duration, onValue);

    public static TweenVector3Int Value(Func<Vector3Int> fromGetter, Func<Vector3Int> toGetter, float duration, Action<Vector3Int> onValue) => FreeValue<TweenVector3Int, Vector3Int>(fromGetter, toGetter, duration, onValue);

    public static TweenVector4 Value(Vector4 from, Vector4 to, float duration, Action<Vector4> onValue) => FreeValue<TweenVector4, Vector4>(from, to, duration, onValue);

    public static TweenVector4 Value(Func<Vector4> fromGetter, Func<Vector4> toGetter, float duration, Action<Vector4> onValue) => FreeValue<TweenVector4, Vector4>(fromGetter, toGetter, duration, onValue);

    /// <summary>
    /// Forwards with the angle flag off. The extra bool makes five arguments, so the call reaches
    /// the overload below and cannot come back to this one.
    /// </summary>
    public static TweenFloat Value(float from, float to, float duration, Action<float> onValue) => Value(from, to, duration, false, onValue);

    /// <summary>
    /// The flag is set on the new tweener before its ends, for false as well as true. TweenFloat
    /// returns it as SampleAngle, and a tweener with the flag on is turned away by TryEnterLane.
    /// </summary>
    public static TweenFloat Value(float from, float to, float duration, bool clampAngle, Action<float> onValue)
        => FreeValueEnds<TweenFloat, float>(Create<TweenFloat>().SetClampAngle(clampAngle), from, to, duration, onValue);

    public static TweenFloat Value(Func<float> fromGetter, Func<float> toGetter, float duration, Action<float> onValue) => Value(fromGetter, toGetter, duration, false, onValue);

    /// <summary>
    /// Same order as the fixed form: create, set the angle flag, then attach the getters. FreeValue
    /// is bypassed because it creates the tweener itself and leaves no place to set the flag.
    /// </summary>
    public static TweenFloat Value(Func<float> fromGetter, Func<float> toGetter, float duration, bool clampAngle, Action<float> onValue)
        => FreeValueGetters<TweenFloat, float>(Create<TweenFloat>().SetClampAngle(clampAngle), fromGetter, toGetter, duration, onValue);

    public static TweenVector2 Value(Vector2 from, Vector2 to, float duration, Action<Vector2> onValue) => Value(from, to, duration, false, onValue);

    /// <summary>
    /// SetClampAngle returns the tweener, which lets the flag be set inside the argument and the
    /// same instance be passed on.
    /// </summary>
    public static TweenVector2 Value(Vector2 from, Vector2 to, float duration, bool clampAngle, Action<Vector2> onValue)
        => FreeValueEnds<TweenVector2, Vector2>(Create<TweenVector2>().SetClampAngle(clampAngle), from, to, duration, onValue);

    public static TweenVector2 Value(Func<Vector2> fromGetter, Func<Vector2> toGetter, float duration, Action<Vector2> onValue) => Value(fromGetter, toGetter, duration, false, onValue);

    public static TweenVector2 Value(Func<Vector2> fromGetter, Func<Vector2> toGetter, float duration, bool clampAngle, Action<Vector2> onValue)
        => FreeValueGetters<TweenVector2, Vector2>(Create<TweenVector2>().SetClampAngle(clampAngle), fromGetter, toGetter, duration, onValue);

    public static TweenVector3 Value(Vector3 from, Vector3 to, float duration, Action<Vector3> onValue) => Value(from, to, duration, false, onValue);

    public static TweenVector3 Value(Vector3 from, Vector3 to, float duration, bool clampAngle, Action<Vector3> onValue)
        => FreeValueEnds<TweenVector3, Vector3>(Create<TweenVector3>().SetClampAngle(clampAngle), from, to, duration, onValue);

    public static TweenVector3 Value(Func<Vector3> fromGetter, Func<Vector3> toGetter, float duration, Action<Vector3> onValue) => Value(fromGetter, toGetter, duration, false, onValue);

    public static TweenVector3 Value(Func<Vector3> fromGetter, Func<Vector3> toGetter, float duration, bool clampAngle, Action<Vector3> onValue)
        => FreeValueGetters<TweenVector3, Vector3>(Create<TweenVector3>().SetClampAngle(clampAngle), fromGetter, toGetter, duration, onValue);

    /// <summary>
    /// Shorthand for a float tween from 0 to 1 without the angle rule. The callback can use the
    /// number directly as a progress factor.
    /// </summary>
    public static TweenFloat Value01(float duration, Action<float> onValue) => Value(0f, 1f, duration, false, onValue);

    /// <summary>
    /// The reverse of Value01, running from 1 to 0, which suits a remaining share or a fade-out.
    /// </summary>
    public static TweenFloat Value10(float duration, Action<float> onValue) => Value(1f, 0f, duration, false, onValue);

    /// <summary>
    /// The new() constraint is there for Create. The constraint to EngineObject limits this path to
    /// tweeners typed without a specific component, and no target is set on them here.
    /// </summary>
    private static TTweener FreeValue<TTweener, TValue>(TValue from, TValue to, float duration, Action<TValue> onValue)
        where TTweener : Tweener<EngineObject, TValue>, new()
        => FreeValueEnds<TTweener, TValue>(Create<TTweener>(), from, to, duration, onValue);

    /// <summary>
    /// Does not clash with the overload above: once TValue is given as bool, for instance, a
    /// Func&lt;bool&gt; cannot convert to a bool, so just this one fits.
    /// </summary>
    private static TTweener FreeValue<TTweener, TValue>(Func<TValue> fromGetter, Func<TValue> toGetter, float duration, Action<TValue> onValue)
        where TTweener : Tweener<EngineObject, TValue>, new()
        => FreeValueGetters<TTweener, TValue>(Create<TTweener>(), fromGetter, toGetter, duration, onValue);

    /// <summary>
    /// Takes a tweener that already exists, and therefore needs no new() constraint. This lets
    /// callers set type-specific options, such as the angle flag, before the common settings.
    /// </summary>
    private static TTweener FreeValueEnds<TTweener, TValue>(TTweener tweener, TValue from, TValue to, float duration, Action<TValue> onValue)
        where TTweener : Tweener<EngineObject, TValue>
    {
        try
        {
            tweener.SetFrom(from);
            tweener.SetTo(to);
            tweener.SetValueSetter(onValue);
            tweener.SetDuration(duration);
        }
        catch
        {
            // The tweener has not been returned to the caller yet, so nobody else could give it
            // up. It has to be discarded here, before the exception leaves the method.
            Discard(tweener);
            // A bare throw passes on the same exception with its stack trace, so the caller sees
            // which setting failed.
            throw;
        }

        // Reached only when all four settings have succeeded, so a half-configured tweener does
        // not get to Finish.
        return Finish(tweener);
    }

    /// <summary>
    /// The counterpart of FreeValueEnds for ends that can move during the tween. The two methods
    /// differ just in how the ends are set, so a change to the shared steps or to the failure
    /// handling belongs in both.
    /// </summary>
    private static TTweener FreeValueGetters<TTweener, TValue>(TTweener tweener, Func<TValue> fromGetter, Func<TValue> toGetter, float duration, Action<TValue> onValue)
        where TTweener : Tweener<EngineObject, TValue>
    {
        try
        {
            // Hands over the delegate, not a value. Variables captured by the getter therefore
            // have to stay valid for as long as the tween samples them.
            tweener.SetFromGetter(fromGetter);
            tweener.SetToGetter(toGetter);
            tweener.SetValueSetter(onValue);
            tweener.SetDuration(duration);
        }
        catch
        {
            // Covers failures while configuring. An exception thrown by a getter at a later sample
            // arises after this method has returned and does not come through here.
            Discard(tweener);
            throw;
        }

        return Finish(tweener);
    }
}

/*
 * Lets calling code start a tween straight from an animator: each call hands its arguments
 * unchanged to a static builder on Zolmo and returns the tweener that builder made, so the caller
 * can go on working with it. Nothing is stored here. Overloads differ by whether a from value is
 * given; without one the start is read through the tweener's Value for the parameter, layer or
 * state named in the call. How a tween behaves is therefore decided in the builder and the tweener
 * class.
 */
using Engine;

namespace Quv.Glentra;

/// <summary>Starts tweens from an animator; each method calls the <see cref="Zolmo"/> builder it is named after (parameters, triggers, layer weights and state times, layer 0 when none is given).</summary>
public static class AnimatorExtension
{
    /// <summary>
    /// The type of to picks the tweener: true gives the boolean one, 1f the float one and a plain 1
    /// the integer one, so a float parameter needs a float argument here.
    /// </summary>
    public static TweenAnimatorParameterBool TweenParameter(this Animator animator, string parameter, bool to, float duration) => Zolmo.AnimatorParameter(animator, parameter, to, duration);

    public static TweenAnimatorParameterBool TweenParameter(this Animator animator, string parameter, bool from, bool to, float duration) => Zolmo.AnimatorParameter(animator, parameter, from, to, duration);

    public static TweenAnimatorParameterFloat TweenParameter(this Animator animator, string parameter, float to, float duration) => Zolmo.AnimatorParameter(animator, parameter, to, duration);

    /// <summary>
    /// One float among from and to is enough to land here: 0, 1f, 2f gives the float tweener, while
    /// 0, 1, 2f gives the integer one.
    /// </summary>
    public static TweenAnimatorParameterFloat TweenParameter(this Animator animator, string parameter, float from, float to, float duration) => Zolmo.AnimatorParameter(animator, parameter, from, to, duration);

    public static TweenAnimatorParameterInteger TweenParameter(this Animator animator, string parameter, int to, float duration) => Zolmo.AnimatorParameter(animator, parameter, to, duration);

    public static TweenAnimatorParameterInteger TweenParameter(this Animator animator, string parameter, int from, int to, float duration) => Zolmo.AnimatorParameter(animator, parameter, from, to, duration);

    /// <summary>
    /// The start is the flag the tweener itself keeps, not a state asked of the animator.
    /// </summary>
    public static TweenAnimatorParameterTrigger TweenTrigger(this Animator animator, string parameter, bool to, float duration) => Zolmo.AnimatorTrigger(animator, parameter, to, duration);

    public static TweenAnimatorParameterTrigger TweenTrigger(this Animator animator, string parameter, bool from, bool to, float duration) => Zolmo.AnimatorTrigger(animator, parameter, from, to, duration);

    public static TweenAnimatorLayerWeight TweenLayerWeight(this Animator animator, int layerIndex, float to, float duration) => Zolmo.LayerWeight(animator, layerIndex, to, duration);

    public static TweenAnimatorLayerWeight TweenLayerWeight(this Animator animator, int layerIndex, float from, float to, float duration) => Zolmo.LayerWeight(animator, layerIndex, from, to, duration);

    /// <summary>
    /// The state need not be playing beforehand: the start then reads 0 and the first write plays
    /// it.
    /// </summary>
    public static TweenAnimatorNormalizedTime TweenNormalizedTime(this Animator animator, string stateName, float to, float duration) => Zolmo.NormalizedTime(animator, stateName, to, duration);

    public static TweenAnimatorNormalizedTime TweenNormalizedTime(this Animator animator, string stateName, float from, float to, float duration) => Zolmo.NormalizedTime(animator, stateName, from, to, duration);

    public static TweenAnimatorNormalizedTime TweenNormalizedTime(this Animator animator, int layerIndex, string stateName, float to, float duration) => Zolmo.NormalizedTime(animator, layerIndex, stateName, to, duration);

    public static TweenAnimatorNormalizedTime TweenNormalizedTime(this Animator animator, int layerIndex, string stateName, float from, float to, float duration) => Zolmo.NormalizedTime(animator, layerIndex, stateName, from, to, duration);

    /// <summary>
    /// Works in seconds and, unlike TweenNormalizedTime, cannot bring the state up itself, because
    /// a write is dropped until that state is current on its layer.
    /// </summary>
    public static TweenAnimatorTime TweenTime(this Animator animator, string stateName, float to, float duration) => Zolmo.Time(animator, stateName, to, duration);

    public static TweenAnimatorTime TweenTime(this Animator animator, string stateName, float from, float to, float duration) => Zolmo.Time(animator, stateName, from, to, duration);

    public static TweenAnimatorTime TweenTime(this Animator animator, int layerIndex, string stateName, float to, float duration) => Zolmo.Time(animator, layerIndex, stateName, to, duration);

    public static TweenAnimatorTime TweenTime(this Animator animator, int layerIndex, string stateName, float from, float to, float duration) => Zolmo.Time(animator, layerIndex, stateName, from, to, duration);
}

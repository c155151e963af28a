/*
 * Builds and starts the tweeners that drive animators and legacy animation clips. Each full
 * builder gets a tweener for the target and duration from Begin, selects what it drives through
 * the tweener's own setters, then hands it to ReadFromAndPlay when only an end value is given or
 * to SetFromToAndPlay when both ends are. The selection has to come first because the Value
 * getters depend on it: with no name set they fall back to 0 or false, and with no layer set they
 * look at layer 0.
 */
using Engine;

namespace Quv.Glentra;

/// <summary>The animator and legacy animation builders. Parameter, layer, state and clip are set before a to-only call reads its start; the state builders without a layer use layer 0.</summary>
public static partial class Zolmo
{
    /// <summary>
    /// SetParameter returns the concrete tweener type, so the chained result fits the first type
    /// argument. An empty name makes the start false and the later writes do nothing.
    /// </summary>
    public static TweenAnimatorParameterBool AnimatorParameter(Animator animator, string parameter, bool to, float duration)
        => ReadFromAndPlay<TweenAnimatorParameterBool, Animator, bool>(Begin<TweenAnimatorParameterBool, Animator>(animator, duration).SetParameter(parameter), to);

    public static TweenAnimatorParameterBool AnimatorParameter(Animator animator, string parameter, bool from, bool to, float duration)
        => SetFromToAndPlay<TweenAnimatorParameterBool, Animator, bool>(Begin<TweenAnimatorParameterBool, Animator>(animator, duration).SetParameter(parameter), from, to);

    /// <summary>
    /// Starts from the parameter's present value: at 0.2 with a to of 1, the tween runs from 0.2 to
    /// 1.
    /// </summary>
    public static TweenAnimatorParameterFloat AnimatorParameter(Animator animator, string parameter, float to, float duration)
        => ReadFromAndPlay<TweenAnimatorParameterFloat, Animator, float>(Begin<TweenAnimatorParameterFloat, Animator>(animator, duration).SetParameter(parameter), to);

    public static TweenAnimatorParameterFloat AnimatorParameter(Animator animator, string parameter, float from, float to, float duration)
        => SetFromToAndPlay<TweenAnimatorParameterFloat, Animator, float>(Begin<TweenAnimatorParameterFloat, Animator>(animator, duration).SetParameter(parameter), from, to);

    public static TweenAnimatorParameterInteger AnimatorParameter(Animator animator, string parameter, int to, float duration)
        => ReadFromAndPlay<TweenAnimatorParameterInteger, Animator, int>(Begin<TweenAnimatorParameterInteger, Animator>(animator, duration).SetParameter(parameter), to);

    public static TweenAnimatorParameterInteger AnimatorParameter(Animator animator, string parameter, int from, int to, float duration)
        => SetFromToAndPlay<TweenAnimatorParameterInteger, Animator, int>(Begin<TweenAnimatorParameterInteger, Animator>(animator, duration).SetParameter(parameter), from, to);

    /// <summary>
    /// The start comes from the flag kept in the tweener. Its setter ignores an unchanged value, so
    /// a to equal to that flag leaves the trigger untouched.
    /// </summary>
    public static TweenAnimatorParameterTrigger AnimatorTrigger(Animator animator, string parameter, bool to, float duration)
        => ReadFromAndPlay<TweenAnimatorParameterTrigger, Animator, bool>(Begin<TweenAnimatorParameterTrigger, Animator>(animator, duration).SetParameter(parameter), to);

    /// <summary>
    /// Going from true to false sets the trigger on the first true written, provided the kept flag
    /// was false, and resets it once the value turns false.
    /// </summary>
    public static TweenAnimatorParameterTrigger AnimatorTrigger(Animator animator, string parameter, bool from, bool to, float duration)
        => SetFromToAndPlay<TweenAnimatorParameterTrigger, Animator, bool>(Begin<TweenAnimatorParameterTrigger, Animator>(animator, duration).SetParameter(parameter), from, to);

    /// <summary>
    /// Reads the start from the chosen layer: layer 1 at weight 0.3 with a to of 1 runs from 0.3 to
    /// 1.
    /// </summary>
    public static TweenAnimatorLayerWeight LayerWeight(Animator animator, int layerIndex, float to, float duration)
        => ReadFromAndPlay<TweenAnimatorLayerWeight, Animator, float>(Begin<TweenAnimatorLayerWeight, Animator>(animator, duration).SetLayerIndex(layerIndex), to);

    public static TweenAnimatorLayerWeight LayerWeight(Animator animator, int layerIndex, float from, float to, float duration)
        => SetFromToAndPlay<TweenAnimatorLayerWeight, Animator, float>(Begin<TweenAnimatorLayerWeight, Animator>(animator, duration).SetLayerIndex(layerIndex), from, to);

    public static TweenAnimatorNormalizedTime NormalizedTime(Animator animator, string clipName, float to, float duration) => NormalizedTime(animator, 0, clipName, to, duration);

    public static TweenAnimatorNormalizedTime NormalizedTime(Animator animator, string clipName, float from, float to, float duration) => NormalizedTime(animator, 0, clipName, from, to, duration);

    /// <summary>
    /// clipName goes to SetState and is matched against the animator's state names, not its clips.
    /// Both setters are declared on the concrete tweener rather than its base, which keeps the type
    /// through the chain.
    /// </summary>
    public static TweenAnimatorNormalizedTime NormalizedTime(Animator animator, int layerIndex, string clipName, float to, float duration)
        => ReadFromAndPlay<TweenAnimatorNormalizedTime, Animator, float>(Begin<TweenAnimatorNormalizedTime, Animator>(animator, duration).SetLayerIndex(layerIndex).SetState(clipName), to);

    public static TweenAnimatorNormalizedTime NormalizedTime(Animator animator, int layerIndex, string clipName, float from, float to, float duration)
        => SetFromToAndPlay<TweenAnimatorNormalizedTime, Animator, float>(Begin<TweenAnimatorNormalizedTime, Animator>(animator, duration).SetLayerIndex(layerIndex).SetState(clipName), from, to);

    public static TweenAnimatorTime Time(Animator animator, string clipName, float to, float duration) => Time(animator, 0, clipName, to, duration);

    public static TweenAnimatorTime Time(Animator animator, string clipName, float from, float to, float duration) => Time(animator, 0, clipName, from, to, duration);

    /// <summary>
    /// The start is normalized time times length, so a state 2 seconds long that stands at 0.25
    /// starts at 0.5 seconds.
    /// </summary>
    public static TweenAnimatorTime Time(Animator animator, int layerIndex, string clipName, float to, float duration)
        => ReadFromAndPlay<TweenAnimatorTime, Animator, float>(Begin<TweenAnimatorTime, Animator>(animator, duration).SetLayerIndex(layerIndex).SetState(clipName), to);

    /// <summary>
    /// An explicit from does not make the state play. The setter divides by the length of the
    /// current state, so nothing is written while another state holds the layer.
    /// </summary>
    public static TweenAnimatorTime Time(Animator animator, int layerIndex, string clipName, float from, float to, float duration)
        => SetFromToAndPlay<TweenAnimatorTime, Animator, float>(Begin<TweenAnimatorTime, Animator>(animator, duration).SetLayerIndex(layerIndex).SetState(clipName), from, to);

    /// <summary>
    /// Here clipName does look up a clip on the animation component. The start is that clip's time
    /// over its length, 0.5 of 2 seconds giving 0.25. Writes pose the object without moving that
    /// time, so a second call starts from the clip's playback time, not from the pose the first one
    /// left.
    /// </summary>
    public static TweenAnimationNormalizedTime NormalizedTime(Animation animation, string clipName, float to, float duration)
        => ReadFromAndPlay<TweenAnimationNormalizedTime, Animation, float>(Begin<TweenAnimationNormalizedTime, Animation>(animation, duration).SetClip(clipName), to);

    public static TweenAnimationNormalizedTime NormalizedTime(Animation animation, string clipName, float from, float to, float duration)
        => SetFromToAndPlay<TweenAnimationNormalizedTime, Animation, float>(Begin<TweenAnimationNormalizedTime, Animation>(animation, duration).SetClip(clipName), from, to);

    public static TweenAnimationTime Time(Animation animation, string clipName, float to, float duration)
        => ReadFromAndPlay<TweenAnimationTime, Animation, float>(Begin<TweenAnimationTime, Animation>(animation, duration).SetClip(clipName), to);

    public static TweenAnimationTime Time(Animation animation, string clipName, float from, float to, float duration)
        => SetFromToAndPlay<TweenAnimationTime, Animation, float>(Begin<TweenAnimationTime, Animation>(animation, duration).SetClip(clipName), from, to);
}

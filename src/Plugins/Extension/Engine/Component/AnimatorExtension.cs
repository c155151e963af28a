using System.Collections.Generic;
using Engine;

namespace Quv.Extension;

/// <summary>
/// Helpers on animation controllers: parameter reset and existence, clips, and layers by name.
/// </summary>
/// <remarks>
/// The parameter tests answer from the parameters the controller had at its first query (cached per
/// controller for the rest of the run), so a controller whose parameter set changes later keeps
/// answering from the first set.
/// </remarks>
public static class AnimatorExtension
{
    private static readonly Dictionary<Animator, AnimatorControllerParameter[]> Parameters = new();

    /// <summary>Every parameter back to its default, in the controller's order; triggers reset.</summary>
    public static Animator ResetParameters(this Animator animator)
    {
        foreach (AnimatorControllerParameter parameter in animator.Parameters)
        {
            switch (parameter.Type)
            {
                case AnimatorControllerParameterType.Float:
                    animator.SetFloat(parameter.Name, parameter.DefaultFloat);
                    break;
                case AnimatorControllerParameterType.Int:
                    animator.SetInteger(parameter.Name, parameter.DefaultInt);
                    break;
                case AnimatorControllerParameterType.Bool:
                    animator.SetBool(parameter.Name, parameter.DefaultBool);
                    break;
                case AnimatorControllerParameterType.Trigger:
                    animator.ResetTrigger(parameter.Name);
                    break;
            }
        }

        return animator;
    }

    public static bool CheckParameterExist(this Animator animator, string parameterName)
    {
        foreach (AnimatorControllerParameter parameter in Cached(animator))
        {
            if (string.Equals(parameter.Name, parameterName, System.StringComparison.Ordinal))
            {
                return true;
            }
        }

        return false;
    }

    public static bool CheckParameterExist(this Animator animator, string parameterName, AnimatorControllerParameterType type)
    {
        foreach (AnimatorControllerParameter parameter in Cached(animator))
        {
            if (parameter.Type == type && string.Equals(parameter.Name, parameterName, System.StringComparison.Ordinal))
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>False without a controller asset or clips; else whether a clip has that name.</summary>
    public static bool CheckClipExist(this Animator animator, string clipName)
    {
        AnimationClip[]? clips = animator.RuntimeAnimatorController?.AnimationClips;
        if (clips is null)
        {
            return false;
        }

        foreach (AnimationClip clip in clips)
        {
            if (clip is not null && string.Equals(clip.Name, clipName, System.StringComparison.Ordinal))
            {
                return true;
            }
        }

        return false;
    }

    public static float GetLayerWeight(this Animator animator, string layerName) => animator.GetLayerWeight(animator.GetLayerIndex(layerName));

    public static Animator SetLayerWeight(this Animator animator, string layerName, float weight)
    {
        animator.SetLayerWeight(animator.GetLayerIndex(layerName), weight);
        return animator;
    }

    public static bool CheckLayerExist(this Animator animator, string layerName)
    {
        for (int i = 0; i < animator.LayerCount; i++)
        {
            if (string.Equals(animator.GetLayerName(i), layerName, System.StringComparison.Ordinal))
            {
                return true;
            }
        }

        return false;
    }

    public static AnimatorStateInfo GetCurrentAnimatorStateInfo(this Animator animator, string layerName) =>
        animator.GetCurrentAnimatorStateInfo(animator.GetLayerIndex(layerName));

    internal static void ResetForTests() => Parameters.Clear();

    private static AnimatorControllerParameter[] Cached(Animator animator)
    {
        if (!Parameters.TryGetValue(animator, out AnimatorControllerParameter[]? parameters))
        {
            parameters = animator.Parameters;
            Parameters.Add(animator, parameters);
        }

        return parameters;
    }
}

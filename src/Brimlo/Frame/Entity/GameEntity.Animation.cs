using Engine;
using Quv.Extension;
using Quv.Glentra;

namespace Quv.Frame;

public abstract partial class GameEntity
{
    /// <summary>Name of the clip, parameter or state last played.</summary>
    public string? CurrentAnimationClip;

    private string? _lastAnimationClipName;
    private float _lastPlayAnimationTime;

    /// <summary>Seconds; plays closer together than this are ignored (0: every play counts).</summary>
    [Serialized]
    private float _minPlayAnimationInterval;

    /// <summary>Seconds within which a second play is ignored; 0 (every play counts) unless the scene sets it.</summary>
    public float MinPlayAnimationInterval
    {
        get => _minPlayAnimationInterval;
        set => _minPlayAnimationInterval = value;
    }

    /// <summary>
    /// Plays by name: unless <paramref name="immediately"/>, a bool parameter of that name is set, else
    /// a trigger is set; otherwise the state of that name is played when the controller holds such a
    /// clip. The previous name's bool is cleared (or its trigger reset) first.
    /// </summary>
    public void Play(string animationClipName, bool immediately = false)
    {
        Animator ??= GetComponentInChildren<Animator>(true);
        Animator? animator = Animator;
        if (animator is null)
        {
            return;
        }

        if (_minPlayAnimationInterval > 0f && Time.RealtimeSinceStartup - _lastPlayAnimationTime <= _minPlayAnimationInterval)
        {
            return;
        }

        if (!string.IsNullOrEmpty(_lastAnimationClipName))
        {
            if (animator.CheckParameterExist(_lastAnimationClipName, AnimatorControllerParameterType.Bool))
            {
                animator.SetBool(_lastAnimationClipName, false);
            }
            else if (animator.CheckParameterExist(_lastAnimationClipName, AnimatorControllerParameterType.Trigger))
            {
                animator.ResetTrigger(_lastAnimationClipName);
            }
        }

        bool played = false;
        if (!immediately)
        {
            if (animator.CheckParameterExist(animationClipName, AnimatorControllerParameterType.Bool))
            {
                animator.SetBool(animationClipName, true);
                played = true;
            }
            else if (animator.CheckParameterExist(animationClipName, AnimatorControllerParameterType.Trigger))
            {
                animator.ResetTrigger(animationClipName);
                animator.SetTrigger(animationClipName);
                played = true;
            }
        }

        if (!played)
        {
            if (!animator.CheckClipExist(animationClipName))
            {
                return;
            }

            animator.Play(animationClipName, 0, 0f);
        }

        CurrentAnimationClip = animationClipName;
        _lastAnimationClipName = animationClipName;
        _lastPlayAnimationTime = Time.RealtimeSinceStartup;
    }

    /// <summary>Reads the controller again from the active children and replays the current clip.</summary>
    public void CacheAnimator()
    {
        Animator = GetComponentInChildren<Animator>();
        if (!string.IsNullOrEmpty(CurrentAnimationClip))
        {
            Play(CurrentAnimationClip, false);
        }
    }

    /// <summary>Forgets the last play and sets every bool parameter false.</summary>
    public void InitAnimatorParameters()
    {
        if (Animator is null)
        {
            return;
        }

        _lastAnimationClipName = null;
        _lastPlayAnimationTime = 0f;
        foreach (AnimatorControllerParameter parameter in Animator.Parameters)
        {
            if (parameter.Type == AnimatorControllerParameterType.Bool)
            {
                Animator.SetBool(parameter.Name, false);
            }
        }
    }

    /// <summary>Tweens the weight of a layer found by name to <paramref name="weight"/>.</summary>
    public void FadeLayerWeight(string layerName, float weight, float duration)
    {
        Animator? animator = Animator;
        if (animator is null || !animator.CheckLayerExist(layerName))
        {
            return;
        }

        Zolmo.Value(animator.GetLayerWeight(layerName), weight, duration, value => animator.SetLayerWeight(layerName, value));
    }

    /// <summary>Plays the name and, with a layer of that name, fades it in, then out again after its current state's length.</summary>
    public void PlayWithLayer(string animationClipName, float fadeWeightDuration)
    {
        Play(animationClipName, false);
        Animator? animator = Animator;
        if (animator is null || !animator.CheckLayerExist(animationClipName))
        {
            return;
        }

        FadeLayerWeight(animationClipName, 1f, fadeWeightDuration);
        float length = animator.GetCurrentAnimatorStateInfo(animationClipName).Length;
        this.ExecuteDelay(() => FadeLayerWeight(animationClipName, 0f, fadeWeightDuration), length);
    }

    /// <summary>The normalised time of layer 0's current state; 0 without an active controller.</summary>
    public float GetNormalizeTime()
        => Animator is { IsActiveAndEnabled: true } animator ? animator.GetCurrentAnimatorStateInfo(0).NormalizedTime : 0f;

    /// <summary>Plays the current clip on layer 0 from normalised time <paramref name="t"/> and applies it at once.</summary>
    public void SetNormalizedTime(float t)
    {
        if (Animator is not { IsActiveAndEnabled: true } animator || string.IsNullOrEmpty(CurrentAnimationClip))
        {
            return;
        }

        animator.Play(CurrentAnimationClip, 0, t);
        animator.Update(0f);
        animator.Speed = 1f;
    }
}

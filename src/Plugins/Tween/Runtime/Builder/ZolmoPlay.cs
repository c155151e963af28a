using System;
using Engine;

namespace Quv.Glentra;

/// <summary>
/// The three play templates every target builder goes through, and the shared steps of the builders
/// that set their own options before the start value is read.
/// </summary>
/// <remarks>
/// A step that throws inside a builder (a missing target read for the start value, a bad setting)
/// hands the pooled animation and tweener back to the pool before the error goes on, so a failed call
/// never leaks pooled objects or leaves a half-built animation queued with the manager.
/// </remarks>
public static partial class Zolmo
{
    public static TTweener Play<TTweener, TTarget>(TTarget target, float duration)
        where TTweener : Tweener<TTarget>, new()
        where TTarget : EngineObject
    {
        TTweener tweener = Begin<TTweener, TTarget>(target, duration);
        return Finish(tweener);
    }

    public static TTweener Play<TTweener, TTarget, TValue>(TTarget target, TValue to, float duration)
        where TTweener : Tweener<TTarget, TValue>, new()
        where TTarget : EngineObject
    {
        TTweener tweener = Begin<TTweener, TTarget>(target, duration);
        try
        {
            tweener.SetCurrent2From();
            tweener.SetTo(to);
        }
        catch
        {
            Discard(tweener);
            throw;
        }

        return Finish(tweener);
    }

    public static TTweener Play<TTweener, TTarget, TValue>(TTarget target, TValue from, TValue to, float duration)
        where TTweener : Tweener<TTarget, TValue>, new()
        where TTarget : EngineObject
    {
        TTweener tweener = Begin<TTweener, TTarget>(target, duration);
        try
        {
            tweener.SetFrom(from);
            tweener.SetTo(to);
        }
        catch
        {
            Discard(tweener);
            throw;
        }

        return Finish(tweener);
    }

    /// <summary>Pooled animation and tweener, joined, with the target and the duration set.</summary>
    internal static TTweener Begin<TTweener, TTarget>(TTarget? target, float duration)
        where TTweener : Tweener<TTarget>, new()
    {
        TTweener tweener = Create<TTweener>();
        try
        {
            tweener.SetTarget(target!);
            tweener.SetDuration(duration);
        }
        catch
        {
            Discard(tweener);
            throw;
        }

        return tweener;
    }

    /// <summary>Plays forward from progress 0; a failure of the play itself also recycles.</summary>
    internal static TTweener Finish<TTweener>(TTweener tweener) where TTweener : Tweener
    {
        try
        {
            tweener.Play(0f, true);
        }
        catch
        {
            Discard(tweener);
            throw;
        }

        return tweener;
    }

    /// <summary>
    /// Gives a half-built tween back to the pool. An animation that already reached the manager is
    /// stopped instead, so the manager's own removal recycles it exactly once.
    /// </summary>
    internal static void Discard(Tweener tweener)
    {
        TweenAnimation? animation = tweener.Animation;
        if (animation != null && animation.State == PlayState.Playing)
        {
            animation.Stop();
            return;
        }

        if (animation != null)
        {
            animation.RemoveTweener(tweener);
            ZolmoPool.DeSpawn(animation);
        }

        ZolmoPool.DeSpawn(tweener);
    }

    /// <summary>
    /// Shape T of a builder with settings that change what is read: the caller applies them to the
    /// tweener between <see cref="Begin{TTweener,TTarget}"/> and this call, which then reads the start.
    /// </summary>
    internal static TTweener ReadFromAndPlay<TTweener, TTarget, TValue>(TTweener tweener, TValue to)
        where TTweener : Tweener<TTarget, TValue>
    {
        try
        {
            tweener.SetCurrent2From();
            tweener.SetTo(to);
        }
        catch
        {
            Discard(tweener);
            throw;
        }

        return Finish(tweener);
    }

    /// <summary>Shape FT counterpart of <see cref="ReadFromAndPlay{TTweener,TTarget,TValue}"/>.</summary>
    internal static TTweener SetFromToAndPlay<TTweener, TTarget, TValue>(TTweener tweener, TValue from, TValue to)
        where TTweener : Tweener<TTarget, TValue>
    {
        try
        {
            tweener.SetFrom(from);
            tweener.SetTo(to);
        }
        catch
        {
            Discard(tweener);
            throw;
        }

        return Finish(tweener);
    }

    /// <summary>Shape G of a colour builder: the layer samples the gradient; the ends keep their reset values.</summary>
    internal static TTweener GradientAndPlay<TTweener, TTarget>(TTweener tweener, Gradient gradient)
        where TTweener : TweenValueColor<TTarget>
    {
        tweener.SetColorMode(ColorMode.Gradient);
        tweener.SetGradient(gradient);
        return Finish(tweener);
    }

    /// <summary>The template form of shape G for builders without selectors.</summary>
    internal static TTweener PlayGradient<TTweener, TTarget>(TTarget target, Gradient gradient, float duration)
        where TTweener : TweenValueColor<TTarget>, new()
        where TTarget : EngineObject
        => GradientAndPlay<TTweener, TTarget>(Begin<TTweener, TTarget>(target, duration), gradient);
}

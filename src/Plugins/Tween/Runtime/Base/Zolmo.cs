using System.Collections.Generic;
using Engine;

namespace Quv.Glentra;

/// <summary>
/// The static builder of code-built tweens. This part is the core every builder family relies on:
/// the shared instance id counter, pooled creation, preloading, and the queries and stops by owner
/// and by target over the animations the update manager plays.
/// </summary>
public static partial class Zolmo
{
    /// <summary>The next id handed to a tweener or an animation; both draw from this one sequence.</summary>
    public static int InstanceIDCounter = 1;

    /// <summary>
    /// A pooled, reset, manager-controlled animation. Its state is forced back to None, so an
    /// animation that went back to the pool while still marked as playing can be played again.
    /// </summary>
    public static TweenAnimation CreateTweenAnimation()
    {
        var animation = ZolmoPool.Spawn<TweenAnimation>();
        animation.Reset();
        animation.ControlMode = TweenControlMode.TweenManager;
        animation.State = PlayState.None;
        return animation;
    }

    public static T Create<T>() where T : Tweener, new()
    {
        TweenAnimation animation = CreateTweenAnimation();
        T tweener = CreateWithoutAnimation<T>();
        animation.AddTweener(tweener);
        return tweener;
    }

    public static T CreateWithoutAnimation<T>() where T : Tweener, new()
    {
        var tweener = ZolmoPool.Spawn<T>();
        tweener.Reset();
        return tweener;
    }

    public static void PreLoad<T>() where T : Tweener, new()
    {
        ZolmoPool.PreLoad<TweenAnimation>().Reset();
        ZolmoPool.PreLoad<T>().Reset();
    }

    public static List<TweenAnimation> GetWithOwner(object owner)
    {
        var result = new List<TweenAnimation>();
        ZolmoManager? manager = ZolmoManager.Current;
        if (manager == null)
        {
            return result;
        }

        foreach (TweenAnimation animation in manager.PlayingList)
        {
            if (ReferenceEquals(animation.Owner, owner))
            {
                result.Add(animation);
            }
        }

        return result;
    }

    public static void StopWithOwner(object owner)
    {
        ZolmoManager? manager = ZolmoManager.Current;
        if (manager == null)
        {
            return;
        }

        foreach (TweenAnimation animation in manager.PlayingList)
        {
            if (ReferenceEquals(animation.Owner, owner))
            {
                animation.Stop();
            }
        }
    }

    public static void StopWithTarget<TTarget>(TTarget target) where TTarget : EngineObject
        => StopWithTarget<Tweener<TTarget>, TTarget>(target);

    public static void StopWithTarget<TTweener, TTarget>(TTarget target)
        where TTweener : Tweener<TTarget>
        where TTarget : EngineObject
    {
        ZolmoManager? manager = ZolmoManager.Current;
        if (manager == null)
        {
            return;
        }

        foreach (TweenAnimation animation in manager.PlayingList)
        {
            List<Tweener> tweeners = animation.TweenerList;
            for (int i = 0; i < tweeners.Count; i++)
            {
                if (tweeners[i] is TTweener typed && ReferenceEquals(typed.Target, target))
                {
                    animation.Stop();
                    break;
                }
            }
        }
    }

    /// <summary>Puts the id counter back to its first value.</summary>
    public static void ResetForTests() => InstanceIDCounter = 1;
}

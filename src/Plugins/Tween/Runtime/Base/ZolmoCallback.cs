using System;
using Engine;

namespace Quv.Glentra;

/// <summary>
/// Replaceable hooks of the tween engine: adoption requests, removal requests and errors. Errors
/// of single animations never escape the update loop; by default they are logged as errors.
/// </summary>
public static class ZolmoCallback
{
    public static Action<TweenAnimation> OnAddAnimation = DefaultOnAddAnimation;

    public static Action<TweenAnimation> OnRemoveAnimation = DefaultOnRemoveAnimation;

    public static Action<Exception> OnException = DefaultOnException;

    /// <summary>Puts the three hooks back to their defaults.</summary>
    public static void ResetForTests()
    {
        OnAddAnimation = DefaultOnAddAnimation;
        OnRemoveAnimation = DefaultOnRemoveAnimation;
        OnException = DefaultOnException;
    }

    private static void DefaultOnAddAnimation(TweenAnimation animation)
    {
    }

    private static void DefaultOnRemoveAnimation(TweenAnimation animation)
    {
    }

    private static void DefaultOnException(Exception exception) => Log.Exception(exception);
}

namespace Quv.Glentra;

/// <summary>Chaining setters of the path options.</summary>
public static class TweenPathExtension
{
    /// <summary>Facing reads the cache, so switching it on also switches the cache on.</summary>
    public static T SetKeepForward<T>(this T tweener, bool keepForward = true) where T : TweenPathBase
    {
        tweener.KeepForward = keepForward;
        if (keepForward)
        {
            tweener.PreCache = true;
        }

        return tweener;
    }

    /// <summary>The cache cannot be switched off while facing is on.</summary>
    public static T SetPreCache<T>(this T tweener, bool preCache = true) where T : TweenPathBase
    {
        tweener.PreCache = tweener.KeepForward || preCache;
        return tweener;
    }

    /// <summary>Any value is taken; one below 1e-6 becomes the default at the next refresh.</summary>
    public static T SetPrecision<T>(this T tweener, float precision) where T : TweenPathBase
    {
        tweener.Precision = precision;
        return tweener;
    }
}

using Quv.Glentra;

namespace Quv.Tween.Tests;

/// <summary>Readies a tweener outside any animation, so a test samples it at exact factors.</summary>
public static class TweenerFixture
{
    /// <summary>Resets the tweener, aims it at <paramref name="target"/>, sets both ends and prepares it.</summary>
    public static T Ready<T, TTarget, TValue>(this T tweener, TTarget target, TValue from, TValue to)
        where T : Tweener<TTarget, TValue>
    {
        tweener.Reset();
        tweener.Target = target;
        tweener.SetFrom(from);
        tweener.SetTo(to);
        tweener.PrepareSample();
        return tweener;
    }
}

using Engine;

namespace Quv.Glentra;

/// <summary>The path builders. The arc's ends are fixed points taken at the call; they do not follow transforms afterwards.</summary>
public static partial class Zolmo
{
    public static TweenParabola Parabola(Transform transform, Vector3 from, Vector3 to, float height, float duration)
    {
        TweenParabola tweener = Play<TweenParabola, Transform>(transform, duration);
        tweener.Start.SetPosition(from);
        tweener.End.SetPosition(to);
        tweener.Height = height;
        return tweener;
    }

    public static TweenParabola Parabola(Transform transform, Transform from, Transform to, float height, float duration)
        => Parabola(transform, from.Position, to.Position, height, duration);
}

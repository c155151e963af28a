using System.Collections.Generic;
using Engine;
using Engine.Physics;
using Quv.Maths;

namespace Quv.Physical;

/// <summary>
/// The engine's 2D circle query asked for components: each collider in the circle, in the order the
/// engine returns them, gives the <typeparamref name="T"/> found on its scene object or its nearest
/// ancestor that has one. Stateless; the circle query allocates its own array.
/// </summary>
public static class Physics2DUtil
{
    public static List<T> OverlapCircleAll<T>(Vector2 position, float radius, LayerMask layerMask)
        where T : Component => OverlapCircleAll<T>(position, radius, layerMask.Value);

    public static List<T> OverlapCircleAll<T>(Vector2 position, float radius, int layerMask)
        where T : Component
    {
        Collider2D[] colliders = Physics2D.OverlapCircleAll(position, radius, layerMask);
        var result = new List<T>(colliders.Length);
        foreach (Collider2D collider in colliders)
        {
            if (PhysicsUtil.FindInParent(collider.SceneObject, typeof(T)) is T found)
            {
                result.Add(found);
            }
        }

        return result;
    }

    /// <summary>The found component whose position, in the plane, is nearest to <paramref name="position"/> (the first on ties); null when none.</summary>
    public static T? OverlapCircleAllNearest<T>(Vector2 position, float radius, LayerMask layerMask)
        where T : Component => OverlapCircleAllNearest<T>(position, radius, layerMask.Value);

    public static T? OverlapCircleAllNearest<T>(Vector2 position, float radius, int layerMask)
        where T : Component => Best(OverlapCircleAll<T>(position, radius, layerMask), position, false);

    /// <summary>Up to <paramref name="count"/> found components nearest first by their full 3D distance to <paramref name="position"/>; null when none.</summary>
    public static List<T>? OverlapCircleAllNearest<T>(Vector3 position, float radius, int layerMask, int count)
        where T : Component => PhysicsUtil.Ordered(OverlapCircleAll<T>(position, radius, layerMask), position, count, false);

    public static T? OverlapCircleAllFarthest<T>(Vector2 position, float radius, LayerMask layerMask)
        where T : Component => OverlapCircleAllFarthest<T>(position, radius, layerMask.Value);

    public static T? OverlapCircleAllFarthest<T>(Vector2 position, float radius, int layerMask)
        where T : Component => Best(OverlapCircleAll<T>(position, radius, layerMask), position, true);

    public static List<T>? OverlapCircleAllFarthest<T>(Vector3 position, float radius, int layerMask, int count)
        where T : Component => PhysicsUtil.Ordered(OverlapCircleAll<T>(position, radius, layerMask), position, count, true);

    private static T? Best<T>(List<T> list, Vector2 position, bool farthest)
        where T : Component
    {
        T? best = null;
        float bestDistance = 0f;
        foreach (T item in list)
        {
            Vector3 p = item.Transform.Position;
            float d = MathUtil.SqrDistance(new Vector2(p.X, p.Y), position);
            if (best is null || (farthest ? d > bestDistance : d < bestDistance))
            {
                best = item;
                bestDistance = d;
            }
        }

        return best;
    }
}

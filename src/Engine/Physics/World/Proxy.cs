using System;

namespace Engine.Physics;

/// <summary>One collider as the world sees it: its shapes in world space, box, body, filter data.</summary>
internal sealed class Proxy
{
    public Proxy(IShapeSource source)
    {
        Source = source;
    }

    public IShapeSource Source { get; }

    public Shape[] Parts = { new Shape() };
    public int PartCount;

    /// <summary>Fresh each time the collider joins the world, so leaving and coming back ends and restarts its contacts.</summary>
    public int Id;

    /// <summary>Creation order among the world's proxies, for walks that must not depend on anything else.</summary>
    public long Order;

    public Body? Body;
    public bool IsTrigger;
    public int Layer;
    /// <summary>The collider's material, read at each contact so changes to it count at once.</summary>
    public ISurfaceMaterial? Material;

    /// <summary>Friction when the collider has no material (0.6 in 3D, 0.4 in 2D).</summary>
    public float DefaultFriction = 0.6f;

    public float Friction => Material?.SurfaceFriction ?? DefaultFriction;

    public float Bounciness => Material?.SurfaceBounciness ?? 0f;

    public PhysicMaterialCombine FrictionCombine => Material?.SurfaceFrictionCombine ?? PhysicMaterialCombine.Average;

    public PhysicMaterialCombine BounceCombine => Material?.SurfaceBounceCombine ?? PhysicMaterialCombine.Average;

    public Vector3 Min;
    public Vector3 Max;
    public Matrix4x4 LastMatrix;
    public bool ShapeDirty = true;
    public bool InWorld;
    public int TreeItem = -1;
    public bool InMovingTree;

    /// <summary>The step of the last query that reported this proxy (one report per proxy and query).</summary>
    public int QueryStamp;

    public Component Component => Source.Component;

    public bool IsMoving => Body is not null;

    public Shape EnsurePart(int index)
    {
        if (index >= Parts.Length)
        {
            int size = Math.Max(index + 1, Parts.Length * 2);
            int old = Parts.Length;
            Array.Resize(ref Parts, size);
            for (int i = old; i < size; i++)
            {
                Parts[i] = new Shape();
            }
        }

        return Parts[index];
    }

    public void RebuildShapes(in Matrix4x4 toWorld)
    {
        PartCount = 0;
        Source.BuildShapes(this, toWorld);
        LastMatrix = toWorld;
        ShapeDirty = false;
        if (PartCount == 0)
        {
            Vector3 p = toWorld.Translation;
            Min = p;
            Max = p;
            return;
        }

        Min = Parts[0].Min;
        Max = Parts[0].Max;
        for (int i = 1; i < PartCount; i++)
        {
            Min = Vector3.Min(Min, Parts[i].Min);
            Max = Vector3.Max(Max, Parts[i].Max);
        }
    }

    /// <summary>A size or shape setting of the source changed.</summary>
    public void ShapeChanged(PhysicsWorld world)
    {
        if (InWorld)
        {
            world.MarkShapeDirty(this);
        }
        else
        {
            ShapeDirty = true;
        }
    }

    /// <summary>Rebuilds the shapes when the placement or a setting changed since they were made.</summary>
    public void Refresh(PhysicsWorld world)
    {
        if (InWorld)
        {
            // The world keeps its boxes in step with the shapes: let it do the refreshing.
            world.EnsureQueryState();
            return;
        }

        Matrix4x4 matrix = Source.ShapeMatrix;
        if (ShapeDirty || Source.IsStale || !matrix.Equals(LastMatrix))
        {
            RebuildShapes(matrix);
        }
    }

    /// <summary>
    /// Makes the source a trigger or a solid. A change ends its contacts: in a world it leaves and joins
    /// again under a fresh identity, so the pairs made as the other kind end and new ones begin.
    /// </summary>
    public void SetTrigger(PhysicsWorld world, bool trigger, bool rebuildShapes)
    {
        if (IsTrigger == trigger)
        {
            return;
        }

        IsTrigger = trigger;
        ShapeDirty |= rebuildShapes;
        if (InWorld)
        {
            world.Remove(this);
            world.Add(this);
        }
    }

    /// <summary>The point of the shapes nearest <paramref name="position"/> (the position itself when inside, or without shapes).</summary>
    public Vector3 ClosestPoint(Vector3 position)
    {
        Vector3 best = position;
        float bestDistance = float.PositiveInfinity;
        for (int i = 0; i < PartCount; i++)
        {
            Vector3 p = Geometry.ClosestPoint(Parts[i], position);
            float d = (p - position).SqrMagnitude;
            if (d < bestDistance)
            {
                bestDistance = d;
                best = p;
            }
        }

        return best;
    }

    public Bounds Bounds
    {
        get
        {
            var b = default(Bounds);
            b.SetMinMax(Min, Max);
            return b;
        }
    }
}

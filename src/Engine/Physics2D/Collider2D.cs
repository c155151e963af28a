using System;

namespace Engine.Physics;

/// <summary>
/// The base of 2D colliders. The 2D world lies in the x-y plane: a collider follows its transform's
/// x and y, its turn about z and its x and y scale; the z position only matters to the depth filters
/// of queries. It belongs to the 2D body on its object or the nearest ancestor (static without one).
/// </summary>
public abstract class Collider2D : Behaviour, IShapeSource
{
    /// <summary>Half the depth of the slabs that stand for 2D shapes in the world.</summary>
    internal const float SlabDepth = 1f;

    private Vector2 _offset;
    private PhysicsMaterial2D? _material;

    private protected Collider2D()
    {
        Proxy = new Proxy(this) { DefaultFriction = 0.4f };
    }

    /// <summary>Overlaps are reported instead of stopping bodies. Changing it ends the collider's current contacts.</summary>
    public bool IsTrigger
    {
        get => Proxy.IsTrigger;
        set => Proxy.SetTrigger(PhysicsWorlds.World2D, value, rebuildShapes: false);
    }

    /// <summary>Shift of the shape in the object's own space.</summary>
    public Vector2 Offset
    {
        get => _offset;
        set
        {
            _offset = value;
            ShapeChanged();
        }
    }

    /// <summary>The surface settings (shared, not copied); null uses friction 0.4 and no bounce.</summary>
    public PhysicsMaterial2D? SharedMaterial
    {
        get => _material;
        set
        {
            _material = value;
            Proxy.Material = value;
        }
    }

    /// <summary>The body the collider belongs to, or null for a static collider.</summary>
    public Rigidbody2D? AttachedRigidbody => GetComponentInParent<Rigidbody2D>();

    /// <summary>The world box around the collider (z from -1 to 1 about 0).</summary>
    public Bounds Bounds
    {
        get
        {
            RefreshShapes();
            return Proxy.Bounds;
        }
    }

    Component IShapeSource.Component => this;

    Matrix4x4 IShapeSource.ShapeMatrix => PlaneMatrix(Transform);

    bool IShapeSource.IsStale => false;

    internal Proxy Proxy { get; }

    /// <summary>Whether <paramref name="point"/> lies inside (or on) the collider.</summary>
    public bool OverlapPoint(Vector2 point)
    {
        RefreshShapes();
        var p = new Vector3(point.X, point.Y, 0f);
        for (int i = 0; i < Proxy.PartCount; i++)
        {
            if (Geometry.SignedDistance(Proxy.Parts[i], p, out _, out _) <= 1e-6f)
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>The point of the collider nearest <paramref name="position"/> (the position itself when inside).</summary>
    public Vector2 ClosestPoint(Vector2 position)
    {
        RefreshShapes();
        Vector3 best = Proxy.ClosestPoint(new Vector3(position.X, position.Y, 0f));
        return new Vector2(best.X, best.Y);
    }

    void IShapeSource.BuildShapes(Proxy proxy, in Matrix4x4 toWorld) => BuildShapes(proxy, toWorld);

    Body? IShapeSource.FindBody()
    {
        Rigidbody2D? body = GetComponentInParent<Rigidbody2D>();
        return body is not null && !body.IsDestroyed && body.BodyType != RigidbodyType2D.Static ? body.Body : null;
    }

    /// <summary>The placement of a transform flattened into the x-y plane: position (x, y, 0), the turn about z, the x and y scale.</summary>
    internal static Matrix4x4 PlaneMatrix(Transform transform)
    {
        Matrix4x4 m = transform.LocalToWorldMatrix;
        Vector3 x = m.MultiplyVector(Vector3.Right);
        Vector3 y = m.MultiplyVector(Vector3.Up);
        float sx = MathF.Sqrt((x.X * x.X) + (x.Y * x.Y));
        float sy = MathF.Sqrt((y.X * y.X) + (y.Y * y.Y));
        float angle = sx > 1e-9f ? MathF.Atan2(x.Y, x.X) : 0f;
        if ((x.X * y.Y) - (x.Y * y.X) < 0f)
        {
            sy = -sy;
        }

        Vector3 p = m.Translation;
        return Matrix4x4.TRS(new Vector3(p.X, p.Y, 0f), Quaternion.Euler(0f, 0f, angle * (180f / MathF.PI)), new Vector3(sx, sy, 1f));
    }

    /// <summary>Writes the collider's shapes (slabs about z = 0) into <paramref name="proxy"/>.</summary>
    internal abstract void BuildShapes(Proxy proxy, in Matrix4x4 toWorld);

    internal void ShapeChanged() => Proxy.ShapeChanged(PhysicsWorlds.World2D);

    private protected static float MaxScale(in Matrix4x4 toWorld) =>
        MathF.Max(toWorld.MultiplyVector(Vector3.Right).Magnitude, toWorld.MultiplyVector(Vector3.Up).Magnitude);

    private protected override void EngineActivated()
    {
        PhysicsWorlds.Install();
        PhysicsWorlds.World2D.Add(Proxy);
    }

    private protected override void EngineDeactivated()
    {
        PhysicsWorlds.World2D.Remove(Proxy);
    }

    private void RefreshShapes() => Proxy.Refresh(PhysicsWorlds.World2D);
}

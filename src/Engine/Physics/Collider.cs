namespace Engine.Physics;

/// <summary>
/// The base of 3D colliders. A collider takes part in the world while it is enabled and its object is
/// active in a running scene. It belongs to the body on its own object or on the nearest ancestor
/// that has one (<see cref="AttachedRigidbody"/>); without a body it is static. A trigger reports
/// overlaps instead of colliding, and only with colliders of which one side has a body.
/// </summary>
public abstract class Collider : Behaviour, IShapeSource
{
    // Instantiate copies serialized fields only, so what a copy must keep is kept here too and
    // handed to its own proxy when it is created. A copy shares the original's material.
    [Serialized]
    private PhysicMaterial? _material;
    private bool _ownMaterial;

    [Serialized]
    private bool _isTrigger;

    private protected Collider()
    {
        Proxy = new Proxy(this);
    }

    /// <summary>Overlaps are reported to the scripts instead of stopping bodies. Changing it ends the collider's current contacts.</summary>
    public bool IsTrigger
    {
        get => Proxy.IsTrigger;
        set
        {
            _isTrigger = value;
            Proxy.SetTrigger(PhysicsWorlds.World3D, value, rebuildShapes: true);
        }
    }

    /// <summary>The body the collider belongs to: on its own object or the nearest ancestor; null for a static collider.</summary>
    public Rigidbody? AttachedRigidbody => GetComponentInParent<Rigidbody>();

    /// <summary>The world-space box around the collider (for a disabled collider, where it would be).</summary>
    public Bounds Bounds
    {
        get
        {
            RefreshShapes();
            return Proxy.Bounds;
        }
    }

    /// <summary>The material, shared with every collider that uses it; null uses friction 0.6 and no bounce.</summary>
    public PhysicMaterial? SharedMaterial
    {
        get => _material;
        set
        {
            _material = value;
            _ownMaterial = false;
            Proxy.Material = value;
        }
    }

    /// <summary>This collider's own material: made on first access as a copy of the shared one (or a default one).</summary>
    public PhysicMaterial Material
    {
        get
        {
            if (!_ownMaterial || _material is null)
            {
                PhysicMaterial copy = new((_material?.Name ?? "Default") + " (Instance)");
                if (_material is not null)
                {
                    copy.DynamicFriction = _material.DynamicFriction;
                    copy.StaticFriction = _material.StaticFriction;
                    copy.Bounciness = _material.Bounciness;
                    copy.FrictionCombine = _material.FrictionCombine;
                    copy.BounceCombine = _material.BounceCombine;
                }

                _material = copy;
                _ownMaterial = true;
                Proxy.Material = copy;
            }

            return _material;
        }

        set
        {
            SharedMaterial = value;
        }
    }

    Component IShapeSource.Component => this;

    Matrix4x4 IShapeSource.ShapeMatrix => Transform.LocalToWorldMatrix;

    bool IShapeSource.IsStale => IsStale;

    internal Proxy Proxy { get; }

    /// <summary>The point of the collider's volume nearest <paramref name="position"/> (the position itself when inside).</summary>
    public Vector3 ClosestPoint(Vector3 position)
    {
        RefreshShapes();
        return Proxy.ClosestPoint(position);
    }

    /// <summary>The point of <see cref="Bounds"/> nearest <paramref name="position"/>.</summary>
    public Vector3 ClosestPointOnBounds(Vector3 position) => Bounds.ClosestPoint(position);

    /// <summary>Casts a ray against this collider alone (triggers included, layers ignored).</summary>
    public bool Raycast(Ray ray, out RaycastHit hitInfo, float maxDistance)
    {
        RefreshShapes();
        hitInfo = default;
        Vector3 direction = ray.Direction;
        if (direction == Vector3.Zero || maxDistance < 0f)
        {
            return false;
        }

        if (!PhysicsWorld.NearestPartHit(Proxy, ray.Origin, direction, -1f, maxDistance, Physics.QueriesHitBackfaces, out RayResult hit))
        {
            return false;
        }

        hitInfo = RaycastHit.From(new QueryHit { Proxy = Proxy, Hit = hit });
        return true;
    }

    void IShapeSource.BuildShapes(Proxy proxy, in Matrix4x4 toWorld) => BuildShapes(proxy, toWorld);

    Body? IShapeSource.FindBody()
    {
        Rigidbody? body = GetComponentInParent<Rigidbody>();
        return body is not null && !body.IsDestroyed ? body.Body : null;
    }

    /// <summary>True when the data the shapes were made from changed since.</summary>
    private protected virtual bool IsStale => false;

    /// <summary>Writes this collider's shapes into <paramref name="proxy"/> under <paramref name="toWorld"/>.</summary>
    internal abstract void BuildShapes(Proxy proxy, in Matrix4x4 toWorld);

    /// <summary>A size or shape setting changed.</summary>
    internal void ShapeChanged() => Proxy.ShapeChanged(PhysicsWorlds.World3D);

    private protected override void EngineCreated()
    {
        Proxy.SetTrigger(PhysicsWorlds.World3D, _isTrigger, rebuildShapes: true);
        Proxy.Material = _material;
    }

    private protected override void EngineActivated()
    {
        PhysicsWorlds.Install();
        PhysicsWorlds.World3D.Add(Proxy);
    }

    private protected override void EngineDeactivated()
    {
        PhysicsWorlds.World3D.Remove(Proxy);
    }

    /// <summary>Rebuilds the shapes when the placement or a setting changed since they were made.</summary>
    private protected void RefreshShapes() => Proxy.Refresh(PhysicsWorlds.World3D);
}

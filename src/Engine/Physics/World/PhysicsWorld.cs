using System;
using System.Collections.Generic;

namespace Engine.Physics;

/// <summary>
/// One simulated world: the 3D one, or the 2D one (planar: every shape a slab about z = 0, bodies
/// held to the plane). A step, always with the fixed step's length:
/// <list type="number">
/// <item>colliders and bodies that came or went are taken in, bodies take their transform's pose
/// (a transform moved by code moves its body), mass properties are refreshed;</item>
/// <item>forces and gravity change the velocities of awake dynamic bodies (semi-implicit Euler),
/// kinematic bodies take the velocity their requested move implies;</item>
/// <item>pairs of overlapping boxes (two box hierarchies: colliders without a body, rebuilt only when
/// they change, and colliders with one, rebuilt every step) are tested for contact points;</item>
/// <item>sequential impulses resolve the contacts; positions follow the velocities and are written
/// to the transforms;</item>
/// <item>trigger overlaps are found at the new positions; bodies at rest long enough fall asleep;</item>
/// <item>the callbacks run, pair by pair in the order the pairs were made: begin for a new pair, stay
/// for a continuing one (not for a collision between bodies at rest), end for one that parted —
/// including pairs whose collider was switched off, deactivated or destroyed since the last step.</item>
/// </list>
/// Everything walks lists in creation order and the trees are built the same way from the same
/// input, so the same sequence of steps gives the same result.
/// </summary>
internal sealed class PhysicsWorld
{
    public const float ContactMargin = 0.01f;
    private const float SleepDelay = 0.5f;

    private readonly List<Proxy> _proxies = new();
    private readonly List<Body> _bodies = new();
    // Colliders without a body (rebuilt only when they change), static triggers apart (so contact
    // searches skip them), and colliders with a body (rebuilt every step).
    private readonly List<Proxy> _static = new();
    private readonly List<Proxy> _triggers = new();
    private readonly List<Proxy> _moving = new();
    private readonly AabbTree _staticTree = new();
    private readonly AabbTree _triggerTree = new();
    private readonly AabbTree _movingTree = new();
    private readonly Dictionary<long, ContactPair> _pairMap = new();
    private readonly List<ContactPair> _pairs = new();
    private readonly Stack<ContactPair> _pairPool = new();
    private readonly Narrowphase _narrow = new();
    private readonly Manifold _manifold = new();
    private readonly ContactSolver _solver = new();
    private readonly IContactReporter _reporter;
    private readonly Shape _queryShape = new();
    private QueryHit[] _hits = new QueryHit[32];
    private int _hitCount;
    private bool _structureDirty = true;
    private bool _staticChanged;
    private bool _triggersChanged;
    private int _stamp;
    private int _queryStamp;
    private int _placementStamp = int.MinValue;
    private int _hierarchyStamp = int.MinValue;
    private int _terrainStamp = int.MinValue;
    private int _nextId;
    private long _nextOrder;
    private float _dt = 0.02f;

    public PhysicsWorld(bool planar, IContactReporter reporter)
    {
        Planar = planar;
        _reporter = reporter;
        _narrow.Planar = planar;
    }

    public bool Planar { get; }

    public Vector3 Gravity = new(0f, -9.81f, 0f);

    public int SolverIterations = 8;

    public float BounceThreshold = 2f;

    public bool QueriesHitBackfaces;

    public int ProxyCount => _proxies.Count;

    public int PairCount => _pairs.Count;

    internal QueryHit[] Hits => _hits;

    internal Narrowphase Narrow => _narrow;

    public void Add(Proxy proxy)
    {
        if (proxy.InWorld)
        {
            return;
        }

        proxy.InWorld = true;
        proxy.Id = ++_nextId;
        proxy.Order = ++_nextOrder;
        proxy.ShapeDirty = true;
        proxy.Body = null;
        _proxies.Add(proxy);
        _structureDirty = true;
    }

    public void Remove(Proxy proxy)
    {
        if (!proxy.InWorld)
        {
            return;
        }

        proxy.InWorld = false;
        _proxies.Remove(proxy);
        if (proxy.Body is not null)
        {
            proxy.Body.Proxies.Remove(proxy);
            proxy.Body.MassDirty = true;
            proxy.Body = null;
        }

        proxy.TreeItem = -1;
        _structureDirty = true;
    }

    public void Add(Body body)
    {
        if (body.World == this)
        {
            return;
        }

        body.World = this;
        body.Position = body.Owner.Transform.Position;
        body.Rotation = body.Owner.Transform.Rotation;
        body.MassDirty = true;
        _bodies.Add(body);
        _structureDirty = true;
    }

    public void Remove(Body body)
    {
        if (body.World != this)
        {
            return;
        }

        body.World = null;
        _bodies.Remove(body);
        foreach (Proxy proxy in body.Proxies)
        {
            proxy.Body = null;
        }

        body.Proxies.Clear();
        _structureDirty = true;
    }

    /// <summary>Works out the body's mass properties now when they are stale.</summary>
    public void EnsureMass(Body body)
    {
        if (body.MassDirty)
        {
            EnsureQueryState();
            ComputeMass(body);
        }
    }

    /// <summary>A collider's settings changed: rebuild its shapes (and its body's mass) before the next use.</summary>
    public void MarkShapeDirty(Proxy proxy)
    {
        proxy.ShapeDirty = true;
        if (proxy.Body is not null)
        {
            proxy.Body.MassDirty = true;
        }

        // The trees hold the old box: refit them at the next look.
        _placementStamp = int.MinValue;
    }

    public void Step(float dt)
    {
        _dt = dt;
        SyncStructure();

        // Nothing moved since the last look (the last step's own writes included): the static shapes stand.
        if (_placementStamp != Transform.PlacementStamp || _terrainStamp != Rendering.TerrainData.ChangeStamp)
        {
            _terrainStamp = Rendering.TerrainData.ChangeStamp;
            PollShapes(staticToo: true);
        }

        PrepareBodies(dt);
        PollShapes(staticToo: false);
        RefitStatic();
        RebuildMovingTree();
        _stamp++;

        _solver.Clear();
        FindPairs(triggers: false);
        _solver.WarmStart();
        _solver.Solve(SolverIterations);
        _solver.Store();

        IntegratePositions(dt);
        PollShapes(staticToo: false);
        _movingTree.Refit();
        FindPairs(triggers: true);
        UpdateSleep(dt);
        _placementStamp = Transform.PlacementStamp;
        Dispatch();
    }

    /// <summary>Brings shapes and trees up to date for a query made outside the step.</summary>
    public void EnsureQueryState()
    {
        if (_structureDirty || _hierarchyStamp != Transform.HierarchyStamp)
        {
            SyncStructure();
            _placementStamp = Transform.PlacementStamp;
            return;
        }

        if (_placementStamp != Transform.PlacementStamp || _terrainStamp != Rendering.TerrainData.ChangeStamp)
        {
            _terrainStamp = Rendering.TerrainData.ChangeStamp;
            PollShapes(staticToo: true);
            RefitStatic();
            _movingTree.Refit();
            _placementStamp = Transform.PlacementStamp;
        }
    }

    public bool Raycast(Vector3 origin, Vector3 direction, float maxDistance, int mask, bool hitTriggers, out QueryHit result)
    {
        EnsureQueryState();
        result = default;
        if (!Usable(direction, ref maxDistance))
        {
            return false;
        }

        var visitor = new ClosestRay
        {
            World = this,
            Origin = origin,
            Direction = direction,
            Mask = mask,
            HitTriggers = hitTriggers,
            List = _static,
            Backfaces = QueriesHitBackfaces,
        };
        _staticTree.Raycast(origin, direction, maxDistance, ref visitor);
        visitor.List = _moving;
        _movingTree.Raycast(origin, direction, Limit(visitor.Best, maxDistance), ref visitor);
        if (hitTriggers)
        {
            visitor.List = _triggers;
            _triggerTree.Raycast(origin, direction, Limit(visitor.Best, maxDistance), ref visitor);
        }

        result = visitor.Best;
        return result.Proxy is not null;
    }

    /// <summary>Every collider on the ray (its nearest hit), nearest first, into <see cref="Hits"/>; returns the count.</summary>
    public int RaycastAll(Vector3 origin, Vector3 direction, float maxDistance, int mask, bool hitTriggers)
    {
        EnsureQueryState();
        _hitCount = 0;
        if (!Usable(direction, ref maxDistance))
        {
            return 0;
        }

        var visitor = new AllRay
        {
            World = this,
            Origin = origin,
            Direction = direction,
            Mask = mask,
            HitTriggers = hitTriggers,
            List = _static,
            Backfaces = QueriesHitBackfaces,
        };
        _staticTree.Raycast(origin, direction, maxDistance, ref visitor);
        visitor.List = _moving;
        _movingTree.Raycast(origin, direction, maxDistance, ref visitor);
        if (hitTriggers)
        {
            visitor.List = _triggers;
            _triggerTree.Raycast(origin, direction, maxDistance, ref visitor);
        }

        SortHitsByDistance();
        return _hitCount;
    }

    /// <summary>Every collider a sphere swept along the ray meets (not those it overlaps at the start), nearest first, into <see cref="Hits"/>.</summary>
    public int SphereCastAll(Vector3 origin, float radius, Vector3 direction, float maxDistance, int mask, bool hitTriggers)
    {
        EnsureQueryState();
        _hitCount = 0;
        if (!Usable(direction, ref maxDistance) || radius < 0f)
        {
            return 0;
        }

        float reach = MathF.Min(maxDistance, 1e6f);
        Vector3 end = origin + (direction * reach);
        Vector3 pad = new(radius, radius, radius);
        var visitor = new SweepVisitor
        {
            World = this,
            Origin = origin,
            Direction = direction,
            Radius = radius,
            MaxDistance = maxDistance,
            Mask = mask,
            HitTriggers = hitTriggers,
            List = _static,
        };
        _queryStamp++;
        Vector3 min = Vector3.Min(origin, end) - pad;
        Vector3 max = Vector3.Max(origin, end) + pad;
        _staticTree.Query(min, max, ref visitor);
        visitor.List = _moving;
        _movingTree.Query(min, max, ref visitor);
        if (hitTriggers)
        {
            visitor.List = _triggers;
            _triggerTree.Query(min, max, ref visitor);
        }

        SortHitsByDistance();
        return _hitCount;
    }

    /// <summary>The colliders that overlap <see cref="QueryShape"/>, by creation order, into <see cref="Hits"/>; returns the count.</summary>
    public int Overlap(int mask, bool hitTriggers, bool stopAtFirst = false)
    {
        EnsureQueryState();
        _hitCount = 0;
        var visitor = new OverlapVisitor
        {
            World = this,
            Mask = mask,
            HitTriggers = hitTriggers,
            List = _static,
            StopAtFirst = stopAtFirst,
        };
        _queryStamp++;
        Shape query = _queryShape;
        _staticTree.Query(query.Min, query.Max, ref visitor);
        if (!(stopAtFirst && _hitCount > 0))
        {
            visitor.List = _moving;
            _movingTree.Query(query.Min, query.Max, ref visitor);
        }

        if (hitTriggers && !(stopAtFirst && _hitCount > 0))
        {
            visitor.List = _triggers;
            _triggerTree.Query(query.Min, query.Max, ref visitor);
        }

        SortHitsByOrder();
        return _hitCount;
    }

    /// <summary>The shape the next <see cref="Overlap"/> tests against (set it first).</summary>
    public Shape QueryShape => _queryShape;

    internal static bool PassesMask(Proxy proxy, int mask) => (mask & (1 << proxy.Component.SceneObject.Layer)) != 0;

    /// <summary>
    /// The nearest hit of a ray (<paramref name="radius"/> below 0) or of a swept sphere against the
    /// parts of one collider, within <paramref name="maxDistance"/>.
    /// </summary>
    internal static bool NearestPartHit(Proxy proxy, Vector3 origin, Vector3 direction, float radius, float maxDistance, bool backfaces, out RayResult best)
    {
        bool found = false;
        best = default;
        for (int p = 0; p < proxy.PartCount; p++)
        {
            float limit = found ? best.Distance : maxDistance;
            bool hit = radius < 0f
                ? Geometry.Raycast(proxy.Parts[p], origin, direction, limit, backfaces, out RayResult result)
                : Geometry.SphereCast(proxy.Parts[p], origin, direction, radius, limit, out result);
            if (hit && (!found || result.Distance < best.Distance))
            {
                best = result;
                found = true;
            }
        }

        return found;
    }

    private static float Limit(in QueryHit best, float maxDistance) => best.Proxy is null ? maxDistance : best.Hit.Distance;

    private static bool Usable(Vector3 direction, ref float maxDistance)
    {
        if (float.IsNaN(maxDistance) || maxDistance < 0f || direction.SqrMagnitude < 0.5f)
        {
            return false;
        }

        if (float.IsPositiveInfinity(maxDistance))
        {
            maxDistance = float.MaxValue;
        }

        return true;
    }

    private static long PairKey(Proxy a, Proxy b) => ((long)a.Id << 32) | (uint)b.Id;

    private void AddHit(Proxy proxy, in RayResult hit)
    {
        if (_hitCount == _hits.Length)
        {
            Array.Resize(ref _hits, _hits.Length * 2);
        }

        _hits[_hitCount].Proxy = proxy;
        _hits[_hitCount].Hit = hit;
        _hitCount++;
    }

    private void SortHitsByDistance()
    {
        for (int i = 1; i < _hitCount; i++)
        {
            QueryHit item = _hits[i];
            int j = i - 1;
            while (j >= 0 && (_hits[j].Hit.Distance > item.Hit.Distance || (_hits[j].Hit.Distance == item.Hit.Distance && _hits[j].Proxy.Order > item.Proxy.Order)))
            {
                _hits[j + 1] = _hits[j];
                j--;
            }

            _hits[j + 1] = item;
        }
    }

    private void SortHitsByOrder()
    {
        for (int i = 1; i < _hitCount; i++)
        {
            QueryHit item = _hits[i];
            int j = i - 1;
            while (j >= 0 && _hits[j].Proxy.Order > item.Proxy.Order)
            {
                _hits[j + 1] = _hits[j];
                j--;
            }

            _hits[j + 1] = item;
        }
    }

    private bool Accepts(Proxy proxy, int mask, bool hitTriggers) =>
        proxy.InWorld && proxy.PartCount > 0 && (hitTriggers || !proxy.IsTrigger) && PassesMask(proxy, mask);

    private void SyncStructure()
    {
        bool hierarchy = _hierarchyStamp != Transform.HierarchyStamp;
        if (!_structureDirty && !hierarchy)
        {
            return;
        }

        _hierarchyStamp = Transform.HierarchyStamp;
        _structureDirty = false;
        for (int i = 0; i < _proxies.Count; i++)
        {
            Proxy proxy = _proxies[i];
            Body? body = proxy.Source.FindBody();
            if (body is not null && body.World != this)
            {
                body = null;
            }

            if (body != proxy.Body)
            {
                if (proxy.Body is not null)
                {
                    proxy.Body.Proxies.Remove(proxy);
                    proxy.Body.MassDirty = true;
                }

                proxy.Body = body;
                if (body is not null)
                {
                    body.Proxies.Add(proxy);
                    body.MassDirty = true;
                }
            }
        }

        for (int i = 0; i < _proxies.Count; i++)
        {
            Poll(_proxies[i]);
        }

        _static.Clear();
        _triggers.Clear();
        _moving.Clear();
        for (int i = 0; i < _proxies.Count; i++)
        {
            Proxy proxy = _proxies[i];
            List<Proxy> list = proxy.IsMoving ? _moving : (proxy.IsTrigger ? _triggers : _static);
            proxy.InMovingTree = proxy.IsMoving;
            proxy.TreeItem = list.Count;
            list.Add(proxy);
        }

        BuildTree(_staticTree, _static);
        BuildTree(_triggerTree, _triggers);
        _staticChanged = false;
        _triggersChanged = false;
        RebuildMovingTree();
    }

    private static void BuildTree(AabbTree tree, List<Proxy> list)
    {
        tree.SetItemCount(list.Count);
        for (int i = 0; i < list.Count; i++)
        {
            tree.SetItem(i, list[i].Min, list[i].Max);
        }

        tree.Build();
    }

    private void RebuildMovingTree() => BuildTree(_movingTree, _moving);

    private void RefitStatic()
    {
        if (_staticChanged)
        {
            _staticTree.Refit();
            _staticChanged = false;
        }

        if (_triggersChanged)
        {
            _triggerTree.Refit();
            _triggersChanged = false;
        }
    }

    private void PollShapes(bool staticToo)
    {
        if (staticToo)
        {
            for (int i = 0; i < _static.Count; i++)
            {
                Proxy proxy = _static[i];
                if (Poll(proxy) && proxy.TreeItem >= 0)
                {
                    _staticTree.SetItem(proxy.TreeItem, proxy.Min, proxy.Max);
                    _staticChanged = true;
                }
            }

            for (int i = 0; i < _triggers.Count; i++)
            {
                Proxy proxy = _triggers[i];
                if (Poll(proxy) && proxy.TreeItem >= 0)
                {
                    _triggerTree.SetItem(proxy.TreeItem, proxy.Min, proxy.Max);
                    _triggersChanged = true;
                }
            }
        }

        for (int i = 0; i < _moving.Count; i++)
        {
            Proxy proxy = _moving[i];
            if (Poll(proxy) && proxy.TreeItem >= 0)
            {
                _movingTree.SetItem(proxy.TreeItem, proxy.Min, proxy.Max);
            }
        }

    }

    private static bool Poll(Proxy proxy)
    {
        Matrix4x4 matrix = proxy.Source.ShapeMatrix;
        if (!proxy.ShapeDirty && matrix.Equals(proxy.LastMatrix) && !proxy.Source.IsStale)
        {
            return false;
        }

        proxy.RebuildShapes(matrix);
        return true;
    }

    private void PrepareBodies(float dt)
    {
        for (int i = 0; i < _bodies.Count; i++)
        {
            Body body = _bodies[i];
            Transform transform = body.Owner.Transform;
            Vector3 position = transform.Position;
            Quaternion rotation = transform.Rotation;
            bool teleported = position != body.Position || rotation != body.Rotation;
            if (teleported)
            {
                body.Position = position;
                body.Rotation = rotation;
                if (body.IsDynamic)
                {
                    body.WakeUp();
                }
            }

            if (body.MassDirty)
            {
                ComputeMass(body);
            }

            if (body.Kinematic)
            {
                body.Velocity = body.HasMove ? (body.MoveTarget - body.Position) / dt : Vector3.Zero;
                body.AngularVelocity = body.HasRotate ? AngularVelocityBetween(body.Rotation, body.RotateTarget, dt) : Vector3.Zero;
                body.ClearForces();
                body.UpdateWorldInertia();
                continue;
            }

            if (body.HasMove)
            {
                body.Position = body.MoveTarget;
                body.HasMove = false;
                body.WakeUp();
            }

            if (body.HasRotate)
            {
                body.Rotation = body.RotateTarget.Normalized;
                body.HasRotate = false;
                body.WakeUp();
                if (body.HasAngleTarget)
                {
                    body.Angle = body.AngleTarget;
                    body.HasAngleTarget = false;
                }
            }

            if (body.Position != position || body.Rotation != rotation)
            {
                // A requested move of a dynamic body is a jump made before this step's contacts are found.
                transform.SetPositionAndRotation(body.Position, body.Rotation);
                body.Position = transform.Position;
                body.Rotation = transform.Rotation;
            }

            if (body.HasPendingForces)
            {
                body.WakeUp();
            }

            body.UpdateWorldInertia();
            if (body.Sleeping || !body.Simulated)
            {
                body.ClearForces();
                continue;
            }

            Vector3 gravity = body.UseGravity ? Gravity * body.GravityScale : Vector3.Zero;
            Vector3 v = body.Velocity;
            v += (gravity + (body.Force * body.InvMass) + body.Acceleration) * dt;
            v += (body.Impulse * body.InvMass) + body.VelocityChange;
            Vector3 w = body.AngularVelocity;
            w += body.InvInertiaWorld * ((body.Torque * dt) + body.AngularImpulse);
            w += (body.AngularAcceleration * dt) + body.AngularVelocityChange;
            body.ClearForces();
            v *= 1f / (1f + (dt * body.Drag));
            w *= 1f / (1f + (dt * body.AngularDrag));
            float speed = w.Magnitude;
            if (speed > body.MaxAngularVelocity && speed > 0f)
            {
                w *= body.MaxAngularVelocity / speed;
            }

            body.Velocity = body.ConstrainLinear(v);
            body.AngularVelocity = body.ConstrainAngular(w);
        }
    }

    private static Vector3 AngularVelocityBetween(Quaternion from, Quaternion to, float dt)
    {
        Quaternion delta = to.Normalized * Quaternion.Inverse(from);
        if (delta.W < 0f)
        {
            delta = new Quaternion(-delta.X, -delta.Y, -delta.Z, -delta.W);
        }

        float sinHalf = MathF.Sqrt((delta.X * delta.X) + (delta.Y * delta.Y) + (delta.Z * delta.Z));
        if (sinHalf < 1e-7f)
        {
            return Vector3.Zero;
        }

        float angle = 2f * MathF.Atan2(sinHalf, delta.W);
        return new Vector3(delta.X, delta.Y, delta.Z) / sinHalf * (angle / dt);
    }

    private void IntegratePositions(float dt)
    {
        for (int i = 0; i < _bodies.Count; i++)
        {
            Body body = _bodies[i];
            if (body.Kinematic)
            {
                if (body.HasMove)
                {
                    body.Position = body.MoveTarget;
                    body.HasMove = false;
                }

                if (body.HasRotate)
                {
                    body.Rotation = body.RotateTarget.Normalized;
                    body.HasRotate = false;
                }
            }
            else if (!body.Sleeping && body.Simulated)
            {
                if (Planar)
                {
                    body.Angle += body.AngularVelocity.Z * dt * (180f / MathF.PI);
                }

                Vector3 com = body.WorldCenterOfMass + (body.Velocity * dt);
                Vector3 w = body.AngularVelocity;
                if (w != Vector3.Zero)
                {
                    Quaternion q = body.Rotation;
                    var spin = new Quaternion(w.X * 0.5f * dt, w.Y * 0.5f * dt, w.Z * 0.5f * dt, 0f) * q;
                    body.Rotation = new Quaternion(q.X + spin.X, q.Y + spin.Y, q.Z + spin.Z, q.W + spin.W).Normalized;
                }

                body.Position = com - (body.Rotation * body.CenterOfMassLocal);
            }

            if (body.HasAngleTarget)
            {
                body.Angle = body.AngleTarget;
                body.HasAngleTarget = false;
            }

            Transform transform = body.Owner.Transform;
            if (transform.Position != body.Position || transform.Rotation != body.Rotation)
            {
                transform.SetPositionAndRotation(body.Position, body.Rotation);

                // Keep exactly what the transform gives back, so float round trips through a parent do not read as a teleport.
                body.Position = transform.Position;
                body.Rotation = transform.Rotation;
            }
        }
    }

    private void UpdateSleep(float dt)
    {
        for (int i = 0; i < _bodies.Count; i++)
        {
            Body body = _bodies[i];
            if (!body.IsAwakeDynamic || body.SleepThreshold <= 0f)
            {
                continue;
            }

            float energy = 0.5f * (body.Velocity.SqrMagnitude + body.AngularVelocity.SqrMagnitude);
            if (energy < body.SleepThreshold)
            {
                body.SleepTimer += dt;
                if (body.SleepTimer >= SleepDelay)
                {
                    body.Sleep();
                }
            }
            else
            {
                body.SleepTimer = 0f;
            }
        }
    }

    private void ComputeMass(Body body)
    {
        body.MassDirty = false;
        float mass = MathF.Max(body.Mass, 1e-7f);
        body.InvMass = 1f / mass;
        Quaternion inverse = Quaternion.Inverse(body.Rotation);
        Span<float> volumes = stackalloc float[Math.Max(1, Math.Min(64, CountParts(body)))];
        float total = 0f;
        Vector3 weighted = Vector3.Zero;
        int index = 0;
        foreach (Proxy proxy in body.Proxies)
        {
            for (int p = 0; p < proxy.PartCount && !proxy.IsTrigger && index < volumes.Length; p++)
            {
                float v = Volume(proxy.Parts[p]);
                volumes[index++] = v;
                total += v;
                weighted += Local(body, inverse, proxy.Parts[p].Center) * v;
            }
        }

        Vector3 com = total > 0f ? weighted / total : Vector3.Zero;
        if (!body.CenterOfMassSet)
        {
            body.CenterOfMassLocal = com;
        }

        com = body.CenterOfMassLocal;
        Matrix3 inertia = Matrix3.Zero;
        index = 0;
        if (total > 0f)
        {
            foreach (Proxy proxy in body.Proxies)
            {
                for (int p = 0; p < proxy.PartCount && !proxy.IsTrigger && index < volumes.Length; p++)
                {
                    Shape part = proxy.Parts[p];
                    float m = mass * volumes[index++] / total;
                    Matrix3 own = UnitInertia(part, inverse) * m;
                    Vector3 d = Local(body, inverse, part.Center) - com;
                    float dd = Vector3.Dot(d, d);
                    inertia = inertia + (Matrix3.Diagonal(dd, dd, dd) * m) + (Matrix3.Outer(d, d, -m));
                    inertia = inertia + own;
                }
            }
        }

        if (inertia.Trace <= 1e-12f)
        {
            float unit = mass / 6f;
            inertia = Matrix3.Diagonal(unit, unit, unit);
        }

        body.InvInertiaLocal = inertia.Inverse;
    }

    private static int CountParts(Body body)
    {
        int count = 0;
        foreach (Proxy proxy in body.Proxies)
        {
            count += proxy.PartCount;
        }

        return count;
    }

    private static Vector3 Local(Body body, Quaternion inverse, Vector3 world) => inverse * (world - body.Position);

    private float Volume(Shape part)
    {
        switch (part.Kind)
        {
            case ShapeKind.Sphere:
                return Planar ? MathF.PI * part.Radius * part.Radius : 4f / 3f * MathF.PI * part.Radius * part.Radius * part.Radius;
            case ShapeKind.Capsule:
            {
                float length = (part.P1 - part.P0).Magnitude;
                float r = part.Radius;
                return Planar ? (2f * r * length) + (MathF.PI * r * r) : (MathF.PI * r * r * length) + (4f / 3f * MathF.PI * r * r * r);
            }

            case ShapeKind.Box:
                return Planar ? 4f * part.Extents.X * part.Extents.Y : 8f * part.Extents.X * part.Extents.Y * part.Extents.Z;
            default:
            {
                Vector3 size = part.Max - part.Min;
                return Planar ? size.X * size.Y : size.X * size.Y * size.Z;
            }
        }
    }

    /// <summary>The inertia of a part of unit mass about its own centre, in the body's frame.</summary>
    private Matrix3 UnitInertia(Shape part, Quaternion inverse)
    {
        switch (part.Kind)
        {
            case ShapeKind.Sphere:
            {
                float r2 = part.Radius * part.Radius;
                return Planar ? Matrix3.Diagonal(r2 / 4f, r2 / 4f, r2 / 2f) : Matrix3.Diagonal(0.4f * r2, 0.4f * r2, 0.4f * r2);
            }

            case ShapeKind.Capsule:
            {
                Vector3 axis = (part.P1 - part.P0).Normalized;
                if (axis == Vector3.Zero)
                {
                    axis = Vector3.Up;
                }

                Vector3 side = Vector3.Cross(axis, MathF.Abs(axis.X) < 0.9f ? Vector3.Right : Vector3.Up).Normalized;
                Vector3 third = Vector3.Cross(side, axis);
                float half = ((part.P1 - part.P0).Magnitude * 0.5f) + part.Radius;
                return BoxInertia(inverse * side, inverse * axis, inverse * third, new Vector3(part.Radius, half, part.Radius));
            }

            case ShapeKind.Box:
                return BoxInertia(inverse * part.AxisX, inverse * part.AxisY, inverse * part.AxisZ, part.Extents);
            default:
            {
                Vector3 e = (part.Max - part.Min) * 0.5f;
                return BoxInertia(inverse * Vector3.Right, inverse * Vector3.Up, inverse * Vector3.Forward, e);
            }
        }
    }

    private static Matrix3 BoxInertia(Vector3 ax, Vector3 ay, Vector3 az, Vector3 e)
    {
        float x2 = e.X * e.X, y2 = e.Y * e.Y, z2 = e.Z * e.Z;
        Matrix3 diagonal = Matrix3.Diagonal((y2 + z2) / 3f, (x2 + z2) / 3f, (x2 + y2) / 3f);
        var r = new Matrix3
        {
            M00 = ax.X, M01 = ay.X, M02 = az.X,
            M10 = ax.Y, M11 = ay.Y, M12 = az.Y,
            M20 = ax.Z, M21 = ay.Z, M22 = az.Z,
        };
        return r * diagonal * r.Transposed;
    }

    private static bool IsActive(Body body) =>
        body.IsAwakeDynamic || (body.Kinematic && (body.Velocity != Vector3.Zero || body.AngularVelocity != Vector3.Zero));

    private void FindPairs(bool triggers)
    {
        float pad = triggers ? 0f : ContactMargin;
        Vector3 margin = new(pad, pad, pad);
        for (int i = 0; i < _moving.Count; i++)
        {
            Proxy proxy = _moving[i];
            if (proxy.PartCount == 0)
            {
                continue;
            }

            Vector3 min = proxy.Min - margin;
            Vector3 max = proxy.Max + margin;
            var visitor = new PairVisitor { World = this, Proxy = proxy, Triggers = triggers, List = _static, MinItem = -1 };
            if (!triggers)
            {
                if (!proxy.IsTrigger)
                {
                    _staticTree.Query(min, max, ref visitor);
                    visitor.List = _moving;
                    visitor.MinItem = i;
                    _movingTree.Query(min, max, ref visitor);
                }

                continue;
            }

            // Every body's collider meets the static triggers; a trigger on a body meets everything
            // (two such triggers find each other twice: the pair is the same one).
            visitor.List = _triggers;
            _triggerTree.Query(min, max, ref visitor);
            if (proxy.IsTrigger)
            {
                visitor.List = _moving;
                _movingTree.Query(min, max, ref visitor);
                visitor.List = _static;
                _staticTree.Query(min, max, ref visitor);
            }
        }
    }

    private ContactPair GetOrCreate(Proxy first, Proxy second, long key, bool trigger)
    {
        if (_pairMap.TryGetValue(key, out ContactPair? pair))
        {
            return pair;
        }

        pair = _pairPool.Count > 0 ? _pairPool.Pop() : new ContactPair();
        pair.Reset(first, second, key, trigger);
        _pairMap.Add(key, pair);
        _pairs.Add(pair);
        return pair;
    }

    private void ConsiderCollision(Proxy p, Proxy q)
    {
        if (p.IsTrigger || q.IsTrigger || q.PartCount == 0)
        {
            return;
        }

        (Proxy first, Proxy second) = p.Id < q.Id ? (p, q) : (q, p);
        Body a = first.Body ?? Body.Static;
        Body b = second.Body ?? Body.Static;
        if (a == b || (!a.IsDynamic && !b.IsDynamic) || !a.DetectCollisions || !b.DetectCollisions || !a.Simulated || !b.Simulated)
        {
            return;
        }

        long key = PairKey(first, second);
        bool activeA = IsActive(a);
        bool activeB = IsActive(b);
        if (!activeA && !activeB)
        {
            // Both at rest: the contact stands as it was, without a stay callback.
            if (_pairMap.TryGetValue(key, out ContactPair? resting) && !resting.IsTrigger)
            {
                resting.Seen = _stamp;
                resting.Resting = true;
            }

            return;
        }

        _manifold.Clear();
        for (int i = 0; i < first.PartCount; i++)
        {
            for (int j = 0; j < second.PartCount; j++)
            {
                Shape sa = first.Parts[i];
                Shape sb = second.Parts[j];
                if (AabbTree.Overlaps(sa.Min - new Vector3(ContactMargin, ContactMargin, ContactMargin), sa.Max + new Vector3(ContactMargin, ContactMargin, ContactMargin), sb.Min, sb.Max))
                {
                    _narrow.Collide(sa, sb, ContactMargin, _manifold);
                }
            }
        }

        if (_manifold.Count == 0)
        {
            return;
        }

        if (_manifold.Count > ContactPair.MaxContacts)
        {
            _manifold.Reduce(4);
        }

        if (a.Sleeping && activeB)
        {
            a.WakeUp();
        }

        if (b.Sleeping && activeA)
        {
            b.WakeUp();
        }

        ContactPair pair = GetOrCreate(first, second, key, trigger: false);
        bool continuing = pair.Seen == _stamp - 1;
        pair.Seen = _stamp;
        pair.Resting = false;
        StoreContacts(pair, continuing);
        pair.RelativeVelocity = b.PointVelocity(pair.Points[0]) - a.PointVelocity(pair.Points[0]);
        pair.Impulse = Vector3.Zero;
        float friction = SurfaceCombine.Combine(first.Friction, second.Friction, first.FrictionCombine, second.FrictionCombine);
        float bounce = SurfaceCombine.Combine(first.Bounciness, second.Bounciness, first.BounceCombine, second.BounceCombine);
        for (int k = 0; k < pair.ContactCount; k++)
        {
            _solver.Add(pair, k, a, b, friction, bounce, BounceThreshold, _dt);
        }
    }

    private void StoreContacts(ContactPair pair, bool continuing)
    {
        int oldCount = continuing ? pair.ContactCount : 0;
        Span<Vector3> oldPoints = stackalloc Vector3[ContactPair.MaxContacts];
        Span<float> oldN = stackalloc float[ContactPair.MaxContacts];
        Span<float> oldT1 = stackalloc float[ContactPair.MaxContacts];
        Span<float> oldT2 = stackalloc float[ContactPair.MaxContacts];
        for (int i = 0; i < oldCount; i++)
        {
            oldPoints[i] = pair.Points[i];
            oldN[i] = pair.NormalImpulses[i];
            oldT1[i] = pair.TangentImpulses1[i];
            oldT2[i] = pair.TangentImpulses2[i];
        }

        int count = Math.Min(_manifold.Count, ContactPair.MaxContacts);
        pair.ContactCount = count;
        for (int k = 0; k < count; k++)
        {
            Vector3 point = _manifold.Points[k];
            pair.Points[k] = point;
            pair.Normals[k] = _manifold.Normals[k];
            pair.Depths[k] = _manifold.Depths[k];
            pair.NormalImpulses[k] = 0f;
            pair.TangentImpulses1[k] = 0f;
            pair.TangentImpulses2[k] = 0f;
            for (int j = 0; j < oldCount; j++)
            {
                if ((oldPoints[j] - point).SqrMagnitude < 4e-4f)
                {
                    pair.NormalImpulses[k] = oldN[j];
                    pair.TangentImpulses1[k] = oldT1[j];
                    pair.TangentImpulses2[k] = oldT2[j];
                    break;
                }
            }
        }
    }

    private void ConsiderTrigger(Proxy p, Proxy q)
    {
        if ((!p.IsTrigger && !q.IsTrigger) || q.PartCount == 0)
        {
            return;
        }

        if (p.Body == q.Body)
        {
            // Neither has a body, or both belong to the same one.
            return;
        }

        (Proxy first, Proxy second) = p.Id < q.Id ? (p, q) : (q, p);
        for (int i = 0; i < first.PartCount; i++)
        {
            for (int j = 0; j < second.PartCount; j++)
            {
                if (_narrow.Overlaps(first.Parts[i], second.Parts[j]))
                {
                    ContactPair pair = GetOrCreate(first, second, PairKey(first, second), trigger: true);
                    pair.Seen = _stamp;
                    return;
                }
            }
        }
    }

    private void Dispatch()
    {
        int write = 0;
        int count = _pairs.Count;
        for (int i = 0; i < count; i++)
        {
            ContactPair pair = _pairs[i];
            if (pair.Seen == _stamp)
            {
                if (!pair.Reported)
                {
                    pair.Reported = true;
                    _reporter.Report(pair, ContactPhase.Begin);
                }
                else if (pair.IsTrigger || !pair.Resting)
                {
                    _reporter.Report(pair, ContactPhase.Stay);
                }

                _pairs[write++] = pair;
            }
            else
            {
                _pairMap.Remove(pair.Key);
                if (pair.Reported)
                {
                    pair.Reported = false;
                    _reporter.Report(pair, ContactPhase.End);
                }

                pair.A = null!;
                pair.B = null!;
                _pairPool.Push(pair);
            }
        }

        _pairs.RemoveRange(write, count - write);
    }

    private struct PairVisitor : IAabbVisitor
    {
        public PhysicsWorld World;
        public Proxy Proxy;
        public bool Triggers;
        public List<Proxy> List;
        public int MinItem;

        public bool Visit(int item)
        {
            if (item <= MinItem)
            {
                return true;
            }

            Proxy other = List[item];
            if (other == Proxy)
            {
                return true;
            }

            if (Triggers)
            {
                World.ConsiderTrigger(Proxy, other);
            }
            else
            {
                World.ConsiderCollision(Proxy, other);
            }

            return true;
        }
    }

    private struct ClosestRay : IRayVisitor
    {
        public PhysicsWorld World;
        public List<Proxy> List;
        public Vector3 Origin;
        public Vector3 Direction;
        public int Mask;
        public bool HitTriggers;
        public bool Backfaces;
        public QueryHit Best;

        public float Visit(int item, float maxT)
        {
            Proxy proxy = List[item];
            if (!World.Accepts(proxy, Mask, HitTriggers))
            {
                return maxT;
            }

            if (NearestPartHit(proxy, Origin, Direction, -1f, maxT, Backfaces, out RayResult hit)
                && (Best.Proxy is null || hit.Distance < maxT || (hit.Distance == maxT && proxy.Order < Best.Proxy.Order)))
            {
                Best.Proxy = proxy;
                Best.Hit = hit;
                maxT = hit.Distance;
            }

            return maxT;
        }
    }

    private struct AllRay : IRayVisitor
    {
        public PhysicsWorld World;
        public List<Proxy> List;
        public Vector3 Origin;
        public Vector3 Direction;
        public int Mask;
        public bool HitTriggers;
        public bool Backfaces;

        public float Visit(int item, float maxT)
        {
            Proxy proxy = List[item];
            if (!World.Accepts(proxy, Mask, HitTriggers))
            {
                return maxT;
            }

            if (NearestPartHit(proxy, Origin, Direction, -1f, maxT, Backfaces, out RayResult best))
            {
                World.AddHit(proxy, best);
            }

            return maxT;
        }
    }

    private struct SweepVisitor : IAabbVisitor
    {
        public PhysicsWorld World;
        public List<Proxy> List;
        public Vector3 Origin;
        public Vector3 Direction;
        public float Radius;
        public float MaxDistance;
        public int Mask;
        public bool HitTriggers;

        public bool Visit(int item)
        {
            Proxy proxy = List[item];
            if (proxy.QueryStamp == World._queryStamp || !World.Accepts(proxy, Mask, HitTriggers))
            {
                return true;
            }

            proxy.QueryStamp = World._queryStamp;
            if (NearestPartHit(proxy, Origin, Direction, Radius, MaxDistance, backfaces: false, out RayResult best))
            {
                World.AddHit(proxy, best);
            }

            return true;
        }
    }

    private struct OverlapVisitor : IAabbVisitor
    {
        public PhysicsWorld World;
        public List<Proxy> List;
        public int Mask;
        public bool HitTriggers;
        public bool StopAtFirst;

        public bool Visit(int item)
        {
            Proxy proxy = List[item];
            if (proxy.QueryStamp == World._queryStamp || !World.Accepts(proxy, Mask, HitTriggers))
            {
                return true;
            }

            proxy.QueryStamp = World._queryStamp;
            for (int p = 0; p < proxy.PartCount; p++)
            {
                if (World._narrow.Overlaps(World._queryShape, proxy.Parts[p]))
                {
                    World.AddHit(proxy, default);
                    return !StopAtFirst;
                }
            }

            return true;
        }
    }
}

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
internal sealed partial class PhysicsWorld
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
}

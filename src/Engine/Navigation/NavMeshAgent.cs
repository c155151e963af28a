using System;

namespace Engine.Navigation;

/// <summary>
/// Moves its object over the navigation mesh towards a destination, once per frame after the
/// routine pass, in scaled time (a time scale of 0 holds it still). A new destination is planned at
/// the agent's next update (<see cref="PathPending"/> until then): A* over the mesh's triangles,
/// then the path pulled tight through the portals. The agent speeds up by
/// <see cref="Acceleration"/> to <see cref="Speed"/>, turns its object towards where it goes at
/// <see cref="AngularSpeed"/>, slows down as it arrives (<see cref="AutoBraking"/>) and stops within
/// <see cref="StoppingDistance"/> of the end. It keeps to the mesh: an edge in the way stops it.
/// </summary>
/// <remarks>
/// An agent is on the mesh when the surface lies within its height of its position; otherwise it
/// stays where it is and <see cref="SetDestination"/> is refused with an error. Moving the object's
/// transform by code puts the agent there. When the end of the path is reached the agent stops,
/// <see cref="HasPath"/> turns false and <see cref="RemainingDistance"/> is 0.
/// </remarks>
public sealed class NavMeshAgent : Behaviour
{
    private readonly NavMeshPath _path = new();

    // The settings are serialized so that a copy made by Instantiate (a pooled unit, say) moves the
    // same way; where the agent stands and goes is state of its own and starts afresh.
    [Serialized]
    private float _speed = 3.5f;
    [Serialized]
    private float _angularSpeed = 120f;
    [Serialized]
    private float _acceleration = 8f;
    [Serialized]
    private float _stoppingDistance;
    [Serialized]
    private float _radius = 0.5f;
    [Serialized]
    private float _height = 2f;
    [Serialized]
    private bool _autoBraking = true;
    [Serialized]
    private float _baseOffset;
    [Serialized]
    private bool _updatePosition = true;
    [Serialized]
    private bool _updateRotation = true;
    [Serialized]
    private int _areaMask = NavMesh.AllAreas;
    [Serialized]
    private int _agentTypeID;
    private Vector3 _position;
    private NavMesh.Surface? _surface;
    private int _triangle = -1;
    private int _meshVersion = -1;
    private int _dataVersion = -1;
    private bool _pathPending;
    private Vector3 _target;
    private Vector3 _destination;
    private bool _hasPath;
    private int _corner;
    private float _remaining;
    private Vector3 _velocity;
    private Vector3 _desired;
    private Vector3 _written;
    private bool _placed;

    /// <summary>The top speed in world units per second (3.5 by default; negative values are stored as 0).</summary>
    public float Speed
    {
        get => _speed;
        set => _speed = MathF.Max(0f, value);
    }

    /// <summary>Degrees per second the object turns towards where it goes.</summary>
    public float AngularSpeed
    {
        get => _angularSpeed;
        set => _angularSpeed = MathF.Max(0f, value);
    }

    /// <summary>
    /// How fast the agent speeds up, in world units per second squared (8 by default; negative values are stored as 0).
    /// </summary>
    public float Acceleration
    {
        get => _acceleration;
        set => _acceleration = MathF.Max(0f, value);
    }

    /// <summary>How far from the end of its path the agent stops.</summary>
    public float StoppingDistance
    {
        get => _stoppingDistance;
        set => _stoppingDistance = MathF.Max(0f, value);
    }

    /// <summary>
    /// Whether the agent slows down as it nears the end of its path (true by default), so it does not overshoot.
    /// </summary>
    public bool AutoBraking
    {
        get => _autoBraking;
        set => _autoBraking = value;
    }

    /// <summary>
    /// The agent's radius in world units (0.5 by default); kept for callers, the mesh's own build radius is what keeps
    /// agents off walls.
    /// </summary>
    public float Radius
    {
        get => _radius;
        set => _radius = MathF.Max(0f, value);
    }

    /// <summary>
    /// The agent's height in world units (2 by default): how far from its position the surface may be for the agent to
    /// count as on the mesh.
    /// </summary>
    public float Height
    {
        get => _height;
        set => _height = MathF.Max(0f, value);
    }

    /// <summary>How far above the surface the object's position is kept.</summary>
    public float BaseOffset
    {
        get => _baseOffset;
        set => _baseOffset = value;
    }

    /// <summary>Whether the agent writes its position to the transform.</summary>
    public bool UpdatePosition
    {
        get => _updatePosition;
        set => _updatePosition = value;
    }

    /// <summary>Whether the agent turns the transform towards where it goes.</summary>
    public bool UpdateRotation
    {
        get => _updateRotation;
        set => _updateRotation = value;
    }

    /// <summary>The areas the agent may walk (a mask over area numbers).</summary>
    public int AreaMask
    {
        get => _areaMask;
        set => _areaMask = value;
    }

    /// <summary>The agent type (0, the only one there is).</summary>
    public int AgentTypeID
    {
        get => _agentTypeID;
        set => _agentTypeID = value;
    }

    /// <summary>While true the agent keeps its path but does not move.</summary>
    public bool IsStopped { get; set; }

    /// <summary>True from <see cref="SetDestination"/> until the agent's next update has planned the path.</summary>
    public bool PathPending => _pathPending;

    /// <summary>True while the agent follows a path; false once it arrives (or before any destination).</summary>
    public bool HasPath => _hasPath;

    /// <summary>
    /// Whether the surface lies within the agent's height of its position; finding that out places the agent.
    /// </summary>
    public bool IsOnNavMesh
    {
        get
        {
            Place();
            return _surface is not null;
        }
    }

    /// <summary>The distance left along the path (0 without one).</summary>
    public float RemainingDistance => _remaining;

    /// <summary>Whether the current path reaches the destination, ends short of it, or does not exist.</summary>
    public NavMeshPathStatus PathStatus => _path.Status;

    /// <summary>A copy of the current path.</summary>
    public NavMeshPath Path
    {
        get
        {
            var copy = new NavMeshPath();
            copy.CopyFrom(_path);
            return copy;
        }
    }

    /// <summary>The destination asked for (the agent's own position when none was).</summary>
    public Vector3 Destination
    {
        get => _hasPath || _pathPending ? _destination : _position;
        set => SetDestination(value);
    }

    /// <summary>
    /// The agent's current velocity in world units per second; setting it changes the speed the next update starts from.
    /// </summary>
    public Vector3 Velocity
    {
        get => _velocity;
        set => _velocity = value;
    }

    /// <summary>The velocity the agent is steering towards.</summary>
    public Vector3 DesiredVelocity => _desired;

    /// <summary>The corner the agent is heading for now.</summary>
    public Vector3 SteeringTarget => _hasPath && _corner < _path.CornerCount ? _path.CornerList[_corner] : _position;

    /// <summary>The agent's position on the surface.</summary>
    public Vector3 NextPosition => _position;

    /// <summary>Asks for a path to <paramref name="target"/>, planned at the agent's next update; false, with an error logged, when the agent is not on a navigation mesh.</summary>
    public bool SetDestination(Vector3 target)
    {
        if (!IsActiveAndEnabled || !IsOnNavMesh)
        {
            Log.Error("SetDestination can only be called on an active agent that has been placed on a navigation mesh ('" + Name + "').", this);
            return false;
        }

        _target = target;
        _destination = target;
        _pathPending = true;
        return true;
    }

    /// <summary>Drops the path; the agent slows to a stop.</summary>
    public void ResetPath()
    {
        _path.ClearCorners();
        _hasPath = false;
        _pathPending = false;
        _remaining = 0f;
        _corner = 0;
    }

    /// <summary>Puts the agent on the surface nearest <paramref name="position"/> (within its height, at least 2); false when there is none.</summary>
    public bool Warp(Vector3 position)
    {
        if (!NavMesh.Locate(position, MathF.Max(_height, NavMesh.QueryExtent), AreaMask, out NavMesh.Surface? surface, out int triangle, out Vector3 snapped))
        {
            return false;
        }

        ResetPath();
        _velocity = Vector3.Zero;
        SetPlace(surface!, triangle, snapped);
        WriteTransform();
        return true;
    }

    /// <summary>Works out a path from the agent to <paramref name="targetPosition"/> without following it.</summary>
    public bool CalculatePath(Vector3 targetPosition, NavMeshPath path)
    {
        ArgumentNullException.ThrowIfNull(path);
        return IsOnNavMesh && NavMesh.CalculatePath(_position, targetPosition, AreaMask, path);
    }

    internal void Tick(float dt)
    {
        Place();
        if (_surface is null)
        {
            _velocity = Vector3.Zero;
            return;
        }

        if (_pathPending)
        {
            _pathPending = false;
            _hasPath = NavMesh.CalculatePath(_position, _target, AreaMask, _path) && _path.CornerCount > 0;
            _corner = 1;
            UpdateRemaining();
        }

        if (dt <= 0f)
        {
            return;
        }

        Steer(dt);
        Vector3 step = _velocity * dt;
        if (step != Vector3.Zero)
        {
            Move(step);
        }

        UpdateRemaining();
        if (_hasPath && _corner >= _path.CornerCount)
        {
            // Arrived.
            _hasPath = false;
            _remaining = 0f;
            _velocity = Vector3.Zero;
            _desired = Vector3.Zero;
        }

        if (UpdateRotation)
        {
            var flat = new Vector3(_velocity.X, 0f, _velocity.Z);
            if (flat.SqrMagnitude > 1e-8f)
            {
                Transform.Rotation = Quaternion.RotateTowards(Transform.Rotation, Quaternion.LookRotation(flat), _angularSpeed * dt);
            }
        }

        WriteTransform();
    }

    private protected override void EngineActivated()
    {
        NavigationModule.Add(this);
        _placed = false;
        _surface = null;
    }

    private protected override void EngineDeactivated()
    {
        NavigationModule.Remove(this);
        ResetPath();
        _velocity = Vector3.Zero;
        _surface = null;
    }

    private void Steer(float dt)
    {
        _desired = Vector3.Zero;
        if (_hasPath && !IsStopped && _corner < _path.CornerCount)
        {
            Vector3 toCorner = _path.CornerList[_corner] - _position;
            float distance = toCorner.Magnitude;
            float speed = _speed;
            if (_remaining <= _stoppingDistance && _stoppingDistance > 0f)
            {
                speed = 0f;
            }
            else if (AutoBraking && _acceleration > 0f)
            {
                // Slow so as to stop at the end (or at the stopping distance).
                float left = MathF.Max(0f, _remaining - _stoppingDistance);
                speed = MathF.Min(speed, MathF.Sqrt(2f * _acceleration * left));
            }

            _desired = distance > 1e-6f ? toCorner / distance * speed : Vector3.Zero;
        }

        _velocity = Vector3.MoveTowards(_velocity, _desired, _acceleration > 0f ? _acceleration * dt : float.PositiveInfinity);
    }

    /// <summary>
    /// Moves by <paramref name="step"/>. On a path the agent spends the step's length corner by corner:
    /// the path lies on the mesh, so only the height is looked up (from the triangle under the new
    /// point). Off a path (slowing to a stop) it walks the surface and an edge in the way stops it.
    /// </summary>
    private void Move(Vector3 step)
    {
        NavMesh.Surface surface = _surface!;
        NavMeshGraph graph = surface.Data.Graph;
        if (_hasPath && _corner < _path.CornerCount && !IsStopped)
        {
            float budget = step.Magnitude;
            Vector3 goal = _position;
            while (budget > 0f && _corner < _path.CornerCount)
            {
                Vector3 corner = _path.CornerList[_corner];
                float distance = Vector3.Distance(goal, corner);
                if (distance > budget)
                {
                    goal += (corner - goal) * (budget / distance);
                    budget = 0f;
                }
                else
                {
                    goal = corner;
                    budget -= distance;
                    _corner++;
                }
            }

            Vector3 local = surface.ToLocal.MultiplyPoint3x4(goal);
            int triangle = graph.Nearest(local, MathF.Max(_height, 0.5f), AreaMask, out _);
            if (triangle >= 0)
            {
                local.Y = graph.HeightAt(triangle, local.X, local.Z);
                SetPlace(surface, triangle, surface.ToWorld.MultiplyPoint3x4(local));
            }
            else
            {
                _position = goal;
            }

            return;
        }

        Vector3 from = surface.ToLocal.MultiplyPoint3x4(_position);
        Vector3 to = surface.ToLocal.MultiplyPoint3x4(_position + step);
        graph.Raycast(from, _triangle, to, AreaMask, out Vector3 reached, out _, out int end);
        SetPlace(surface, end, surface.ToWorld.MultiplyPoint3x4(reached));
    }

    private void UpdateRemaining()
    {
        if (!_hasPath)
        {
            _remaining = 0f;
            return;
        }

        float total = 0f;
        Vector3 at = _position;
        for (int i = _corner; i < _path.CornerCount; i++)
        {
            total += Vector3.Distance(at, _path.CornerList[i]);
            at = _path.CornerList[i];
        }

        _remaining = total;
    }

    /// <summary>Finds the agent's place on the mesh when it has none, the mesh changed, or code moved the object.</summary>
    private void Place()
    {
        Vector3 current = Transform.Position;
        bool moved = !_placed || (UpdatePosition && current != _written);
        if (moved)
        {
            _position = current - (Vector3.Up * BaseOffset);
        }

        bool stale = _surface is null || _meshVersion != NavMesh.Version || _dataVersion != _surface.Data.Version;
        if (!moved && !stale)
        {
            return;
        }

        _placed = true;
        _written = current;
        if (NavMesh.Locate(_position, MathF.Max(_height, 0.1f), AreaMask, out NavMesh.Surface? surface, out int triangle, out Vector3 snapped))
        {
            SetPlace(surface!, triangle, snapped);
        }
        else
        {
            _surface = null;
            _triangle = -1;
            _meshVersion = NavMesh.Version;
        }
    }

    private void SetPlace(NavMesh.Surface surface, int triangle, Vector3 position)
    {
        _surface = surface;
        _triangle = triangle;
        _position = position;
        _meshVersion = NavMesh.Version;
        _dataVersion = surface.Data.Version;
        _placed = true;
    }

    private void WriteTransform()
    {
        if (!UpdatePosition)
        {
            return;
        }

        Vector3 p = _position + (Vector3.Up * BaseOffset);
        Transform.Position = p;
        _written = Transform.Position;
    }
}

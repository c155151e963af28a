using System;

namespace Engine.Physics;

/// <summary>
/// Puts its object under the physics simulation. Its pose is its transform's (moving the transform
/// moves the body); its colliders are those on its object and below (down to a child with a body of
/// its own); its mass spreads over them by volume, which gives the centre of mass and the inertia.
/// </summary>
/// <remarks>
/// <para>Everything asked of a body counts at the next physics step: forces of every mode,
/// <see cref="MovePosition"/> and <see cref="MoveRotation"/> (with no interpolation: the pose is
/// exactly the target after that step; a kinematic body travels there and pushes what is in the way,
/// a dynamic one jumps). Reading <see cref="Position"/> before that step gives the old pose.</para>
/// <para>A kinematic body ignores forces and gravity; it moves only where it is told.</para>
/// <para>A body at rest for half a second falls asleep and stops taking part until something
/// touches it, a force or velocity is given, or its transform is moved.</para>
/// </remarks>
public sealed class Rigidbody : Component
{
    // Instantiate copies serialized fields only, while the settings live in the body: they are kept
    // here as well, and a copy hands them to its own body when it is created.
    [Serialized]
    private BodySettings _settings = BodySettings.Default;

    /// <summary>
    /// Bodies are added with <c>AddComponent</c>; the constructor makes the body's entry in the physics world.
    /// </summary>
    public Rigidbody()
    {
        Body = new Body(this);
    }

    /// <summary>The mass in kilograms (1 by default); below 1e-7 is stored as 1e-7, NaN as 1.</summary>
    public float Mass
    {
        get => Body.Mass;
        set
        {
            Body.SetMass(value);
            _settings.Mass = Body.Mass;
        }
    }

    /// <summary>Linear damping per second (0 none).</summary>
    public float Drag
    {
        get => Body.Drag;
        set => Body.Drag = _settings.Drag = MathF.Max(0f, value);
    }

    /// <summary>Angular damping per second (0.05 unless set).</summary>
    public float AngularDrag
    {
        get => Body.AngularDrag;
        set => Body.AngularDrag = _settings.AngularDrag = MathF.Max(0f, value);
    }

    /// <summary>Whether <see cref="Physics.Gravity"/> accelerates the body (true by default).</summary>
    public bool UseGravity
    {
        get => Body.UseGravity;
        set
        {
            Body.UseGravity = _settings.UseGravity = value;
            Body.WakeUp();
        }
    }

    /// <summary>Moved only by code; forces do nothing. Becoming kinematic stops the body.</summary>
    public bool IsKinematic
    {
        get => Body.Kinematic;
        set
        {
            _settings.IsKinematic = value;
            if (Body.Kinematic == value)
            {
                return;
            }

            Body.Kinematic = value;
            Body.Velocity = Vector3.Zero;
            Body.AngularVelocity = Vector3.Zero;
            Body.ClearForces();
            Body.WakeUp();
            Body.MassDirty = true;

            // Triangle-surface colliders collide as hulls only while the body is dynamic.
            foreach (Proxy proxy in Body.Proxies)
            {
                proxy.ShapeDirty = true;
            }
        }
    }

    /// <summary>Whether the body's colliders collide at all (triggers still report).</summary>
    public bool DetectCollisions
    {
        get => Body.DetectCollisions;
        set => Body.DetectCollisions = _settings.DetectCollisions = value;
    }

    /// <summary>The velocity in world units per second; setting it respects the constraints and wakes the body.</summary>
    public Vector3 Velocity
    {
        get => Body.Velocity;
        set
        {
            Body.Velocity = Body.ConstrainLinear(value);
            Body.WakeUp();
        }
    }

    /// <summary>Radians per second about the world axes.</summary>
    public Vector3 AngularVelocity
    {
        get => Body.AngularVelocity;
        set
        {
            Body.AngularVelocity = Body.ConstrainAngular(value);
            Body.WakeUp();
        }
    }

    /// <summary>The fastest the body may spin, in radians per second (7 unless set).</summary>
    public float MaxAngularVelocity
    {
        get => Body.MaxAngularVelocity;
        set => Body.MaxAngularVelocity = _settings.MaxAngularVelocity = MathF.Max(0f, value);
    }

    /// <summary>Mass-normalised kinetic energy below which the body may fall asleep (0 keeps it awake).</summary>
    public float SleepThreshold
    {
        get => Body.SleepThreshold;
        set => Body.SleepThreshold = _settings.SleepThreshold = MathF.Max(0f, value);
    }

    /// <summary>
    /// World axes the body neither moves along nor turns about; setting clears the velocity on those axes.
    /// </summary>
    public RigidbodyConstraints Constraints
    {
        get => Body.Constraints;
        set
        {
            Body.SetConstraints(value);
            _settings.Constraints = value;
        }
    }

    /// <summary>The world position of the body (its transform's); setting it moves the body there at once.</summary>
    public Vector3 Position
    {
        get => Transform.Position;
        set
        {
            Transform.Position = value;
            Body.WakeUp();
        }
    }

    /// <summary>The world rotation of the body (its transform's); setting it turns the body at once.</summary>
    public Quaternion Rotation
    {
        get => Transform.Rotation;
        set
        {
            Transform.Rotation = value;
            Body.WakeUp();
        }
    }

    /// <summary>The centre of mass in the body's own space: from its colliders unless set.</summary>
    public Vector3 CenterOfMass
    {
        get => Body.CurrentCenterOfMass();
        set
        {
            Body.SetCenterOfMass(value);
            _settings.CenterOfMass = value;
            _settings.CenterOfMassSet = true;
        }
    }

    /// <summary>The centre of mass in world space.</summary>
    public Vector3 WorldCenterOfMass => Transform.Position + (Transform.Rotation * CenterOfMass);

    internal Body Body { get; }

    /// <summary>Goes back to the centre of mass the colliders give.</summary>
    public void ResetCenterOfMass()
    {
        Body.CenterOfMassSet = false;
        Body.MassDirty = true;
        _settings.CenterOfMassSet = false;
    }

    /// <summary>Moves the body to <paramref name="position"/> at the next physics step.</summary>
    public void MovePosition(Vector3 position)
    {
        Body.QueueMove(position);
    }

    /// <summary>Turns the body to <paramref name="rotation"/> at the next physics step.</summary>
    public void MoveRotation(Quaternion rotation)
    {
        Body.HasRotate = true;
        Body.RotateTarget = rotation;
        Body.WakeUp();
    }

    /// <summary>
    /// Pushes the body through its centre of mass (world axes), as <paramref name="mode"/> says; ignored by kinematic
    /// bodies. Wakes the body.
    /// </summary>
    public void AddForce(Vector3 force, ForceMode mode = ForceMode.Force)
    {
        if (!Body.Kinematic)
        {
            Body.AddForce(force, mode);
            Body.WakeUp();
        }
    }

    /// <summary>
    /// Pushes the body by (<paramref name="x"/>, <paramref name="y"/>, <paramref name="z"/>) in world axes.
    /// </summary>
    public void AddForce(float x, float y, float z, ForceMode mode = ForceMode.Force) => AddForce(new Vector3(x, y, z), mode);

    /// <summary>A force given in the body's own axes.</summary>
    public void AddRelativeForce(Vector3 force, ForceMode mode = ForceMode.Force) => AddForce(Transform.Rotation * force, mode);

    /// <summary>
    /// Turns the body about world axes (newton metres in force mode); ignored by kinematic bodies. Wakes the body.
    /// </summary>
    public void AddTorque(Vector3 torque, ForceMode mode = ForceMode.Force)
    {
        if (!Body.Kinematic)
        {
            Body.AddTorque(torque, mode);
            Body.WakeUp();
        }
    }

    /// <summary>
    /// Turns the body by (<paramref name="x"/>, <paramref name="y"/>, <paramref name="z"/>) about world axes.
    /// </summary>
    public void AddTorque(float x, float y, float z, ForceMode mode = ForceMode.Force) => AddTorque(new Vector3(x, y, z), mode);

    /// <summary>A torque given in the body's own axes.</summary>
    public void AddRelativeTorque(Vector3 torque, ForceMode mode = ForceMode.Force) => AddTorque(Transform.Rotation * torque, mode);

    /// <summary>A force at a world point: the force through the centre of mass plus the torque of its lever.</summary>
    public void AddForceAtPosition(Vector3 force, Vector3 position, ForceMode mode = ForceMode.Force)
    {
        AddForce(force, mode);
        AddTorque(Vector3.Cross(position - WorldCenterOfMass, force), mode);
    }

    /// <summary>
    /// A blast at <paramref name="explosionPosition"/>: a force of <paramref name="explosionForce"/>
    /// times (1 - d / <paramref name="explosionRadius"/>), d the distance from the blast to the nearest
    /// point of the body's colliders (its centre of mass when it has none), along the direction from
    /// the blast to the centre of mass; nothing beyond the radius (a radius of 0 or less reaches
    /// everywhere at full strength). <paramref name="upwardsModifier"/> lowers the point the direction
    /// is taken from, so the push tilts upwards.
    /// </summary>
    public void AddExplosionForce(float explosionForce, Vector3 explosionPosition, float explosionRadius, float upwardsModifier = 0f, ForceMode mode = ForceMode.Force)
    {
        if (Body.Kinematic)
        {
            return;
        }

        Vector3 center = WorldCenterOfMass;
        float distance = (center - explosionPosition).Magnitude;
        foreach (Proxy proxy in Body.Proxies)
        {
            if (proxy.IsTrigger || proxy.PartCount == 0)
            {
                continue;
            }

            for (int i = 0; i < proxy.PartCount; i++)
            {
                distance = MathF.Min(distance, (Geometry.ClosestPoint(proxy.Parts[i], explosionPosition) - explosionPosition).Magnitude);
            }
        }

        if (explosionRadius > 0f && distance > explosionRadius)
        {
            return;
        }

        Vector3 from = explosionPosition - (Vector3.Up * upwardsModifier);
        Vector3 direction = (center - from).Normalized;
        if (direction == Vector3.Zero)
        {
            direction = Vector3.Up;
        }

        float falloff = explosionRadius > 0f ? 1f - (distance / explosionRadius) : 1f;
        AddForce(direction * (explosionForce * falloff), mode);
    }

    /// <summary>The velocity of the body's material at <paramref name="worldPoint"/>.</summary>
    public Vector3 GetPointVelocity(Vector3 worldPoint) => Body.PointVelocity(worldPoint);

    /// <summary>True while the body rests and the step skips it; a touch, a force or a set velocity wakes it.</summary>
    public bool IsSleeping() => Body.Sleeping;

    /// <summary>Puts the body to rest now: its velocities become zero until something wakes it.</summary>
    public void Sleep() => Body.Sleep();

    /// <summary>Wakes the body so the next step moves it.</summary>
    public void WakeUp() => Body.WakeUp();

    private protected override void EngineCreated()
    {
        BodySettings settings = _settings;
        Mass = settings.Mass;
        Drag = settings.Drag;
        AngularDrag = settings.AngularDrag;
        Body.UseGravity = settings.UseGravity;
        IsKinematic = settings.IsKinematic;
        Body.DetectCollisions = settings.DetectCollisions;
        MaxAngularVelocity = settings.MaxAngularVelocity;
        SleepThreshold = settings.SleepThreshold;
        Constraints = settings.Constraints;
        if (settings.CenterOfMassSet)
        {
            CenterOfMass = settings.CenterOfMass;
        }
    }

    private protected override void EngineActivated()
    {
        PhysicsWorlds.Install();
        PhysicsWorlds.World3D.Add(Body);
    }

    private protected override void EngineDeactivated()
    {
        PhysicsWorlds.World3D.Remove(Body);
    }

    /// <summary>What a body is set to, as a copy must have it.</summary>
    private struct BodySettings
    {
        public float Mass;
        public float Drag;
        public float AngularDrag;
        public bool UseGravity;
        public bool IsKinematic;
        public bool DetectCollisions;
        public float MaxAngularVelocity;
        public float SleepThreshold;
        public RigidbodyConstraints Constraints;
        public Vector3 CenterOfMass;
        public bool CenterOfMassSet;

        public static BodySettings Default => new()
        {
            Mass = 1f,
            AngularDrag = 0.05f,
            UseGravity = true,
            DetectCollisions = true,
            MaxAngularVelocity = 7f,
            SleepThreshold = 0.005f,
        };
    }
}

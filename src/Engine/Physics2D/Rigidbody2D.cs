using System;

namespace Engine.Physics;

/// <summary>
/// Puts its object under the 2D simulation: it moves in the x-y plane and turns about z, under
/// <see cref="Physics2D.Gravity"/> times <see cref="GravityScale"/>. Its colliders are the 2D
/// colliders on its object and below. As with 3D bodies, everything asked of it counts at the next
/// physics step (no interpolation); a kinematic body moves only where it is told and a static one
/// not at all. <see cref="Rotation"/> is in degrees and keeps counting past a full turn.
/// </summary>
public sealed class Rigidbody2D : Component
{
    private const float Degrees = 180f / MathF.PI;

    private RigidbodyType2D _type;
    private RigidbodyConstraints2D _constraints;

    /// <summary>
    /// Bodies are added with <c>AddComponent</c>; the constructor makes the body's entry in the 2D world, held to the x-y
    /// plane.
    /// </summary>
    public Rigidbody2D()
    {
        Body = new Body(this) { Constraints = PlaneConstraints(RigidbodyConstraints2D.None) };
    }

    /// <summary>
    /// Dynamic (the default, moved by the simulation), kinematic (moved only where told) or static (never moves); a
    /// change clears velocities and forces.
    /// </summary>
    public RigidbodyType2D BodyType
    {
        get => _type;
        set
        {
            if (_type == value)
            {
                return;
            }

            bool wasStatic = _type == RigidbodyType2D.Static;
            _type = value;
            Body.Kinematic = value != RigidbodyType2D.Dynamic;
            Body.Velocity = Vector3.Zero;
            Body.AngularVelocity = Vector3.Zero;
            Body.ClearForces();
            Body.WakeUp();
            Body.MassDirty = true;
            if (IsActivated && (wasStatic || value == RigidbodyType2D.Static))
            {
                // A static body is no body at all: its colliders become static ones (or stop being).
                if (value == RigidbodyType2D.Static)
                {
                    PhysicsWorlds.World2D.Remove(Body);
                }
                else
                {
                    PhysicsWorlds.World2D.Add(Body);
                }
            }
        }
    }

    /// <summary>The same as <see cref="BodyType"/> being <see cref="RigidbodyType2D.Kinematic"/>.</summary>
    public bool IsKinematic
    {
        get => _type == RigidbodyType2D.Kinematic;
        set => BodyType = value ? RigidbodyType2D.Kinematic : RigidbodyType2D.Dynamic;
    }

    /// <summary>Whether the body takes part in the simulation at all.</summary>
    public bool Simulated
    {
        get => Body.Simulated;
        set => Body.Simulated = value;
    }

    /// <summary>The mass in kilograms (1 by default); below 1e-7 is stored as 1e-7, NaN as 1.</summary>
    public float Mass
    {
        get => Body.Mass;
        set => Body.SetMass(value);
    }

    /// <summary>
    /// Multiplies <see cref="Physics2D.Gravity"/> for this body (1 by default; 0 floats); setting wakes the body.
    /// </summary>
    public float GravityScale
    {
        get => Body.GravityScale;
        set
        {
            Body.GravityScale = value;
            Body.WakeUp();
        }
    }

    /// <summary>Linear damping per second (0 by default; negative values are stored as 0).</summary>
    public float Drag
    {
        get => Body.Drag;
        set => Body.Drag = MathF.Max(0f, value);
    }

    /// <summary>Angular damping per second (0.05 by default; negative values are stored as 0).</summary>
    public float AngularDrag
    {
        get => Body.AngularDrag;
        set => Body.AngularDrag = MathF.Max(0f, value);
    }

    /// <summary>
    /// Axes the body does not move along and whether it turns; setting clears the velocity on frozen axes.
    /// </summary>
    public RigidbodyConstraints2D Constraints
    {
        get => _constraints;
        set
        {
            _constraints = value;
            Body.SetConstraints(PlaneConstraints(value));
        }
    }

    /// <summary>Whether the body keeps its rotation; the same as the rotation flag of <see cref="Constraints"/>.</summary>
    public bool FreezeRotation
    {
        get => (_constraints & RigidbodyConstraints2D.FreezeRotation) != 0;
        set => Constraints = value ? _constraints | RigidbodyConstraints2D.FreezeRotation : _constraints & ~RigidbodyConstraints2D.FreezeRotation;
    }

    /// <summary>
    /// The velocity in world units per second; setting respects the constraints and wakes the body (ignored by a static
    /// body).
    /// </summary>
    public Vector2 Velocity
    {
        get => new(Body.Velocity.X, Body.Velocity.Y);
        set
        {
            if (_type == RigidbodyType2D.Static)
            {
                return;
            }

            Body.Velocity = Body.ConstrainLinear(new Vector3(value.X, value.Y, 0f));
            Body.WakeUp();
        }
    }

    /// <summary>Degrees per second, counter-clockwise.</summary>
    public float AngularVelocity
    {
        get => Body.AngularVelocity.Z * Degrees;
        set
        {
            if (_type == RigidbodyType2D.Static)
            {
                return;
            }

            Body.AngularVelocity = Body.ConstrainAngular(new Vector3(0f, 0f, value / Degrees));
            Body.WakeUp();
        }
    }

    /// <summary>The body's position in the plane (its transform's x and y); setting it moves the body there at once, keeping z.</summary>
    public Vector2 Position
    {
        get
        {
            Vector3 p = Transform.Position;
            return new Vector2(p.X, p.Y);
        }

        set
        {
            Vector3 p = Transform.Position;
            Transform.Position = new Vector3(value.X, value.Y, p.Z);
            Body.WakeUp();
        }
    }

    /// <summary>The turn about z in degrees; it keeps counting past a full turn as the body spins.</summary>
    public float Rotation
    {
        get
        {
            float current = WrappedAngle(Transform.Rotation);
            if (MathF.Abs(MathX.DeltaAngle(Body.Angle, current)) > 1e-3f)
            {
                // The transform was turned by code since: follow it.
                Body.Angle = current;
            }

            return Body.Angle;
        }

        set
        {
            Body.Angle = value;
            Transform.Rotation = Quaternion.Euler(0f, 0f, value);
            Body.WakeUp();
        }
    }

    /// <summary>The centre of mass in the body's own space, from its colliders unless set.</summary>
    public Vector2 CenterOfMass
    {
        get
        {
            Vector3 local = Body.CurrentCenterOfMass();
            return new Vector2(local.X, local.Y);
        }

        set => Body.SetCenterOfMass(new Vector3(value.X, value.Y, 0f));
    }

    /// <summary>The centre of mass in world space (x and y).</summary>
    public Vector2 WorldCenterOfMass
    {
        get
        {
            Vector2 local = CenterOfMass;
            Vector3 p = Transform.Position + (Transform.Rotation * new Vector3(local.X, local.Y, 0f));
            return new Vector2(p.X, p.Y);
        }
    }

    internal Body Body { get; }

    /// <summary>Moves the body to <paramref name="position"/> at the next physics step (z kept).</summary>
    public void MovePosition(Vector2 position)
    {
        if (_type == RigidbodyType2D.Static)
        {
            return;
        }

        Body.QueueMove(new Vector3(position.X, position.Y, Transform.Position.Z));
    }

    /// <summary>Turns the body to <paramref name="angle"/> degrees at the next physics step.</summary>
    public void MoveRotation(float angle)
    {
        if (_type == RigidbodyType2D.Static)
        {
            return;
        }

        Body.HasRotate = true;
        Body.RotateTarget = Quaternion.Euler(0f, 0f, angle);
        Body.HasAngleTarget = true;
        Body.AngleTarget = angle;
        Body.WakeUp();
    }

    /// <summary>
    /// Pushes the body through its centre of mass (world axes): a force over the next step, or an impulse at once;
    /// ignored unless dynamic. Wakes the body.
    /// </summary>
    public void AddForce(Vector2 force, ForceMode2D mode = ForceMode2D.Force)
    {
        if (_type != RigidbodyType2D.Dynamic)
        {
            return;
        }

        Body.AddForce(new Vector3(force.X, force.Y, 0f), mode == ForceMode2D.Impulse ? ForceMode.Impulse : ForceMode.Force);
        Body.WakeUp();
    }

    /// <summary>A force given in the body's own axes (turned by its rotation).</summary>
    public void AddRelativeForce(Vector2 force, ForceMode2D mode = ForceMode2D.Force)
    {
        Vector3 turned = Transform.Rotation * new Vector3(force.X, force.Y, 0f);
        AddForce(new Vector2(turned.X, turned.Y), mode);
    }

    /// <summary>A force at a world point: the force through the centre of mass plus the torque of its lever.</summary>
    public void AddForceAtPosition(Vector2 force, Vector2 position, ForceMode2D mode = ForceMode2D.Force)
    {
        AddForce(force, mode);
        Vector2 lever = position - WorldCenterOfMass;
        AddTorque(((lever.X * force.Y) - (lever.Y * force.X)) * Degrees, mode);
    }

    /// <summary>A torque about z; in <see cref="ForceMode2D.Impulse"/> mode a change of angular momentum. Given in degree units like <see cref="AngularVelocity"/>.</summary>
    public void AddTorque(float torque, ForceMode2D mode = ForceMode2D.Force)
    {
        if (_type != RigidbodyType2D.Dynamic)
        {
            return;
        }

        Body.AddTorque(new Vector3(0f, 0f, torque / Degrees), mode == ForceMode2D.Impulse ? ForceMode.Impulse : ForceMode.Force);
        Body.WakeUp();
    }

    /// <summary>The velocity of the body's material at the world point <paramref name="point"/>, spin included.</summary>
    public Vector2 GetPointVelocity(Vector2 point)
    {
        Vector3 v = Body.PointVelocity(new Vector3(point.X, point.Y, Transform.Position.Z));
        return new Vector2(v.X, v.Y);
    }

    /// <summary>True while the body rests and the step skips it.</summary>
    public bool IsSleeping() => Body.Sleeping;

    /// <summary>True while the body is awake and simulated each step.</summary>
    public bool IsAwake() => !Body.Sleeping;

    /// <summary>Puts the body to rest now: its velocities become zero until something wakes it.</summary>
    public void Sleep() => Body.Sleep();

    /// <summary>Wakes the body so the next step moves it.</summary>
    public void WakeUp() => Body.WakeUp();

    internal static float WrappedAngle(Quaternion rotation)
    {
        Vector3 right = rotation * Vector3.Right;
        return MathF.Atan2(right.Y, right.X) * Degrees;
    }

    private static RigidbodyConstraints PlaneConstraints(RigidbodyConstraints2D constraints)
    {
        RigidbodyConstraints result = RigidbodyConstraints.FreezePositionZ | RigidbodyConstraints.FreezeRotationX | RigidbodyConstraints.FreezeRotationY;
        if ((constraints & RigidbodyConstraints2D.FreezePositionX) != 0)
        {
            result |= RigidbodyConstraints.FreezePositionX;
        }

        if ((constraints & RigidbodyConstraints2D.FreezePositionY) != 0)
        {
            result |= RigidbodyConstraints.FreezePositionY;
        }

        if ((constraints & RigidbodyConstraints2D.FreezeRotation) != 0)
        {
            result |= RigidbodyConstraints.FreezeRotationZ;
        }

        return result;
    }

    private protected override void EngineActivated()
    {
        if (_type != RigidbodyType2D.Static)
        {
            PhysicsWorlds.Install();
            PhysicsWorlds.World2D.Add(Body);
        }
        else
        {
            PhysicsWorlds.Install();
        }

        Body.Angle = WrappedAngle(Transform.Rotation);
    }

    private protected override void EngineDeactivated()
    {
        PhysicsWorlds.World2D.Remove(Body);
    }
}

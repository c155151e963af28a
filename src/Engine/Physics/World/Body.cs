using System;
using System.Collections.Generic;

namespace Engine.Physics;

/// <summary>
/// The simulated state of one body (a 3D or a 2D one): its pose is the pose of its transform, its
/// mass properties come from the colliders attached to it. Kinematic bodies move only where they are
/// told and push dynamic ones with the velocity that move implies.
/// </summary>
internal sealed class Body
{
    /// <summary>The immovable partner of contacts with colliders that have no body.</summary>
    public static readonly Body Static = new(null!) { IsStatic = true };

    public Body(Component owner)
    {
        Owner = owner;
    }

    public Component Owner { get; }

    public bool IsStatic { get; private init; }

    public readonly List<Proxy> Proxies = new();

    public bool Kinematic;
    public bool UseGravity = true;
    public float GravityScale = 1f;
    public bool Sleeping;
    public float SleepTimer;
    public float SleepThreshold = 0.005f;
    public bool DetectCollisions = true;
    public bool Simulated = true;

    public float Mass = 1f;
    public float InvMass = 1f;
    public Matrix3 InvInertiaLocal = Matrix3.Identity;
    public Matrix3 InvInertiaWorld = Matrix3.Identity;
    public Vector3 CenterOfMassLocal;
    public bool CenterOfMassSet;
    public bool MassDirty = true;

    /// <summary>The transform's world pose as the simulation last saw or wrote it.</summary>
    public Vector3 Position;
    public Quaternion Rotation = Quaternion.Identity;

    public Vector3 Velocity;
    public Vector3 AngularVelocity;
    public float Drag;
    public float AngularDrag = 0.05f;
    public float MaxAngularVelocity = 7f;
    public RigidbodyConstraints Constraints;

    // What was asked since the last step, by force mode: integrated (or added) at the next step.
    public Vector3 Force;
    public Vector3 Acceleration;
    public Vector3 Impulse;
    public Vector3 VelocityChange;
    public Vector3 Torque;
    public Vector3 AngularAcceleration;
    public Vector3 AngularImpulse;
    public Vector3 AngularVelocityChange;

    public bool HasPendingForces =>
        Force != Vector3.Zero || Acceleration != Vector3.Zero || Impulse != Vector3.Zero || VelocityChange != Vector3.Zero
        || Torque != Vector3.Zero || AngularAcceleration != Vector3.Zero || AngularImpulse != Vector3.Zero || AngularVelocityChange != Vector3.Zero;

    /// <summary>The mass as a body component takes it: at least 1e-7, NaN read as 1; the mass properties follow at the next step.</summary>
    public void SetMass(float mass)
    {
        Mass = MathF.Max(1e-7f, float.IsNaN(mass) ? 1f : mass);
        MassDirty = true;
    }

    /// <summary>The centre of mass in the body's own space, brought up to date with the colliders first.</summary>
    public Vector3 CurrentCenterOfMass()
    {
        World?.EnsureMass(this);
        return CenterOfMassLocal;
    }

    /// <summary>A centre of mass set by code, kept until reset.</summary>
    public void SetCenterOfMass(Vector3 local)
    {
        CenterOfMassLocal = local;
        CenterOfMassSet = true;
        MassDirty = true;
    }

    /// <summary>New freezes, applied to the current velocities at once.</summary>
    public void SetConstraints(RigidbodyConstraints constraints)
    {
        Constraints = constraints;
        Velocity = ConstrainLinear(Velocity);
        AngularVelocity = ConstrainAngular(AngularVelocity);
    }

    /// <summary>Moves the body to <paramref name="target"/> at the next step.</summary>
    public void QueueMove(Vector3 target)
    {
        HasMove = true;
        MoveTarget = target;
        WakeUp();
    }

    public void ClearForces()
    {
        Force = Acceleration = Impulse = VelocityChange = Vector3.Zero;
        Torque = AngularAcceleration = AngularImpulse = AngularVelocityChange = Vector3.Zero;
    }

    public void AddForce(Vector3 force, ForceMode mode)
    {
        switch (mode)
        {
            case ForceMode.Acceleration:
                Acceleration += force;
                break;
            case ForceMode.Impulse:
                Impulse += force;
                break;
            case ForceMode.VelocityChange:
                VelocityChange += force;
                break;
            default:
                Force += force;
                break;
        }
    }

    public void AddTorque(Vector3 torque, ForceMode mode)
    {
        switch (mode)
        {
            case ForceMode.Acceleration:
                AngularAcceleration += torque;
                break;
            case ForceMode.Impulse:
                AngularImpulse += torque;
                break;
            case ForceMode.VelocityChange:
                AngularVelocityChange += torque;
                break;
            default:
                Torque += torque;
                break;
        }
    }

    public bool HasMove;
    public Vector3 MoveTarget;
    public bool HasRotate;
    public Quaternion RotateTarget = Quaternion.Identity;

    /// <summary>2D bodies: the turn about z in degrees, counted past full turns.</summary>
    public float Angle;
    public bool HasAngleTarget;
    public float AngleTarget;

    /// <summary>Set when the world has this body registered.</summary>
    public PhysicsWorld? World;

    public int SolverIndex;

    public bool IsDynamic => !Kinematic && !IsStatic;

    public bool IsAwakeDynamic => IsDynamic && !Sleeping;

    public Vector3 WorldCenterOfMass => Position + (Rotation * CenterOfMassLocal);

    public void WakeUp()
    {
        Sleeping = false;
        SleepTimer = 0f;
    }

    public void Sleep()
    {
        if (IsStatic)
        {
            return;
        }

        Sleeping = true;
        SleepTimer = 0f;
        Velocity = Vector3.Zero;
        AngularVelocity = Vector3.Zero;
    }

    /// <summary>Velocity of the body's material at a world point.</summary>
    public Vector3 PointVelocity(Vector3 point) => Velocity + Vector3.Cross(AngularVelocity, point - WorldCenterOfMass);

    public void UpdateWorldInertia()
    {
        if (!IsDynamic)
        {
            InvInertiaWorld = Matrix3.Zero;
            return;
        }

        Matrix3 r = Matrix3.FromRotation(Rotation);
        InvInertiaWorld = r * InvInertiaLocal * r.Transposed;
        if ((Constraints & RigidbodyConstraints.FreezeRotation) != 0)
        {
            // A frozen world axis takes no angular impulse: zero its row and column.
            if ((Constraints & RigidbodyConstraints.FreezeRotationX) != 0)
            {
                InvInertiaWorld.M00 = InvInertiaWorld.M01 = InvInertiaWorld.M02 = 0f;
                InvInertiaWorld.M10 = InvInertiaWorld.M20 = 0f;
            }

            if ((Constraints & RigidbodyConstraints.FreezeRotationY) != 0)
            {
                InvInertiaWorld.M10 = InvInertiaWorld.M11 = InvInertiaWorld.M12 = 0f;
                InvInertiaWorld.M01 = InvInertiaWorld.M21 = 0f;
            }

            if ((Constraints & RigidbodyConstraints.FreezeRotationZ) != 0)
            {
                InvInertiaWorld.M20 = InvInertiaWorld.M21 = InvInertiaWorld.M22 = 0f;
                InvInertiaWorld.M02 = InvInertiaWorld.M12 = 0f;
            }
        }
    }

    public Vector3 ConstrainLinear(Vector3 v)
    {
        if ((Constraints & RigidbodyConstraints.FreezePositionX) != 0)
        {
            v.X = 0f;
        }

        if ((Constraints & RigidbodyConstraints.FreezePositionY) != 0)
        {
            v.Y = 0f;
        }

        if ((Constraints & RigidbodyConstraints.FreezePositionZ) != 0)
        {
            v.Z = 0f;
        }

        return v;
    }

    public Vector3 ConstrainAngular(Vector3 w)
    {
        if ((Constraints & RigidbodyConstraints.FreezeRotationX) != 0)
        {
            w.X = 0f;
        }

        if ((Constraints & RigidbodyConstraints.FreezeRotationY) != 0)
        {
            w.Y = 0f;
        }

        if ((Constraints & RigidbodyConstraints.FreezeRotationZ) != 0)
        {
            w.Z = 0f;
        }

        return w;
    }
}

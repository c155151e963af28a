/*
 * Turns the forces, impulses and moves requested of each body into velocities, turns velocities
 * into poses, and puts slow bodies to sleep. In a step PrepareBodies has to come before
 * IntegratePositions: it gives a kinematic body the velocity that leads to its target but leaves
 * the target set, and IntegratePositions then consumes it. Both passes leave the body's pose equal
 * to its transform's, so PrepareBodies can read any later difference as a teleport. ComputeMass
 * works from the collider parts of the body's proxies and runs when MassDirty is set, either in
 * PrepareBodies or on demand through EnsureMass.
 */
using System;
using System.Collections.Generic;

namespace Engine.Physics;

// Mass properties, integration and sleep of the bodies.
internal sealed partial class PhysicsWorld
{
    /// <summary>Works out the body's mass properties now when they are stale.</summary>
    public void EnsureMass(Body body)
    {
        if (body.MassDirty)
        {
            // ComputeMass reads the parts' world-space shapes, so these are refreshed first; the
            // refresh may also change which proxies the body owns.
            EnsureQueryState();
            ComputeMass(body);
        }
    }

    /// <summary>
    /// Needs dt above zero, because kinematic velocities are found by dividing by it.
    /// </summary>
    private void PrepareBodies(float dt)
    {
        for (int i = 0; i < _bodies.Count; i++)
        {
            Body body = _bodies[i];
            Transform transform = body.Owner.Transform;
            Vector3 position = transform.Position;
            Quaternion rotation = transform.Rotation;
            // An exact comparison is enough, because IntegratePositions stores the pose as read
            // back from the transform; a difference means something else moved it.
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

            // Comes after the pose copy because ComputeMass expresses the parts relative to
            // body.Position and body.Rotation.
            if (body.MassDirty)
            {
                ComputeMass(body);
            }

            if (body.Kinematic)
            {
                // The velocity that covers the requested move in one step, so contacts feel the
                // motion: a target 0.1 away with dt 0.02 gives 5 units per second. Without a
                // request the body counts as standing still.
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
                // Angle is kept as a number of its own beside the rotation, since an orientation
                // cannot tell 370 degrees from 10.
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

            // Has to precede the sleep test below, which would otherwise throw the new forces
            // away.
            if (body.HasPendingForces)
            {
                body.WakeUp();
            }

            body.UpdateWorldInertia();
            if (body.Sleeping || !body.Simulated)
            {
                // Forces given to a body that is not simulated are dropped, not saved up for
                // later.
                body.ClearForces();
                continue;
            }

            Vector3 gravity = body.UseGravity ? Gravity * body.GravityScale : Vector3.Zero;
            Vector3 v = body.Velocity;
            // Force and acceleration act over the step and scale with dt; impulse and velocity
            // change act at once. With mass 2 and dt 0.02, a force of 10 adds 0.1 to the velocity,
            // while an impulse of 10 adds 5.
            v += (gravity + (body.Force * body.InvMass) + body.Acceleration) * dt;
            v += (body.Impulse * body.InvMass) + body.VelocityChange;
            Vector3 w = body.AngularVelocity;
            w += body.InvInertiaWorld * ((body.Torque * dt) + body.AngularImpulse);
            w += (body.AngularAcceleration * dt) + body.AngularVelocityChange;
            body.ClearForces();
            // Dividing by 1 + dt * drag can shrink the velocity but not reverse it, however large
            // the drag: dt 0.02 with drag 50 halves it.
            v *= 1f / (1f + (dt * body.Drag));
            w *= 1f / (1f + (dt * body.AngularDrag));
            float speed = w.Magnitude;
            // Scales the whole vector, so the spin axis is kept and only its rate is limited.
            if (speed > body.MaxAngularVelocity && speed > 0f)
            {
                w *= body.MaxAngularVelocity / speed;
            }

            body.Velocity = body.ConstrainLinear(v);
            body.AngularVelocity = body.ConstrainAngular(w);
        }
    }

    /// <summary>
    /// The constant angular velocity, in radians per second, that turns one rotation into the other
    /// within dt.
    /// </summary>
    private static Vector3 AngularVelocityBetween(Quaternion from, Quaternion to, float dt)
    {
        Quaternion delta = to.Normalized * Quaternion.Inverse(from);
        // A quaternion and its negation are the same rotation. Making W non-negative picks the
        // short way round: a turn of 270 degrees becomes one of 90 the other way.
        if (delta.W < 0f)
        {
            delta = new Quaternion(-delta.X, -delta.Y, -delta.Z, -delta.W);
        }

        float sinHalf = MathF.Sqrt((delta.X * delta.X) + (delta.Y * delta.Y) + (delta.Z * delta.Z));
        // With almost no turn the axis is undefined, and dividing by sinHalf would blow up.
        if (sinHalf < 1e-7f)
        {
            return Vector3.Zero;
        }

        // The vector part has length sin(angle / 2) and W is cos(angle / 2), hence the factor 2. A
        // quarter turn in 0.02 seconds comes out at about 78.5 radians per second.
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
                // Kinematic bodies are put exactly on their target rather than integrated, so no
                // rounding error builds up.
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
                    // Angular velocity is in radians and Angle in degrees: pi radians per second
                    // over 0.02 seconds adds 3.6. The sum is not wrapped, so full turns stay
                    // counted.
                    body.Angle += body.AngularVelocity.Z * dt * (180f / MathF.PI);
                }

                // A free body turns about its centre of mass, not its origin. The centre is
                // advanced first, and the position is worked back from it once the new rotation is
                // known.
                Vector3 com = body.WorldCenterOfMass + (body.Velocity * dt);
                Vector3 w = body.AngularVelocity;
                if (w != Vector3.Zero)
                {
                    Quaternion q = body.Rotation;
                    // A first-order step, q + (w * dt / 2) * q. The sum is no longer of unit
                    // length, so it is normalized on the next line.
                    var spin = new Quaternion(w.X * 0.5f * dt, w.Y * 0.5f * dt, w.Z * 0.5f * dt, 0f) * q;
                    body.Rotation = new Quaternion(q.X + spin.X, q.Y + spin.Y, q.Z + spin.Z, q.W + spin.W).Normalized;
                }

                body.Position = com - (body.Rotation * body.CenterOfMassLocal);
            }

            // A kinematic body's target angle waits until here; for a dynamic body PrepareBodies
            // has already taken one that came with a rotation request.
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
            // A threshold of zero or less keeps the body from falling asleep here.
            if (!body.IsAwakeDynamic || body.SleepThreshold <= 0f)
            {
                continue;
            }

            // Mass is left out, so the threshold means the same for light and heavy bodies. A
            // speed of 0.1 without spin gives 0.005.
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
                // The slow time must be unbroken; one faster step starts the count again.
                body.SleepTimer = 0f;
            }
        }
    }

    /// <summary>
    /// Spreads the body's mass over its non-trigger parts in proportion to volume, as if of one
    /// density, in two passes: the first finds volumes and centre of mass, the second sums the
    /// inertia about that centre.
    /// </summary>
    private void ComputeMass(Body body)
    {
        body.MassDirty = false;
        // The floor keeps InvMass finite for a zero or negative mass.
        float mass = MathF.Max(body.Mass, 1e-7f);
        body.InvMass = 1f / mass;
        Quaternion inverse = Quaternion.Inverse(body.Rotation);
        // Holds at most 64 volumes, which bounds the stack use; parts beyond that count in neither
        // pass. CountParts includes triggers, so it may ask for more room than is used.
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

        // Read back because a centre that was set explicitly wins over the computed one, and the
        // inertia must be about the centre in use.
        com = body.CenterOfMassLocal;
        Matrix3 inertia = Matrix3.Zero;
        index = 0;
        if (total > 0f)
        {
            foreach (Proxy proxy in body.Proxies)
            {
                // Must visit the parts in the same order and under the same conditions as the
                // first pass, or volumes[index] would belong to another part.
                for (int p = 0; p < proxy.PartCount && !proxy.IsTrigger && index < volumes.Length; p++)
                {
                    Shape part = proxy.Parts[p];
                    float m = mass * volumes[index++] / total;
                    Matrix3 own = UnitInertia(part, inverse) * m;
                    Vector3 d = Local(body, inverse, part.Center) - com;
                    float dd = Vector3.Dot(d, d);
                    // The parallel axis theorem moves the part's inertia to the body's centre: m *
                    // (|d|² * identity - d dᵀ). For m = 2 and d = (3, 0, 0) it adds 0 about X and
                    // 18 about Y and Z.
                    inertia = inertia + (Matrix3.Diagonal(dd, dd, dd) * m) + (Matrix3.Outer(d, d, -m));
                    inertia = inertia + own;
                }
            }
        }

        // With no solid parts, or parts of no size, the matrix could not be inverted, so the body
        // gets the inertia of a solid cube of side 1, which is mass / 6 about each axis.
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

    /// <summary>
    /// Takes off the body's position, then undoes its rotation, to bring a world point into the
    /// body's frame.
    /// </summary>
    private static Vector3 Local(Body body, Quaternion inverse, Vector3 world) => inverse * (world - body.Position);

    /// <summary>
    /// In a planar world this is an area, which serves equally well because ComputeMass uses only
    /// the parts' shares of the total.
    /// </summary>
    private float Volume(Shape part)
    {
        switch (part.Kind)
        {
            case ShapeKind.Sphere:
                return Planar ? MathF.PI * part.Radius * part.Radius : 4f / 3f * MathF.PI * part.Radius * part.Radius * part.Radius;
            case ShapeKind.Capsule:
            {
                // The length runs between the centres of the two caps, which together add one full
                // sphere, or one disc when planar.
                float length = (part.P1 - part.P0).Magnitude;
                float r = part.Radius;
                return Planar ? (2f * r * length) + (MathF.PI * r * r) : (MathF.PI * r * r * length) + (4f / 3f * MathF.PI * r * r * r);
            }

            case ShapeKind.Box:
                // Extents are half sizes, hence 8 (2 * 2 * 2), or 4 when planar.
                return Planar ? 4f * part.Extents.X * part.Extents.Y : 8f * part.Extents.X * part.Extents.Y * part.Extents.Z;
            default:
            {
                // Other kinds are approximated by their bounding box, as in UnitInertia.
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
                // The planar case is a thin disc, r²/2 about Z and half that about the axes in its
                // plane; the other is a solid sphere, 2/5 r².
                return Planar ? Matrix3.Diagonal(r2 / 4f, r2 / 4f, r2 / 2f) : Matrix3.Diagonal(0.4f * r2, 0.4f * r2, 0.4f * r2);
            }

            case ShapeKind.Capsule:
            {
                Vector3 axis = (part.P1 - part.P0).Normalized;
                if (axis == Vector3.Zero)
                {
                    axis = Vector3.Up;
                }

                // The helper axis is switched when the capsule lies nearly along X, since the
                // cross product of parallel vectors is zero and gives no side direction.
                Vector3 side = Vector3.Cross(axis, MathF.Abs(axis.X) < 0.9f ? Vector3.Right : Vector3.Up).Normalized;
                Vector3 third = Vector3.Cross(side, axis);
                // The capsule is treated as the box around it, so the half length includes a cap
                // radius.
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

    /// <summary>
    /// The usual (h² + d²) / 12 for full sizes becomes a division by 3 with half sizes: extents (1,
    /// 1, 1) give 2/3 about each axis.
    /// </summary>
    private static Matrix3 BoxInertia(Vector3 ax, Vector3 ay, Vector3 az, Vector3 e)
    {
        float x2 = e.X * e.X, y2 = e.Y * e.Y, z2 = e.Z * e.Z;
        Matrix3 diagonal = Matrix3.Diagonal((y2 + z2) / 3f, (x2 + z2) / 3f, (x2 + y2) / 3f);
        // The columns are the box's axes in the body's frame, so r * diagonal * rᵀ carries the
        // inertia from the box's frame to the body's.
        var r = new Matrix3
        {
            M00 = ax.X, M01 = ay.X, M02 = az.X,
            M10 = ax.Y, M11 = ay.Y, M12 = az.Y,
            M20 = ax.Z, M21 = ay.Z, M22 = az.Z,
        };
        return r * diagonal * r.Transposed;
    }

    /// <summary>
    /// A kinematic body is active only while it moves, so one standing still neither wakes sleepers
    /// nor keeps their contacts being recomputed.
    /// </summary>
    private static bool IsActive(Body body) =>
        body.IsAwakeDynamic || (body.Kinematic && (body.Velocity != Vector3.Zero || body.AngularVelocity != Vector3.Zero));
}

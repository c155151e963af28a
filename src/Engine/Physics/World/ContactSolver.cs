/*
 * Changes body velocities until contact points stop closing in, without moving a body itself. A
 * step calls Clear, Add for each contact point, WarmStart, Solve and Store, in that order. Add
 * reads the velocities before any impulse has changed them, and Store leaves the results on the
 * pairs, where the next step's Add picks them up. The passes share one growing array of
 * constraints. An impulse acts as given on B and reversed on A, so normals point from A towards B.
 */
using System;

namespace Engine.Physics;

/// <summary>
/// Sequential impulses over the step's contact points: a non-negative normal impulse per point (with
/// a bias that pushes overlapping shapes apart and lets speculative points close their gap), Coulomb
/// friction along two tangents, restitution above the bounce threshold, and warm starting from the
/// impulses the same points took in the previous step.
/// </summary>
internal sealed class ContactSolver
{
    private const float Baumgarte = 0.2f;
    private const float Slop = 0.005f;
    private const float MaxCorrection = 3f;

    private Constraint[] _constraints = new Constraint[64];
    private int _count;

    public int Count => _count;

    /// <summary>
    /// Resets only the count; a slot keeps its old content until Add has overwritten every field of
    /// it.
    /// </summary>
    public void Clear() => _count = 0;

    public void Add(ContactPair pair, int index, Body a, Body b, float friction, float bounce, float bounceThreshold, float dt)
    {
        // Growing has to come before the ref below is taken, or the ref would write into the old
        // array.
        if (_count == _constraints.Length)
        {
            Array.Resize(ref _constraints, _count * 2);
        }

        ref Constraint c = ref _constraints[_count++];
        Vector3 point = pair.Points[index];
        Vector3 n = pair.Normals[index];
        float depth = pair.Depths[index];
        c.A = a;
        c.B = b;
        c.Pair = pair;
        c.Index = index;
        c.RA = point - a.WorldCenterOfMass;
        c.RB = point - b.WorldCenterOfMass;
        c.N = n;
        c.Friction = friction;
        // Crosses the unit normal with an axis it is not close to, so the product cannot vanish:
        // for n = (1, 0, 0), Right would give zero but Up does not. The tangents depend on the
        // normal alone, so stored friction impulses keep their direction while the normal holds.
        if (MathF.Abs(n.X) < 0.57735f)
        {
            c.T1 = Vector3.Cross(n, Vector3.Right).Normalized;
        }
        else
        {
            c.T1 = Vector3.Cross(n, Vector3.Up).Normalized;
        }

        c.T2 = Vector3.Cross(n, c.T1);
        c.MassN = EffectiveMass(a, b, c.RA, c.RB, n);
        c.MassT1 = EffectiveMass(a, b, c.RA, c.RB, c.T1);
        c.MassT2 = EffectiveMass(a, b, c.RA, c.RB, c.T2);
        float vn = Vector3.Dot(Relative(a, b, c.RA, c.RB), n);
        // The bias is the separating speed the solver aims for. With dt = 0.02, a depth of 0.015
        // gives 10 * 0.01 = 0.1, and deep overlaps stop at MaxCorrection. A gap of 0.01 (depth
        // -0.01) gives -0.5, so the bodies may still approach at just the speed that closes it.
        float bias = depth > Slop ? MathF.Min(Baumgarte / dt * (depth - Slop), MaxCorrection) : (depth < 0f ? depth / dt : 0f);
        // Closing at 4 (vn = -4) with a bounce of 0.5 asks for a separating speed of 2.
        if (vn < -bounceThreshold && bounce > 0f)
        {
            bias = MathF.Max(bias, -bounce * vn);
        }

        c.Bias = bias;
        c.Jn = pair.NormalImpulses[index];
        c.Jt1 = pair.TangentImpulses1[index];
        c.Jt2 = pair.TangentImpulses2[index];
    }

    /// <summary>
    /// Run once, before Solve: Solve applies only differences from these starting impulses.
    /// </summary>
    public void WarmStart()
    {
        for (int i = 0; i < _count; i++)
        {
            ref Constraint c = ref _constraints[i];
            Vector3 impulse = (c.N * c.Jn) + (c.T1 * c.Jt1) + (c.T2 * c.Jt2);
            Apply(c.A, c.B, c.RA, c.RB, impulse);
        }
    }

    public void Solve(int iterations)
    {
        for (int it = 0; it < iterations; it++)
        {
            for (int i = 0; i < _count; i++)
            {
                ref Constraint c = ref _constraints[i];
                Vector3 v = Relative(c.A, c.B, c.RA, c.RB);

                // Friction is limited by the normal impulse reached so far. The normal row comes
                // last, so non-penetration has the final say in each pass.
                float maxFriction = c.Friction * c.Jn;
                float lambda = -Vector3.Dot(v, c.T1) * c.MassT1;
                float old = c.Jt1;
                c.Jt1 = Math.Clamp(old + lambda, -maxFriction, maxFriction);
                Apply(c.A, c.B, c.RA, c.RB, c.T1 * (c.Jt1 - old));

                v = Relative(c.A, c.B, c.RA, c.RB);
                lambda = -Vector3.Dot(v, c.T2) * c.MassT2;
                old = c.Jt2;
                c.Jt2 = Math.Clamp(old + lambda, -maxFriction, maxFriction);
                Apply(c.A, c.B, c.RA, c.RB, c.T2 * (c.Jt2 - old));

                v = Relative(c.A, c.B, c.RA, c.RB);
                lambda = (c.Bias - Vector3.Dot(v, c.N)) * c.MassN;
                old = c.Jn;
                // The running total is clamped, not the single correction: with old = 2 and lambda
                // = -3 the total becomes 0 and -1 is applied, taking back an earlier push.
                c.Jn = MathF.Max(old + lambda, 0f);
                Apply(c.A, c.B, c.RA, c.RB, c.N * (c.Jn - old));
            }
        }
    }

    /// <summary>Keeps the impulses on the pairs for the next step's warm start and for the collision records.</summary>
    public void Store()
    {
        // Adds only the normal part to the pair's impulse, one term per point. Dropping the
        // references keeps the array from holding bodies and pairs alive, so the constraints can't
        // be solved again afterwards.
        for (int i = 0; i < _count; i++)
        {
            ref Constraint c = ref _constraints[i];
            ContactPair pair = c.Pair;
            pair.NormalImpulses[c.Index] = c.Jn;
            pair.TangentImpulses1[c.Index] = c.Jt1;
            pair.TangentImpulses2[c.Index] = c.Jt2;
            pair.Impulse += c.N * c.Jn;
            c.Pair = null!;
            c.A = null!;
            c.B = null!;
        }
    }

    private static Vector3 Relative(Body a, Body b, Vector3 ra, Vector3 rb) =>
        b.Velocity + Vector3.Cross(b.AngularVelocity, rb) - a.Velocity - Vector3.Cross(a.AngularVelocity, ra);

    /// <summary>
    /// The mass felt along the axis at the contact point. Static, kinematic and sleeping bodies add
    /// nothing, as if infinitely heavy; if neither body can move the result is 0, which makes every
    /// correction 0.
    /// </summary>
    private static float EffectiveMass(Body a, Body b, Vector3 ra, Vector3 rb, Vector3 axis)
    {
        float k = a.IsAwakeDynamic ? a.InvMass : 0f;
        k += b.IsAwakeDynamic ? b.InvMass : 0f;
        if (a.IsAwakeDynamic)
        {
            Vector3 raxn = Vector3.Cross(ra, axis);
            k += Vector3.Dot(raxn, a.InvInertiaWorld * raxn);
        }

        if (b.IsAwakeDynamic)
        {
            Vector3 rbxn = Vector3.Cross(rb, axis);
            k += Vector3.Dot(rbxn, b.InvInertiaWorld * rbxn);
        }

        return k > 1e-12f ? 1f / k : 0f;
    }

    private static void Apply(Body a, Body b, Vector3 ra, Vector3 rb, Vector3 impulse)
    {
        if (a.IsAwakeDynamic)
        {
            a.Velocity = a.ConstrainLinear(a.Velocity - (impulse * a.InvMass));
            // Needs no ConstrainAngular: UpdateWorldInertia has already zeroed the frozen axes in
            // the inverse inertia.
            a.AngularVelocity -= a.InvInertiaWorld * Vector3.Cross(ra, impulse);
        }

        if (b.IsAwakeDynamic)
        {
            b.Velocity = b.ConstrainLinear(b.Velocity + (impulse * b.InvMass));
            b.AngularVelocity += b.InvInertiaWorld * Vector3.Cross(rb, impulse);
        }
    }

    private struct Constraint
    {
        public Body A;
        public Body B;
        public ContactPair Pair;
        public int Index;
        public Vector3 RA;
        public Vector3 RB;
        public Vector3 N;
        public Vector3 T1;
        public Vector3 T2;
        public float MassN;
        public float MassT1;
        public float MassT2;
        public float Bias;
        public float Friction;
        public float Jn;
        public float Jt1;
        public float Jt2;
    }
}

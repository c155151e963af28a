/*
 * Exercises 2D physics: rays, overlap probes, colliders that follow their transform, body motion,
 * and contact and trigger callbacks. Most expected numbers derive from Make, which builds shapes
 * half a unit wide to each side of their centre, except the edge, which has no width. Query tests
 * read results straight after placing shapes, while body and callback tests must step the host
 * first. Some tests also change static settings on Physics2D, such as gravity.
 */
using System.Collections.Generic;
using Engine.Hosting;

namespace Engine.Tests.Physics;

using Engine.Physics;

public sealed class Physics2DTests : EngineTestBase
{
    private const float Step = 0.02f;

    public Physics2DTests()
    {
        // Silences only the console: logged errors can still be counted, as the edge point test
        // does.
        Log.ConsoleEnabled = false;
    }

    /// <summary>
    /// Each name must match a case in Make, where an unknown name silently becomes an edge.
    /// </summary>
    public static TheoryData<string> Shapes => new() { "box", "circle", "polygon", "concave", "edge" };

    [Theory]
    [MemberData(nameof(Shapes))]
    public void Raycast_HitsEachShapeOnItsNearSide(string shape)
    {
        // Each shape's left side lies on x = 4.5 at y = 0.
        Collider2D collider = Make(shape, new Vector2(5f, 0f));
        // The returned hit also serves as a bool, true when the ray met something.
        RaycastHit2D hit = Physics2D.Raycast(new Vector2(-5f, 0f), Vector2.Right, 100f);
        Assert.True(hit);
        Assert.Same(collider, hit.Collider);
        // The ray starts at x -5. The filled shapes begin at 4.5, giving 9.5, but the edge lies at
        // x 5 itself, giving 10.
        Assert.Equal(shape == "edge" ? 10f : 9.5f, hit.Distance, 2);
        Assert.Equal(hit.Distance / 100f, hit.Fraction, 4);
        Assert.True(Vector2.Approximately(Vector2.Left, hit.Normal, 1e-3f), hit.Normal.ToString());
        // At y 3 the ray passes above the shapes, which end at y 0.5. The next ray has the right
        // line but stops at x 4, short of them.
        Assert.False(Physics2D.Raycast(new Vector2(-5f, 3f), Vector2.Right, 100f));
        Assert.False(Physics2D.Raycast(new Vector2(-5f, 0f), Vector2.Right, 9f));
    }

    [Fact]
    public void ConcavePolygon_RayPassesThroughItsNotch()
    {
        // A U shape open at the top: a ray down the middle of the notch meets the bottom bar only.
        Collider2D cup = Make("concave", Vector2.Zero);
        RaycastHit2D hit = Physics2D.Raycast(new Vector2(0f, 5f), Vector2.Down, 100f);
        Assert.Same(cup, hit.Collider);
        Assert.Equal(5f - (-0.25f), hit.Distance, 3);
        // The point lies in the notch, inside the outline's bounding box but outside the shape.
        // The next one, at x 0.4, is in the right bar, which spans 0.25 to 0.5.
        Assert.Null(Physics2D.OverlapPoint(new Vector2(0f, 0.2f)));
        Assert.Same(cup, Physics2D.OverlapPoint(new Vector2(0.4f, 0.2f)));
    }

    [Fact]
    public void Raycast_StartingInside_ReportsDistanceZeroWhileAllowed()
    {
        Collider2D box = Make("box", Vector2.Zero);
        RaycastHit2D hit = Physics2D.Raycast(Vector2.Zero, Vector2.Up, 10f);
        Assert.Same(box, hit.Collider);
        Assert.Equal(0f, hit.Distance);
        // A ray that starts inside has no surface to take a normal from, so the expected normal is
        // the reverse of its direction.
        Assert.Equal(Vector2.Down, hit.Normal);

        // With the switch off, the collider around the start is left out altogether: the ray does
        // not report its far side either.
        Physics2D.QueriesStartInColliders = false;
        Assert.False(Physics2D.Raycast(Vector2.Zero, Vector2.Up, 10f));
    }

    [Fact]
    public void RaycastAll_IsSortedAndFiltersByLayerAndDepth()
    {
        // The farthest shape is created first, so creation order cannot pass for distance order.
        Collider2D far = Make("circle", new Vector2(9f, 0f));
        Collider2D near = Make("box", new Vector2(3f, 0f));
        Collider2D deep = Make("box", new Vector2(6f, 0f));
        // Moves the box along z only. Rays in the plane still hit it unless a depth range is
        // given.
        deep.Transform.Position = new Vector3(6f, 0f, 10f);
        far.SceneObject.Layer = 31;

        RaycastHit2D[] all = Physics2D.RaycastAll(new Vector2(-5f, 0f), Vector2.Right);
        Assert.Equal(new Collider2D?[] { near, deep, far }, System.Array.ConvertAll(all, h => h.Collider));
        // Layer 31 uses the sign bit, so this mask is a negative int and must be tested by bit,
        // not by size.
        all = Physics2D.RaycastAll(new Vector2(-5f, 0f), Vector2.Right, float.PositiveInfinity, 1 << 31);
        Assert.Equal(new Collider2D?[] { far }, System.Array.ConvertAll(all, h => h.Collider));
        // The last two arguments limit z to -1 to 1, which drops the box at z 10 and keeps the two
        // shapes at z 0.
        all = Physics2D.RaycastAll(new Vector2(-5f, 0f), Vector2.Right, float.PositiveInfinity, Physics2D.AllLayers, -1f, 1f);
        Assert.Equal(new Collider2D?[] { near, far }, System.Array.ConvertAll(all, h => h.Collider));
        // Three colliders lie on the ray but only one fits. The count is that of the entries
        // written, and the nearest hit is the one kept.
        var buffer = new RaycastHit2D[1];
        Assert.Equal(1, Physics2D.RaycastNonAlloc(new Vector2(-5f, 0f), Vector2.Right, buffer));
        Assert.Same(near, buffer[0].Collider);
    }

    [Theory]
    [MemberData(nameof(Shapes))]
    public void Overlaps_FindEachShape(string shape)
    {
        Collider2D collider = Make(shape, Vector2.Zero);
        var left = new Vector2(-1f, 0f);
        // Distance from the probe's centre at x -1 to the shape: 0.5 to a side at x -0.5, or 1 to
        // the edge at x 0. Probes are then made 0.05 longer or shorter.
        float reach = shape == "edge" ? 1f : 0.5f;
        Assert.Same(collider, Physics2D.OverlapCircle(left, reach + 0.05f));
        Assert.Null(Physics2D.OverlapCircle(left, reach - 0.05f));
        Assert.Equal(new[] { collider }, Physics2D.OverlapCircleAll(left, reach + 0.05f));
        // The 2D box takes its full size, hence the doubling: a reach of 0.55 needs a width of
        // 1.1.
        Assert.Same(collider, Physics2D.OverlapBox(left, new Vector2((reach + 0.05f) * 2f, 0.2f), 0f));
        Assert.Null(Physics2D.OverlapBox(left, new Vector2((reach - 0.05f) * 2f, 0.2f), 0f));
        var results = new Collider2D[2];
        Assert.Equal(1, Physics2D.OverlapCircleNonAlloc(left, reach + 0.05f, results));
        // The point is inside each filled shape, even the U's right bar and the circle (0.42 from
        // its centre, radius 0.5). An edge has no inside, so it gives 0.
        Assert.Equal(shape == "edge" ? 0 : 1, Physics2D.OverlapPointNonAlloc(new Vector2(0.3f, 0.3f), results));
    }

    [Fact]
    public void ColliderFollowsTheTransformInThePlane()
    {
        Collider2D box = Make("box", Vector2.Zero);
        box.Transform.Position = new Vector3(10f, 0f, 7f);
        box.Transform.Rotation = Quaternion.Euler(0f, 0f, 45f);
        box.Transform.LocalScale = new Vector3(2f, 1f, 1f);
        // The point is about 0.85 from the centre along the turned long axis, whose half length is
        // 1. The mirrored point is as far along the short axis, whose half length is only 0.5.
        Assert.True(box.OverlapPoint(new Vector2(10.6f, 0.6f)), "along the turned long axis");
        Assert.False(box.OverlapPoint(new Vector2(10.6f, -0.6f)));
        Assert.Equal(new Vector3(10f, 0f, 7f), Physics2D.OverlapPoint(new Vector2(10f, 0f))!.Transform.Position);
        // The bounds stay at z 0 although the transform sits at z 7.
        Assert.Equal(0f, box.Bounds.Center.Z);
    }

    [Fact]
    public void ABodyFallsOntoTheGroundAndRests_WithCallbacks()
    {
        var log = new List<string>();
        // Centred at y -0.5 with height 1, so its top is at y 0 and a ball of radius 0.5 must come
        // to rest at y 0.5.
        Collider2D ground = Make("box", new Vector2(0f, -0.5f));
        ((BoxCollider2D)ground).Size = new Vector2(20f, 1f);
        ground.SceneObject.Name = "Ground";
        ground.SceneObject.AddComponent<ContactRecorder>().Log = log;
        Collider2D ball = Make("circle", new Vector2(0f, 3f));
        ball.SceneObject.Name = "Ball";
        ball.SceneObject.AddComponent<ContactRecorder>().Log = log;
        Rigidbody2D body = ball.SceneObject.AddComponent<Rigidbody2D>();

        // Stops at the first step that logs anything, so the list holds the two begin lines and no
        // stay lines yet.
        Host.StepUntil(() => log.Count > 0, 200, Step);
        Assert.Equal(new[] { "Ground contact2d-begin Ball", "Ball contact2d-begin Ground" }, log);
        Host.Step(100, Step);
        Assert.Equal(0.5f, body.Position.Y, 1);
        Assert.True(body.Velocity.Magnitude < 0.05f);
        Assert.Equal(0f, body.Transform.Position.Z);

        Physics2D.Gravity = new Vector2(0f, 9.81f);
        // A body at rest may be asleep, so it is woken for the reversed gravity to lift it.
        body.WakeUp();
        log.Clear();
        Host.Step(40, Step);
        Assert.Contains("Ball contact2d-end Ground", log);
        Assert.True(body.Position.Y > 1f);
    }

    [Fact]
    public void Trigger2D_BeginStayEnd_NeedsABody()
    {
        var log = new List<string>();
        Collider2D zone = Make("box", Vector2.Zero);
        zone.IsTrigger = true;
        zone.SceneObject.Name = "Zone";
        zone.SceneObject.AddComponent<ContactRecorder>().Log = log;
        Collider2D mover = Make("circle", new Vector2(-3f, 0f));
        mover.SceneObject.Name = "Mover";
        mover.SceneObject.AddComponent<ContactRecorder>().Log = log;

        // The shapes now overlap, but neither object has a body, so the step must report nothing.
        mover.Transform.Position = Vector3.Zero;
        Host.Step(Step);
        Assert.Empty(log);

        // A kinematic body on one side is enough. The next step reports begin and the one after it
        // stay.
        mover.SceneObject.AddComponent<Rigidbody2D>().BodyType = RigidbodyType2D.Kinematic;
        Host.Step(Step);
        Host.Step(Step);
        // Switching the mover off ends the overlap. Only the zone is told, because the inactive
        // mover gets no callback.
        mover.SceneObject.SetActive(false);
        Host.Step(Step);
        Assert.Equal(new[] { "Zone overlap2d-begin Mover", "Mover overlap2d-begin Zone", "Zone overlap2d-stay Mover", "Mover overlap2d-stay Zone", "Zone overlap2d-end Mover" }, log);
    }

    [Fact]
    public void BodyMembers_MoveRotateAndForceInThePlane()
    {
        var obj = new SceneObject("Puck");
        Rigidbody2D body = obj.AddComponent<Rigidbody2D>();
        body.GravityScale = 0f;
        // The move is only requested here: the position stays at zero until the next step carries
        // it out.
        body.MovePosition(new Vector2(3f, 4f));
        Assert.Equal(Vector2.Zero, body.Position);
        Host.Step(Step);
        Assert.Equal(new Vector2(3f, 4f), body.Position);

        // Rotation is in degrees and is not wrapped, so two full turns read back as 720, not 0.
        body.MoveRotation(720f);
        Host.Step(Step);
        Assert.Equal(720f, body.Rotation);

        body.AddForce(new Vector2(0f, 2f), ForceMode2D.Impulse);
        Host.Step(Step);
        // An impulse of 2 gives a speed of 2, so the body's mass is 1 and the earlier move by 4
        // units left no velocity behind.
        Assert.Equal(2f, body.Velocity.Y, 4);
        // Without angular drag the spin stays at 90 degrees per second, and one step of 0.02 adds
        // 1.8 degrees.
        body.AngularDrag = 0f;
        body.AngularVelocity = 90f;
        Host.Step(Step);
        Assert.Equal(720f + (90f * Step), body.Rotation, 3);
        Assert.Equal(90f, body.AngularVelocity, 3);

        // Freezing an axis clears its velocity at once, without a step.
        body.Constraints = RigidbodyConstraints2D.FreezePositionY | RigidbodyConstraints2D.FreezeRotation;
        Assert.Equal(0f, body.Velocity.Y);
        Assert.Equal(0f, body.AngularVelocity);

        body.GravityScale = 1f;
        // A static body ignores gravity even with its scale back at 1.
        body.BodyType = RigidbodyType2D.Static;
        Vector2 before = body.Position;
        Host.Step(5, Step);
        Assert.Equal(before, body.Position);
    }

    [Fact]
    public void PolygonPaths_AreCopied_AndEdgePointsNeedTwo()
    {
        var obj = new SceneObject("Shape");
        var polygon = obj.AddComponent<PolygonCollider2D>();
        var points = new List<Vector2> { new(0f, 0f), new(0f, 2f), new(2f, 2f), new(2f, 0f) };
        polygon.SetPath(0, points);
        // Changes the caller's list after the call. The collider must still hold the old point, so
        // SetPath has to copy.
        points[0] = new Vector2(-9f, -9f);
        Assert.Equal(new Vector2(0f, 0f), polygon.GetPath(0)[0]);
        Assert.True(polygon.OverlapPoint(new Vector2(1f, 1f)));
        // The count is raised first so that path 1 exists to be set. Its three points and the four
        // of path 0 make 7.
        polygon.PathCount = 2;
        polygon.SetPath(1, new[] { new Vector2(5f, 5f), new Vector2(5f, 6f), new Vector2(6f, 6f) });
        Assert.True(polygon.OverlapPoint(new Vector2(5.2f, 5.5f)));
        Assert.Equal(7, polygon.GetTotalPointCount());

        var edge = obj.AddComponent<EdgeCollider2D>();
        // A single point cannot form a segment: the call returns false, logs one error and leaves
        // the collider's two points as they were.
        Assert.False(edge.SetPoints(new[] { Vector2.Zero }));
        Assert.Equal(1, CountLogged(LogKind.Error));
        Assert.Equal(2, edge.PointCount);
    }

    /// <summary>A unit-sized shape centred at <paramref name="at"/> (its left side at at.x - 0.5); the edge is a vertical segment at at.x.</summary>
    private static Collider2D Make(string shape, Vector2 at)
    {
        var obj = new SceneObject(shape);
        obj.Transform.Position = new Vector3(at.X, at.Y, 0f);
        switch (shape)
        {
            case "box":
                // Box and circle rely on the default size of 1 and radius of 0.5. Other defaults
                // would shift the distances the tests expect.
                return obj.AddComponent<BoxCollider2D>();
            case "circle":
                return obj.AddComponent<CircleCollider2D>();
            case "polygon":
            {
                var polygon = obj.AddComponent<PolygonCollider2D>();
                polygon.SetPath(0, new[] { new Vector2(-0.5f, -0.5f), new Vector2(0.5f, -0.5f), new Vector2(0.5f, 0.5f), new Vector2(-0.5f, 0.5f) });
                return polygon;
            }

            case "concave":
            {
                // A U: bars up both sides above a bottom bar (y -0.5 to -0.25), notch |x| < 0.25.
                var polygon = obj.AddComponent<PolygonCollider2D>();
                // The points are joined in turn and the last to the first, so their order draws
                // the U. Reordering them would make the outline cross itself.
                polygon.SetPath(0, new[]
                {
                    new Vector2(-0.5f, -0.5f), new Vector2(0.5f, -0.5f), new Vector2(0.5f, 0.5f), new Vector2(0.25f, 0.5f),
                    new Vector2(0.25f, -0.25f), new Vector2(-0.25f, -0.25f), new Vector2(-0.25f, 0.5f), new Vector2(-0.5f, 0.5f),
                });
                return polygon;
            }

            default:
            {
                var edge = obj.AddComponent<EdgeCollider2D>();
                edge.SetPoints(new[] { new Vector2(0f, -0.5f), new Vector2(0f, 0.5f) });
                return edge;
            }
        }
    }
}

/*
 * Checks the ray, overlap and reflection-path queries of PhysicsUtil and Physics2DUtil against
 * colliders placed in a scene. Most tests build their own small scene with Box or Circle, attach
 * the empty Marker component to the objects that a typed query should find, and compare the answer
 * with distances that can be worked out by hand. The expected numbers rest on a default box being
 * one unit wide, so its near face lies 0.5 before its centre. PhysicsUtil.RayCache is static and
 * is overwritten by later casts, so a test reads it straight after the cast it wants to inspect.
 */
using System;
using System.Collections.Generic;
using Engine;
using Engine.Hosting;
using Engine.Physics;
using Quv.Physical;

namespace Quv.Framework.Tests.Physical;

public sealed class PhysicsUtilTests : EngineTestBase
{
    public PhysicsUtilTests()
    {
        Log.ConsoleEnabled = false;
    }

    [Fact]
    public void RaycastOfT_SkipsANearerHitWithoutTheComponent()
    {
        // The plain box is hit first, at z = 4.5, but has no Marker, so the search must go on to
        // the target's face at 10 - 0.5 = 9.5.
        Box("Plain", new Vector3(0f, 0f, 5f));
        Marker target = Box("Target", new Vector3(0f, 0f, 10f)).SceneObject.AddComponent<Marker>();

        (Marker? found, Vector3 point) = PhysicsUtil.Raycast<Marker>(new Vector3(0f, 0f, -5f), Vector3.Forward, 100f, Physics.AllLayers);
        Assert.Same(target, found);
        Assert.Equal(9.5f, point.Z, 3);
        Assert.Equal(Vector3.Forward, PhysicsUtil.RayCache.Direction);

        // From z = -5 a range of 7 ends at z = 2, short of both boxes. The next cast starts at x =
        // 5 and passes beside them. Either way the result is the pair (null, zero), not an
        // exception.
        Assert.Equal((null, Vector3.Zero), PhysicsUtil.Raycast<Marker>(new Vector3(0f, 0f, -5f), Vector3.Forward, 7f, Physics.AllLayers));
        Assert.Equal((null, Vector3.Zero), PhysicsUtil.Raycast<Marker>(new Vector3(5f, 0f, -5f), Vector3.Forward, 100f, Physics.AllLayers));
    }

    [Fact]
    public void RaycastAll_ListsEveryHitThatCarriesT_NearestFirst_FoundThroughParents()
    {
        // Marker sits only on the parent, so both hits must find it by walking up from the
        // collider's object. Passing true to SetParent keeps the world positions given to Box.
        var owner = new SceneObject("Owner");
        Marker marker = owner.AddComponent<Marker>();
        // The far box is created first, so a result in creation order would fail the nearest-first
        // check.
        Box("Far", new Vector3(0f, 0f, 12f)).Transform.SetParent(owner.Transform, true);
        Box("Near", new Vector3(0f, 0f, 6f)).Transform.SetParent(owner.Transform, true);
        Box("Plain", new Vector3(0f, 0f, 9f));

        // The direction has length 3, yet the points come out at true distances 5.5 and 11.5, so
        // its length does not scale the result. The unmarked box at z = 9 lies between the two
        // hits and is left out.
        List<(Marker Target, Vector3 Point)> hits = PhysicsUtil.RaycastAll<Marker>(Vector3.Zero, new Vector3(0f, 0f, 3f), 100f, Physics.AllLayers);
        Assert.Equal(2, hits.Count);
        Assert.All(hits, h => Assert.Same(marker, h.Target));
        Assert.Equal(new[] { 5.5f, 11.5f }, new[] { hits[0].Point.Z, hits[1].Point.Z });

        Assert.Empty(PhysicsUtil.RaycastAll<Marker>(Vector3.Zero, Vector3.Back, 100f, Physics.AllLayers));
    }

    [Fact]
    public void PlainRaycast_GivesTheNearestHit_OrAZeroRecord_AndATinyDirectionCastsAsZero()
    {
        Collider near = Box("Near", new Vector3(0f, 0f, 5f));
        Box("Far", new Vector3(0f, 0f, 8f));
        Assert.True(PhysicsUtil.Raycast(Vector3.Zero, new Vector3(0f, 0f, 2f), out RaycastHit hit, 100f, Physics.AllLayers));
        Assert.Same(near, hit.Collider);
        // The same variable is reused on purpose: it still holds the earlier hit, so the miss must
        // overwrite it with a default record.
        Assert.False(PhysicsUtil.Raycast(new Ray(Vector3.Zero, Vector3.Back), out hit, 100f, Physics.AllLayers));
        Assert.Equal(default, hit);

        // A direction of length 0.000009 is too short to be normalised and is stored as zero.
        // RayCache is the only way to see this, as the cast's own result is not checked.
        PhysicsUtil.Raycast<Marker>(Vector3.Zero, new Vector3(0f, 0f, 0.000009f), 100f, Physics.AllLayers);
        Assert.Equal(Vector3.Zero, PhysicsUtil.RayCache.Direction);
    }

    [Fact]
    public void OverlapSphere_ListsAComponentOncePerCollider_ByColliderDistance()
    {
        // This object has a box and a sphere collider but a single Marker. The query works per
        // collider and does not remove duplicates, so the Marker is listed twice.
        Collider first = Box("Twice", new Vector3(1f, 0f, 0f));
        first.SceneObject.AddComponent<SphereCollider>();
        Marker twice = first.SceneObject.AddComponent<Marker>();
        // Created after the other object but closer to the origin, so it comes first only if the
        // list is sorted by distance.
        Marker near = Box("Near", new Vector3(0.5f, 0f, 0f)).SceneObject.AddComponent<Marker>();
        Box("Plain", new Vector3(-1f, 0f, 0f));

        List<Marker> found = PhysicsUtil.OverlapSphere<Marker>(Vector3.Zero, 3f, Physics.AllLayers);
        Assert.Equal(new[] { near, twice, twice }, found);
        // The list form answers a miss with an empty list, unlike the nearest and farthest forms,
        // which answer null.
        Assert.Empty(PhysicsUtil.OverlapSphere<Marker>(new Vector3(50f, 0f, 0f), 1f, Physics.AllLayers));
    }

    [Fact]
    public void NearestAndFarthest_MeasureToTheFoundComponent_AndCountFormsGiveTheShorterList()
    {
        // The three centres lie 1, 2 and 3 units from the origin on different axes, so the order
        // a, b, c can come only from distance.
        Marker a = Box("A", new Vector3(1f, 0f, 0f)).SceneObject.AddComponent<Marker>();
        Marker b = Box("B", new Vector3(0f, 2f, 0f)).SceneObject.AddComponent<Marker>();
        Marker c = Box("C", new Vector3(0f, 0f, -3f)).SceneObject.AddComponent<Marker>();
        Vector3 at = Vector3.Zero;

        Assert.Same(a, PhysicsUtil.OverlapSphereNearest<Marker>(at, 5f, Physics.AllLayers));
        Assert.Same(c, PhysicsUtil.OverlapSphereFarthest<Marker>(at, 5f, Physics.AllLayers));
        Assert.Equal(new[] { a, b }, PhysicsUtil.OverlapSphereNearest<Marker>(at, 5f, Physics.AllLayers, 2));
        // Asking for 9 when three exist returns those three, with no padding and no error.
        Assert.Equal(new[] { c, b, a }, PhysicsUtil.OverlapSphereFarthest<Marker>(at, 5f, Physics.AllLayers, 9));
        // The size vector acts as half extents: read as a full size of 4, the box would end at z =
        // -2 and miss c, whose near face is at z = -2.5.
        Assert.Equal(new[] { a, b, c }, PhysicsUtil.OverlapBoxNearest<Marker>(at, new Vector3(4f, 4f, 4f), Quaternion.Identity, Physics.AllLayers, 5));
        Assert.Same(c, PhysicsUtil.OverlapBoxFarthest<Marker>(at, new Vector3(4f, 4f, 4f), Quaternion.Identity, Physics.AllLayers));
        // The box of a comes within about 0.71 of the capsule end at (0, 1, 0). A radius of 1.5
        // therefore takes in both a and b, and b must win by distance, while the radius of 0.5 in
        // the next check leaves b alone.
        Assert.Same(b, PhysicsUtil.OverlapCapsuleNearest<Marker>(new Vector3(0f, 1f, 0f), new Vector3(0f, 3f, 0f), 1.5f, Physics.AllLayers));
        Assert.Equal(new[] { b }, PhysicsUtil.OverlapCapsuleFarthest<Marker>(new Vector3(0f, 1f, 0f), new Vector3(0f, 3f, 0f), 0.5f, Physics.AllLayers, 3));

        Assert.Null(PhysicsUtil.OverlapSphereNearest<Marker>(new Vector3(50f, 0f, 0f), 1f, Physics.AllLayers));
        // The forms with a count also give null when nothing is found, so callers must test for
        // null before they enumerate.
        Assert.Null(PhysicsUtil.OverlapSphereNearest<Marker>(new Vector3(50f, 0f, 0f), 1f, Physics.AllLayers, 3));
        Assert.Null(PhysicsUtil.OverlapBoxFarthest<Marker>(new Vector3(50f, 0f, 0f), Vector3.One, Quaternion.Identity, Physics.AllLayers, 3));
    }

    [Fact]
    public void Queries_KeepToTheirLayerMask()
    {
        Collider hidden = Box("Hidden", new Vector3(0f, 0f, 5f));
        // Layer 31 uses the sign bit: 1 << 31 is a negative int, so a mask has to be tested bit by
        // bit and not by comparing its size.
        hidden.SceneObject.Layer = 31;
        hidden.SceneObject.AddComponent<Marker>();
        Assert.Empty(PhysicsUtil.OverlapSphere<Marker>(new Vector3(0f, 0f, 5f), 1f, 1 << 0));
        Assert.Single(PhysicsUtil.OverlapSphere<Marker>(new Vector3(0f, 0f, 5f), 1f, 1 << 31));
        Assert.Null(PhysicsUtil.Raycast<Marker>(Vector3.Zero, Vector3.Forward, 100f, 1).Target);
    }

    [Fact]
    public void ReflectionPath_WithoutObstacle_IsTwoPoints()
    {
        // The offset shifts the returned points, both start and end, and leaving it out is the
        // same as passing zero.
        var offset = new Vector3(0f, 1f, 0f);
        List<Vector3> path = PhysicsUtil.GetReflectionPath(Vector3.Zero, Vector3.Right, 10f, Physics.AllLayers, offset);
        Assert.Equal(new[] { offset, new Vector3(10f, 1f, 0f) }, path);
        Assert.Equal(new[] { Vector3.Zero, new Vector3(10f, 0f, 0f) }, PhysicsUtil.GetReflectionPath(Vector3.Zero, Vector3.Right, 10f, Physics.AllLayers));
    }

    [Fact]
    public void ReflectionPath_BouncesOffAWall_AndGoesOnForWhatIsLeft()
    {
        // A wall whose near face is the plane x = 4; a ray from the origin at 45 degrees meets it at (4, 4).
        Collider wall = Box("Wall", new Vector3(4.5f, 0f, 0f));
        ((BoxCollider)wall).Size = new Vector3(1f, 40f, 40f);
        Vector3 direction = new Vector3(1f, 1f, 0f).Normalized;
        // The stretch to the wall is the square root of 4² + 4², about 5.657, which leaves 10 -
        // 5.657 = 4.343 for the reflected leg. Only x changes sign, so the path ends near (0.929,
        // 7.071, 0).
        float d = MathF.Sqrt(32f);

        List<Vector3> path = PhysicsUtil.GetReflectionPath(Vector3.Zero, direction, 10f, Physics.AllLayers, Vector3.Zero);
        Assert.Equal(3, path.Count);
        AssertNear(new Vector3(4f, 4f, 0f), path[1]);
        AssertNear(new Vector3(4f, 4f, 0f) + (new Vector3(-1f, 1f, 0f).Normalized * (10f - d)), path[2]);
    }

    [Fact]
    public void TheCircleQueries_KeepTheEngineOrder_AndMeasureInThePlaneOrInSpace()
    {
        // Circle a is 1 unit from the origin in the plane but about 5.1 units away in space
        // because of z = 5. The Vector2 and Vector3 overloads therefore rank it differently.
        Marker a = Circle("A", new Vector3(1f, 0f, 5f));
        Marker b = Circle("B", new Vector3(0f, -2f, 0f));
        Marker c = Circle("C", new Vector3(-1f, 0f, 0f));

        Assert.Equal(3, Physics2DUtil.OverlapCircleAll<Marker>(Vector2.Zero, 4f, Physics.AllLayers).Count);
        // In the plane a and c tie at distance 1. The one that comes first in the engine's order
        // is kept, so a later equal distance must not replace it.
        Assert.Same(a, Physics2DUtil.OverlapCircleAllNearest<Marker>(Vector2.Zero, 4f, new LayerMask(Physics.AllLayers)));
        Assert.Same(b, Physics2DUtil.OverlapCircleAllFarthest<Marker>(Vector2.Zero, 4f, Physics.AllLayers));
        // Measured in space, c is at 1, b at 2 and a at about 5.1, so the two nearest are c and b.
        // The circle still finds a, since z does not limit the overlap itself.
        Assert.Equal(new[] { c, b }, Physics2DUtil.OverlapCircleAllNearest<Marker>(Vector3.Zero, 4f, Physics.AllLayers, 2));
        Assert.Equal(new[] { a, b, c }, Physics2DUtil.OverlapCircleAllFarthest<Marker>(Vector3.Zero, 4f, Physics.AllLayers, 10));
        Assert.Null(Physics2DUtil.OverlapCircleAllNearest<Marker>(new Vector3(40f, 0f, 0f), 1f, Physics.AllLayers, 2));
        Assert.Null(Physics2DUtil.OverlapCircleAllFarthest<Marker>(new Vector2(40f, 0f), 1f, Physics.AllLayers));
    }

    private static Collider Box(string name, Vector3 at)
    {
        var obj = new SceneObject(name);
        obj.Transform.Position = at;
        return obj.AddComponent<BoxCollider>();
    }

    private static Marker Circle(string name, Vector3 at)
    {
        var obj = new SceneObject(name);
        obj.Transform.Position = at;
        obj.AddComponent<CircleCollider2D>();
        return obj.AddComponent<Marker>();
    }

    private static void AssertNear(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-3f, $"expected {expected}, got {actual}");

    /// <summary>
    /// Has no behaviour; it only gives the typed queries a component to look for.
    /// </summary>
    private sealed class Marker : ScriptComponent
    {
    }
}

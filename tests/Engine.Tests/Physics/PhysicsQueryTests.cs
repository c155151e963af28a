/*
 * Exercises the 3D queries: rays, sphere casts, overlap probes, layer and trigger filters, and the
 * members of single colliders. MakeShape builds each kind so that its side facing -z lies half a
 * unit in front of the given point, which lets one set of numbers serve all kinds; Cube supplies
 * the mesh for two of them. No test steps the host, so queries must see new, moved or disabled
 * colliders at once. Static switches on Physics are set inside the tests that need them.
 */
using Engine.Hosting;
using Engine.Rendering;

namespace Engine.Tests.Physics;

using Engine.Physics;

public sealed class PhysicsQueryTests : EngineTestBase
{
    public PhysicsQueryTests()
    {
        Log.ConsoleEnabled = false;
    }

    /// <summary>
    /// Each name must match a case in MakeShape, where an unknown name becomes a terrain.
    /// </summary>
    public static TheoryData<string> Shapes => new() { "box", "sphere", "capsule", "mesh", "convex", "terrain" };

    [Theory]
    [MemberData(nameof(Shapes))]
    public void Raycast_HitsEachShapeOnItsNearSurface_AndMissesBeside(string shape)
    {
        // Every shape is placed so that its surface facing -z lies on the plane z = 4.5 at (0, 0).
        Collider collider = MakeShape(shape, new Vector3(0f, 0f, 5f));

        Assert.True(Physics.Raycast(new Vector3(0f, 0f, -5f), Vector3.Forward, out RaycastHit hit, 100f));
        Assert.Same(collider, hit.Collider);
        // From z -5 to the surface at 4.5 is 9.5, so the ray limited to 9 further down must miss.
        Assert.Equal(9.5f, hit.Distance, 3);
        Assert.Equal(4.5f, hit.Point.Z, 3);
        Assert.True(Vector3.Approximately(Vector3.Back, hit.Normal, 1e-3f), hit.Normal.ToString());
        Assert.Same(collider.Transform, hit.Transform);

        Assert.False(Physics.Raycast(new Vector3(3f, 0f, -5f), Vector3.Forward, 100f));
        Assert.False(Physics.Raycast(new Vector3(0f, 0f, -5f), Vector3.Forward, 9f), "short of the surface");
        Assert.False(Physics.Raycast(new Vector3(0f, 0f, -5f), Vector3.Back, 100f), "pointing away");
    }

    [Theory]
    [InlineData("box")]
    [InlineData("sphere")]
    [InlineData("capsule")]
    [InlineData("convex")]
    public void Raycast_FromInsideAConvexShape_DoesNotHitIt(string shape)
    {
        MakeShape(shape, Vector3.Zero);
        // The ray starts inside and leaves through the far side at z 0.5, yet neither counts as a
        // hit. The 2D ray differs: by default it reports a hit at distance 0.
        Assert.False(Physics.Raycast(new Vector3(0f, 0f, 0.2f), Vector3.Forward, 100f));
    }

    [Fact]
    public void RaycastAll_SortsByDistance_AndNonAllocKeepsTheNearestThatFit()
    {
        // Created out of order, so the sorting is really tested. The surfaces are 24.5, 9.5 and
        // 14.5 from the ray's start.
        Collider far = MakeShape("box", new Vector3(0f, 0f, 20f));
        Collider near = MakeShape("sphere", new Vector3(0f, 0f, 5f));
        Collider middle = MakeShape("capsule", new Vector3(0f, 0f, 10f));
        var ray = new Ray(new Vector3(0f, 0f, -5f), Vector3.Forward);

        RaycastHit[] all = Physics.RaycastAll(ray, 100f);
        Assert.Equal(new Collider?[] { near, middle, far }, System.Array.ConvertAll(all, h => h.Collider));

        var two = new RaycastHit[2];
        // Three shapes are hit but two fit, and the farthest is the one dropped.
        Assert.Equal(2, Physics.RaycastNonAlloc(ray, two, 100f));
        Assert.Same(near, two[0].Collider);
        Assert.Same(middle, two[1].Collider);
        // A length of 12 reaches only the sphere at 9.5, so the count is 1 though the buffer has
        // room for two.
        Assert.Equal(1, Physics.RaycastNonAlloc(ray, two, 12f));
    }

    /// <summary>
    /// A layer is hit when its bit is set in the mask: -1 sets all 32 bits, 1 &lt;&lt; 31 only the
    /// sign bit, and int.MaxValue all but that one. The last row shows that the default mask leaves
    /// out layer 2.
    /// </summary>
    [Theory]
    [InlineData(0, -1, true)]
    [InlineData(8, 1 << 8, true)]
    [InlineData(8, ~(1 << 8), false)]
    [InlineData(31, 1 << 31, true)]
    [InlineData(31, int.MaxValue, false)]
    [InlineData(2, Physics.DefaultRaycastLayers, false)]
    public void Masks_SelectByLayerBit_IncludingLayer31(int layer, int mask, bool hit)
    {
        Collider collider = MakeShape("box", new Vector3(0f, 0f, 5f));
        collider.SceneObject.Layer = layer;
        Assert.Equal(hit, Physics.Raycast(new Vector3(0f, 0f, -5f), Vector3.Forward, 100f, mask));
        Assert.Equal(hit, Physics.OverlapSphere(new Vector3(0f, 0f, 5f), 0.1f, mask).Length == 1);
    }

    /// <summary>
    /// UseGlobal follows the static switch. The Ignore and Collide rows set that switch the other
    /// way, which proves that the argument wins.
    /// </summary>
    [Theory]
    [InlineData(true, QueryTriggerInteraction.UseGlobal, true)]
    [InlineData(false, QueryTriggerInteraction.UseGlobal, false)]
    [InlineData(true, QueryTriggerInteraction.Ignore, false)]
    [InlineData(false, QueryTriggerInteraction.Collide, true)]
    public void Triggers_AreReportedAsTheQueryOrTheGlobalSwitchSays(bool global, QueryTriggerInteraction interaction, bool hit)
    {
        Collider trigger = MakeShape("sphere", new Vector3(0f, 0f, 5f));
        trigger.IsTrigger = true;
        Physics.QueriesHitTriggers = global;
        Assert.Equal(hit, Physics.Raycast(new Vector3(0f, 0f, -5f), Vector3.Forward, 100f, Physics.DefaultRaycastLayers, interaction));
        Assert.Equal(hit, Physics.CheckSphere(new Vector3(0f, 0f, 5f), 0.2f, Physics.DefaultRaycastLayers, interaction));
    }

    [Theory]
    [MemberData(nameof(Shapes))]
    public void Overlaps_FindEachShapeWhenTouching_AndNotWhenClear(string shape)
    {
        Collider collider = MakeShape(shape, Vector3.Zero);

        // The near surface is at z = -0.5: probes end just past it, or stop just short.
        Assert.Equal(new[] { collider }, Physics.OverlapSphere(new Vector3(0f, 0f, -1f), 0.55f));
        // The sphere's centre is 0.5 in front of the surface, so radius 0.45 leaves a gap of 0.05
        // where 0.55 overlaps by as much.
        Assert.Empty(Physics.OverlapSphere(new Vector3(0f, 0f, -1f), 0.45f));
        // The 3D box takes half extents, unlike the 2D one: 0.55 along z reaches from -1 to -0.45.
        Assert.Equal(new[] { collider }, Physics.OverlapBox(new Vector3(0f, 0f, -1f), new Vector3(0.2f, 0.2f, 0.55f)));
        Assert.Empty(Physics.OverlapBox(new Vector3(0f, 0f, -1f), new Vector3(0.2f, 0.2f, 0.45f)));
        // The capsule lies along x across the front of the shape, so only its radius decides
        // whether it touches.
        Assert.Equal(new[] { collider }, Physics.OverlapCapsule(new Vector3(-1f, 0f, -1f), new Vector3(1f, 0f, -1f), 0.55f));
        Assert.Empty(Physics.OverlapCapsule(new Vector3(-1f, 0f, -1f), new Vector3(1f, 0f, -1f), 0.45f));

        var results = new Collider[4];
        // The probes sit on the surface itself, so the result does not depend on whether a kind of
        // shape counts as filled inside.
        var surface = new Vector3(0f, 0f, -0.5f);
        Assert.Equal(1, Physics.OverlapSphereNonAlloc(surface, 0.1f, results));
        Assert.Same(collider, results[0]);
        Assert.Equal(1, Physics.OverlapBoxNonAlloc(surface, new Vector3(0.1f, 0.1f, 0.1f), results));
        Assert.Equal(1, Physics.OverlapCapsuleNonAlloc(surface, surface + (Vector3.Up * 0.1f), 0.1f, results));
    }

    [Fact]
    public void OverlapBox_FollowsItsOrientation()
    {
        MakeShape("sphere", new Vector3(1.5f, 1.5f, 0f)).SceneObject.Name = "corner";

        // A thin box along x misses the sphere; turned by 45 degrees about z it reaches it.
        Assert.Empty(Physics.OverlapBox(Vector3.Zero, new Vector3(1.5f, 0.1f, 0.1f), Quaternion.Identity));
        // The sphere's centre is about 2.12 from the origin along the diagonal, so its near side
        // is at 1.62, within the half length of 1.8. Unturned, even this longer box would miss, as
        // it stays 1.4 below the centre of a sphere of radius 0.5.
        Assert.Single(Physics.OverlapBox(Vector3.Zero, new Vector3(1.8f, 0.1f, 0.1f), Quaternion.Euler(0f, 0f, 45f)));
    }

    [Fact]
    public void MeshRaycast_GivesTriangleAndTextureCoordinateOfAQuad()
    {
        var mesh = new Mesh
        {
            Vertices = new[] { new Vector3(-1f, -1f, 0f), new Vector3(-1f, 1f, 0f), new Vector3(1f, 1f, 0f), new Vector3(1f, -1f, 0f) },
            Uv = new[] { new Vector2(0f, 0f), new Vector2(0f, 1f), new Vector2(1f, 1f), new Vector2(1f, 0f) },
            Triangles = new[] { 0, 1, 2, 0, 2, 3 },
        };
        var quad = new SceneObject("Quad");
        // Position and scale make the quad span x 8 to 12 and y -2 to 2, so hits must be mapped
        // back to the mesh's own space to find the texture coordinate.
        quad.Transform.Position = new Vector3(10f, 0f, 0f);
        quad.Transform.LocalScale = new Vector3(2f, 2f, 1f);
        quad.AddComponent<MeshCollider>().SharedMesh = mesh;

        Assert.True(Physics.Raycast(new Vector3(11f, -1f, -3f), Vector3.Forward, out RaycastHit hit));
        // The point (11, -1) is (0.5, -0.5) in the mesh, below the diagonal from corner 0 to
        // corner 2 and so in the second triangle. Its texture coordinate is (0.75, 0.25). The next
        // ray mirrors this into the first triangle.
        Assert.Equal(1, hit.TriangleIndex);
        Assert.Equal(0.75f, hit.TextureCoord.X, 4);
        Assert.Equal(0.25f, hit.TextureCoord.Y, 4);
        Assert.Equal(3f, hit.Distance, 4);

        Assert.True(Physics.Raycast(new Vector3(9f, 1f, -3f), Vector3.Forward, out hit));
        Assert.Equal(0, hit.TriangleIndex);
        Assert.Equal(0.25f, hit.TextureCoord.X, 4);
        Assert.Equal(0.75f, hit.TextureCoord.Y, 4);

        // The quad faces -z: from behind it is not seen unless back faces are asked for.
        Assert.False(Physics.Raycast(new Vector3(10f, 0f, 3f), Vector3.Back));
        // With back faces on, the expected normal points to +z, toward the ray's start and against
        // the way the quad faces.
        Physics.QueriesHitBackfaces = true;
        Assert.True(Physics.Raycast(new Vector3(10f, 0f, 3f), Vector3.Back, out hit));
        Assert.True(Vector3.Approximately(Vector3.Forward, hit.Normal, 1e-4f));
    }

    [Fact]
    public void Queries_SeeMovedAndSwitchedOffCollidersWithoutAStep()
    {
        Collider collider = MakeShape("box", Vector3.Zero);
        Assert.True(Physics.CheckSphere(Vector3.Zero, 0.1f));
        collider.Transform.Position = new Vector3(5f, 0f, 5f);

        // Reading the collider's own members in between must not leave the queries behind.
        Assert.Equal(new Vector3(5f, 0f, 5f), collider.Bounds.Center);
        // The box was moved to z 5, so its face is at 4.5 and the distance 9.5. The check after it
        // makes sure the old place is empty.
        Assert.True(Physics.Raycast(new Vector3(5f, 0f, -5f), Vector3.Forward, out RaycastHit hit));
        Assert.Equal(9.5f, hit.Distance, 4);
        Assert.False(Physics.CheckSphere(Vector3.Zero, 0.1f));

        collider.Enabled = false;
        Assert.False(Physics.Raycast(new Vector3(5f, 0f, -5f), Vector3.Forward));
        // Turned on again first, so that the last miss can only come from the inactive object.
        collider.Enabled = true;
        collider.SceneObject.SetActive(false);
        Assert.False(Physics.Raycast(new Vector3(5f, 0f, -5f), Vector3.Forward));
    }

    [Fact]
    public void SphereCast_StopsWhereTheSphereTouches()
    {
        Collider box = MakeShape("box", new Vector3(0f, 0f, 5f));
        // The distance is how far the sphere's centre travels. With radius 0.5 and a height of 0.3
        // above the edge, contact comes sqrt(0.25 - 0.09) = 0.4 early, and the hit point is on the
        // box's edge, not at the centre.
        Assert.True(Physics.SphereCast(new Vector3(0f, 0.8f, -5f), 0.5f, Vector3.Forward, out RaycastHit hit, 100f));
        Assert.Same(box, hit.Collider);

        // Centre 0.3 above the box's top front edge (y 0.5, z 4.5): it touches 0.4 before the face, at z 4.1.
        Assert.Equal(9.1f, hit.Distance, 3);
        Assert.Equal(4.5f, hit.Point.Z, 3);
        Assert.Equal(0.5f, hit.Point.Y, 3);
        // At y 1.1 the centre passes 0.6 above the box, more than the radius, so the sphere clears
        // it.
        Assert.False(Physics.SphereCast(new Vector3(0f, 1.1f, -5f), 0.5f, Vector3.Forward, out _, 100f));
    }

    [Fact]
    public void ColliderMembers_BoundsClosestPointOwnRaycastAndAttachedBody()
    {
        var obj = new SceneObject("Body");
        obj.Transform.Position = new Vector3(1f, 2f, 3f);
        // The scale stretches the box to x 0 to 2, while y spans 1.5 to 2.5 and z 2.5 to 3.5.
        obj.Transform.LocalScale = new Vector3(2f, 1f, 1f);
        var box = obj.AddComponent<BoxCollider>();
        Assert.Equal(new Vector3(1f, 2f, 3f), box.Bounds.Center);
        Assert.Equal(new Vector3(2f, 1f, 1f), box.Bounds.Size);
        Assert.Equal(new Vector3(2f, 2f, 3f), box.ClosestPoint(new Vector3(5f, 2f, 3f)));
        // A point inside the box is its own closest point, so it comes back unchanged.
        Assert.Equal(new Vector3(1.5f, 2f, 3f), box.ClosestPoint(new Vector3(1.5f, 2f, 3f)));
        Assert.True(box.Raycast(new Ray(new Vector3(1f, 2f, -3f), Vector3.Forward), out RaycastHit hit, 10f));
        Assert.Equal(5.5f, hit.Distance, 4);
        Assert.False(box.Raycast(new Ray(new Vector3(1f, 2f, -3f), Vector3.Forward), out _, 5f));

        Assert.Null(box.AttachedRigidbody);
        var child = new SceneObject("Child");
        // Passing false keeps the child's local pose, so it sits at the parent's position.
        child.Transform.SetParent(obj.Transform, false);
        var sphere = child.AddComponent<SphereCollider>();
        // The body is added to the parent after both colliders exist, so the child's collider must
        // find it late and up the hierarchy.
        Rigidbody body = obj.AddComponent<Rigidbody>();
        Assert.Same(body, sphere.AttachedRigidbody);
        // Both colliders now belong to the parent's body, so the hit is expected to name the
        // parent's body and transform whichever of them the ray meets first.
        Assert.True(Physics.Raycast(new Vector3(1f, 2f, -3f), Vector3.Forward, out hit));
        Assert.Same(body, hit.Rigidbody);
        Assert.Same(obj.Transform, hit.Transform);
    }

    [Fact]
    public void ComputePenetration_GivesTheWayOutAndTheDepth()
    {
        // The boxes really stand 10 apart. Only the poses passed to the call may count.
        Collider a = MakeShape("box", new Vector3(50f, 0f, 0f));
        Collider b = MakeShape("box", new Vector3(60f, 0f, 0f));
        // Unit boxes with centres 0.8 apart overlap by 0.2. The direction is the way to push the
        // first collider out of the second, here +x. At 1.2 apart they no longer touch.
        Assert.True(Physics.ComputePenetration(a, new Vector3(0.8f, 0f, 0f), Quaternion.Identity, b, Vector3.Zero, Quaternion.Identity, out Vector3 direction, out float distance));
        Assert.True(Vector3.Approximately(Vector3.Right, direction, 1e-4f), direction.ToString());
        Assert.Equal(0.2f, distance, 4);
        Assert.False(Physics.ComputePenetration(a, new Vector3(1.2f, 0f, 0f), Quaternion.Identity, b, Vector3.Zero, Quaternion.Identity, out _, out _));
    }

    /// <summary>A unit-sized shape of the kind named at <paramref name="at"/>: its near (-z) surface at at.z - 0.5.</summary>
    internal static Collider MakeShape(string kind, Vector3 at)
    {
        var obj = new SceneObject(kind);
        obj.Transform.Position = at;
        switch (kind)
        {
            case "box":
                return obj.AddComponent<BoxCollider>();
            case "sphere":
                return obj.AddComponent<SphereCollider>();
            case "capsule":
            {
                var capsule = obj.AddComponent<CapsuleCollider>();
                // Direction 1 stands the capsule along y. Height 2 leaves a straight middle part,
                // so at y 0 the side is upright and its normal is exactly -z.
                capsule.Direction = 1;
                capsule.Height = 2f;
                return capsule;
            }

            case "mesh":
            case "convex":
            {
                var collider = obj.AddComponent<MeshCollider>();
                collider.SharedMesh = Cube();
                // Both kinds use the same cube; only this flag decides between the triangles as
                // given and their convex hull.
                collider.Convex = kind == "convex";
                return collider;
            }

            default:
            {
                // A 1 x 1 x 1 block of height field, stood up so its surface faces -z.
                var data = new TerrainData { HeightmapResolution = 3, Size = new Vector3(1f, 1f, 1f) };
                // The 3 by 3 samples match the resolution. All are 0.5, which with a height of 1
                // gives a flat surface 0.5 above the base.
                data.SetHeights(0, 0, new float[,] { { 0.5f, 0.5f, 0.5f }, { 0.5f, 0.5f, 0.5f }, { 0.5f, 0.5f, 0.5f } });
                Quaternion up = Quaternion.FromToRotation(Vector3.Up, Vector3.Back);
                obj.Transform.Rotation = up;
                // Replaces the position set above. A terrain starts at its corner, so half its
                // width and length, both turned, are taken off to centre it. For (0, 0, 5) the
                // corner is (-0.5, -0.5, 5), and the surface, now raised toward -z, lies at z 4.5.
                obj.Transform.Position = at - ((up * Vector3.Right) * 0.5f) - ((up * Vector3.Forward) * 0.5f);
                var terrain = obj.AddComponent<TerrainCollider>();
                terrain.TerrainData = data;
                return terrain;
            }
        }
    }

    /// <summary>A unit cube about the origin with outward, clockwise-from-outside faces.</summary>
    internal static Mesh Cube()
    {
        var v = new Vector3[8];
        for (int i = 0; i < 8; i++)
        {
            // Bits 0, 1 and 2 of the index choose the sign of x, y and z: corner 5 is (0.5, -0.5,
            // 0.5). The face table below depends on this numbering.
            v[i] = new Vector3((i & 1) != 0 ? 0.5f : -0.5f, (i & 2) != 0 ? 0.5f : -0.5f, (i & 4) != 0 ? 0.5f : -0.5f);
        }

        // Four corners per face, in the order +x, -x, +y, -y, +z, -z. The order within a face sets
        // which way it looks. Reversed, the face would count as a back face, which rays skip by
        // default.
        int[] faces = { 1, 3, 7, 5, 0, 4, 6, 2, 2, 6, 7, 3, 0, 1, 5, 4, 4, 5, 7, 6, 0, 2, 3, 1 };
        var triangles = new int[36];
        for (int f = 0; f < 6; f++)
        {
            int a = faces[4 * f], b = faces[(4 * f) + 1], c = faces[(4 * f) + 2], d = faces[(4 * f) + 3];
            // Splits the face along the diagonal from a to c, keeping the turning direction in
            // both halves: 1, 3, 7, 5 becomes 1, 3, 7 and 1, 7, 5. Six faces of six indices fill
            // the 36 entries.
            int[] tri = { a, b, c, a, c, d };
            tri.CopyTo(triangles, 6 * f);
        }

        return new Mesh { Vertices = v, Triangles = triangles };
    }
}

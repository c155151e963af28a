/*
 * Checks boxes, planes and integer boxes against numbers worked out by hand. The tests share no
 * state, so they can run in any order. Within a test, though, calls such as Encapsulate, Flip and
 * Translate change the value in place, and later assertions depend on the earlier steps. Exact
 * equality is used where the floats come out exactly, and a number of decimals is given for most
 * ray distances, where normalising can round.
 */
using Engine;

namespace Engine.Tests.Maths;

public class BoundsAndPlaneTests
{
    [Fact]
    public void Encapsulate_grows_to_points_and_boxes()
    {
        Bounds b = new(Vector3.Zero, new Vector3(2f, 2f, 2f));
        // The constructor takes a centre and a full size, so the box starts at -1 to 1 on each
        // axis. Only the X maximum has to move, and the centre follows to (-1 + 3) / 2 = 1.
        b.Encapsulate(new Vector3(3f, 0f, 0f));
        Assert.Equal(new Vector3(-1f, -1f, -1f), b.Min);
        Assert.Equal(new Vector3(3f, 1f, 1f), b.Max);
        Assert.Equal(new Vector3(1f, 0f, 0f), b.Center);

        // This box spans Y -5.5 to -4.5 and Z -4 to 4, which stretches the union there, while its
        // X range of -0.5 to 0.5 already lies inside.
        b.Encapsulate(new Bounds(new Vector3(0f, -5f, 0f), new Vector3(1f, 1f, 8f)));
        Assert.Equal(new Vector3(-1f, -5.5f, -4f), b.Min);
        Assert.Equal(new Vector3(3f, 1f, 4f), b.Max);

        b.Encapsulate(Vector3.Zero);
        Assert.Equal(new Vector3(-1f, -5.5f, -4f), b.Min);

        // The amount is added to the full size, so each face moves by half of it: minimum X goes
        // from -1 to -2.
        b.Expand(2f);
        Assert.Equal(new Vector3(-2f, -6.5f, -5f), b.Min);
        b.SetMinMax(Vector3.Zero, Vector3.One);
        Assert.Equal(new Vector3(0.5f, 0.5f, 0.5f), b.Extents);
    }

    /// <summary>
    /// Both boxes have half size 1, so they meet while the centres are at most 2 apart on each
    /// axis. A shared face or edge counts, and 2.01 leaves a gap.
    /// </summary>
    [Theory]
    [InlineData(2f, 0f, 0f, true)]
    [InlineData(2.01f, 0f, 0f, false)]
    [InlineData(1f, 1f, 1f, true)]
    [InlineData(0f, 2f, 2f, true)]
    [InlineData(0f, 0f, -2.5f, false)]
    public void Intersects_counts_touching_boxes(float x, float y, float z, bool expected)
    {
        Bounds a = new(Vector3.Zero, new Vector3(2f, 2f, 2f));
        Bounds b = new(new Vector3(x, y, z), new Vector3(2f, 2f, 2f));
        Assert.Equal(expected, a.Intersects(b));
        Assert.Equal(expected, b.Intersects(a));
    }

    [Fact]
    public void Closest_point_contains_and_distance()
    {
        Bounds b = new(Vector3.Zero, new Vector3(2f, 4f, 6f));
        Assert.Equal(new Vector3(0.5f, 0.5f, 0.5f), b.ClosestPoint(new Vector3(0.5f, 0.5f, 0.5f)));
        // Each axis is clamped on its own: X 5 becomes 1, Y 9 becomes 2, and Z -1 is already
        // within -3 to 3.
        Assert.Equal(new Vector3(1f, 2f, -1f), b.ClosestPoint(new Vector3(5f, 9f, -1f)));
        // The point is 3 outside on X and 4 outside on Y, giving 9 + 16 = 25 with no square root
        // taken.
        Assert.Equal(25f, b.SqrDistance(new Vector3(4f, 6f, 0f)));
        Assert.Equal(0f, b.SqrDistance(Vector3.Zero));
        Assert.True(b.Contains(new Vector3(1f, 2f, 3f)));
        Assert.False(b.Contains(new Vector3(1f, 2.001f, 0f)));
    }

    [Fact]
    public void Ray_hits_boxes_from_outside_and_inside()
    {
        Bounds b = new(Vector3.Zero, new Vector3(2f, 2f, 2f));
        Assert.True(b.IntersectRay(new Ray(new Vector3(0f, 0f, -5f), Vector3.Forward), out float distance));
        Assert.Equal(4f, distance, 5);
        // A ray that starts inside reports 0, not the distance of 1 to the face where it leaves.
        Assert.True(b.IntersectRay(new Ray(Vector3.Zero, Vector3.Up), out float inside));
        Assert.Equal(0f, inside);
        Assert.False(b.IntersectRay(new Ray(new Vector3(0f, 0f, -5f), Vector3.Back)));
        Assert.False(b.IntersectRay(new Ray(new Vector3(0f, 3f, -5f), Vector3.Forward)));
        // The distance is in world units: entry is at (-1, -1, -1), an offset of (4, 4, 4) or
        // about 6.93, although the direction passed in is not of unit length.
        Assert.True(b.IntersectRay(new Ray(new Vector3(-5f, -5f, -5f), Vector3.One), out float diagonal));
        Assert.Equal(new Vector3(4f, 4f, 4f).Magnitude, diagonal, 4);
    }

    [Fact]
    public void Plane_raycast_hits_in_front_only()
    {
        Plane ground = new(Vector3.Up, Vector3.Zero);
        Assert.True(ground.Raycast(new Ray(new Vector3(1f, 5f, 0f), new Vector3(0f, -2f, 0f)), out float enter));
        Assert.Equal(5f, enter, 5);

        // A plane behind the ray returns false but still fills in the negative distance, so the
        // out value differs from the 0 given for a parallel ray.
        Assert.False(ground.Raycast(new Ray(new Vector3(0f, 5f, 0f), Vector3.Up), out float behind));
        Assert.Equal(-5f, behind, 5);

        Assert.False(ground.Raycast(new Ray(new Vector3(0f, 5f, 0f), Vector3.Right), out float parallel));
        Assert.Equal(0f, parallel);

        // The normal is scaled to unit length while the distance 3 is kept as given, which puts
        // the plane at y = -3.
        Plane raised = new(new Vector3(0f, 2f, 0f), 3f);
        Assert.Equal(Vector3.Up, raised.Normal);
        Assert.True(raised.Raycast(new Ray(Vector3.Zero, Vector3.Down), out float below));
        Assert.Equal(3f, below, 5);
    }

    [Fact]
    public void Plane_sides_closest_point_and_three_points()
    {
        Plane p = new(Vector3.Up, new Vector3(0f, 2f, 0f));
        // Distance is minus the dot product of the normal and a point on the plane, here -2. The
        // signed distance of y = 5 is then 5 - 2 = 3.
        Assert.Equal(-2f, p.Distance);
        Assert.Equal(3f, p.GetDistanceToPoint(new Vector3(7f, 5f, 1f)));
        Assert.True(p.GetSide(new Vector3(0f, 3f, 0f)));
        Assert.False(p.GetSide(new Vector3(0f, 1f, 0f)));
        Assert.True(p.SameSide(new Vector3(0f, 3f, 0f), new Vector3(9f, 9f, 9f)));
        Assert.False(p.SameSide(new Vector3(0f, 3f, 0f), Vector3.Zero));
        Assert.Equal(new Vector3(7f, 2f, 1f), p.ClosestPointOnPlane(new Vector3(7f, 5f, 1f)));

        p.Flip();
        Assert.Equal(Vector3.Down, p.Normal);
        Assert.False(p.GetSide(new Vector3(0f, 3f, 0f)));

        // The order of the points sets the facing: the normal follows the cross product of (b - a)
        // and (c - a), so swapping the last two turns it over.
        Plane three = new(Vector3.Zero, Vector3.Forward, Vector3.Right);
        Assert.Equal(Vector3.Up, three.Normal);
        Assert.Equal(0f, three.Distance);
        three.Set3Points(Vector3.Zero, Vector3.Right, Vector3.Forward);
        Assert.Equal(Vector3.Down, three.Normal);
    }

    [Fact]
    public void Plane_translate_moves_the_plane_along_the_translation()
    {
        Plane p = new(Vector3.Up, new Vector3(0f, 2f, 0f));
        // Only the part along the normal counts: 5 on X slides the plane within itself, and 1 on Y
        // lifts it from 2 to 3.
        p.Translate(new Vector3(5f, 1f, 0f));
        Assert.Equal(0f, p.GetDistanceToPoint(new Vector3(0f, 3f, 0f)));
        Assert.Equal(-3f, p.Distance);
    }

    [Fact]
    public void Bounds_int_contains_is_half_open()
    {
        BoundsInt b = new(0, 0, 0, 2, 3, 1);
        Assert.True(b.Contains(new Vector3Int(1, 2, 0)));
        Assert.False(b.Contains(new Vector3Int(2, 0, 0)));
        Assert.Equal(new Vector3Int(2, 3, 1), b.Max);
        // The limit starts at (1, 1, 0) and ends beyond the box, so the minimum is raised and the
        // maximum stays at (2, 3, 1).
        b.ClampToBounds(new BoundsInt(1, 1, 0, 5, 5, 5));
        Assert.Equal(new Vector3Int(1, 1, 0), b.Min);
        Assert.Equal(new Vector3Int(2, 3, 1), b.Max);
    }
}

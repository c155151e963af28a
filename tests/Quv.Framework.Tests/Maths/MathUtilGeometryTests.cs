/*
 * Checks the geometry half of MathUtil against values worked out by hand: point sets, curves,
 * lines, planes, polygons, rotations and vector helpers. Facts call MathUtil directly and compare
 * either exactly, with Assert.Equal, or through the two Near helpers where rounding is expected.
 * Many inputs are degenerate on purpose (equal end points, parallel lines, zero counts), because
 * the result returned there is part of what is pinned. The random tests share the engine's global
 * generator, so they must seed it before drawing. The segment test takes its rows from the
 * Segments property.
 */
using System;
using System.Collections.Generic;
using System.Linq;
using Engine;
using Engine.Hosting;
using Quv.Maths;

namespace Quv.Framework.Tests.Maths;

public sealed class MathUtilGeometryTests : EngineTestBase
{
    /// <summary>
    /// Compares within a tolerance and puts both vectors in the message, which a bare Assert.True
    /// would not show. The default of 1e-4 leaves room for float trigonometry; results built from
    /// exactly representable numbers use Assert.Equal instead.
    /// </summary>
    private static void Near(Vector3 expected, Vector3 actual, float tolerance = 1e-4f) =>
        Assert.True(Vector3.Approximately(expected, actual, tolerance), "expected " + expected + ", got " + actual);

    private static void Near(Vector2 expected, Vector2 actual, float tolerance = 1e-4f) =>
        Assert.True(Vector2.Approximately(expected, actual, tolerance), "expected " + expected + ", got " + actual);

    /// <summary>
    /// Pins the layout of the disc: zero points give an empty list, the points keep the Y of the
    /// centre, and the outermost ones share the full radius.
    /// </summary>
    [Fact]
    public void PointsInCircle_FillTheDiscLikeASunflower()
    {
        var centre = new Vector3(1f, 2f, 3f);
        Assert.Empty(MathUtil.GetPointsInCircle(centre, 5f, 0));

        // A lone point already sits on the rim, turned by one step of 2.3999631 rad (about 137.5
        // degrees) from +X toward +Z. With centre (1, 2, 3) and radius 5 that is roughly (-2.69,
        // 2, 6.38).
        Vector3 only = MathUtil.GetPointsInCircle(centre, 5f, 1).Single();
        Near(new Vector3(1f + (5f * MathF.Cos(2.3999631f)), 2f, 3f + (5f * MathF.Sin(2.3999631f))), only);

        List<Vector3> hundred = MathUtil.GetPointsInCircle(centre, 5f, 100);
        Assert.Equal(100, hundred.Count);
        float[] distances = hundred.Select(p => Vector3.Distance(p, centre)).ToArray();
        Assert.All(distances.Skip(80), d => Assert.Equal(5f, d, 4)); // points 81 .. 100 lie on the rim
        // The strict comparison matters: together with the line above it proves that exactly 20 of
        // the 100 points are on the rim.
        Assert.All(distances.Take(80), d => Assert.True(d < 5f));
        Assert.All(hundred, p => Assert.Equal(2f, p.Y));
    }

    [Fact]
    public void CircleAndEllipsePoints_AreExactlyTheAskedCount()
    {
        // Four points mean steps of 90 degrees, starting on +X and going toward +Z. The start is
        // not repeated at the end, so the array length equals the count.
        Vector3[] circle = MathUtil.GetCirclePoints(Vector3.Zero, 2f, 4);
        Near(new Vector3(2f, 0f, 0f), circle[0]);
        Near(new Vector3(0f, 0f, 2f), circle[1]);
        Near(new Vector3(-2f, 0f, 0f), circle[2]);
        Assert.Equal(7, MathUtil.GetCirclePoints(Vector3.Zero, 1f, 7).Length);
        Assert.Throws<ArgumentOutOfRangeException>(() => MathUtil.GetCirclePoints(Vector3.Zero, 1f, 0));

        // 7, 11, 19 and the like do not divide 360 evenly. Stepping a float angle until it reaches
        // the full turn could yield one point too many or too few, so the length is checked for
        // several counts.
        foreach (int count in new[] { 4, 7, 11, 19, 21, 360 })
        {
            Vector3[] ellipse = MathUtil.GetEllipsePoints(Vector3.Zero, 1f, 3f, count);
            Assert.Equal(count, ellipse.Length);
            // Ellipse equation with radii 1 on X and 3 on Z: x² / 1 + z² / 9 must come to 1.
            Assert.All(ellipse, p => Assert.Equal(1f, (p.X * p.X) + (p.Z * p.Z / 9f), 4));
        }

        Near(new Vector3(0f, 0f, 3f), MathUtil.GetEllipsePoints(Vector3.Zero, 1f, 3f, 4)[1]);
        // Expected value is π · sqrt((3² + 4²) / 2), about 11.1. That matches an ellipse 3 wide
        // and 4 deep, so the arguments act as full axis lengths, whereas GetEllipsePoints takes
        // radii.
        Assert.Equal(MathF.PI * MathF.Sqrt(12.5f), MathUtil.ApproxCircumOfEllipse(3f, 4f), 4);
    }

    [Fact]
    public void RandomPointSets_DrawFromTheEngineGenerator()
    {
        // Seeding with the same state twice must replay the same list. This fails if the points
        // are drawn from another source of randomness, or if something else draws from the engine
        // generator between seeding and the call.
        EngineRandom.InitState(4);
        List<Vector3> first = MathUtil.GetRandPointsInCircle(Vector3.One, 2f, 50);
        Assert.All(first, p => Assert.True(Vector3.Distance(p, Vector3.One) <= 2f + 1e-5f && p.Y == 1f));
        EngineRandom.InitState(4);
        Assert.Equal(first, MathUtil.GetRandPointsInCircle(Vector3.One, 2f, 50));

        // Two draws a, b: p1 + (p2 − p1) a, then toward p3 by b.
        EngineRandom.InitState(6);
        float a = EngineRandom.Value;
        float b = EngineRandom.Value;
        // Winds the generator back so that GetRandPosInTriangle sees the same a and b. The order
        // of the draws counts: a moves along the first edge to q, and b moves from q toward the
        // third corner.
        EngineRandom.InitState(6);
        Vector3 q = new Vector3(4f, 0f, 0f) * a;
        Near(q + ((new Vector3(0f, 0f, 4f) - q) * b), MathUtil.GetRandPosInTriangle(Vector3.Zero, new Vector3(4f, 0f, 0f), new Vector3(0f, 0f, 4f)));
    }

    [Fact]
    public void SectorAndSpherePoints()
    {
        Vector3[] sector = MathUtil.GetSectorPoints(Vector3.Zero, new Vector3(2f, 0f, 0f), 90f);
        // Index 0 is the centre and 1 to 31 are the arc. 31 evenly spaced points over 90 degrees
        // are 3 degrees apart, with both ends of the arc included.
        Assert.Equal(32, sector.Length);
        Assert.Equal(Vector3.Zero, sector[0]);
        Near(new Vector3(2f, 0f, 0f), sector[1]);
        Near(new Vector3(0f, 0f, 2f), sector[31]);
        // A zero angle still returns the centre and one arc point, even when the radius is zero
        // too. A negative angle is refused rather than read as a turn the other way.
        Assert.Equal(2, MathUtil.GetSectorPoints(Vector3.Zero, Vector3.Zero, 0f).Length);
        Assert.Throws<ArgumentOutOfRangeException>(() => MathUtil.GetSectorPoints(Vector3.Zero, Vector3.One, -1f));

        // The order is top pole, then 180 × 360 grid points, then the centre, 64,802 entries in
        // total. The last grid point has come down to the bottom pole, which is why it is found at
        // ^2 and not at ^1.
        Vector3[] sphere = MathUtil.GetSphereVertices(Vector3.Zero, 1f, 180);
        Assert.Equal(1 + (180 * 360) + 1, sphere.Length);
        Assert.Equal(new Vector3(0f, 1f, 0f), sphere[0]);
        Assert.Equal(Vector3.Zero, sphere[^1]);
        Near(new Vector3(0f, -1f, 0f), sphere[^2]);

        Vector3[] spread = MathUtil.GetSphericalDistributionPoints(1f, 4);
        Assert.Equal(4, spread.Length);
        Assert.All(spread, p => Assert.Equal(1f, p.Magnitude, 5));
        // The overload with an index must give exactly the element that the array version holds
        // there, so the two have to share one formula.
        Assert.Equal(spread[2], MathUtil.GetSphericalDistributionPoints(1f, 4, 2));
    }

    [Fact]
    public void Curves_StartAndEndOnTheirControlPoints()
    {
        // CatmullRom runs from p2 to p3, while p1 and p4 just shape the bend. At 0.5 it is (-p1 +
        // 9·p2 + 9·p3 - p4) / 16, so x = (9 + 27 - 4) / 16 = 2 and y = 36 / 16 = 2.25.
        Vector3 p1 = Vector3.Zero, p2 = new(1f, 2f, 0f), p3 = new(3f, 2f, 0f), p4 = new(4f, 0f, 0f);
        Assert.Equal(p2, MathUtil.CatmullRom(p1, p2, p3, p4, 0f));
        Near(p3, MathUtil.CatmullRom(p1, p2, p3, p4, 1f));
        Near(new Vector3(2f, 2.25f, 0f), MathUtil.CatmullRom(p1, p2, p3, p4, 0.5f));
        // The number of control points picks the curve. Quadratic at 0.5: (p1 + 2·p2 + p3) / 4 =
        // (1.25, 1.5). Cubic at 0.5: (p1 + 3·p2 + 3·p3 + p4) / 8 = (2, 1.5).
        Near(new Vector3(1.25f, 1.5f, 0f), MathUtil.GetBezierPoint(p1, p2, p3, 0.5f));
        Near(new Vector3(2f, 1.5f, 0f), MathUtil.GetBezierPoint(p1, p2, p3, p4, 0.5f));

        // The second argument counts segments, not points, so 10 gives 11 points with both ends
        // included.
        List<Vector3> quadratic = MathUtil.GetBezierPoints(new[] { p1, p2, p3 }, 10);
        Assert.Equal(11, quadratic.Count);
        Assert.Equal(p1, quadratic[0]);
        Near(p3, quadratic[^1]);
        // Five control points and a negative segment count both give an empty list without
        // throwing. Zero segments differs: one entry comes back and it is NaN, so a caller cannot
        // rely on an empty list there.
        Assert.Empty(MathUtil.GetBezierPoints(new[] { p1, p2, p3, p4, p1 }));
        Assert.Empty(MathUtil.GetBezierPoints(new[] { p1, p2, p3 }, -1));
        Assert.True(MathUtil.IsNaN(MathUtil.GetBezierPoints(new[] { p1, p2, p3 }, 0).Single()));
    }

    [Fact]
    public void CurvePath_EmitsOnePointPerFourUnits_EndingOnTheLastWayPoint()
    {
        // A length of 10 at one point per 4 units is 2.5, which becomes 2 points, at the half and
        // at the end. The start is left out of the result, so a caller that needs it must add it.
        Vector3[] path = MathUtil.GetCurvePathPoints(new[] { Vector3.Zero, new Vector3(10f, 0f, 0f) });
        Assert.Equal(2, path.Length);
        Near(new Vector3(5f, 0f, 0f), path[0]);
        Near(new Vector3(10f, 0f, 0f), path[1]);
        // One way point leaves nothing to travel and gives an empty array, but an empty input
        // throws.
        Assert.Empty(MathUtil.GetCurvePathPoints(new[] { Vector3.One }));
        Assert.Throws<IndexOutOfRangeException>(() => MathUtil.GetCurvePathPoints(Array.Empty<Vector3>()));

        // A closed loop uses its wrapped neighbours, so it passes every way point smoothly.
        Vector3[] loop = { Vector3.Zero, new(8f, 0f, 0f), new(8f, 0f, 8f), new(0f, 0f, 8f), Vector3.Zero };
        Vector3[] closed = MathUtil.GetCurvePathPoints(loop);
        // Four sides of 8 make 32 units and so 8 points, two per side. Index 3 is therefore the
        // end of the second side, (8, 0, 8), and the last point closes the loop.
        Assert.Equal(8, closed.Length);
        Near(Vector3.Zero, closed[^1]);
        Near(new Vector3(8f, 0f, 8f), closed[3]);
    }

    [Fact]
    public void ClosestPoints_OnLinesAndSegments()
    {
        // The point projects to x = 5 on a line whose end is at x = 1. The line versions return
        // that as it is, with factor 5, while the segment versions stop at the end. If start
        // equals end there is no direction, so the result is start, or factor 0.
        Vector3 start = Vector3.Zero, end = new(1f, 0f, 0f), point = new(5f, 3f, 0f);
        Assert.Equal(new Vector3(5f, 0f, 0f), MathUtil.ClosestPointOnLine(start, end, point));
        Assert.Equal(start, MathUtil.ClosestPointOnLine(start, start, point));
        Assert.Equal(new Vector3(1f, 0f, 0f), MathUtil.ClosestPointOnSegment(start, end, point));
        Assert.Equal(start, MathUtil.ClosestPointOnSegment(start, start, point));
        Assert.Equal(5f, MathUtil.ClosestPointOnLineFactor(start, end, point));
        Assert.Equal(0f, MathUtil.ClosestPointOnLineFactor(start, start, point));
        // Integer vectors must still give a fractional factor: (5, 1, 0) · (2, 0, 0) / 2² = 10 / 4
        // = 2.5. Integer division would return 2.
        Assert.Equal(2.5f, MathUtil.ClosestPointOnLineFactor(Vector3Int.Zero, new Vector3Int(2, 0, 0), new Vector3Int(5, 1, 0)));
        Assert.Equal(2f, MathUtil.ClosestPointOnLineFactor(new Vector2Int(1, 1), new Vector2Int(3, 1), new Vector2Int(5, 4)));
        Assert.Equal(0f, MathUtil.ClosestPointOnLineFactor(new Vector2Int(1, 1), new Vector2Int(1, 1), new Vector2Int(8, 1)));
        // Works in the ground plane: X and Z are matched to the segment and Y is taken from the
        // point, hence the 7 in both results.
        Assert.Equal(new Vector3(1f, 7f, 0f), MathUtil.ClosestPointOnSegmentXZ(start, end, new Vector3(3f, 7f, 0f)));
        Assert.Equal(new Vector3(0.5f, 7f, 0f), MathUtil.ClosestPointOnSegmentXZ(start, end, new Vector3(0.5f, 7f, 9f)));
        Assert.Equal(new Vector3(5f, 0f, 0f), MathUtil.ProjectPointOnLine(start, Vector3.Right, point));

        // The code is 0 between the ends, 1 on the start side and 2 beyond the end. The start
        // point itself counts as 1. ProjectPointOnLineSegment follows the same split: 1 snaps to
        // start and 2 snaps to end.
        Assert.Equal(1, MathUtil.PointOnWhichSideOfLineSegment(start, end, start));
        Assert.Equal(0, MathUtil.PointOnWhichSideOfLineSegment(start, end, new Vector3(0.5f, 0.2f, 0f)));
        Assert.Equal(2, MathUtil.PointOnWhichSideOfLineSegment(start, end, point));
        Assert.Equal(end, MathUtil.ProjectPointOnLineSegment(start, end, point));
        Assert.Equal(start, MathUtil.ProjectPointOnLineSegment(start, end, new Vector3(-2f, 1f, 0f)));
    }

    [Fact]
    public void Distances_ToLinesAndSegments()
    {
        Assert.Equal(3f, MathUtil.DistancePointToLine(new Vector3(5f, 3f, 0f), Vector3.Zero, Vector3.Right), 5);
        // A zero third argument describes no line, so the distance to the second argument is
        // returned: sqrt(9 + 16) = 5.
        Assert.Equal(5f, MathUtil.DistancePointToLine(new Vector3(3f, 4f, 0f), Vector3.Zero, Vector3.Zero), 5);
        Assert.Equal(3f, MathUtil.DistancePointToLine(new Vector2(1f, 3f), new Vector2(0f, 0f), new Vector2(2f, 0f)), 4);
        // The Vector2 overload measures to the segment between its two points. An endless line
        // along X would give 4 here; measuring to the nearer end gives sqrt(3² + 4²) = 5, on
        // either side.
        Assert.Equal(5f, MathUtil.DistancePointToLine(new Vector2(-3f, 4f), new Vector2(0f, 0f), new Vector2(2f, 0f)), 4);
        Assert.Equal(5f, MathUtil.DistancePointToLine(new Vector2(5f, 4f), new Vector2(0f, 0f), new Vector2(2f, 0f)), 4);
        Assert.Equal(0f, MathUtil.DistancePointToLine(new Vector2(2f, 0f), new Vector2(0f, 0f), new Vector2(2f, 0f)));
    }

    [Fact]
    public void LinesThatMeet()
    {
        // The lines need not touch: they pass one unit apart in Y, and each out value is the near
        // point on its own line. Parallel lines have no unique pair, so the call returns false and
        // the first point is zero.
        Assert.True(MathUtil.ClosestPointsOnLines(Vector3.Zero, Vector3.Right, new Vector3(2f, 1f, 5f), Vector3.Forward, out Vector3 c1, out Vector3 c2));
        Near(new Vector3(2f, 0f, 0f), c1);
        Near(new Vector3(2f, 1f, 0f), c2);
        Assert.False(MathUtil.ClosestPointsOnLines(Vector3.Zero, Vector3.Right, Vector3.Up, Vector3.Right, out c1, out _));
        Assert.Equal(Vector3.Zero, c1);

        // Opposite directions pass the parallel test (only equal unit directions fail it).
        Assert.True(MathUtil.LineIntersection(Vector3.Zero, Vector3.Right, new Vector3(1f, 0f, 0f), new Vector3(-1f, 0f, 0f), out Vector3 _));
        Assert.False(MathUtil.LineIntersection(Vector3.Zero, Vector3.Right, Vector3.Up, Vector3.Right, out Vector3 none));
        Assert.Equal(Vector3.Zero, none);
        Assert.True(MathUtil.LineIntersection(Vector3.Zero, Vector3.Right, new Vector3(3f, -2f, 0f), Vector3.Up, out Vector3 crossing));
        Near(new Vector3(3f, 0f, 0f), crossing);
        // This overload reports how far along each direction the crossing lies: 3 along Right from
        // the origin, and 2 along Up from y = -2.
        Assert.True(MathUtil.LineIntersection(Vector3.Zero, Vector3.Right, new Vector3(3f, -2f, 0f), Vector3.Up, out float len1, out float len2));
        Assert.Equal(3f, len1, 4);
        Assert.Equal(2f, len2, 4);
        // These lines are not parallel but miss each other by one unit in Z. Failure is reported
        // as infinite lengths here, unlike the zero vector of the point overload.
        Assert.False(MathUtil.LineIntersection(Vector3.Zero, Vector3.Right, new Vector3(0f, 0f, 1f), Vector3.Up, out len1, out len2));
        Assert.True(float.IsPositiveInfinity(len1) && float.IsPositiveInfinity(len2));
    }

    /// <summary>
    /// Columns are the two ends of the first segment, the two ends of the second, whether they
    /// meet, and where. Rows that do not meet carry Vector2.Zero because the out value is checked
    /// for them as well. In the collinear overlap the segments share x from 3 to 4, and the
    /// expected point is the start of that stretch.
    /// </summary>
    public static TheoryData<Vector2, Vector2, Vector2, Vector2, bool, Vector2> Segments => new()
    {
        { new(0f, 0f), new(2f, 2f), new(0f, 2f), new(2f, 0f), true, new(1f, 1f) }, // crossing
        { new(0f, 0f), new(1f, 1f), new(0f, 2f), new(2f, 0f), true, new(1f, 1f) }, // an end touches
        { new(0f, 0f), new(0.9f, 0.9f), new(0f, 2f), new(2f, 0f), false, Vector2.Zero }, // stops short
        { new(0f, 0f), new(2f, 0f), new(0f, 1f), new(2f, 1f), false, Vector2.Zero }, // parallel
        { new(0f, 0f), new(4f, 0f), new(3f, 0f), new(6f, 0f), true, new(3f, 0f) }, // collinear overlap
        { new(0f, 0f), new(1f, 0f), new(2f, 0f), new(3f, 0f), false, Vector2.Zero }, // collinear apart
        { new(1f, 1f), new(1f, 1f), new(0f, 0f), new(2f, 2f), true, new(1f, 1f) }, // a point on the other
        { new(0f, 0f), new(2f, 2f), new(3f, 3f), new(3f, 3f), false, Vector2.Zero }, // a point off it
    };

    /// <summary>
    /// Each row of Segments fills the parameters by position, so the column order there must follow
    /// this signature.
    /// </summary>
    [Theory]
    [MemberData(nameof(Segments))]
    public void LineSegmentIntersection_IsARealSegmentTest(Vector2 p1, Vector2 p2, Vector2 p3, Vector2 p4, bool meet, Vector2 at)
    {
        Assert.Equal(meet, MathUtil.LineSegmentIntersection(p1, p2, p3, p4, out Vector2 intersection));
        Near(at, intersection);
    }

    [Fact]
    public void Planes()
    {
        // The order of the three points decides which way the normal faces; swapping the last two
        // would turn a cross product around.
        Assert.Equal(Vector3.Up, MathUtil.PlaneFrom3Points(Vector3.Zero, Vector3.Forward, Vector3.Right));
        // The plane is y = 1 and the point has y = -1, so the distance is signed: negative on the
        // side the normal points away from. Projection then moves the point 2 up along the normal.
        Assert.Equal(-2f, MathUtil.DistancePointToPlane(new Vector3(5f, -1f, 2f), Vector3.Up, Vector3.Up));
        Assert.Equal(new Vector3(5f, 1f, 2f), MathUtil.ProjectPointOnPlane(Vector3.Up, Vector3.Up, new Vector3(5f, -1f, 2f)));
        Assert.Equal(new Vector3(3f, 0f, 4f), MathUtil.ProjectVectorOnPlane(Vector3.Up, new Vector3(3f, 9f, 4f)));

        Assert.True(MathUtil.PlaneIntersection(Vector3.Zero, Vector3.Up, new Vector3(2f, 0f, 0f), Vector3.Right, out Vector3 linePoint, out Vector3 lineVector));
        Assert.Equal(0f, Vector3.Dot(lineVector, Vector3.Up), 5);
        Assert.Equal(0f, Vector3.Dot(lineVector, Vector3.Right), 5);
        // The planes y = 0 and x = 2 meet in a line along Z. Which point of that line is returned
        // is left open, so its Z is replaced by 0 before comparing.
        Near(new Vector3(2f, 0f, 0f), new Vector3(linePoint.X, linePoint.Y, 0f));
        Assert.False(MathUtil.PlaneIntersection(Vector3.Zero, Vector3.Up, Vector3.One, Vector3.Up, out linePoint, out _));
        Assert.Equal(Vector3.Zero, linePoint);

        Assert.True(MathUtil.LinePlaneIntersection(new Vector3(1f, 5f, 1f), Vector3.Down, Vector3.Zero, Vector3.Up, out Vector3 hit));
        Near(new Vector3(1f, 0f, 1f), hit);
        // The line runs parallel to the plane one unit above it, so there is no hit.
        Assert.False(MathUtil.LinePlaneIntersection(Vector3.Up, Vector3.Right, Vector3.Zero, Vector3.Up, out hit));
    }

    [Fact]
    public void PointsOnSegmentsAndInPolygons()
    {
        Assert.True(MathUtil.IsPointOnLineSegment(new Vector2(1f, 0f), Vector2.Zero, new Vector2(2f, 0f)));
        Assert.False(MathUtil.IsPointOnLineSegment(new Vector2(1f, 1f), Vector2.Zero, new Vector2(2f, 0f)));

        Vector2[] square = { new(0f, 0f), new(4f, 0f), new(4f, 4f), new(0f, 4f) };
        Assert.True(MathUtil.IsPointInPolygon(new Vector2(2f, 2f), square));
        Assert.False(MathUtil.IsPointInPolygon(new Vector2(5f, 2f), square));
        // The point (4, 2) lies on the right edge. Edges count as inside by default, and passing
        // false as the last argument excludes them.
        Assert.True(MathUtil.IsPointInPolygon(new Vector2(4f, 2f), square));
        Assert.False(MathUtil.IsPointInPolygon(new Vector2(4f, 2f), square, false));
        Assert.False(MathUtil.IsPointInPolygon(Vector2.Zero, Array.Empty<Vector2>()));
        Assert.True(MathUtil.IsPointInPolygon2(new Vector2(2f, 2f), square));
        Assert.False(MathUtil.IsPointInPolygon2(new Vector2(-1f, 2f), square));

        // The area is taken from X and Z: a 4 by 3 rectangle gives 12, whatever the uneven heights
        // in Y.
        Vector3[] floor = { new(0f, 7f, 0f), new(4f, 1f, 0f), new(4f, 0f, 3f), new(0f, 0f, 3f) };
        Assert.Equal(12f, MathUtil.PolygonArea(floor));
    }

    /// <summary>
    /// For corners (0, 0), (4, 0) and (0, 4) a point is inside when x ≥ 0, y ≥ 0 and x + y ≤ 4. So
    /// (2, 2) is on the edge with a sum of 4, and (3, 3) is out with 6.
    /// </summary>
    [Theory]
    [InlineData(1f, 1f, true)]
    [InlineData(2f, 0f, true)] // on an edge
    [InlineData(2f, 2f, true)] // on the slanted edge
    [InlineData(0f, 4f, true)] // a corner
    [InlineData(3f, 3f, false)]
    [InlineData(-0.01f, 1f, false)]
    public void IsPointInTriangle_IncludesTheEdges(float x, float y, bool inside)
    {
        Assert.Equal(inside, MathUtil.IsPointInTriangle(new Vector2(x, y), Vector2.Zero, new Vector2(4f, 0f), new Vector2(0f, 4f)));
        // Same triangle and point moved by (0.37, -1.91). Those coordinates are not exact in
        // float, so this shows whether edge points survive rounding.
        Assert.Equal(inside, MathUtil.IsPointInTriangle(new Vector2(x, y) + new Vector2(0.37f, -1.91f), new Vector2(0.37f, -1.91f), new Vector2(4.37f, -1.91f), new Vector2(0.37f, 2.09f)));
    }

    /// <summary>
    /// The last argument shifts the line, and the band between the line and its shifted copy is the
    /// area tested. Vertical and horizontal lines are covered separately, as a slope-based test
    /// would divide by zero on the vertical one. The shift may be negative, so the bounds must be
    /// put in order first.
    /// </summary>
    [Fact]
    public void IsPointInIntercept_ComparesAcrossTheBand()
    {
        Assert.True(MathUtil.IsPointInIntercept(new Vector2(1f, 5f), Vector2.Zero, new Vector2(0f, 3f), new Vector2(2f, 0f))); // vertical line: x in [0, 2]
        Assert.False(MathUtil.IsPointInIntercept(new Vector2(3f, 5f), Vector2.Zero, new Vector2(0f, 3f), new Vector2(2f, 0f)));
        Assert.True(MathUtil.IsPointInIntercept(new Vector2(9f, -1f), Vector2.Zero, new Vector2(3f, 0f), new Vector2(0f, -2f))); // horizontal: y in [-2, 0]
        Assert.True(MathUtil.IsPointInIntercept(new Vector2(5f, 6f), Vector2.Zero, Vector2.One, new Vector2(0f, 2f))); // y − x in [0, 2]
    }

    [Fact]
    public void Rotations_In2D()
    {
        // The sign convention differs between methods: Rotate turns clockwise for a positive
        // angle, while RotateByDegrease and RotateByRadians turn counterclockwise. Swapping one
        // for another needs the angle negated.
        Near(new Vector2(0f, -1f), MathUtil.Rotate(new Vector2(1f, 0f), Vector2.Zero, 90f)); // clockwise
        // The offset from the pivot is what turns: (3, 2) - (2, 2) = (1, 0) becomes (0, -1), and
        // adding the pivot back gives (2, 1).
        Near(new Vector2(2f, 1f), MathUtil.Rotate(new Vector2(3f, 2f), new Vector2(2f, 2f), 90f));
        Assert.Equal(Vector2.One, MathUtil.Rotate(Vector2.One, Vector2.One, 45f));
        Near(new Vector2(-1f, 0f), MathUtil.Rotate(new Vector2(1f, 0f), Vector2.Zero, 180f));
        Near(new Vector2(0f, 1f), MathUtil.RotateByDegrease(new Vector2(1f, 0f), 90f));
        Near(new Vector2(0f, -2f), MathUtil.RotateByRadians(new Vector2(2f, 0f), -MathF.PI / 2f));

        // From 170 degrees toward -170 the shorter way is counterclockwise, through 180.
        Vector2 turned = MathUtil.RotateToward(MathUtil.AngleToVector2(170f) * 2f, MathUtil.AngleToVector2(-170f), 10f);
        Near(MathUtil.AngleToVector2(180f) * 2f, turned);
        // Without clamping the turn runs past the target: 170 + 50 = 220, although the target is
        // at 190. The clamped version below stops at the target.
        Near(MathUtil.AngleToVector2(220f), MathUtil.RotateToward(MathUtil.AngleToVector2(170f), MathUtil.AngleToVector2(-170f), 50f));
        Near(MathUtil.AngleToVector2(-170f), MathUtil.RotateTowardClamped(MathUtil.AngleToVector2(170f), MathUtil.AngleToVector2(-170f), 50f));
        Near(MathUtil.AngleToVector2(20f), MathUtil.RotateTowardRadiansClamped(MathUtil.AngleToVector2(30f), MathUtil.AngleToVector2(-40f), 10f * MathUtil.DegToRad));
    }

    [Fact]
    public void Rotations_In3D()
    {
        Assert.Equal(Quaternion.AngleAxis(90f, Vector3.Up) * Vector3.Forward, MathUtil.Rotate(Vector3.Forward, Vector3.Zero, Vector3.Up, 90f));
        // The offset from the pivot, (0, 0, 1), turns to (1, 0, 0), which lands on (2, 0, 1) once
        // the pivot is added.
        Near(new Vector3(2f, 0f, 1f), MathUtil.Rotate(new Vector3(1f, 0f, 2f), new Vector3(1f, 0f, 1f), Vector3.Up, 90f));

        // Opposite vectors have no unique turning axis. Here the default is a half turn about Y, a
        // given axis is used after scaling to unit length (3 becomes 1), and a zero axis yields no
        // rotation.
        Assert.Equal(new Quaternion(0f, 1f, 0f, 0f), MathUtil.FromToRotation(new Vector3(1f, 0f, 0f), new Vector3(-1f, 0f, 0f)));
        Assert.Equal(new Quaternion(0f, 0f, 1f, 0f), MathUtil.FromToRotation(new Vector3(1f, 0f, 0f), new Vector3(-1f, 0f, 0f), new Vector3(0f, 0f, 3f)));
        Assert.Equal(Quaternion.Identity, MathUtil.FromToRotation(new Vector3(1f, 0f, 0f), new Vector3(-1f, 0f, 0f), Vector3.Zero));
        Vector3 any = new(0.3f, -2f, 5f);
        Assert.Equal(Quaternion.Identity, MathUtil.FromToRotation(any, any));
        Quaternion quarter = MathUtil.FromToRotation(Vector3.Right, Vector3.Forward);
        Near(Vector3.Forward, quarter * Vector3.Right);

        Quaternion a = Quaternion.Euler(10f, 20f, 30f), b = Quaternion.Euler(-40f, 5f, 60f);
        // The difference is applied on the right, a * d = b, so it is expressed in a's own frame.
        // Multiplying on the left would not reach b in general.
        Assert.True(Quaternion.Angle(b, a * MathUtil.FromToRotation(a, b)) < 1e-2f);
        Quaternion look = MathUtil.AltForwardLookRotation(Vector3.Right, Vector3.Up, Vector3.Back);
        Near(Vector3.Right, look * Vector3.Up);

        // With no rotation the axis is undefined, so a fixed one, Right, is expected with angle 0.
        MathUtil.GetAngleAxis(Quaternion.Identity, out Vector3 axis, out float angle);
        Assert.Equal(0f, angle);
        Assert.Equal(Vector3.Right, axis);
        MathUtil.GetAngleAxis(Quaternion.AngleAxis(60f, Vector3.Up), out axis, out angle);
        Assert.Equal(60f, angle, 3);
        Near(Vector3.Up, axis);
        // The angle is reported as positive, so -30 about Forward comes back as 30 about Back.
        MathUtil.GetShortestAngleAxisBetween(Quaternion.Identity, Quaternion.AngleAxis(-30f, Vector3.Forward), out axis, out angle);
        Assert.Equal(30f, angle, 3);
        Near(Vector3.Back, axis);

        Quaternion half = MathUtil.Normalize(new Quaternion(0f, 0f, 0f, 2f));
        Assert.Equal(Quaternion.Identity, half);
        Assert.True(MathUtil.IsNaN(new Quaternion(float.NaN, 1f, 1f, 1f)));
        Assert.False(MathUtil.IsNaN(Quaternion.Identity));
    }

    [Fact]
    public void VectorHelpers()
    {
        // The length is 5 and 5 is added, so the vector doubles. SetLength on a vector as short as
        // 1e-6 gives zero, since its direction is not considered usable.
        Assert.Equal(new Vector4(0f, 0f, 6f, 8f), MathUtil.AddLength(new Vector4(0f, 0f, 3f, 4f), 5f));
        Assert.Equal(new Vector2(0f, 2f), MathUtil.SetLength(new Vector2(0f, 0.5f), 2f));
        Assert.Equal(Vector3.Zero, MathUtil.SetLength(new Vector3(0f, 1e-6f, 0f), 2f));
        Assert.Equal(new Vector3(1f, 2f, 3f), MathUtil.Abs(new Vector3(-1f, 2f, -3f)));
        Assert.Equal(25f, MathUtil.SqrDistance(new Vector2(1f, 1f), new Vector2(4f, 5f)));
        Assert.True(MathUtil.IsNaN(new Vector3(float.NaN, 0f, 0f)));
        Assert.False(MathUtil.IsNaN(new Vector3(float.PositiveInfinity, 0f, 0f)));

        Vector3 clamped = MathUtil.Clamp(new Vector2(-5f, 2f), new Vector2(-1f, -1f), new Vector2(2f, 2f));
        Assert.Equal(new Vector3(-1f, 2f, 0f), clamped); // a component equal to a bound stays; z is 0
        Assert.Equal(new Vector3(1f, 0f, 3f), MathUtil.Clamp(new Vector3(1f, -4f, 9f), Vector3.Zero, new Vector3(5f, 5f, 3f)));

        Assert.Equal(new Vector2(1f, 1f), MathUtil.Reflect(new Vector2(1f, -1f), Vector2.Up));
        // The second argument is the mirror axis and its length does not matter: across the X axis
        // just Y changes sign.
        Assert.Equal(new Vector2(1f, -2f), MathUtil.Mirror(new Vector2(1f, 2f), new Vector2(3f, 0f)));
        Assert.Equal(-2f, MathUtil.CrossProduct2D(new Vector2(1f, 0f), new Vector2(0f, -2f)));
        // The one-argument CrossProduct2D turns clockwise, (x, y) to (y, -x), and Orthogonal turns
        // counterclockwise, (x, y) to (-y, x).
        Assert.Equal(new Vector2(2f, -1f), MathUtil.CrossProduct2D(new Vector2(1f, 2f)));
        Assert.Equal(new Vector2(-2f, 1f), MathUtil.Orthogonal(new Vector2(1f, 2f)));
        // The part along Up is removed and the rest keeps its length of 5; the result is not
        // normalised.
        Assert.Equal(new Vector3(3f, 0f, 4f), MathUtil.GetForwardTangent(new Vector3(3f, 7f, 4f), Vector3.Up));
    }
}

/*
 * Checks a route made of nodes joined by straight segments, which is read by distance from the
 * start, by distance left, by factor of the whole length or by nearest position. Adding a point
 * measures its segment, turns the previous node towards it and, under a length cap, drops the
 * oldest nodes. Most routes here run along x from 0, so a node's x is also its distance from the
 * start.
 */
using System.Collections.Generic;
using Engine;

namespace Quv.Frame.Tests;

public sealed class PathRouteTests
{
    private static PathRoute Route(params float[] xs)
    {
        var points = new List<Vector3>();
        foreach (float x in xs)
        {
            points.Add(new Vector3(x, 0f, 0f));
        }

        return new PathRoute(points);
    }

    [Fact]
    public void Nodes_CarryTheirDistances_Directions_AndRibbonEdges()
    {
        var route = new PathRoute(new[] { Vector3.Zero, new Vector3(0f, 0f, 3f), new Vector3(4f, 0f, 3f) });
        Assert.Equal(3, route.Count);
        // The legs are 3 and 4 long. SegmentDistance is the leg leading to a node and Distance the
        // running total, so the last node has 4 and 7.
        Assert.Equal(7f, route.Distance);
        PathNode first = route.NodeList[0];
        PathNode last = route.NodeList[2];
        Assert.Equal((0f, 0f), (first.SegmentDistance, first.Distance));
        Assert.Equal((4f, 7f), (last.SegmentDistance, last.Distance));
        Assert.Equal(Vector3.Forward, first.Forward);
        Assert.Equal(Vector3.Right, route.NodeList[1].Forward); // the previous node turns to face the new one
        Assert.Equal(new Vector3(-5f, 0f, 0f), first.Left);   // half of the default width of 10 to each side
        Assert.Equal(new Vector3(5f, 0f, 0f), first.Right);
        // The last node has no successor and keeps the direction of its incoming leg, +x; its left
        // is then +z, 5 units from z = 3.
        Assert.Equal(new Vector3(4f, 0f, 8f), last.Left);
    }

    [Fact]
    public void APointTooCloseToTheLastNode_IsNotAdded()
    {
        PathRoute route = Route(0f, 0.01f, 1f, 1.03f);
        // The points at 0.01 and 1.03 lie 0.01 and 0.03 from the last node kept, and are dropped
        // without adding length.
        Assert.Equal(2, route.Count);
        Assert.Equal(1f, route.Distance);
        // Off by 0.02 in both y and z, about 0.028 in a straight line, which is still too close.
        route.Add(new Vector3(1f, 0.02f, 0.02f));
        Assert.Equal(2, route.Count);
    }

    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(1e-6f, 0f)]   // at or below 1e-6: the first node
    [InlineData(1f, 1f)]
    [InlineData(2.5f, 2.5f)]
    [InlineData(6f, 6f)]
    [InlineData(50f, 6f)]     // beyond the end: the last node
    public void GetInfo_InterpolatesByDistanceFromTheStart(float distance, float x)
    {
        PathRoute route = Route(0f, 2f, 6f);
        (Vector3 position, Vector3 forward) = route.GetInfo(distance);
        Assert.Equal(x, position.X, 5);
        Assert.Equal(Vector3.Right, forward);
    }

    [Theory]
    [InlineData(0.5f, 3f)]
    [InlineData(0.25f, 1.5f)]
    [InlineData(-1f, 0f)]     // the factor is not clamped: the ends stand in beyond them
    [InlineData(2f, 6f)]
    public void ByFactor_AndByRemainingDistance_MapOntoTheSameWalk(float factor, float x)
    {
        PathRoute route = Route(0f, 2f, 6f);
        Assert.Equal(x, route.GetPosByFactor(factor).X, 5);
        // On a route of 6, factor f leaves 6 - 6f to go. Factor -1 leaves 12, more than the route
        // has, and gives the start; factor 2 leaves -6 and gives the end.
        Assert.Equal(x, route.GetPosByRemainDistance(6f - (6f * factor)).X, 5);
    }

    [Fact]
    public void EmptyAndOneNodeRoutes_AnswerTheirOnlyPlace()
    {
        var empty = new PathRoute();
        Assert.Equal((Vector3.Zero, Vector3.Forward), empty.GetInfo(3f));
        PathRoute single = Route(4f);
        Assert.Equal((new Vector3(4f, 0f, 0f), Vector3.Forward), single.GetInfo(0f));
        Assert.Equal((new Vector3(4f, 0f, 0f), Vector3.Forward), single.GetInfo(10f));
        // One node has no length to divide by, and the factor is 0.
        Assert.Equal(0f, single.GetFactorByPos(Vector3.Zero));
    }

    [Fact]
    public void TheLengthCap_DropsTheOldestNodes_AndMeasuresTheRestAgain()
    {
        var route = new PathRoute { MaxDistance = 5f };
        foreach (float x in new[] { 0f, 2f, 4f, 6f })
        {
            route.Add(new Vector3(x, 0f, 0f));
        }

        // The point at 6 makes the length 6, over the cap of 5. Dropping the node at 0 takes off
        // only its own segment length, which is 0, so the node at 2 goes too; 4 and 6 remain.
        Assert.Equal(2, route.Count);
        Assert.Equal(2f, route.Distance);
        Assert.Equal(new Vector3(4f, 0f, 0f), route.NodeList[0].Position);
        // The new first node counts as a start: its index and both distances return to 0, which is
        // why GetPos(1) below gives x = 5.
        Assert.Equal((0, 0f, 0f), (route.NodeList[0].Index, route.NodeList[0].SegmentDistance, route.NodeList[0].Distance));
        Assert.Equal((1, 2f, 2f), (route.NodeList[1].Index, route.NodeList[1].SegmentDistance, route.NodeList[1].Distance));
        Assert.Equal(new Vector3(5f, 0f, 0f), route.GetPos(1f));
    }

    [Fact]
    public void ACappedTrail_ReusesItsDroppedNodes()
    {
        var route = new PathRoute { MaxDistance = 10f };
        for (int i = 0; i < 100; i++)
        {
            route.Add(new Vector3(i, 0f, 0f));
        }

        // The first 100 points bring the trail to its steady size; from here on the set gathers
        // each distinct node object seen in the list.
        var seen = new HashSet<PathNode>(route.NodeList);
        for (int i = 100; i < 300; i++)
        {
            route.Add(new Vector3(i, 0f, 0f));
            seen.UnionWith(route.NodeList);
        }

        // The trim removes a first node that adds no length, so the trail swings between 10 and 11 nodes.
        Assert.InRange(route.Count, 10, 11);
        Assert.True(route.Distance <= 10f);
        // Eleven nodes span exactly 10, so the next point makes 12 nodes of length 11 and the trim
        // drops two. Twelve objects are thus enough for the 200 further points, provided dropped
        // nodes are used again.
        Assert.Equal(12, seen.Count);
    }

    [Fact]
    public void StartingAtAnIndex_ResumesTheWalk_AndAnswersTheSegment()
    {
        PathRoute route = Route(0f, 2f, 6f, 7f);
        (Vector3 position, _, int index) = route.GetInfoStartWithIndex(3f, 0);
        // The index returned is that of the node where the segment begins: 3 lies between the
        // nodes at 2 and 6, so it is 1. Passing it back lets the next query go on from there.
        Assert.Equal((3f, 1), (position.X, index));
        (position, _, index) = route.GetInfoStartWithIndex(6.5f, index);
        Assert.Equal((6.5f, 2), (position.X, index));
        (position, _, index) = route.GetInfoStartWithIndex(1f, 2); // before the start node: the start node
        Assert.Equal((6f, 2), (position.X, index));
        (position, _, index) = route.GetInfoStartWithIndex(99f, 2);
        Assert.Equal((7f, 3), (position.X, index));
        (position, _, index) = route.GetInfoStartWithIndex(0f, 3);
        // Distance 0 gives the first node and index 0 even when the search starts at the last
        // node, unlike the distance of 1 above, which stays at its start node.
        Assert.Equal((0f, 0), (position.X, index));
        // Index 4 equals the node count, one past the last node.
        Assert.Throws<System.ArgumentOutOfRangeException>(() => route.GetInfoStartWithIndex(1f, 4));
    }

    /// <summary>
    /// The nearest node supplies its distance and the offset along the segment is added or taken
    /// off; z plays no part in that offset. For x = 3 the nearest node is at 2, so (2 + 1) / 6 =
    /// 0.5; for x = 5.5 it is at 6, so (6 - 0.5) / 6 = 11 / 12.
    /// </summary>
    [Theory]
    [InlineData(3f, 1f, 0.5f)]    // beside the middle segment
    [InlineData(5.5f, 0f, 11f / 12f)]
    [InlineData(-2f, 0f, 2f / 6f)] // behind the start: the offset still counts as a length
    [InlineData(2.2f, 4f, 2.2f / 6f)]
    public void GetFactorByPos_ProjectsOntoTheSegmentBesideTheNearestNode(float x, float z, float factor)
    {
        PathRoute route = Route(0f, 2f, 6f);
        Assert.Equal(factor, route.GetFactorByPos(new Vector3(x, 0f, z)), 5);
    }
}

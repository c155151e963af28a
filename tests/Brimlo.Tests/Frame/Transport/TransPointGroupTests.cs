/*
 * Checks how a group gathers the transforms under it as points, hands them out by index, at random
 * or by nearness, and draws them for debugging. Each test builds its own group through one helper,
 * whose points all lie on the x axis, so an x value is enough to tell them apart. Random draws are
 * checked as sets, as counts or by repeating them under one seed.
 */
using System;
using System.Collections.Generic;
using System.Linq;
using Engine;
using Quv.Game.Tests;

namespace Quv.Frame.Tests;

public sealed class TransPointGroupTests : GameTestBase
{
    private static SceneObject Child(Transform parent, string name, Vector3 position)
    {
        var child = new SceneObject(name);
        child.Transform.SetParent(parent, false);
        child.Transform.LocalPosition = position;
        return child;
    }

    /// <summary>A group over four points at x = 0, 1, 2 and 10 (one of them a grandchild) and an inactive marker.</summary>
    private static TransPointGroup Group()
    {
        var owner = new SceneObject("Spawns");
        // The owner stays inactive while the component and the children are added, so activation
        // comes only once the hierarchy is complete.
        owner.SetActive(false);
        TransPointGroup group = owner.AddComponent<TransPointGroup>();
        group.Reset();
        Child(owner.Transform, "a", Vector3.Zero);
        SceneObject b = Child(owner.Transform, "b", new Vector3(1f, 0f, 0f));
        // Local x 1 under b, which is itself at x 1, puts this grandchild at world x 2.
        Child(b.Transform, "b1", new Vector3(1f, 0f, 0f));
        Child(owner.Transform, "off", new Vector3(5f, 0f, 0f)).SetActive(false);
        Child(owner.Transform, "far", new Vector3(10f, 0f, 0f));
        owner.SetActive(true);
        return group;
    }

    [Fact]
    public void TheGroup_CollectsItsActiveDescendantsDepthFirst_AndNamesThemByPlace()
    {
        TransPointGroup group = Group();
        Assert.Same(group.Transform, group.PointTrans);
        Assert.Equal(4, group.Count);
        Assert.Equal(new[] { "Point_01", "Point_02", "Point_03", "Point_04" }, group.PointList.Select(p => p.SceneObject.Name));
        Assert.Equal(new[] { 0f, 1f, 2f, 10f }, group.PointList.Select(p => p.Position.X));
        // An index outside the list is clamped: 99 gives the last point and -3 the first.
        Assert.Equal(new Vector3(10f, 0f, 0f), group[99]);
        Assert.Equal(Vector3.Zero, group[-3]);

        // Copied before Clear empties the group, so the old transforms can still be checked after
        // the step that completes their destruction.
        List<Transform> points = group.PointList.ToList();
        group.Clear();
        Assert.Equal(0, group.Count);
        Assert.Equal(Vector3.Zero, group[0]);
        Host.Step();
        Assert.All(points, p => Assert.True(p.IsMissing()));
        // With no points a single draw has nothing to return and throws, while a draw of several
        // gives an empty list.
        Assert.Throws<InvalidOperationException>(() => group.GetRandPoint());
        Assert.Empty(group.GetRandPoints(3));
    }

    [Fact]
    public void RandomPoints_AreDistinct_ClampedToTheGroup_AndRepeatForTheSameSeed()
    {
        TransPointGroup group = Group();
        List<Vector3> all = group.GetRandPoints(10);
        Assert.Equal(4, all.Count);
        Assert.Equal(new[] { 0f, 1f, 2f, 10f }, all.Select(p => p.X).OrderBy(x => x));
        Assert.Equal(2, group.GetRandPoints(2).Distinct().Count());
        Assert.Empty(group.GetRandPoints(-1));

        // Twelve single draws and one draw of three are replayed from the same seed; the last
        // check rules out draws that are stuck on one point.
        Seed(7);
        var first = Enumerable.Range(0, 12).Select(_ => group.GetRandPoint()).Concat(group.GetRandPoints(3)).ToList();
        Seed(7);
        var again = Enumerable.Range(0, 12).Select(_ => group.GetRandPoint()).Concat(group.GetRandPoints(3)).ToList();
        Assert.Equal(first, again);
        Assert.True(first.Take(12).Distinct().Count() > 1);
    }

    [Fact]
    public void ANearPoint_IsDrawnAmongTheCountNearest()
    {
        TransPointGroup group = Group();
        // Along x the points at 2, 1, 0 and 10 are 0.2, 0.8, 1.8 and 8.2 away; the height of 3
        // adds equally to each and leaves the order alone.
        var near = new Vector3(1.8f, 3f, 0f);
        Assert.Equal(new Vector3(2f, 0f, 0f), group.GetNearestRandomPoint(near));

        var drawn = Enumerable.Range(0, 40).Select(_ => group.GetNearestRandomPoint(near, 2).X).Distinct().OrderBy(x => x);
        Assert.Equal(new[] { 1f, 2f }, drawn);

        // The count must lie between 1 and the number of points, here 4; it is not clamped as in
        // GetRandPoints.
        Assert.Throws<ArgumentOutOfRangeException>(() => group.GetNearestRandomPoint(near, 5));
        Assert.Throws<ArgumentOutOfRangeException>(() => group.GetNearestRandomPoint(near, 0));
    }

    [Fact]
    public void TheDebugView_DrawsEachDirectChild_InactiveOnesToo_AsAWireAndASolidCube()
    {
        TransPointGroup group = Group();
        group.DebugShapeSize = 0.5f;
        DebugDraw.Enabled = true;
        Host.Step();
        var cubes = DebugDraw.Shapes.ToArray().Where(s => s.Kind is DebugShapeKind.WireCube or DebugShapeKind.Cube).ToList();
        // The direct children are a, b, off and far, two cubes each; b1 is a grandchild and gets
        // none.
        Assert.Equal(8, cubes.Count);
        Assert.Equal(4, cubes.Count(s => s.Kind == DebugShapeKind.WireCube && s.Color == group.DebugShapeColor));
        Assert.Equal(4, cubes.Count(s => s.Kind == DebugShapeKind.Cube && s.Color == group.DebugShapeColor * 0.35f));

        group.DrawDebugShapes = false;
        Host.Step();
        Assert.DoesNotContain(DebugDraw.Shapes.ToArray(), s => s.Kind is DebugShapeKind.WireCube or DebugShapeKind.Cube);
    }
}

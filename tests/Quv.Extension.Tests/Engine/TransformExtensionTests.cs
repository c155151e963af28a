/*
 * Checks the Transform extensions: per-axis setters, resets, child search and iteration, list
 * filling, paths, scale, view tests and pose copying. Many tests start from Tree, a fixed
 * hierarchy with one inactive branch, or from Eye, an orthographic main camera at z = -10.
 * PositionTestSetter adds overloads that move a second transform, so one chain in the axis test
 * can cover local and world setters together. Destruction of children is deferred, so its test
 * steps the host before counting again.
 */
using System.Collections.Generic;
using Engine;
using Engine.Hosting;
using Engine.Rendering;
using Engine.UI;
using Quv.Extension;

namespace Quv.Extension.Tests.Engine;

public sealed class TransformExtensionTests : EngineTestBase
{
    public TransformExtensionTests()
    {
        Log.ConsoleEnabled = false;
    }

    /// <summary>
    /// Starting from (1, 2, 3), the first named axis becomes 9 and the second 8; the axis left out
    /// must keep its value, so XZ gives (9, 2, 8).
    /// </summary>
    public static TheoryData<string, Vector3> PositionSetters => new()
    {
        { "X", new Vector3(9, 2, 3) },
        { "Y", new Vector3(1, 9, 3) },
        { "Z", new Vector3(1, 2, 9) },
        { "XY", new Vector3(9, 8, 3) },
        { "XZ", new Vector3(9, 2, 8) },
        { "YZ", new Vector3(1, 9, 8) },
    };

    [Theory]
    [MemberData(nameof(PositionSetters))]
    public void PerAxisSetters_ReplaceOnlyTheirComponents_InEverySpace(string axes, Vector3 expected)
    {
        SceneObject parent = new("Parent");
        // The offset parent keeps local and world space apart: a local setter that wrote 9 to the
        // world position would leave a local x of -1.
        parent.Transform.Position = new Vector3(10, 0, 0);
        Transform t = new SceneObject("T").Transform;
        t.SetParent(parent.Transform, false);
        t.LocalPosition = new Vector3(1, 2, 3);
        t.LocalScale = new Vector3(1, 2, 3);
        t.LocalEulerAngles = new Vector3(1, 2, 3);
        // World setters run on this separate object, so they cannot overwrite the local results
        // checked on t.
        Transform world = new SceneObject("W").Transform;
        world.Position = new Vector3(1, 2, 3);

        // Each chain ends in a PositionTestSetter overload, which moves world but returns t. This
        // is why the result can be compared with t. The discard arm serves the YZ row.
        Transform returned = axes switch
        {
            "X" => t.SetLocalPositionX(9).SetLocalScaleX(9).SetLocalEulerAnglesX(9).SetPositionX(world, 9),
            "Y" => t.SetLocalPositionY(9).SetLocalScaleY(9).SetLocalEulerAnglesY(9).SetPositionY(world, 9),
            "Z" => t.SetLocalPositionZ(9).SetLocalScaleZ(9).SetLocalEulerAnglesZ(9).SetPositionZ(world, 9),
            "XY" => t.SetLocalPositionXY(9, 8).SetLocalScaleXY(9, 8).SetLocalEulerAnglesXY(9, 8).SetPositionXY(world, 9, 8),
            "XZ" => t.SetLocalPositionXZ(9, 8).SetLocalScaleXZ(9, 8).SetLocalEulerAnglesXZ(9, 8).SetPositionXZ(world, 9, 8),
            _ => t.SetLocalPositionYZ(9, 8).SetLocalScaleYZ(9, 8).SetLocalEulerAnglesYZ(9, 8).SetPositionYZ(world, 9, 8),
        };

        Assert.Same(t, returned);
        Assert.Equal(expected, t.LocalPosition);
        Assert.Equal(expected, t.LocalScale);
        // Angles are compared with a tolerance, since they need not come back bit for bit.
        Assert.True(Vector3.Distance(expected, t.LocalEulerAngles) < 1e-3f);
        Assert.Equal(expected, world.Position);
        Assert.Equal(new Vector2(expected.X, expected.Y), t.GetLocalPositionXY());
        Assert.Equal(new Vector2(expected.Y, expected.Z), t.GetLocalScaleYZ());
        Assert.Equal(expected.Z, world.GetPositionZ());
    }

    [Fact]
    public void WorldSetters_WorkInWorldSpace_UnderAMovedParent()
    {
        SceneObject parent = new("Parent");
        parent.Transform.Position = new Vector3(10, 0, 0);
        Transform t = new SceneObject("T").Transform;
        t.SetParent(parent.Transform, false);
        // World z stays 0, and local x becomes 1 - 10 = -9 because the parent stands at x = 10.
        t.SetPositionXY(1, 2);
        Assert.Equal(new Vector3(1, 2, 0), t.Position);
        Assert.Equal(new Vector3(-9, 2, 0), t.LocalPosition);
        t.SetEulerAnglesZ(90);
        Assert.Equal(90f, t.GetEulerAnglesZ(), 3);
        // Only the W component is replaced, without normalising: after the 90 degree turn, a
        // normalised result would read about 0.577 instead of 0.5.
        t.SetLocalRotationW(0.5f);
        Assert.Equal(0.5f, t.GetLocalRotationW());
    }

    [Fact]
    public void Resets_AndReparentingWithAReset()
    {
        SceneObject parent = new("Parent");
        parent.Transform.Position = new Vector3(5, 5, 5);
        Transform t = new SceneObject("T").Transform;
        t.Position = new Vector3(1, 2, 3);
        t.Rotation = Quaternion.Euler(10, 20, 30);
        t.LocalScale = new Vector3(2, 2, 2);
        // The old world pose is dropped: local position, rotation and scale are reset, so the
        // object lands on its parent at (5, 5, 5).
        t.SetParentAndResetLocal(parent.Transform);
        Assert.Same(parent.Transform, t.Parent);
        Assert.Equal(new Vector3(5, 5, 5), t.Position);
        Assert.Equal(Quaternion.Identity, t.LocalRotation);
        Assert.Equal(Vector3.One, t.LocalScale);
        // Reset works on the world position: resetting the local one would leave the object at (5,
        // 5, 5).
        t.Reset();
        Assert.Equal(Vector3.Zero, t.Position);
        t.SetLocalScale(3f);
        Assert.Equal(new Vector3(3, 3, 3), t.LocalScale);
    }

    [Fact]
    public void FindInAllChild_SelfFirst_ThenDepthFirst_InactiveOnlyWhenAsked()
    {
        Transform root = Tree(out Transform hidden);
        Assert.Same(root, root.FindInAllChild("Root"));
        Assert.Equal("B1", root.FindInAllChild("B1")!.SceneObject.Name);
        Assert.Null(root.FindInAllChild("Hidden"));
        // Inactive objects are found only when the second argument is true; the same search
        // without it returned null.
        Assert.Same(hidden, root.FindInAllChild("Hidden", true));
        // Every name contains the empty string, so the search stops at its starting point.
        Assert.Same(root, root.FindInAllChildFuzzy(string.Empty));
        // A1 and B1 both contain "1"; A comes before B, so A1 is met first.
        Assert.Equal("A1", root.FindInAllChildFuzzy("1")!.SceneObject.Name);
        // Matching is case-sensitive.
        Assert.Null(root.FindInAllChild("b1"));
    }

    [Fact]
    public void ForeachChild_LastFirst_AndSkipsMissingAction()
    {
        Transform root = Tree(out _);
        List<string> seen = new();
        Assert.Same(root, root.ForeachChild(c => seen.Add(c.SceneObject.Name)));
        // Direct children only, last to first, with the inactive one included; A1 and B1 are not
        // visited.
        Assert.Equal(new[] { "Hidden", "B", "A" }, seen);
        // A null action visits nothing but still returns the transform for chaining; a null
        // transform gives null back.
        Assert.Same(root, root.ForeachChild(null));
        Assert.Null(((Transform?)null).ForeachChild(c => seen.Add("x")));
    }

    /// <summary>
    /// Columns are children at the start, count asked for, indexes passed to the callback, children
    /// afterwards and active children afterwards. Going from 3 to 1 switches the surplus off
    /// without removing it. An empty list has no child to copy, so asking for 3 makes none and
    /// calls nothing.
    /// </summary>
    [Theory]
    [InlineData(2, 5, "0,1,2,3,4", 5, 5)]
    [InlineData(3, 1, "0", 3, 1)]
    [InlineData(3, 0, "", 3, 0)]
    [InlineData(0, 3, "", 0, 0)]
    public void UpdateChild_MakesExactlyCountActiveChildren(int existing, int count, string calls, int children, int active)
    {
        Transform list = new SceneObject("List").Transform;
        for (int i = 0; i < existing; i++)
        {
            SceneObject child = new("Item" + i);
            child.Transform.SetParent(list, false);
            child.Transform.LocalPosition = new Vector3(0, i, 0);
            // The first item starts inactive, so the active count is right only if UpdateChild
            // switches reused children back on.
            if (i == 0)
            {
                child.SetActive(false);
            }
        }

        List<int> seen = new();
        list.UpdateChild(count, (index, child) =>
        {
            seen.Add(index);
            // By the time the callback runs, the child must already be at the index it is given.
            Assert.Same(list.GetChild(index), child);
        });

        Assert.Equal(calls, string.Join(",", seen));
        Assert.Equal(children, list.ChildCount);
        int activeCount = 0;
        for (int i = 0; i < list.ChildCount; i++)
        {
            activeCount += list.GetChild(i).SceneObject.ActiveSelf ? 1 : 0;
        }

        Assert.Equal(active, activeCount);
        // Only the row growing from 2 to 5 gets here; its newest child sits at local zero,
        // although Item1 was placed at y = 1.
        if (children > existing)
        {
            Assert.Equal(Vector3.Zero, list.GetChild(children - 1).LocalPosition);
        }
    }

    [Fact]
    public void Components_PathsAndDepth()
    {
        Transform root = Tree(out Transform hidden);
        Transform b1 = root.FindInAllChild("B1")!;
        root.SceneObject.AddComponent<Camera>();
        // The camera exists on Root alone, two levels above B1.
        Assert.Same(root.SceneObject.GetComponent<Camera>(), b1.FindComponentInParents<Camera>());
        Assert.Null(root.FindComponentInParents<Light>());
        Light light = b1.GetOrAddComponent<Light>();
        Assert.Same(light, b1.GetOrAddComponent<Light>());
        Assert.Same(light, b1.GetOrAddComponent(typeof(Light)));
        hidden.SceneObject.AddComponent<Light>();
        // The light on the inactive Hidden is left out, so only the one on B1 counts.
        Assert.Single(root.GetAllChild<Light>());
        Assert.Equal("/Root/B/B1", b1.Path());
        Assert.Equal("/Root", root.Path());
        // Depth is the number of ancestors: B and Root for B1, none for Root.
        Assert.Equal(2, b1.Depth());
        Assert.Equal(0, root.Depth());
        Assert.Same(root, TransformExtension.Root(b1));
        Assert.Same(root, TransformExtension.Root(root));
    }

    [Fact]
    public void DestroyAllChild_AtTheEndOfTheFrame()
    {
        Transform root = Tree(out _);
        root.DestroyAllChild();
        // The children are still attached until the frame ends; after the step even the inactive
        // one is gone.
        Assert.Equal(3, root.ChildCount);
        Host.Step();
        Assert.Equal(0, root.ChildCount);
    }

    [Fact]
    public void CounteractLocalScale_MakesTheChainsProductOne()
    {
        Transform parent = new SceneObject("P").Transform;
        parent.LocalScale = new Vector3(2, 4, 0.5f);
        Transform t = new SceneObject("T").Transform;
        t.SetParent(parent, false);
        // Each axis is the inverse of the parent's scale: 1/2, 1/4 and 1/0.5 = 2.
        Assert.Equal(new Vector3(0.5f, 0.25f, 2f), t.CounteractLocalScale());
        Assert.Equal(new Vector3(0.5f, 0.25f, 2f), t.LocalScale);
        Assert.Equal(Vector3.One, t.LossyScale);
        // The argument is the wanted overall scale: 2/2 = 1, 2/4 = 0.5, 2/0.5 = 4. The scale left
        // by the first call must not enter the sum, or the result would be (2, 2, 2).
        Assert.Equal(new Vector3(1f, 0.5f, 4f), t.CounteractLocalScale(new Vector3(2, 2, 2)));
    }

    /// <summary>
    /// The camera stands at z = -10 looking towards positive z, so z = 5 is ahead and -15 and -20
    /// are behind. An orthographic camera projects points behind it to the middle of the viewport
    /// too, so the viewport test alone would accept them. The last row is ahead but far to the
    /// side.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 5f, true)]
    [InlineData(0f, 0f, -15f, false)]
    [InlineData(0f, 0f, -20f, false)]
    [InlineData(100f, 0f, 5f, false)]
    public void IsInView_NeedsTheViewportAndTheFront(float x, float y, float z, bool expected)
    {
        Camera camera = Eye();
        Transform t = new SceneObject("T").Transform;
        t.Position = new Vector3(x, y, z);
        Assert.Equal(expected, t.IsInView(camera));
    }

    [Fact]
    public void IsInView_AtTheViewportEdge_CountsAsInView()
    {
        Camera camera = Eye();
        Transform t = new SceneObject("T").Transform;
        t.Position = camera.ViewportToWorldPoint(new Vector3(1f, 0.5f, 10f));
        // Guards the premise: if rounding put the point just past 1, the next check would no
        // longer test the edge.
        Assert.True(camera.WorldToViewportPoint(t.Position).X <= 1f);
        Assert.True(t.IsInView(camera));
    }

    [Fact]
    public void ScreenPos_ThroughTheMainCamera()
    {
        // The return value is not needed, because the methods find this camera through its main
        // camera tag.
        Eye();
        Transform t = new SceneObject("T").Transform;
        // The object at the origin lies on the camera's axis, so it maps to the screen centre;
        // (540, 960) is half of a 1080 by 1920 screen.
        Assert.Equal(new Vector2(540, 960), t.ScreenPos());
        Assert.Equal(new Vector2(0.5f, 0.5f), t.ScreenPosRatio());
    }

    [Fact]
    public void CopyTrans_CopiesWorldOrLocal_AndAlwaysLocalScale()
    {
        Transform parent = new SceneObject("P").Transform;
        parent.Position = new Vector3(10, 0, 0);
        Transform src = new SceneObject("Src").Transform;
        src.SetParent(parent, false);
        src.LocalPosition = new Vector3(1, 0, 0);
        src.LocalScale = new Vector3(3, 3, 3);
        // World mode takes the final position, 10 + 1 = 11; local mode below takes (1, 0, 0) and
        // ignores the source's parent.
        Transform world = new SceneObject("World").Transform.CopyTrans(src, true);
        Transform local = new SceneObject("Local").Transform.CopyTrans(src, false);
        Assert.Equal(new Vector3(11, 0, 0), world.Position);
        Assert.Equal(new Vector3(1, 0, 0), local.Position);
        // Even in world mode, the scale copied is the local one.
        Assert.Equal(new Vector3(3, 3, 3), world.LocalScale);
    }

    private static Camera Eye()
    {
        SceneObject eye = new("Eye") { Tag = Tags.MainCamera };
        eye.Transform.Position = new Vector3(0, 0, -10);
        Camera camera = eye.AddComponent<Camera>();
        camera.Orthographic = true;
        camera.OrthographicSize = 5f;
        return camera;
    }

    // Root: A (A1), B (B1), Hidden (inactive).
    private static Transform Tree(out Transform hidden)
    {
        Transform root = new SceneObject("Root").Transform;
        Transform a = Child(root, "A");
        Child(a, "A1");
        Transform b = Child(root, "B");
        Child(b, "B1");
        hidden = Child(root, "Hidden");
        // Only this branch is inactive, so a search that returns it must have been asked to
        // include inactive objects.
        hidden.SceneObject.SetActive(false);
        return root;
    }

    private static Transform Child(Transform parent, string name)
    {
        Transform t = new SceneObject(name).Transform;
        t.SetParent(parent, false);
        return t;
    }
}

/// <summary>
/// These overloads share the names of the tested setters and differ by the extra Transform
/// argument, so the argument list decides which one a call reaches.
/// </summary>
internal static class PositionTestSetter
{
    // Lets one table row set a world axis on a second transform and still return the first for chaining checks.
    public static Transform SetPositionX(this Transform t, Transform world, float x)
    {
        // With a single float this binds to the tested extension and not to this method, so it
        // does not recurse.
        world.SetPositionX(x);
        return t;
    }

    public static Transform SetPositionY(this Transform t, Transform world, float y)
    {
        world.SetPositionY(y);
        return t;
    }

    public static Transform SetPositionZ(this Transform t, Transform world, float z)
    {
        world.SetPositionZ(z);
        return t;
    }

    public static Transform SetPositionXY(this Transform t, Transform world, float x, float y)
    {
        world.SetPositionXY(x, y);
        return t;
    }

    public static Transform SetPositionXZ(this Transform t, Transform world, float x, float z)
    {
        world.SetPositionXZ(x, z);
        return t;
    }

    public static Transform SetPositionYZ(this Transform t, Transform world, float y, float z)
    {
        world.SetPositionYZ(y, z);
        return t;
    }
}

/*
 * Checks Transform through its public members: Euler angles, reparenting, sibling order, space
 * conversions, change tracking and movement helpers. Tests create SceneObjects, change their
 * transforms and compare what is read back with values worked out by hand. Most cases use a 90
 * degree yaw, which turns +Z into +X and +X into -Z, so the expected numbers can be followed
 * without matrices. Child builds hierarchies, Children snapshots their order and AssertClose
 * absorbs float rounding.
 */
using Engine.Hosting;

namespace Engine.Tests.Core;

public sealed class TransformTests : EngineTestBase
{
    public TransformTests()
    {
        // Silences console output only; the error provoked by the cycle test is still counted
        // through CountLogged.
        Log.ConsoleEnabled = false;
    }

    /// <summary>
    /// Angles wrap into 0 to 360: -90 becomes 270, 370 becomes 10 and 720 becomes 0. One rotation
    /// can be written as several angle triples, so reading X = 100 back as 100 asks for more than
    /// an equivalent rotation.
    /// </summary>
    [Theory]
    [InlineData(10f, 20f, 30f, 10f, 20f, 30f)]
    [InlineData(100f, 0f, 0f, 100f, 0f, 0f)]
    [InlineData(-90f, 370f, 720f, 270f, 10f, 0f)]
    public void LocalEulerAngles_ReadBackAsSet_In0To360(float x, float y, float z, float ex, float ey, float ez)
    {
        Transform t = new SceneObject("T").Transform;
        t.LocalEulerAngles = new Vector3(x, y, z);
        AssertClose(new Vector3(ex, ey, ez), t.LocalEulerAngles);
        // Compares the quaternion as well, so wrapping the angles must not alter the rotation
        // itself.
        Assert.True(Quaternion.Approximately(Quaternion.Euler(x, y, z), t.LocalRotation));
    }

    [Fact]
    public void WorldEulerAngles_RoundTripThroughARotatedParent()
    {
        Transform parent = new SceneObject("P").Transform;
        parent.EulerAngles = new Vector3(0, 90, 0);
        Transform child = new SceneObject("C").Transform;
        child.SetParent(parent);
        child.EulerAngles = new Vector3(10, 20, 30);
        AssertClose(new Vector3(10, 20, 30), child.EulerAngles);
        // The parent supplies 90 degrees of yaw, so the local yaw is 20 - 90 = -70, read back as
        // 290. Pitch and roll pass through because the parent turns about Y alone.
        AssertClose(new Vector3(10, 290, 30), new Vector3(child.LocalEulerAngles.X, child.LocalEulerAngles.Y, child.LocalEulerAngles.Z));
    }

    [Fact]
    public void Reparenting_KeepsWorldPlacementOrLocalValues()
    {
        Transform parent = new SceneObject("P").Transform;
        parent.Position = new Vector3(10, 0, 0);
        parent.EulerAngles = new Vector3(0, 90, 0);
        parent.LocalScale = new Vector3(2, 2, 2);

        Transform kept = new SceneObject("K").Transform;
        kept.Position = new Vector3(1, 2, 3);
        // With true, the world placement is held and the local values are recomputed. A world
        // scale of 1 under a parent scaled by 2 means a local scale of 0.5.
        kept.SetParent(parent, true);
        AssertClose(new Vector3(1, 2, 3), kept.Position);
        AssertClose(new Vector3(1, 1, 1), kept.LossyScale);
        // Mapping the new local position through the parent must lead back to the old world point.
        AssertClose(new Vector3(1, 2, 3), parent.TransformPoint(kept.LocalPosition));

        Transform local = new SceneObject("L").Transform;
        local.Position = new Vector3(1, 0, 0);
        local.SetParent(parent, false);
        AssertClose(new Vector3(1, 0, 0), local.LocalPosition);
        // With false, (1, 0, 0) is kept as the local value: scaled by 2 it is (2, 0, 0), the yaw
        // turns it into (0, 0, -2), and the parent's position adds 10 on X.
        AssertClose(new Vector3(10, 0, -2), local.Position);
        AssertClose(new Vector3(2, 2, 2), local.LossyScale);

        // Without the second argument, detaching keeps the world position, as passing true does.
        local.SetParent(null);
        AssertClose(new Vector3(10, 0, -2), local.Position);
        Assert.Null(local.Parent);
    }

    [Fact]
    public void Hierarchy_SiblingsFindAndCycles()
    {
        Transform root = new SceneObject("root").Transform;
        Transform a = Child("a", root);
        Transform b = Child("b", root);
        Transform c = Child("c", root);
        Transform deep = Child("deep", Child("inner", b));
        // An inactive object must still be found by its path.
        deep.SceneObject.SetActive(false);

        Assert.Same(deep, root.Find("b/inner/deep"));
        Assert.Same(b, root.Find("b"));
        Assert.Null(root.Find("b/missing"));
        // A bare name matches direct children only; "deep" sits two levels further down, so its
        // full path is needed.
        Assert.Null(root.Find("deep"));

        c.SetAsFirstSibling();
        Assert.Equal(new[] { c, a, b }, Children(root));
        // An index past the end is clamped: with three children, 99 means the last place.
        a.SetSiblingIndex(99);
        Assert.Equal(new[] { c, b, a }, Children(root));
        Assert.Equal(1, b.GetSiblingIndex());

        Assert.True(deep.IsChildOf(root));
        // IsChildOf counts a transform as a child of itself.
        Assert.True(root.IsChildOf(root));
        Assert.Same(root, deep.Root);
        // Parenting the root under its own descendant would close a loop. The call must leave the
        // hierarchy as it was and log one error instead of throwing.
        root.SetParent(deep);
        Assert.Null(root.Parent);
        Assert.Equal(1, CountLogged(LogKind.Error));
    }

    [Fact]
    public void PointsDirectionsAndVectors_AndTheirInverses()
    {
        Transform t = new SceneObject("T").Transform;
        t.Position = new Vector3(1, 2, 3);
        t.EulerAngles = new Vector3(0, 90, 0);
        t.LocalScale = new Vector3(2, 2, 2);

        // Points take scale, rotation and position: (0, 0, 1) doubles to (0, 0, 2), turns to (2,
        // 0, 0), then moves by (1, 2, 3) to (3, 2, 3).
        AssertClose(new Vector3(3, 2, 3), t.TransformPoint(new Vector3(0, 0, 1)));
        AssertClose(new Vector3(0, 0, 1), t.InverseTransformPoint(new Vector3(3, 2, 3)));
        // Directions are only rotated, so the length stays 1 despite the scale of 2.
        AssertClose(new Vector3(1, 0, 0), t.TransformDirection(Vector3.Forward));
        AssertClose(Vector3.Forward, t.InverseTransformDirection(new Vector3(1, 0, 0)));
        // Vectors are rotated and scaled but not moved, hence length 2.
        AssertClose(new Vector3(2, 0, 0), t.TransformVector(Vector3.Forward));
        AssertClose(new Vector3(1, 0, 0), t.Forward);
        AssertClose(new Vector3(0, 0, -1), t.Right);
        Assert.True(Matrix4x4.Approximately(Matrix4x4.Identity, t.LocalToWorldMatrix * t.WorldToLocalMatrix, 1e-4f));
    }

    [Fact]
    public void ChildWorldValues_FollowParentChanges()
    {
        Transform parent = new SceneObject("P").Transform;
        Transform child = Child("C", parent);
        child.LocalPosition = new Vector3(0, 0, 1);
        // Reading the world position before the parent moves means that a cached value left stale
        // by the later changes would fail the next checks.
        AssertClose(new Vector3(0, 0, 1), child.Position);

        parent.Position = new Vector3(5, 0, 0);
        AssertClose(new Vector3(5, 0, 1), child.Position);
        parent.Rotate(new Vector3(0, 90, 0));
        // The yaw swings the child's offset from (0, 0, 1) to (1, 0, 0) around the parent at X =
        // 5.
        AssertClose(new Vector3(6, 0, 0), child.Position);
        // Both flags are cleared by hand so that only the Translate below can raise the child's,
        // proving that a parent's change reaches its descendants.
        parent.HasChanged = false;
        child.HasChanged = false;
        parent.Translate(new Vector3(0, 1, 0), Space.World);
        Assert.True(child.HasChanged);
        AssertClose(new Vector3(6, 1, 0), child.Position);
    }

    [Fact]
    public void LookAtRotateAroundAndDirectionSetters()
    {
        Transform t = new SceneObject("T").Transform;
        t.LookAt(new Vector3(0, 0, -5));
        AssertClose(new Vector3(0, 0, -1), t.Forward);

        // Undoes the half turn left by LookAt, so the yaw checked below comes from RotateAround
        // alone.
        t.Rotation = Quaternion.Identity;
        t.Position = new Vector3(1, 0, 0);
        // RotateAround moves the object along the circle and also turns it by the same angle, so
        // position and yaw are both checked.
        t.RotateAround(Vector3.Zero, Vector3.Up, 90);
        AssertClose(new Vector3(0, 0, -1), t.Position);
        AssertClose(new Vector3(0, 90, 0), t.EulerAngles);

        t.Up = new Vector3(1, 0, 0);
        AssertClose(new Vector3(1, 0, 0), t.Up);
        // Pointing forward along world up is the awkward case, since the usual up reference is
        // then parallel to the view direction.
        t.Forward = new Vector3(0, 1, 0);
        AssertClose(new Vector3(0, 1, 0), t.Forward);
        t.SetPositionAndRotation(new Vector3(4, 5, 6), Quaternion.Identity);
        AssertClose(new Vector3(4, 5, 6), t.Position);
        // No space is given; the rotation was just reset to identity, so local and world axes
        // agree and Z goes from 6 to 7.
        t.Translate(new Vector3(0, 0, 1));
        AssertClose(new Vector3(4, 5, 7), t.Position);
    }

    /// <summary>
    /// Attaches with local values kept. Calls made in turn for one parent set the sibling order
    /// that the tests rely on.
    /// </summary>
    private static Transform Child(string name, Transform parent)
    {
        Transform child = new SceneObject(name).Transform;
        child.SetParent(parent, false);
        return child;
    }

    /// <summary>
    /// Copies the children in enumeration order. The array is sized by ChildCount, so an enumerator
    /// that yields more throws and one that yields fewer leaves nulls.
    /// </summary>
    private static Transform[] Children(Transform parent)
    {
        Transform[] result = new Transform[parent.ChildCount];
        int i = 0;
        foreach (Transform child in parent)
        {
            result[i++] = child;
        }

        return result;
    }

    /// <summary>
    /// Allows 0.001 of rounding error, and puts both vectors in the message because a failed
    /// Assert.True shows neither.
    /// </summary>
    private static void AssertClose(Vector3 expected, Vector3 actual)
    {
        Assert.True(Vector3.Approximately(expected, actual, 1e-3f), "expected " + expected + " but was " + actual);
    }
}

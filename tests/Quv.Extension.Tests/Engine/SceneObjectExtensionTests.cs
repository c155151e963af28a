/*
 * Exercises the SceneObject extensions on small trees built inside each test: template detection,
 * component lookup and wiring, child paths, layer masks, trail times, bounds and destruction.
 * Child attaches each new object to its parent, and UnitCube supplies a mesh whose box is easy to
 * work out by hand. Host and Logged come from the base class: Host.Step runs a frame so that
 * deferred destruction takes effect, and Logged is searched for the error that an empty layer mask
 * raises.
 */
using Engine;
using Engine.Hosting;
using Engine.Rendering;
using Quv.Extension;

namespace Quv.Extension.Tests.Engine;

public sealed class SceneObjectExtensionTests : EngineTestBase
{
    public SceneObjectExtensionTests()
    {
        // Only console output is turned off; messages still reach Logged, which the layer test
        // reads.
        Log.ConsoleEnabled = false;
    }

    [Fact]
    public void IsTemplate_ForAnUnplacedTemplate_NotForSceneObjects()
    {
        SceneObject template = Template.Create("T", root => new SceneObject("Child").Transform.SetParent(root.Transform, false));
        Assert.True(template.IsTemplate());
        // The child is made inside the build callback, so this checks a descendant of the template
        // and not just its root.
        Assert.True(template.Transform.GetChild(0).SceneObject.IsTemplate());
        SceneObject placed = EngineObject.Instantiate(template);
        Assert.False(placed.IsTemplate());
        Assert.False(new SceneObject("S").IsTemplate());
    }

    [Fact]
    public void ComponentPresence_GetOrAdd_AndImmediateDestroy()
    {
        SceneObject obj = new("O");
        Assert.False(obj.HasComponent<Light>());
        // Destroying a component that is not there reports false and does not throw.
        Assert.False(obj.DestroyComponent<Light>());
        Light light = obj.GetOrAddComponent<Light>();
        Assert.Same(light, obj.GetOrAddComponent(typeof(Light)));
        Assert.True(obj.HasComponent<Light>());
        // Called in static form because C# prefers a fitting instance method over an extension of
        // the same name.
        Assert.True(SceneObjectExtension.TryGetComponent(obj, out Light? found));
        Assert.Same(light, found);
        Assert.True(obj.DestroyComponent(typeof(Light)));
        // The light is gone at once, with no Host.Step in between, unlike SafeDestroy below.
        Assert.True(light.IsMissing());
        Assert.False(obj.HasComponent<Light>());
    }

    [Fact]
    public void Searches_ActiveOnlyOrEverything_InEngineOrder()
    {
        SceneObject root = new("Root");
        SceneObject a = Child(root, "A");
        SceneObject hidden = Child(root, "Hidden");
        hidden.SetActive(false);
        hidden.AddComponent<Light>();
        a.AddComponent<Light>();
        Light deep = Child(a, "Hidden").AddComponent<Light>();

        Assert.True(root.TryGetComponentInChildren(out Light? first));
        Assert.Same(a.GetComponent<Light>(), first);
        // Two objects are called Hidden: an inactive one under Root and an active one under A. The
        // light of the active one, which also comes first depth-first, must be returned.
        Assert.Same(deep, root.SearchComponent<Light>("Hidden"));
        Assert.Null(root.SearchComponent<Light>("Nobody"));
        Assert.False(hidden.TryGetComponentInParent(out Camera? none));
        Assert.Null(none);
        // The upward search starts at the object itself, so its own light wins over the one on A.
        Assert.True(deep.SceneObject.TryGetComponentInParent(out Light? own));
        Assert.Same(deep, own);
        // Leaf has no light of its own, so the search has to climb to A.
        Assert.Same(a.GetComponent<Light>(), Child(a, "Leaf").FindComponentInParents(typeof(Light)));
    }

    [Fact]
    public void CreateChild_MakesTheWholePath_EmptyPiecesIncluded()
    {
        SceneObject p = new("P");
        // The trailing separator counts: "a/b/c/" splits into four pieces, the last one empty, and
        // each piece becomes a child of the one before.
        SceneObject[] made = p.CreateChild("a/b/c/");
        Assert.Equal(new[] { "a", "b", "c", string.Empty }, System.Array.ConvertAll(made, o => o.Name));
        Assert.Same(p.Transform, made[0].Transform.Parent);
        Assert.Same(made[1].Transform, made[2].Transform.Parent);
        Assert.Equal("/P/a/b/c", made[2].Path());
        Assert.Equal(3, made[2].Depth());
        Assert.Same(p, made[3].Root());
        Assert.Equal(2, p.CreateChild("x|y", '|').Length);
    }

    /// <summary>
    /// Layer n matches when bit n of the mask is set: layer 3 is in 8 but not in 16. int.MinValue
    /// has only bit 31 set, and -1 has all 32, so the sign bit must be treated like the others.
    /// </summary>
    [Theory]
    [InlineData(3, 1 << 3, true)]
    [InlineData(3, 1 << 4, false)]
    [InlineData(31, int.MinValue, true)]
    [InlineData(0, -1, true)]
    public void ContainLayer_TestsTheLayersBit_Unsigned(int layer, int mask, bool expected)
    {
        SceneObject obj = new("O") { Layer = layer };
        Assert.Equal(expected, obj.ContainLayer(mask));
        Assert.Equal(expected, obj.ContainLayer(new LayerMask(mask)));
    }

    [Fact]
    public void ContainLayers_AllOrOne_WithEmptyLists()
    {
        SceneObject obj = new("O") { Layer = 5 };
        // With no masks, "all" holds and "one of" fails.
        Assert.True(obj.ContainLayers());
        Assert.False(obj.ContainOneOfLayers());
        // Each mask must hold bit 5: 32 does and 33 does, while the 1 on the next line has bit 0
        // only.
        Assert.True(obj.ContainLayers(1 << 5, (1 << 5) | 1));
        Assert.False(obj.ContainLayers(1 << 5, 1));
        Assert.True(obj.ContainOneOfLayers(1, 1 << 5));
    }

    [Fact]
    public void SetLayer_TakesTheHighestLayerOfTheMask_RecursivelyToo()
    {
        SceneObject root = new("Root");
        SceneObject child = Child(root, "C");
        SceneObject grandchild = Child(child, "G");
        // The int is a mask here: 8 | 32 has bits 3 and 5, and the higher one gives layer 5.
        root.SetLayer((1 << 3) | (1 << 5));
        Assert.Equal(5, root.Layer);
        root.SetLayerRecursion(new LayerMask(int.MinValue));
        Assert.Equal(new[] { 31, 31, 31 }, new[] { root.Layer, child.Layer, grandchild.Layer });
        // The int is the layer number here, unlike in SetLayer: read as a mask, 2 would give layer
        // 1.
        root.SetLayerRecursion(2);
        Assert.Equal(2, grandchild.Layer);
        // A mask without bits names no layer, so the object keeps layer 2 and an error is logged.
        root.SetLayer(new LayerMask(0));
        Assert.Equal(2, root.Layer);
        Assert.Contains(Logged, m => m.Kind == LogKind.Error && m.Text == "Get LayerMask Index Error");
        root.SetTagRecursion("Player");
        Assert.Equal("Player", grandchild.Tag);
    }

    [Fact]
    public void TrailTime_TheLongestOfTheActiveTree()
    {
        SceneObject root = new("Root");
        Assert.Equal(0f, root.GetTrailRendererTime());
        Child(root, "A").AddComponent<TrailRenderer>().Time = 2f;
        SceneObject hidden = Child(root, "H");
        hidden.AddComponent<TrailRenderer>().Time = 9f;
        // The longer trail sits on an inactive object, so 2 and not 9 is the answer.
        hidden.SetActive(false);
        Assert.Equal(2f, root.GetTrailRendererTime());
    }

    [Fact]
    public void Bounds_OfAnEmptyObject_IsAZeroBoxAtItsPosition()
    {
        SceneObject obj = new("O");
        obj.Transform.Position = new Vector3(1, 2, 3);
        Assert.Equal(new Bounds(new Vector3(1, 2, 3), Vector3.Zero), obj.GetBounds());
        Assert.Equal(new Bounds(new Vector3(1, 2, 3), Vector3.Zero), obj.GetBounds(false));
    }

    [Fact]
    public void Bounds_OfMeshesAndRenderers_StartFromTheFirstWorldBox_AndMergeInWorldSpace()
    {
        // Two unit cubes, at x = 10 and x = 20, the second scaled by 2: the merged box spans 9.5 .. 21.
        SceneObject root = new("Root");
        root.Transform.Position = new Vector3(10, 0, 0);
        root.AddComponent<MeshFilter>().SharedMesh = UnitCube();
        SceneObject far = Child(root, "Far");
        far.Transform.LocalPosition = new Vector3(10, 0, 0);
        far.Transform.LocalScale = new Vector3(2, 2, 2);
        far.AddComponent<MeshFilter>().SharedMesh = UnitCube();

        // The first cube spans 9.5 to 10.5 in x; the second, centred at 20 with size 2, spans 19
        // to 21 and sets y and z to -1 to 1.
        Bounds merged = root.GetBounds();
        Assert.Equal(new Vector3(9.5f, -1f, -1f), merged.Min);
        Assert.Equal(new Vector3(21f, 1f, 1f), merged.Max);
        // With false, only the object's own mesh counts, and its box is in local space, centred on
        // zero.
        Assert.Equal(new Bounds(Vector3.Zero, Vector3.One), root.GetBounds(false));

        root.AddComponent<MeshRenderer>();
        far.AddComponent<MeshRenderer>();
        Bounds rendered = root.GetBounds();
        Assert.Equal(new Vector3(9.5f, -1f, -1f), rendered.Min);
        Assert.Equal(new Vector3(21f, 1f, 1f), rendered.Max);
        // Once a renderer is present, the box without children is in world space: 10 + 0.5 = 10.5
        // in x.
        Assert.Equal(new Vector3(10.5f, 0.5f, 0.5f), root.GetBounds(false).Max);
    }

    [Fact]
    public void EnableDisable_ForBehavioursAndRenderers()
    {
        SceneObject obj = new("O");
        Light light = obj.AddComponent<Light>().Disable();
        Assert.False(light.Enabled);
        Assert.True(light.Enable().Enabled);
        MeshRenderer renderer = obj.AddComponent<MeshRenderer>().Disable();
        Assert.False(renderer.Enabled);
        // A Transform is neither a behaviour nor a renderer, so it cannot be enabled.
        Assert.Throws<System.ArgumentException>(() => obj.Transform.Enable());
    }

    [Fact]
    public void SafeDestroy_IsDeferred()
    {
        SceneObject obj = new("O");
        obj.SafeDestroy();
        Assert.True(obj.IsAlive());
        Host.Step();
        Assert.True(obj.IsMissing());
    }

    [Fact]
    public void CacheAllComponents_WiresComponentMembers_FromTheObjectThenItsWholeTree()
    {
        SceneObject root = new("Root");
        Wired wired = root.AddComponent<Wired>();
        Light own = root.AddComponent<Light>();
        SceneObject hidden = Child(root, "Hidden");
        Camera deep = hidden.AddComponent<Camera>();
        // The only camera in the tree is on an inactive object, so finding it proves that the
        // wiring search covers inactive children.
        hidden.SetActive(false);
        Component keep = root.Transform;
        wired.Base = keep;

        Assert.Same(wired, wired.CacheAllComponents());
        Assert.Same(own, wired.Light);
        Assert.Same(deep, wired.Camera);
        // A member that already holds a component keeps it.
        Assert.Same(keep, wired.Base);
        Assert.Null(wired.Missing);
        // The private field is filled as well; this method is the test's only way to see it.
        Assert.Same(own, wired.ReadOnlyLight());
    }

    private static SceneObject Child(SceneObject parent, string name)
    {
        SceneObject child = new(name);
        child.Transform.SetParent(parent.Transform, false);
        return child;
    }

    private static Mesh UnitCube()
    {
        Vector3[] corners = new Vector3[8];
        for (int i = 0; i < 8; i++)
        {
            // The three low bits of i pick the side on each axis: i = 5, binary 101, gives (0.5,
            // -0.5, 0.5).
            corners[i] = new Vector3((i & 1) - 0.5f, ((i >> 1) & 1) - 0.5f, ((i >> 2) & 1) - 0.5f);
        }

        // The two triangles use corners 0 to 3, which all lie at z = -0.5. The expected depth of
        // one unit therefore has to come from the vertices, not from the triangles.
        return new Mesh { Vertices = corners, Triangles = new[] { 0, 1, 2, 1, 3, 2 } };
    }

    /// <summary>
    /// Each member is a different case for the wiring: public field, preset field of the base type,
    /// type absent from the tree, private field, and property with a private setter.
    /// </summary>
    private sealed class Wired : ScriptComponent
    {
        public Light? Light = null;
        public Component? Base;
        public LineRenderer? Missing = null;
        private Light? _hidden = null;

        public Camera? Camera { get; private set; }

        public Light? ReadOnlyLight() => _hidden;
    }
}

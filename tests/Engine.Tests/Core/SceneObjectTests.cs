/*
 * Checks the object model around scenes: defaults, component queries, searches, templates, scene
 * building, messages by name and replaced transforms. A test builds a small hierarchy and compares
 * the references it kept with what the engine returns. Where callbacks matter, probes write to the
 * static Journal, which the constructor clears; refused requests are counted through the log.
 * Objects made inside a BuildTemplate or BuildInto scope hold their callbacks back, while those
 * made directly run them at once if active.
 */
using System;
using System.Collections.Generic;
using Engine.Hosting;

namespace Engine.Tests.Core;

public sealed class SceneObjectTests : EngineTestBase
{
    public SceneObjectTests()
    {
        Journal.Clear();
        Log.ConsoleEnabled = false;
    }

    /// <summary>
    /// Root objects are listed in creation order. The comparison expects exactly a and b, so the
    /// scene has to be empty when the test begins.
    /// </summary>
    [Fact]
    public void NewObject_HasDefaults_AndIdsIncrease()
    {
        SceneObject a = new();
        SceneObject b = new("B");
        Assert.Equal("New Object", a.Name);
        Assert.Equal("Untagged", a.Tag);
        Assert.Equal(0, a.Layer);
        Assert.True(a.ActiveSelf && a.ActiveInHierarchy);
        Assert.Same(a.Transform, a.GetComponent<Transform>());
        Assert.True(b.InstanceId > a.InstanceId);
        Assert.Equal("Default", a.Scene!.Name);
        Assert.Equal(new[] { a, b }, a.Scene.GetRootObjects());

        // An index of 32 is refused: the old layer stays and one error is logged.
        a.Layer = 32;
        Assert.Equal(0, a.Layer);
        Assert.Equal(1, CountLogged(LogKind.Error));
        b.Tag = "Player";
        Assert.True(b.CompareTag("Player"));
        Assert.Equal("B", b.Transform.Name);
    }

    /// <summary>
    /// The tree is Root with children A and B, A1 under A, and B inactive. onRoot is added last yet
    /// listed first, so results follow the hierarchy and not the order of creation. Searches in
    /// both directions begin with the object itself.
    /// </summary>
    [Fact]
    public void ComponentQueries_SelfChildrenAndParents()
    {
        SceneObject root = new("Root");
        SceneObject a = Child("A", root);
        SceneObject a1 = Child("A1", a);
        SceneObject b = Child("B", root);
        b.SetActive(false);
        Probe onA1 = a1.AddComponent<Probe>();
        Probe onB = b.AddComponent<Probe>();
        Probe onRoot = root.AddComponent<Probe>();

        Assert.Same(onRoot, root.GetComponentInChildren<Probe>());
        Assert.Same(onA1, a.GetComponentInChildren<Probe>());
        Assert.Equal(new[] { onRoot, onA1 }, root.GetComponentsInChildren<Probe>());
        Assert.Equal(new[] { onRoot, onA1, onB }, root.GetComponentsInChildren<Probe>(true));
        // Even B's own probe is passed over, since B is inactive and the flag is not given.
        Assert.Null(b.GetComponentInChildren<Probe>());
        Assert.Same(onB, b.GetComponentInChildren<Probe>(true));

        Assert.Same(onA1, a1.GetComponentInParent<Probe>());
        Assert.Same(onRoot, a.GetComponentInParent<Probe>());
        Assert.Equal(new[] { onA1, onRoot }, a1.GetComponentsInParent<Probe>());

        // Starts with a foreign entry to show that GetComponents replaces the list's content and
        // does not append to it.
        List<ScriptComponent> scripts = new() { onB };
        a1.GetComponents(scripts);
        Assert.Equal(new ScriptComponent[] { onA1 }, scripts);
        Assert.True(a1.TryGetComponent(out Probe found) && found == onA1);
        Assert.False(a.TryGetComponent(out Probe _));
        Assert.Same(onA1, a1.GetComponent(typeof(Behaviour)));
        // Assert.Throws wants the exact type, so an exception derived from ArgumentException would
        // fail here.
        Assert.Throws<ArgumentException>(() => a.AddComponent(typeof(string)));
    }

    /// <summary>
    /// The inactive probe is created first, so the default search must skip it to return the next
    /// one. With inactive ones included the count is 3 and not 4, because the template's probe is
    /// left out.
    /// </summary>
    [Fact]
    public void Find_ReturnsLiveComponentsInCreationOrder_SkippingInactiveAndTemplates()
    {
        SceneObject off = new("Off");
        off.SetActive(false);
        Probe inactive = off.AddComponent<Probe>();
        Probe first = new SceneObject("First").AddComponent<Probe>();
        Probe second = new SceneObject("Second").AddComponent<Probe>();
        using (SceneRegistry.BuildTemplate())
        {
            new SceneObject("Template").AddComponent<Probe>();
        }

        Assert.Same(first, EngineObject.FindFirst<Probe>());
        Assert.Same(inactive, EngineObject.FindObjectOfType<Probe>(includeInactive: true));
        Assert.Equal(new[] { first, second }, EngineObject.FindObjectsOfType<Probe>());
        Assert.Equal(3, EngineObject.FindObjectsOfType<Probe>(true).Length);

        EngineObject.DestroyImmediate(first);
        Assert.Same(second, EngineObject.FindFirst<Probe>());
    }

    /// <summary>
    /// A template has no scene and runs nothing although ActiveInHierarchy is true: a step records
    /// no entry, and starting a routine gives null.
    /// </summary>
    [Fact]
    public void Template_NeverRuns_UntilACopyIsPlacedInAScene()
    {
        SceneObject template;
        using (SceneRegistry.BuildTemplate())
        {
            template = new SceneObject("T");
            template.AddComponent<Probe>();
        }

        Assert.Null(template.Scene);
        Assert.True(template.ActiveInHierarchy);
        Assert.Null(template.GetComponent<Probe>()!.StartRoutine(Empty()));
        Host.Step(0.02f);
        Assert.Empty(Journal.Events);

        SceneObject holder = new("Holder");
        // The template object itself is moved here; joining the holder's scene sets off Created
        // and Activated within this call.
        template.Transform.SetParent(holder.Transform, false);
        Assert.Equal("T.Created T.Activated", Journal.Text);
        Assert.Same(holder.Scene, template.Scene);
    }

    /// <summary>
    /// Disposing the scope releases the callbacks depth first: A, its child A1, then B, with
    /// Created and Activated together per script.
    /// </summary>
    [Fact]
    public void BuildingAScene_HoldsCallbacksUntilTheScopeEnds_InRootOrder()
    {
        Scene scene = SceneRegistry.CreateScene("Level", 3);
        using (SceneRegistry.BuildInto(scene))
        {
            SceneObject a = new("A");
            a.AddComponent<Probe>();
            SceneObject child = new("A1");
            child.Transform.SetParent(a.Transform);
            child.AddComponent<Probe>();
            new SceneObject("B").AddComponent<Probe>();
            Assert.Empty(Journal.Events);
            Assert.Same(scene, a.Scene);
        }

        Assert.Equal("A.Created A.Activated A1.Created A1.Activated B.Created B.Activated", Journal.Text);
        Assert.Equal(3, scene.BuildIndex);

        Journal.Clear();
        SceneRegistry.UnloadScene(scene);
        Assert.False(scene.IsLoaded);
        Assert.Equal(0, scene.RootCount);
        // Checks the nested object, since unloading has to reach below the roots.
        Assert.Contains("A1.Destroyed", Journal.Text, StringComparison.Ordinal);
    }

    /// <summary>
    /// On a child the request gives a warning. On the root it moves the whole tree, so the child
    /// changes scene along with it.
    /// </summary>
    [Fact]
    public void KeepAcrossLoads_MovesRootsOnly()
    {
        SceneObject root = new("Keeper");
        SceneObject child = Child("Child", root);
        child.KeepAcrossLoads();
        Assert.Equal(1, CountLogged(LogKind.Warning));
        root.KeepAcrossLoads();
        Assert.Same(SceneRegistry.KeptScene, root.Scene);
        Assert.Same(SceneRegistry.KeptScene, child.Scene);
        Assert.True(root.ActiveInHierarchy);
    }

    /// <summary>
    /// The totals show who was reached. Hit with 2 on the child gives 0, 2, 2: both of its
    /// receivers, not the root. Broadcasting 1 from the root adds 1 to all three, and Ping upwards
    /// starts at the child itself, ending at 2, 4, 4.
    /// </summary>
    [Fact]
    public void SendMessage_ReachesEveryComponentWithTheMethod_BroadcastAndUpwards()
    {
        SceneObject root = new("Root");
        SceneObject child = Child("Child", root);
        Receiver onRoot = root.AddComponent<Receiver>();
        Receiver onChild = child.AddComponent<Receiver>();
        Receiver second = child.AddComponent<Receiver>();
        child.AddComponent<Probe>();

        child.SendMessage("Hit", 2);
        Assert.Equal(new[] { 0, 2, 2 }, new[] { onRoot.Total, onChild.Total, second.Total });
        root.BroadcastMessage("Hit", 1);
        Assert.Equal(new[] { 1, 3, 3 }, new[] { onRoot.Total, onChild.Total, second.Total });
        child.SendMessageUpwards("Ping");
        Assert.Equal(new[] { 2, 4, 4 }, new[] { onRoot.Total, onChild.Total, second.Total });
        // An unknown method passes without an exception. Fail and the argument of the wrong type
        // log one each, hence 2, and the total stays as it was.
        root.SendMessage("NoSuchMethod");
        root.SendMessage("Fail");
        root.SendMessage("Hit", "not a number");
        Assert.Equal(2, CountLogged(LogKind.Exception));
        Assert.Equal(2, onRoot.Total);
    }

    /// <summary>
    /// The derived transform takes the old one's place, so parent, children and local position must
    /// carry over, while references to the old transform read as missing.
    /// </summary>
    [Fact]
    public void AddingADerivedTransform_ReplacesThePlainOne_KeepingTheHierarchy()
    {
        SceneObject parent = new("P");
        SceneObject obj = Child("O", parent);
        SceneObject kid = Child("K", obj);
        obj.Transform.LocalPosition = new Vector3(1, 2, 3);
        Transform old = obj.Transform;

        WideTransform wide = obj.AddComponent<WideTransform>();
        Assert.Same(wide, obj.Transform);
        Assert.True(old.IsMissing());
        Assert.Same(parent.Transform, wide.Parent);
        Assert.Same(wide, parent.Transform.GetChild(0));
        Assert.Same(wide, kid.Transform.Parent);
        Assert.Equal(new Vector3(1, 2, 3), wide.LocalPosition);

        SceneObject direct = new("D", typeof(WideTransform), typeof(Probe));
        Assert.IsType<WideTransform>(direct.Transform);
        Assert.NotNull(direct.GetComponent<Probe>());
    }

    /// <summary>
    /// Lookups are lenient and writes are strict: an unknown name gives -1 and index 40 an empty
    /// name, but SetName throws for 32.
    /// </summary>
    [Fact]
    public void Layers_NameTable()
    {
        Assert.Equal(0, Layers.NameToIndex("Default"));
        Assert.Equal(-1, Layers.NameToIndex("Nope"));
        Assert.Equal(string.Empty, Layers.IndexToName(7));
        Layers.SetName(7, "Board");
        Assert.Equal(7, Layers.NameToIndex("Board"));
        Assert.Equal("Board", Layers.IndexToName(7));
        Assert.Equal(string.Empty, Layers.IndexToName(40));
        Assert.Throws<ArgumentOutOfRangeException>(() => Layers.SetName(32, "x"));
    }

    /// <summary>
    /// References held across a reset must read as missing and searches must not find them, so
    /// objects cannot leak from one test into the next.
    /// </summary>
    [Fact]
    public void EngineReset_MakesObjectsOfThePreviousTestMissing()
    {
        SceneObject obj = new("Old");
        Probe probe = obj.AddComponent<Probe>();
        EngineReset.ResetAll();
        Assert.True(obj.IsMissing());
        Assert.True(probe.IsMissing());
        Assert.Null(EngineObject.FindFirst<Probe>());
    }

    /// <summary>
    /// The object is made as a root and then moved, so the order of calls sets the order of
    /// siblings, which the query test relies on.
    /// </summary>
    private static SceneObject Child(string name, SceneObject parent)
    {
        SceneObject child = new(name);
        child.Transform.SetParent(parent.Transform, false);
        return child;
    }

    /// <summary>
    /// Has no step to run; it gives StartRoutine a valid iterator in the template test.
    /// </summary>
    private static System.Collections.IEnumerator Empty()
    {
        yield break;
    }

    /// <summary>
    /// The private methods are called by name through messages, so a rename must be matched in the
    /// test's strings.
    /// </summary>
    private sealed class Receiver : ScriptComponent
    {
        public int Total { get; private set; }

        private void Hit(int amount) => Total += amount;

        private void Ping() => Total++;

        private void Fail() => throw new InvalidOperationException("fail");
    }

    /// <summary>
    /// Adds no members; being a distinct type derived from Transform is enough to set off the
    /// replacement.
    /// </summary>
    private sealed class WideTransform : Transform
    {
    }
}

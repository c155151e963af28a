/*
 * Checks what EngineObject.Instantiate copies, shares or leaves behind, and when the copies get
 * their callbacks. Most tests build a tree inside Template.Create, instantiate the tree or one of
 * its components, then compare the copy with the template, which must stay unchanged. Templates
 * belong to no scene and run no callbacks, so entries in the Journal come from copies. Host.Step
 * advances a frame, which separates callbacks run inside Instantiate from those that wait.
 * Listener tests rely on a further rule: listeners added while a template is built are persistent,
 * later ones are not.
 */
using System.Collections.Generic;
using System.Linq;
using Engine;
using Engine.Hosting;
using Engine.Tests.Core;

namespace Engine.Tests.Scenes;

public sealed class InstantiateTests : EngineTestBase
{
    public InstantiateTests()
    {
        // The Journal is static and the tests compare its whole text, so entries left by an
        // earlier test would break them.
        Journal.Clear();
        Log.ConsoleEnabled = false;
    }

    [Fact]
    public void ReferencesIntoTheTreeFollowTheCopyAndOthersAreShared()
    {
        var asset = new TextAsset("shared");
        var outside = new SceneObject("Outside");
        // Set inside the build callback, which runs before Create returns. The tests need these
        // locals to tell the template's objects from their copies.
        SceneObject child = null!;
        SceneObject grandchild = null!;
        SceneObject hidden = null!;
        SceneObject template = Template.Create("Root", root =>
        {
            child = new SceneObject("Child");
            child.Transform.SetParent(root.Transform, false);
            grandchild = new SceneObject("Grandchild");
            grandchild.Transform.SetParent(child.Transform, false);
            hidden = new SceneObject("Hidden");
            hidden.Transform.SetParent(root.Transform, false);
            hidden.SetActive(false);
            hidden.Tag = "Spare";
            hidden.Layer = 5;
            Wiring wiring = root.AddComponent<Wiring>();
            wiring.Target = child.Transform;
            // Mixes two objects inside the tree with one outside it, so the copied list must remap
            // some elements and keep the other.
            wiring.Children = new List<SceneObject> { child, grandchild, outside };
            wiring.Row = new[] { hidden, root };
            wiring.Nested = new List<List<SceneObject>> { new() { child } };
            wiring.Asset = asset;
            wiring.Outside = outside;
            wiring.Numbers = new List<int> { 1, 2 };
            wiring.Pair = new Link { Target = grandchild, Weight = 3 };
            wiring.Secret = 42;
            // Moves the unmarked private field away from its initial 5, so the copy shows whether
            // the value was carried over.
            wiring.NotSerialized = 99;
            wiring.Callback = () => { };
            wiring.Enabled = false;
        });
        Wiring original = template.GetComponent<Wiring>()!;

        // Instantiating a component copies the whole object it sits on, children included, and
        // returns the matching component of the copy.
        Wiring copy = EngineObject.Instantiate(original);
        SceneObject clone = copy.SceneObject;

        // The suffix goes to the root alone; the names of the children stay as they were.
        Assert.Equal("Root(Clone)", clone.Name);
        Assert.Same(SceneManager.ActiveScene, clone.Scene);
        Assert.Null(template.Scene);
        Transform copiedChild = clone.Transform.GetChild(0);
        SceneObject copiedGrandchild = copiedChild.GetChild(0).SceneObject;
        SceneObject copiedHidden = clone.Transform.GetChild(1).SceneObject;
        Assert.Equal(("Child", "Grandchild", "Hidden"), (copiedChild.Name, copiedGrandchild.Name, copiedHidden.Name));
        Assert.Equal((false, "Spare", 5), (copiedHidden.ActiveSelf, copiedHidden.Tag, copiedHidden.Layer));

        Assert.Same(copiedChild, copy.Target);
        Assert.Equal(new[] { copiedChild.SceneObject, copiedGrandchild, outside }, copy.Children);
        Assert.NotSame(original.Children, copy.Children);
        Assert.Equal(new[] { copiedHidden, clone }, copy.Row);
        Assert.NotSame(original.Row, copy.Row);
        // Remapping stops at the first level of a list. The inner list is the very same object in
        // both, so it still refers to the template's child, and a change through one side shows on
        // the other.
        Assert.Same(original.Nested[0], copy.Nested[0]);
        Assert.Same(asset, copy.Asset);
        Assert.Same(outside, copy.Outside);
        Assert.Equal(new[] { 1, 2 }, copy.Numbers);
        Assert.NotSame(original.Numbers, copy.Numbers);
        // The struct is held by value, yet the reference inside it must still be remapped. The
        // next check makes sure that the template's own struct was left alone.
        Assert.Equal((copiedGrandchild, 3), (copy.Pair.Target, copy.Pair.Weight));
        Assert.Same(grandchild, original.Pair.Target);
        // The private field marked Serialized carries its 42 over. The unmarked one is back at its
        // initial 5, not 99, and the disabled state is copied as well.
        Assert.Equal((42, 5, false), (copy.Secret, copy.NotSerialized, copy.Enabled));
        // A plain delegate field is not copied, even though it is public.
        Assert.Null(copy.Callback);
        Assert.Same(child.Transform, original.Target);
    }

    [Fact]
    public void SerializableDataIsCopiedWithItsReferencesFollowingTheCopy()
    {
        SceneObject template = Template.Create("Root", root =>
        {
            var child = new SceneObject("Child");
            child.Transform.SetParent(root.Transform, false);
            var aim = new Aim { Target = child.Transform, Steps = { 1 }, Counter = 4 };
            // Points the object at itself. A copier that did not remember what it had already
            // copied would never finish here.
            aim.Self = aim;
            Wiring wiring = root.AddComponent<Wiring>();
            wiring.Aim = aim;
            // The same object is now reachable through two fields, so the copy must again hold one
            // object in both places and not two equal ones.
            wiring.Aims = new List<Aim> { aim };
        });
        Wiring original = template.GetComponent<Wiring>()!;

        Wiring copy = EngineObject.Instantiate(original);

        Assert.NotSame(original.Aim, copy.Aim);
        // Aim is plain serializable data, so its references are remapped just as those of the
        // component itself are.
        Assert.Same(copy.Transform.GetChild(0), copy.Aim!.Target);
        Assert.Equal(4, copy.Aim.Counter);
        Assert.NotSame(original.Aim!.Steps, copy.Aim.Steps);
        Assert.Same(copy.Aim, copy.Aim.Self);
        Assert.Same(copy.Aim, copy.Aims[0]);
        Assert.Same(template.Transform.GetChild(0), original.Aim.Target);
    }

    [Fact]
    public void DerivedTransformsAreCopiedWithTheirOwnState()
    {
        // The transform class is chosen when the object is made, so the copier has to create the
        // same derived class and not a plain Transform.
        SceneObject template = Template.Create("Panel", typeof(PanelTransform), root =>
        {
            ((PanelTransform)root.Transform).Size = new Vector2(300f, 120f);
            root.Transform.LocalPosition = new Vector3(5f, 6f, 0f);
            var item = new SceneObject("Item", typeof(PanelTransform));
            item.Transform.SetParent(root.Transform, false);
            ((PanelTransform)item.Transform).Size = new Vector2(10f, 20f);
        });

        SceneObject copy = EngineObject.Instantiate(template);

        PanelTransform panel = Assert.IsType<PanelTransform>(copy.Transform);
        Assert.Equal((new Vector2(300f, 120f), new Vector3(5f, 6f, 0f)), (panel.Size, panel.LocalPosition));
        Assert.Equal(new Vector2(10f, 20f), Assert.IsType<PanelTransform>(panel.GetChild(0)).Size);
        // The transform is the one component here. A count of 2 would mean that the copy got a
        // plain transform beside the derived one.
        Assert.Equal(1, copy.ComponentCount);
    }

    [Fact]
    public void AnActiveTemplateCopyRunsItsCallbacksInsideInstantiate()
    {
        SceneObject template = Template.Create("T", root =>
        {
            root.AddComponent<Probe>();
            var child = new SceneObject("C");
            child.AddComponent<Probe>();
            child.Transform.SetParent(root.Transform, false);
            var off = new SceneObject("Off");
            // Switched off before the probe is added, so this branch checks that creation waits
            // for activation.
            off.SetActive(false);
            off.AddComponent<Probe>();
            off.Transform.SetParent(root.Transform, false);
        });
        // A whole frame passes with just the template present, which proves that templates stay
        // silent.
        Host.Step(0.02f);
        Assert.Empty(Journal.Events);

        SceneObject copy = EngineObject.Instantiate(template);
        // Created and Activated run in pairs, parent before child, before Instantiate returns. Off
        // is inactive and gets neither.
        Assert.Equal("T(Clone).Created T(Clone).Activated C.Created C.Activated", Journal.Text);

        Journal.Clear();
        Host.Step(0.01f);
        // Each phase goes through all the active objects before the next begins, and Started waits
        // for the first frame.
        Assert.Equal("T(Clone).Started C.Started T(Clone).Frame C.Frame T(Clone).Late C.Late", Journal.Text);

        Journal.Clear();
        copy.Transform.GetChild(1).SceneObject.SetActive(true);
        // The first activation brings the delayed Created as well, inside SetActive.
        Assert.Equal("Off.Created Off.Activated", Journal.Text);
    }

    [Fact]
    public void AnInactiveTemplateCopyWaitsForItsFirstActivation()
    {
        SceneObject template = Template.Create("T", root => root.AddComponent<Probe>());
        // The copy takes over this inactive state, so its Created waits until SetActive(true) and
        // stepping a frame does not trigger it.
        template.SetActive(false);

        SceneObject copy = EngineObject.Instantiate(template);
        Host.Step(0.02f);
        Assert.Empty(Journal.Events);
        Assert.False(copy.ActiveSelf);

        copy.SetActive(true);
        Assert.Equal("T(Clone).Created T(Clone).Activated", Journal.Text);
    }

    [Fact]
    public void CallbacksSeeCopiedValuesAndFinalPlacementAndWireRunTimeListeners()
    {
        SceneObject template = Template.Create("W", root => root.AddComponent<CreationWitness>().Value = 7);
        var parent = new SceneObject("Parent");
        parent.Transform.Position = new Vector3(10f, 0f, 0f);

        // The position is in world space although a parent at x = 10 is given. OnCreated must
        // already see (1, 2, 3), so values, parent and placement are set before callbacks run.
        CreationWitness copy = EngineObject.Instantiate(template.GetComponent<CreationWitness>()!, new Vector3(1f, 2f, 3f), Quaternion.Identity, parent.Transform);

        Assert.Equal(7, copy.SeenValue);
        Assert.Equal(new Vector3(1f, 2f, 3f), copy.SeenPosition);
        // The build scope is closed by the time OnCreated runs. The listener added there is
        // therefore a run-time one, and the persistent count stays 0.
        Assert.False(copy.SeenScopeOpen);
        Assert.Equal(0, copy.Signal.GetPersistentEventCount());
        Assert.Same(parent.Transform, copy.Transform.Parent);
    }

    [Fact]
    public void PlacementFollowsTheChosenOverload()
    {
        Quaternion turn = Quaternion.Euler(0f, 90f, 0f);
        SceneObject template = Template.Create("P", root =>
        {
            root.Transform.LocalPosition = new Vector3(1f, 2f, 3f);
            root.Transform.LocalRotation = turn;
            root.Transform.LocalScale = new Vector3(2f, 2f, 2f);
        });
        var parent = new SceneObject("Parent");
        parent.Transform.Position = new Vector3(10f, 0f, 0f);

        SceneObject plain = EngineObject.Instantiate(template);
        // By default the local placement is kept under the parent: local x stays 1, and world x
        // becomes 10 + 1 = 11.
        SceneObject underParent = EngineObject.Instantiate(template, parent.Transform);
        // Here the world placement is kept instead: world x stays 1, so local x becomes 1 - 10 =
        // -9.
        SceneObject worldKept = EngineObject.Instantiate(template, parent.Transform, worldPositionStays: true);
        // Replaces the position and the rotation of the template but leaves its scale of 2.
        SceneObject placed = EngineObject.Instantiate(template, new Vector3(-4f, 0f, 0f), Quaternion.Identity);

        Assert.Equal((new Vector3(1f, 2f, 3f), new Vector3(2f, 2f, 2f)), (plain.Transform.Position, plain.Transform.LocalScale));
        Assert.Null(plain.Transform.Parent);
        Assert.Equal(new Vector3(1f, 2f, 3f), underParent.Transform.LocalPosition);
        Assert.Equal(new Vector3(11f, 2f, 3f), underParent.Transform.Position);
        Assert.Equal(new Vector3(1f, 2f, 3f), worldKept.Transform.Position);
        Assert.Equal(new Vector3(-9f, 2f, 3f), worldKept.Transform.LocalPosition);
        Assert.Equal(new Vector3(-4f, 0f, 0f), placed.Transform.Position);
        Assert.Equal(Quaternion.Identity, placed.Transform.Rotation);
        Assert.Equal(new Vector3(2f, 2f, 2f), placed.Transform.LocalScale);
    }

    [Fact]
    public void PersistentListenersAreReAimedAtTheCopyAndRunTimeOnesStayBehind()
    {
        SceneObject panel = null!;
        SceneObject template = Template.Create("Window", root =>
        {
            panel = new SceneObject("Panel");
            panel.Transform.SetParent(root.Transform, false);
            Wiring wiring = root.AddComponent<Wiring>();
            // Added during the build and so persistent. The method is bound to the template's
            // component and must be bound to the copy's instead.
            wiring.Clicked.AddListener(wiring.Press);
            // The lambda captures the panel variable. Its copy must switch off the copied panel,
            // so captured references need remapping too, without touching the template's own
            // closure.
            wiring.Clicked.AddListener(() => panel.SetActive(false));
        });
        Wiring original = template.GetComponent<Wiring>()!;
        int runTimeCalls = 0;
        // Added after Create has returned, so this listener belongs to the original alone and its
        // counter must stay 0.
        original.Clicked.AddListener(() => runTimeCalls++);

        Wiring copy = EngineObject.Instantiate(original);
        copy.Clicked.Invoke();

        Assert.Equal(1, copy.Presses);
        Assert.Equal(0, original.Presses);
        Assert.False(copy.Transform.GetChild(0).SceneObject.ActiveSelf);
        Assert.True(panel.ActiveSelf);
        Assert.Equal(0, runTimeCalls);
        Assert.Equal(2, copy.Clicked.GetPersistentEventCount());
        Assert.NotSame(original.Clicked, copy.Clicked);
    }

    [Fact]
    public void CopiesMadeWhileASceneIsBuiltJoinItAndWaitForTheBuildToEnd()
    {
        SceneObject template = Template.Create("T", root => root.AddComponent<Probe>());
        SceneObject? copy = null;
        SceneManager.RegisterBuilder("Built", scene =>
        {
            // The scene is still being built here, so the copy joins it, and its callbacks wait
            // until the builder has returned. That is why "builder done" comes first in the
            // Journal.
            copy = EngineObject.Instantiate(template);
            Journal.Add("builder done");
        });

        Scene loaded = SceneManager.LoadScene("Built")!;

        Assert.Equal("builder done T(Clone).Created T(Clone).Activated", Journal.Text);
        Assert.Same(loaded, copy!.Scene);
    }

    [Fact]
    public void ADataAssetCopyIsIndependentButSharesOtherAssets()
    {
        var notes = new TextAsset("notes");
        var table = new ShapeTable { Name = "Table", Notes = notes, Weights = { 1, 2 }, Cells = new[] { 4, 5 } };
        table.Row.Label = "row";
        table.Row.Cells.Add(9);
        table.Groups["a"] = new List<int> { 3 };

        // A data asset is copied deeply, nested lists and dictionary values included, while a
        // component shares the inner lists of a nested list.
        ShapeTable copy = EngineObject.Instantiate(table);
        // These four changes touch the copy at different depths. If any level were shared, one of
        // the checks on the original would fail.
        copy.Weights.Add(3);
        copy.Row.Cells.Add(10);
        copy.Groups["a"].Add(4);
        copy.Cells[0] = 0;

        // A data asset keeps its name without the clone suffix, but gets an instance id of its
        // own.
        Assert.Equal("Table", copy.Name);
        Assert.NotEqual(table.InstanceId, copy.InstanceId);
        Assert.Equal(new[] { 1, 2 }, table.Weights);
        Assert.Equal(new[] { 9 }, table.Row.Cells);
        Assert.Equal("row", copy.Row.Label);
        Assert.Equal(new[] { 3 }, table.Groups["a"]);
        Assert.Equal(new[] { 4, 5 }, table.Cells);
        Assert.Same(notes, copy.Notes);
    }

    [Fact]
    public void TemplatesFromResourceBuildersNeverRunAndAnswerComponentRequests()
    {
        Engine.Resources.RegisterBuilder("UI/Probe", () =>
        {
            var root = new SceneObject("UIProbe");
            root.AddComponent<Probe>();
            return root;
        });

        // The builder returns an ordinary object; loading it through Resources is what turns it
        // into a template.
        SceneObject template = Engine.Resources.Load<SceneObject>("UI/Probe")!;
        // Asking for a component type at the same path gives the component on that same template,
        // not a second build.
        Probe probe = Engine.Resources.Load<Probe>("UI/Probe")!;
        Host.Step(0.02f);

        Assert.True(Template.IsTemplate(template));
        Assert.Same(template, probe.SceneObject);
        Assert.Empty(Journal.Events);
        Assert.False(Template.IsTemplate(EngineObject.Instantiate(template)));
        Assert.Equal("UIProbe(Clone).Created UIProbe(Clone).Activated", Journal.Text);
    }

    [Fact]
    public void ACopyDrawsTheSameMesh_AndItsAgentMovesTheSameWay()
    {
        var mesh = new Engine.Rendering.Mesh { Name = "Pawn" };
        SceneObject template = Template.Create("Unit", root =>
        {
            root.AddComponent<Engine.Rendering.MeshFilter>().SharedMesh = mesh;
            Engine.Navigation.NavMeshAgent agent = root.AddComponent<Engine.Navigation.NavMeshAgent>();
            agent.Speed = 7f;
            agent.AngularSpeed = 30f;
            agent.Acceleration = 2f;
            agent.StoppingDistance = 1.5f;
            agent.Radius = 0.25f;
            agent.Height = 1f;
            agent.AutoBraking = false;
            agent.BaseOffset = 0.5f;
            agent.UpdatePosition = false;
            agent.UpdateRotation = false;
            agent.AreaMask = 3;
        });

        SceneObject copy = EngineObject.Instantiate(template);
        // The mesh is an asset outside the tree, so both filters refer to one object.
        Assert.Same(mesh, copy.GetComponent<Engine.Rendering.MeshFilter>()!.SharedMesh);
        Engine.Navigation.NavMeshAgent copied = copy.GetComponent<Engine.Navigation.NavMeshAgent>()!;
        Assert.Equal((7f, 30f, 2f, 1.5f, 0.25f, 1f), (copied.Speed, copied.AngularSpeed, copied.Acceleration, copied.StoppingDistance, copied.Radius, copied.Height));
        Assert.Equal((false, 0.5f, false, false, 3), (copied.AutoBraking, copied.BaseOffset, copied.UpdatePosition, copied.UpdateRotation, copied.AreaMask));
        // The settings are carried over, but the copy starts without a path.
        Assert.False(copied.HasPath);
    }
}

/*
 * Drives scene objects and scripts through activation, frame steps and destruction, and checks the
 * exact order of the callbacks they receive. Probe scripts write "name.Callback" entries to the
 * static Journal, and a test compares the joined text after calls such as SetActive, SetParent,
 * Destroy or Host.Step. A probe writes its entry before it calls its Hook, so a test can act or
 * throw from inside a callback without losing the entry. Clearing the journal midway limits the
 * next comparison to what follows.
 */
using System;
using Engine.Hosting;

namespace Engine.Tests.Core;

public sealed class LifeCycleTests : EngineTestBase
{
    /// <summary>
    /// xUnit builds a new instance per test case, so this runs before each one; the static journal
    /// would otherwise carry entries over.
    /// </summary>
    public LifeCycleTests()
    {
        Journal.Clear();
        Log.ConsoleEnabled = false;
    }

    /// <summary>
    /// AddComponent on an active object runs Created and Activated before it returns, while Started
    /// waits for the next step. The first 0.01 step brings no Fixed entry; the second raises the
    /// total to 0.02 and yields one, ahead of Frame.
    /// </summary>
    [Fact]
    public void ActiveObject_CreatesAndActivatesInsideAddComponent_StartsNextFrameBeforeFrame()
    {
        SceneObject obj = new("A");
        obj.AddComponent<Probe>();
        Assert.Equal("A.Created A.Activated", Journal.Text);

        Journal.Clear();
        Host.Step(0.01f);
        Assert.Equal("A.Started A.Frame A.Late", Journal.Text);

        Journal.Clear();
        Host.Step(0.01f);
        Assert.Equal("A.Fixed A.Frame A.Late", Journal.Text);
    }

    /// <summary>
    /// The first activation runs the postponed Created together with Activated. The later
    /// off-and-on cycle adds Deactivated and Activated, but no second Created.
    /// </summary>
    [Fact]
    public void InactiveObject_DefersCreationUntilFirstActivation()
    {
        SceneObject obj = new("A");
        obj.SetActive(false);
        obj.AddComponent<Probe>();
        Host.Step(0.02f);
        Assert.Empty(Journal.Events);

        obj.SetActive(true);
        Assert.Equal("A.Created A.Activated", Journal.Text);
        obj.SetActive(false);
        obj.SetActive(true);
        Assert.Equal("A.Created A.Activated A.Deactivated A.Activated", Journal.Text);
    }

    /// <summary>
    /// The child is active by its own flag but not in the hierarchy, so its callbacks wait for the
    /// parent. P completes both Created and Activated before C gets either.
    /// </summary>
    [Fact]
    public void ChildUnderInactiveParent_RunsWhenParentActivates_ParentFirst()
    {
        SceneObject parent = new("P");
        parent.SetActive(false);
        parent.AddComponent<Probe>();
        SceneObject child = new("C");
        child.Transform.SetParent(parent.Transform);
        child.AddComponent<Probe>();
        Assert.True(child.ActiveSelf);
        Assert.False(child.ActiveInHierarchy);

        parent.SetActive(true);
        Assert.Equal("P.Created P.Activated C.Created C.Activated", Journal.Text);
        Assert.True(child.ActiveInHierarchy);

        Journal.Clear();
        parent.SetActive(false);
        Assert.Equal("P.Deactivated C.Deactivated", Journal.Text);
    }

    /// <summary>
    /// A change of parent is enough to change the effective active state, and the callbacks run
    /// before SetParent returns. Created is not repeated on the way back.
    /// </summary>
    [Fact]
    public void ReparentingUnderInactiveParent_Deactivates_AndBackActivates()
    {
        SceneObject off = new("Off");
        off.SetActive(false);
        SceneObject obj = new("A");
        obj.AddComponent<Probe>();
        Journal.Clear();

        obj.Transform.SetParent(off.Transform);
        Assert.Equal("A.Deactivated", Journal.Text);
        obj.Transform.SetParent(null);
        Assert.Equal("A.Deactivated A.Activated", Journal.Text);
    }

    /// <summary>
    /// Created needs an active object; Activated and Started also need the component to be enabled.
    /// </summary>
    [Fact]
    public void DisabledComponent_IsCreatedButNotActivated_AndStartsOnlyOnceEnabled()
    {
        SceneObject obj = new("A");
        obj.SetActive(false);
        Probe probe = obj.AddComponent<Probe>();
        probe.Enabled = false;
        obj.SetActive(true);
        Assert.Equal("A.Created", Journal.Text);
        Host.Step(0.01f);
        Assert.Equal("A.Created", Journal.Text);

        probe.Enabled = true;
        Assert.Equal("A.Created A.Activated", Journal.Text);
        Journal.Clear();
        // Started is still pending after the earlier step and runs ahead of Fixed, which is due
        // now because two steps of 0.01 add up to 0.02.
        Host.Step(0.01f);
        Assert.Equal("A.Started A.Fixed A.Frame A.Late", Journal.Text);
        Assert.True(probe.IsActiveAndEnabled);
    }

    /// <summary>
    /// Frames ends at 2 after three steps because the middle one passes while the object is
    /// inactive. The fixed step falls due in that middle step too, so no Fixed entry shows up in
    /// the last one.
    /// </summary>
    [Fact]
    public void StartRunsOnce_EvenAfterDeactivationAndReactivation()
    {
        SceneObject obj = new("A");
        Probe probe = obj.AddComponent<Probe>();
        Host.Step(0.01f);
        obj.SetActive(false);
        Host.Step(0.01f);
        obj.SetActive(true);
        Journal.Clear();
        Host.Step(0.01f);
        Assert.Equal("A.Frame A.Late", Journal.Text);
        Assert.Equal(2, probe.Frames);
    }

    /// <summary>
    /// Destroy called during P's Frame leaves the tree running for the rest of the frame, so
    /// C.Frame and both Late callbacks still come. The tree is then taken down in two passes:
    /// Deactivated for parent and child, then Destroyed for both.
    /// </summary>
    [Fact]
    public void Destroy_IsDeferredToTheEndOfTheFrame_ThenDeactivatesAndDestroysTheTree()
    {
        SceneObject parent = new("P");
        parent.AddComponent<Probe>();
        SceneObject child = new("C");
        child.Transform.SetParent(parent.Transform);
        child.AddComponent<Probe>();
        Host.Step(0.01f);
        Journal.Clear();

        parent.GetComponent<Probe>()!.Hook = (self, callback) =>
        {
            if (callback == "Frame")
            {
                EngineObject.Destroy(self.SceneObject);
                Assert.True(self.SceneObject.IsAlive());
            }
        };
        Host.Step(0.01f);

        Assert.Equal("P.Fixed C.Fixed P.Frame C.Frame P.Late C.Late P.Deactivated C.Deactivated P.Destroyed C.Destroyed", Journal.Text);
        Assert.True(parent.IsMissing());
        Assert.True(child.IsMissing());
        Assert.True(child.GetComponent<Probe>().IsMissing());
        Assert.Equal(0, SceneRegistry.ActiveScene.RootCount);
    }

    [Fact]
    public void DestroyImmediate_IsGoneBeforeTheCallReturns_AndComponentsCanBeDestroyedAlone()
    {
        SceneObject obj = new("A");
        Probe probe = obj.AddComponent<Probe>();
        Probe second = obj.AddComponent<Probe>();
        // With two probes on the object, destroying the first makes the lookup return the second,
        // and the object itself lives on.
        EngineObject.DestroyImmediate(probe);
        Assert.True(probe.IsMissing());
        Assert.Same(second, obj.GetComponent<Probe>());
        Assert.True(obj.IsAlive());

        EngineObject.DestroyImmediate(obj);
        Assert.True(obj.IsMissing());
        Assert.True(second.IsMissing());
        // A call on null works here because IsAlive is an extension method; null counts as not
        // alive.
        Assert.False(((EngineObject?)null).IsAlive());
    }

    /// <summary>
    /// Two steps of 0.02 reach 0.04, short of the 0.05 delay; the third reaches 0.06 and the object
    /// goes.
    /// </summary>
    [Fact]
    public void DestroyWithDelay_WaitsForScaledTime()
    {
        SceneObject obj = new("A");
        EngineObject.Destroy(obj, 0.05f);
        Host.Step(2, 0.02f);
        Assert.True(obj.IsAlive());
        Host.Step(0.02f);
        Assert.True(obj.IsMissing());
    }

    /// <summary>
    /// A refusal has to leave both the transform and its object alive and log the matching error
    /// once, whichever way the request is made.
    /// </summary>
    [Theory]
    [InlineData("Destroy")]
    [InlineData("DestroyDelayed")]
    [InlineData("DestroyZeroDelay")]
    [InlineData("DestroyImmediate")]
    public void EveryDestroy_RefusesALoneTransformWithAnError(string way)
    {
        using var log = new LogRecorder();
        SceneObject obj = new("A");
        Transform transform = obj.Transform;
        switch (way)
        {
            case "Destroy": EngineObject.Destroy(transform); break;
            case "DestroyDelayed": EngineObject.Destroy(transform, 0.01f); break;
            case "DestroyZeroDelay": EngineObject.Destroy(transform, 0f); break;
            default: EngineObject.DestroyImmediate(transform); break;
        }

        // Gives deferred and delayed requests time to take effect: three steps make 0.06, well
        // past the 0.01 delay.
        Host.Step(3, 0.02f);
        Assert.True(transform.IsAlive());
        Assert.True(obj.IsAlive());
        Assert.Single(log.Errors, e => e.Contains("transform cannot be destroyed", StringComparison.Ordinal));
    }

    /// <summary>
    /// Created did not run on the inactive object, so Destroyed is left out to match: no teardown
    /// without a setup.
    /// </summary>
    [Fact]
    public void NeverCreatedComponent_GetsNoDestroyCallback()
    {
        SceneObject obj = new("A");
        obj.SetActive(false);
        obj.AddComponent<Probe>();
        EngineObject.DestroyImmediate(obj);
        Assert.Empty(Journal.Events);
    }

    /// <summary>
    /// A.Started and A.Frame are recorded although both then throw. A still gets its Late, B misses
    /// nothing, and the two throws give two logged exceptions.
    /// </summary>
    [Fact]
    public void ThrowingCallback_IsLoggedWithContext_AndTheOthersGoOn()
    {
        SceneObject a = new("A");
        a.AddComponent<Probe>().Hook = (_, callback) =>
        {
            if (callback is "Started" or "Frame")
            {
                throw new InvalidOperationException("boom " + callback);
            }
        };
        SceneObject b = new("B");
        b.AddComponent<Probe>();
        Journal.Clear();
        Host.Step(0.01f);

        Assert.Equal("A.Started B.Started A.Frame B.Frame A.Late B.Late", Journal.Text);
        Assert.Equal(2, CountLogged(LogKind.Exception));
        Assert.Contains(Logged, m => m.Text.Contains("boom Frame", StringComparison.Ordinal) && m.Text.Contains("(A)", StringComparison.Ordinal));
    }

    [Fact]
    public void ComponentsAddedDuringAFrame_JoinFromTheNextFrame_AndRemovalsAreSafe()
    {
        SceneObject a = new("A");
        SceneObject b = new("B");
        Probe pa = a.AddComponent<Probe>();
        b.AddComponent<Probe>();
        Host.Step(0.01f);
        pa.Hook = (self, callback) =>
        {
            // Frames is raised before the hook runs and stood at 1 after the first step, so this
            // fires in the second step.
            if (callback == "Frame" && self.Frames == 2)
            {
                EngineObject.DestroyImmediate(b);
                new SceneObject("N").AddComponent<Probe>();
            }
        };
        Journal.Clear();
        Host.Step(0.01f);
        // B is destroyed before its turn and gets neither Frame nor Late. N gets Created and
        // Activated at once, but its Started, Frame and Late wait for the next frame.
        Assert.Equal("A.Fixed B.Fixed A.Frame B.Deactivated B.Destroyed N.Created N.Activated A.Late", Journal.Text);

        Journal.Clear();
        Host.Step(0.01f);
        Assert.Equal("N.Started A.Frame N.Frame A.Late N.Late", Journal.Text);
    }

    /// <summary>
    /// Re-enabling B during the Frame walk gives up its place and adds it at the end. Its Frame is
    /// skipped this time, but the Late walk has not begun yet, so B.Late still comes in the same
    /// frame, after D.Late. C's throw costs no other script its call: D.Frame follows.
    /// </summary>
    [Fact]
    public void ScriptSwitchedOffAndOnDuringTheWalk_IsCalledOnceFromTheNextFrame_AtTheEnd_AndAThrowStepsOverOneScript()
    {
        SceneObject a = new("A");
        SceneObject b = new("B");
        SceneObject c = new("C");
        SceneObject d = new("D");
        Probe pa = a.AddComponent<Probe>();
        Probe pb = b.AddComponent<Probe>();
        c.AddComponent<Probe>().Hook = (self, callback) =>
        {
            if (callback == "Frame" && self.Frames == 2)
            {
                throw new InvalidOperationException("boom C");
            }
        };
        d.AddComponent<Probe>();
        Host.Step(0.01f);
        pa.Hook = (self, callback) =>
        {
            if (callback == "Frame" && self.Frames == 2)
            {
                // B leaves and joins again inside the walk: it is skipped now and comes last later.
                pb.Enabled = false;
                pb.Enabled = true;
            }
        };
        Journal.Clear();
        Host.Step(0.01f);
        Assert.Equal("A.Fixed B.Fixed C.Fixed D.Fixed A.Frame B.Deactivated B.Activated C.Frame D.Frame A.Late C.Late D.Late B.Late", Journal.Text);
        Assert.Equal(1, CountLogged(LogKind.Exception));
        Assert.Contains(Logged, m => m.Text.Contains("boom C", StringComparison.Ordinal) && m.Text.Contains("(C)", StringComparison.Ordinal));

        Journal.Clear();
        Host.Step(0.01f);
        Assert.Equal("A.Frame C.Frame D.Frame B.Frame A.Late C.Late D.Late B.Late", Journal.Text);
    }

    /// <summary>
    /// The scripts differ in how they come by OnFrame: overridden in a generic class, inherited
    /// from it, hidden by a new method, or sealed in a base. A step gives one entry per script, in
    /// the order the components were added.
    /// </summary>
    [Fact]
    public void PerFrameCallbacks_ReachWhatAVirtualCallReaches()
    {
        SceneObject obj = new("A");
        obj.AddComponent<GenericTicker<string>>();
        obj.AddComponent<InheritsTicker>();
        obj.AddComponent<HidesTicker>();
        obj.AddComponent<SealedTicker>();
        Host.Step(0.01f);
        Journal.Clear();
        Host.Step(0.01f);
        Assert.Equal(new[] { "generic String", "generic Int32", "hidden base", "sealed" }, Journal.Events);
    }

    private class GenericTicker<T> : ScriptComponent
    {
        protected override void OnFrame() => Journal.Add("generic " + typeof(T).Name);
    }

    private sealed class InheritsTicker : GenericTicker<int>
    {
    }

    private class HiddenBase : ScriptComponent
    {
        protected override void OnFrame() => Journal.Add("hidden base");
    }

    private sealed class HidesTicker : HiddenBase
    {
        // Hides the callback's name without overriding it: the engine still calls the override above.
        private new void OnFrame() => Journal.Add("hiding method");
    }

    private class SealedBase : ScriptComponent
    {
        protected sealed override void OnFrame() => Journal.Add("sealed");
    }

    /// <summary>
    /// Declares nothing itself, so its callback has to be found on the base class.
    /// </summary>
    private sealed class SealedTicker : SealedBase
    {
    }

    /// <summary>
    /// The hook is set while the object is inactive, so it is in place for the first activation.
    /// SetActive(false) then runs nested inside SetActive(true), and the inner call decides the
    /// final state.
    /// </summary>
    [Fact]
    public void ActivationFromInsideACallback_IsConsistent()
    {
        SceneObject obj = new("A");
        obj.SetActive(false);
        obj.AddComponent<Probe>().Hook = (self, callback) =>
        {
            if (callback == "Activated")
            {
                self.SceneObject.SetActive(false);
            }
        };
        obj.SetActive(true);
        Assert.Equal("A.Created A.Activated A.Deactivated", Journal.Text);
        Assert.False(obj.ActiveSelf);
    }

    /// <summary>
    /// No step is needed: the notifications reach the script during the calls, in call order. The
    /// second watcher was added to an inactive object, so it was not created and must hear nothing.
    /// </summary>
    [Fact]
    public void AppCallbacks_ReachCreatedScriptsThatOverrideThem()
    {
        SceneObject obj = new("A");
        AppWatcher watcher = obj.AddComponent<AppWatcher>();
        SceneObject dormant = new("B");
        dormant.SetActive(false);
        AppWatcher never = dormant.AddComponent<AppWatcher>();

        Application.NotifyPause(true);
        EngineLoop.RaiseAppFocus(false);
        EngineLoop.RaiseAppQuit();

        Assert.Equal("pause:True focus:False quit", string.Join(" ", watcher.Seen));
        Assert.Empty(never.Seen);
    }

    /// <summary>
    /// SetActive runs Created while the builder's scope is open, yet the callback must see it
    /// closed, and the builder must find it open again afterwards.
    /// </summary>
    [Fact]
    public void CallbacksSetOffByABuilder_RunOutsideItsBuildScope()
    {
        // Starts as true so that the final check also fails if the callback does not run.
        bool openInside = true;
        using (BuildScope.Open())
        {
            SceneObject b = new("B");
            b.SetActive(false);
            b.AddComponent<Probe>().Hook = (_, callback) =>
            {
                if (callback == "Created")
                {
                    openInside = BuildScope.IsOpen;
                }
            };
            b.SetActive(true);
            Assert.True(BuildScope.IsOpen);
        }

        Assert.False(openInside);
    }

    /// <summary>
    /// Records into its own list and not the journal, so the two watchers can be told apart.
    /// </summary>
    private sealed class AppWatcher : ScriptComponent
    {
        public System.Collections.Generic.List<string> Seen { get; } = new();

        protected override void OnAppFocus(bool focused) => Seen.Add("focus:" + focused);

        protected override void OnAppPause(bool paused) => Seen.Add("pause:" + paused);

        protected override void OnAppQuit() => Seen.Add("quit");
    }
}

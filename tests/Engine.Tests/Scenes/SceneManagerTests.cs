/*
 * Checks how SceneManager loads, replaces and unloads scenes, and how asynchronous operations
 * finish. The constructor registers builders for scenes A and B and writes the manager's events to
 * a list, while the Journal takes build and callback entries, so the order within each can be
 * compared exactly. Direct loads are complete on return; asynchronous ones need Host.Step, which
 * plays a frame. A second, smaller class checks the same kind of operation for
 * Resources.LoadAsync.
 */
using System.Collections;
using System.Collections.Generic;
using Engine;
using Engine.Hosting;
using Engine.Tests.Core;

namespace Engine.Tests.Scenes;

public sealed class SceneManagerTests : EngineTestBase
{
    private readonly List<string> events = new();

    public SceneManagerTests()
    {
        Journal.Clear();
        // Another static list; the boot test compares it as a whole, so it has to start empty.
        StartHooks.Calls.Clear();
        // Turns off console output alone. Messages are still recorded, which CountLogged and
        // Logged depend on.
        Log.ConsoleEnabled = false;
        foreach (string name in new[] { "A", "B" })
        {
            SceneManager.RegisterBuilder(name, scene =>
            {
                Journal.Add("build " + scene.Name);
                // Names the object after its scene, so "A1" or "B1" in the Journal shows which
                // scene a callback came from.
                new SceneObject(scene.Name + "1").AddComponent<Probe>();
            });
        }

        SceneManager.SceneLoaded += (scene, mode) => events.Add("loaded " + scene.Name + " " + mode);
        SceneManager.SceneUnloaded += scene => events.Add("unloaded " + scene.Name);
        SceneManager.ActiveSceneChanged += (from, to) => events.Add("active " + from.Name + ">" + to.Name);
    }

    [Fact]
    public void ASingleLoadReplacesTheScenesButKeepsObjectsKeptAcrossLoads()
    {
        Scene a = SceneManager.LoadScene("A")!;
        Assert.Equal("build A A1.Created A1.Activated", Journal.Text);
        // The first load reports neither an unloaded scene nor a change of the active one.
        Assert.Equal(new[] { "loaded A Single" }, events);
        SceneObject a1 = a.GetRootObjects()[0];
        var kept = new SceneObject("Kept");
        kept.KeepAcrossLoads();
        var keptChild = new SceneObject("KeptChild");
        // Parented after KeepAcrossLoads was called, so the child must survive because its parent
        // does.
        keptChild.Transform.SetParent(kept.Transform, false);

        events.Clear();
        Scene b = SceneManager.LoadScene("B")!;

        // The old scene is gone before the new one becomes active, and SceneLoaded comes last.
        Assert.Equal(new[] { "unloaded A", "active A>B", "loaded B Single" }, events);
        Assert.True(a1.IsMissing());
        Assert.False(a.IsLoaded);
        Assert.True(kept.IsAlive() && keptChild.IsAlive());
        // Kept objects live outside the new scene, and SceneCount does not include the place that
        // holds them.
        Assert.NotSame(b, kept.Scene);
        Assert.Same(b, SceneManager.ActiveScene);
        Assert.Equal(1, SceneManager.SceneCount);
        Assert.Same(b, SceneManager.GetSceneAt(0));
        Assert.Null(SceneManager.GetSceneByName("A"));
    }

    [Fact]
    public void AnAdditiveLoadAddsASceneAndLeavesTheActiveOne()
    {
        Scene a = SceneManager.LoadScene("A")!;
        Scene b = SceneManager.LoadScene("B", LoadSceneMode.Additive)!;

        Assert.Equal(new[] { "loaded A Single", "loaded B Additive" }, events);
        Assert.Same(a, SceneManager.ActiveScene);
        Assert.Equal(2, SceneManager.SceneCount);
        Assert.Same(b, SceneManager.GetSceneByName("B"));
        Assert.True(SceneManager.SetActiveScene(b));
        Assert.Equal("active A>B", events[^1]);
        // New objects go to the active scene, so switching it changes where they land.
        Assert.Same(b, new SceneObject("new").Scene);
    }

    [Fact]
    public void AsyncLoadsFinishInALaterFrameAndCanBeHeldBack()
    {
        SceneManager.LoadScene("A");
        AsyncOperation load = SceneManager.LoadSceneAsync("B", LoadSceneMode.Additive)!;
        var completions = new List<bool>();
        load.Completed += op => completions.Add(op.IsDone);
        // Set before the first frame, since the load could otherwise finish in the next step.
        load.AllowSceneActivation = false;

        Assert.False(load.IsDone);
        Host.Step(0.02f);
        Host.Step(0.02f);
        Assert.False(load.IsDone);
        // A load that is held back stops at 0.9, and its scene cannot be found yet.
        Assert.Equal(0.9f, load.Progress);
        Assert.Null(SceneManager.GetSceneByName("B"));

        load.AllowSceneActivation = true;
        // Allowing activation does not finish the load by itself; the next frame does.
        Assert.False(load.IsDone);
        Host.Step(0.02f);
        Assert.True(load.IsDone);
        Assert.Equal(1f, load.Progress);
        Assert.NotNull(SceneManager.GetSceneByName("B"));
        // The handler ran once, and IsDone was already true when it did.
        Assert.Equal(new[] { true }, completions);
    }

    [Fact]
    public void ARoutineWaitingOnAnAsyncLoadGoesOnInTheFrameItFinishes()
    {
        SceneManager.LoadScene("A");
        var waiter = new SceneObject("Waiter").AddComponent<Silent>();
        int frameSeen = -1;
        waiter.StartRoutine(Wait());

        // In this frame the routine passes its first yield and asks for the scene. The next frame
        // finishes the load and resumes the routine at once.
        Host.Step(0.02f);
        Assert.Equal(-1, frameSeen);
        Host.Step(0.02f);
        // Also fails if the routine stopped early, because frameSeen would still be -1.
        Assert.Equal(Time.FrameCount, frameSeen);

        IEnumerator Wait()
        {
            yield return null;
            int asked = Time.FrameCount;
            yield return SceneManager.LoadSceneAsync("B", LoadSceneMode.Additive);
            Assert.True(Time.FrameCount > asked);
            frameSeen = Time.FrameCount;
        }
    }

    [Fact]
    public void UnloadingAnAdditiveSceneHappensLaterAndTheLastSceneStays()
    {
        Scene a = SceneManager.LoadScene("A")!;
        Scene b = SceneManager.LoadScene("B", LoadSceneMode.Additive)!;
        // Makes B active, so unloading it also has to hand the active role back to A.
        SceneManager.SetActiveScene(b);
        events.Clear();

        AsyncOperation unload = SceneManager.UnloadSceneAsync("B")!;
        Assert.True(b.IsLoaded);
        Host.Step(0.02f);

        Assert.True(unload.IsDone);
        Assert.False(b.IsLoaded);
        Assert.Equal(new[] { "unloaded B", "active B>A" }, events);
        // A is now the last scene and may not be unloaded. This and the unknown name each give
        // null and one logged error, which makes the two counted below.
        Assert.Null(SceneManager.UnloadSceneAsync(a));
        Assert.Null(SceneManager.UnloadSceneAsync("Nowhere"));
        Assert.Equal(2, CountLogged(LogKind.Error));
    }

    [Fact]
    public void AScriptCanReplaceItsOwnSceneFromItsFrameCallback()
    {
        SceneManager.RegisterBuilder("Switcher", _ =>
        {
            Probe probe = new SceneObject("S").AddComponent<Probe>();
            // The hook replaces the scene while the frame is still going through its objects.
            // Other comes after S, so it must not get its Frame callback any more.
            probe.Hook = (_, callback) =>
            {
                if (callback == "Frame")
                {
                    SceneManager.LoadScene("B");
                }
            };
            new SceneObject("Other").AddComponent<Probe>();
        });
        SceneManager.LoadScene("Switcher");
        Journal.Clear();

        Host.Step(0.02f);
        // The second step gives the new scene a frame of its own, which "B1.Frame" confirms.
        Host.Step(0.02f);

        Assert.Equal("B", SceneManager.ActiveScene.Name);
        Assert.Equal(0, CountLogged(LogKind.Exception));
        Assert.Contains("S.Destroyed", Journal.Events);
        Assert.DoesNotContain("Other.Frame", Journal.Events);
        Assert.Contains("B1.Frame", Journal.Events);
    }

    [Fact]
    public void UnknownScenesAreLoggedAndGiveNothing()
    {
        Assert.Null(SceneManager.LoadScene("Nowhere"));
        Assert.Null(SceneManager.LoadSceneAsync("Nowhere"));
        Assert.Equal(2, CountLogged(LogKind.Error));
        Assert.Empty(events);
    }

    [Fact]
    public void BootRunsTheStartHooksAroundTheFirstSceneFoundByItsAttribute()
    {
        Scene? first = SceneManager.Boot("DeclaredTestScene");

        // The 1 in "before:1" shows that a scene already exists before the first load. Another
        // hook throws, yet the scene is built and the later hook runs; the exception ends up in
        // the log.
        Assert.Equal(new[] { "before:1", "build:DeclaredTestScene", "after:DeclaredTestScene" }, StartHooks.Calls);
        Assert.Equal("Declared", first!.GetRootObjects()[0].Name);
        Assert.Contains(Logged, message => message.Text.Contains("hook broke", System.StringComparison.Ordinal));
    }

    [Fact]
    public void LoadingASceneRestartsTheTimeSinceSceneLoad()
    {
        SceneManager.LoadScene("A");
        Host.Step(3, 0.02f);
        Assert.Equal(0.06f, Time.TimeSinceSceneLoad, 4);

        SceneManager.LoadScene("B", LoadSceneMode.Additive);
        // An additive load also resets the time, and does so at once: 3 x 0.02 = 0.06 goes back to
        // 0 without a frame.
        Assert.Equal(0f, Time.TimeSinceSceneLoad);
        Host.Step(0.02f);
        Assert.Equal(0.02f, Time.TimeSinceSceneLoad, 4);
    }

    [Fact]
    public void ListenersWiredByTheBuilderArePersistentAndThoseOfCallbacksAreNot()
    {
        CreationWitness? witness = null;
        SceneManager.RegisterBuilder("Wired", _ =>
        {
            witness = new SceneObject("Witness").AddComponent<CreationWitness>();
            // Added while the scene is being built, so it is persistent. The witness adds its own
            // listener in OnCreated, after the build has ended.
            witness.Signal.AddListener(() => Journal.Add("built.Signal"));
        });

        SceneManager.LoadScene("Wired");
        // Removes run-time listeners but spares persistent ones. If the witness's listener had
        // survived, "Witness.Signal" would be in the Journal too.
        witness!.Signal.RemoveAllListeners();
        witness.Signal.Invoke();

        Assert.Equal(1, witness.Signal.GetPersistentEventCount());
        Assert.False(witness.SeenScopeOpen);
        Assert.Equal("built.Signal", Journal.Text);
    }
}

/// <summary>
/// Covers the asynchronous resource request, which finishes in a frame like the scene operations
/// but also carries the loaded asset.
/// </summary>
public sealed class ResourceRequestTests : EngineTestBase
{
    public ResourceRequestTests() => Log.ConsoleEnabled = false;

    [Fact]
    public void LoadAsyncIsDoneInTheNextFrameWithTheAsset()
    {
        var asset = new TextAsset("built");
        Engine.Resources.RegisterBuilder("Async/Text", () => asset);
        Host.Step(0.02f);

        ResourceRequest request = Engine.Resources.LoadAsync<TextAsset>("Async/Text");
        EngineObject? completedWith = null;
        request.Completed += op => completedWith = ((ResourceRequest)op).Asset;
        Assert.False(request.IsDone);
        // The asset stays hidden until the request is done, even though its builder could supply
        // it at once.
        Assert.Null(request.Asset);

        Host.Step(0.02f);
        Assert.True(request.IsDone);
        Assert.Same(asset, request.Asset);
        Assert.Same(asset, completedWith);

        bool lateHandlerRan = false;
        // A handler added after completion is called immediately, so late subscribers do not wait
        // for ever.
        request.Completed += _ => lateHandlerRan = true;
        Assert.True(lateHandlerRan);
    }

    [Fact]
    public void ARefusedPathIsLoggedAtOnceAndFinishesWithoutAnAsset()
    {
        ResourceRequest request = Engine.Resources.LoadAsync<TextAsset>("../secret");
        // The path is checked during the call itself. The caller still gets a request that
        // finishes, and finishing does not log the error again.
        Assert.Equal(1, CountLogged(LogKind.Error));

        Host.Step(0.02f);
        Assert.True(request.IsDone);
        Assert.Null(request.Asset);
        Assert.Equal(1, CountLogged(LogKind.Error));
    }
}

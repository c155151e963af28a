/*
 * Covers EntityPool and PoolManager: how copies of a template are spawned, parked, reused, limited
 * and destroyed over time. The constructor makes a template carrying a Counter and takes the
 * shared manager; most tests then work on the pool named "Game", while the limit, timer and clamp
 * tests make pools with their own settings. Trimming, timed destruction and asynchronous
 * preloading happen only as frames pass, so those tests advance them with Host.Step or
 * Host.StepUntil. Counter records activation calls, and Runner exists to host a routine.
 */
using System.Collections;
using System.Collections.Generic;
using Engine;
using Engine.Hosting;
using Quv.Pool;

namespace Quv.Framework.Tests.Pool;

public sealed class EntityPoolTests : EngineTestBase
{
    private readonly SceneObject _template;
    private readonly PoolManager _manager;

    public EntityPoolTests()
    {
        Log.ConsoleEnabled = false;
        _template = Template.Create("Shape", static root => root.AddComponent<Counter>());
        _manager = PoolManager.Ins!;
    }

    /// <summary>
    /// Looked up at each use instead of being kept in a field. The manager makes a pool on the
    /// first request for its name, and after Clear the same name leads to a new pool.
    /// </summary>
    private EntityPool Game => _manager["Game"];

    [Fact]
    public void FirstSpawn_MakesANamedActiveCopyUnderThePool_AtTheWorldPosition()
    {
        List<SceneObject> seen = new();
        // With no parent given, the copy goes under the pool's own transform and the position is
        // taken as a world position. The callback list also shows that seen.Add ran exactly once.
        SceneObject copy = Game.Spawn(_template, null, new Vector3(1, 2, 3), seen.Add);

        Assert.Equal("Shape_1", copy.Name);
        Assert.True(copy.ActiveInHierarchy);
        Assert.Same(_manager.TransDic["Game"], copy.Transform.Parent);
        Assert.Equal(new Vector3(1, 2, 3), copy.Transform.Position);
        Assert.Equal(Vector3.One, copy.Transform.LocalScale);
        Assert.Equal(Quaternion.Identity, copy.Transform.LocalRotation);
        Assert.Equal(new[] { copy }, seen);
    }

    [Fact]
    public void SpawnDespawnSpawn_ReusesTheSameCopy_WithItsActivationCallbacksEachTime()
    {
        // Spawning through a component returns the matching component on the copy, so it can be
        // handed straight back to DeSpawn.
        Counter first = Game.Spawn(_template.GetComponent<Counter>()!, null, Vector3.Zero);
        Game.DeSpawn(first);
        Assert.False(first.SceneObject.ActiveSelf);
        Counter again = Game.Spawn(_template.GetComponent<Counter>()!, position: new Vector3(5, 0, 0));

        Assert.Same(first, again);
        Assert.Equal("Shape_1", again.SceneObject.Name);
        Assert.Equal(new Vector3(5, 0, 0), again.Transform.Position);
        // Two spawns and one despawn give two activations and one deactivation: reuse switches the
        // copy on again instead of making another, and its number stays 1.
        Assert.Equal(2, again.Activated);
        Assert.Equal(1, again.Deactivated);
        Assert.Equal(1, Game[_template].AllCopiesCount);
    }

    [Fact]
    public void SpawnWithAParent_PlacesTheCopyLocally()
    {
        SceneObject parent = new("Parent");
        // The parent is away from the origin so that local and world placement differ: taken
        // locally, (1, 0, 0) is world x = 11.
        parent.Transform.Position = new Vector3(10, 0, 0);
        SceneObject copy = Game.Spawn(_template, parent.Transform, new Vector3(1, 0, 0));
        Assert.Same(parent.Transform, copy.Transform.Parent);
        Assert.Equal(new Vector3(1, 0, 0), copy.Transform.LocalPosition);
    }

    [Fact]
    public void DespawningTwiceOrAForeignObject_ChangesNothing()
    {
        SceneObject copy = Game.Spawn(_template);
        Game.DeSpawn(copy);
        Game.DeSpawn(copy);
        SceneObject foreign = new("Foreign");
        Game.DeSpawn(foreign);
        // The cast picks the overload, because a bare null would fit both the object and the
        // component form.
        Game.DeSpawn((SceneObject?)null);

        Assert.True(foreign.ActiveSelf);
        Assert.False(Game.Contains(foreign));
        Assert.Equal(1, Game[_template].DeSpawnCopiesCount);
        Assert.Equal(0, Game[_template].SpawnCopiesCount);
    }

    /// <summary>
    /// The columns are the idle copies before, the number asked for, the copies made and the idle
    /// copies after. With 10 idle and 64 wanted, 64 - 10 = 54 are made; with 70 idle none are made
    /// and none are removed.
    /// </summary>
    [Theory]
    [InlineData(10, 64, 54, 64)]
    [InlineData(70, 64, 0, 70)]
    public void PreLoad_MakesOnlyTheMissingCopies(int idleBefore, int preload, int made, int idleAfter)
    {
        Game.PreLoad(_template, idleBefore);
        HashSet<SceneObject> before = new(Game.SpawnList(_template, null, idleBefore));
        Game.DeSpawnAll();

        int calls = 0;
        Game.PreLoad(_template, preload, null, _ => calls++);
        EntityPoolList list = Game[_template];
        Assert.Equal(idleAfter, list.DeSpawnCopiesCount);
        Assert.Equal(0, list.SpawnCopiesCount);
        // The callback runs once per copy asked for, not per copy made: 64 calls even in the row
        // where nothing new is created.
        Assert.Equal(preload, calls);
        Assert.Equal(made, list.AllCopiesCount - before.Count);
    }

    [Fact]
    public void Limit_TrimsOneIdleCopyPerFrame_AndNeverACopyInUse()
    {
        // The limit of 3 does not stop five copies from being spawned; it only leads to trimming
        // later. Total falls from 5 to 4 when the one idle copy goes, then stays above the limit
        // because the rest are in use.
        EntityPool pool = _manager.CreatePool("Limited", 3);
        List<SceneObject> copies = pool.SpawnList(_template, null, 5);
        pool.DeSpawn(copies[4]);

        Host.Step(0.02f);
        Assert.True(copies[4].IsMissing());
        Assert.Equal(4, pool[_template].AllCopiesCount);

        Host.Step(3, 0.02f);
        Assert.Equal(4, pool[_template].AllCopiesCount);
        Assert.All(copies.GetRange(0, 4), c => Assert.True(c.IsAlive()));
    }

    [Fact]
    public void TimedAutoDestroy_TakesIdleCopiesOfTheFirstListFirst()
    {
        SceneObject other = Template.Create("Other");
        // A limit of -1 means no trimming by count, so only the 0.1 s timer removes copies here.
        EntityPool pool = _manager.CreatePool("Timed", -1, true, 0.1f);
        pool.PreLoad(_template, 2);
        pool.PreLoad(other, 1);
        // Takes one of the two preloaded copies, which leaves one idle in the first list and one
        // idle in the second.
        SceneObject inUse = pool.Spawn(_template);

        // Six steps of 0.02 s make 0.12 s, safely past one interval but short of two, so exactly
        // one copy goes, and it comes from the list that was made first. Six more steps reach 0.24
        // s and take the copy in the other list.
        Host.Step(6, 0.02f);
        Assert.Equal(1, pool[_template].AllCopiesCount);
        Assert.Equal(1, pool[other].AllCopiesCount);

        Host.Step(6, 0.02f);
        Assert.Equal(0, pool[other].AllCopiesCount);
        Assert.True(inUse.IsAlive());
        Assert.Equal(1, pool[_template].SpawnCopiesCount);
    }

    /// <summary>
    /// Negative limits all become -1, while 0 stays a real limit of its own; the upper bound is
    /// 99999.
    /// </summary>
    [Theory]
    [InlineData(-5, -1)]
    [InlineData(0, 0)]
    [InlineData(100000, 99999)]
    public void MaxCopies_IsClamped(int given, int stored)
    {
        EntityPool pool = new();
        pool.Set(given, false, 5f);
        Assert.Equal(stored, pool.MaxCopies);
    }

    /// <summary>
    /// An interval of 0 is raised to 0.1 s, and the upper bound is again 99999.
    /// </summary>
    [Theory]
    [InlineData(0f, 0.1f)]
    [InlineData(200000f, 99999f)]
    [InlineData(3f, 3f)]
    public void AutoDestroyInterval_IsClamped(float given, float stored)
    {
        EntityPool pool = new(null, -1, true, given);
        Assert.Equal(stored, pool.AutoDestroyInterval);
    }

    [Fact]
    public void PoolsByName_AndClear()
    {
        EntityPool game = _manager["Game"];
        Assert.Same(game, _manager["Game"]);
        Assert.Same(_manager["Default"], _manager.Default);
        Transform holder = _manager.TransDic["Game"];
        Assert.Throws<System.ArgumentException>(() => _manager.CreatePool("Game"));
        // Only "Game" and "Default" have holders, so the rejected CreatePool call left no third
        // one behind.
        Assert.Equal(2, _manager.Transform.ChildCount);

        _manager.Clear();
        EntityPool fresh = _manager["Game"];
        Assert.NotSame(game, fresh);
        Assert.NotSame(holder, _manager.TransDic["Game"]);
        Assert.Empty(fresh.PoolListDic);
    }

    [Fact]
    public void AnIdleCopyDestroyedByOtherMeans_IsNeverHandedOut()
    {
        SceneObject copy = Game.Spawn(_template);
        Game.DeSpawn(copy);
        // Destroys the parked copy behind the pool's back, so its idle entry now points at a dead
        // object that Spawn has to pass over.
        EngineObject.DestroyImmediate(copy);

        SceneObject next = Game.Spawn(_template);
        Assert.NotSame(copy, next);
        Assert.True(next.IsAlive());
        // There is nothing to compare here; the call only has to finish without an exception after
        // the outside destruction.
        Game.DeSpawnAll();
    }

    [Fact]
    public void CallbacksOfANewCopy_RunInsideTheCopyBeforeTheSpawnCallback()
    {
        List<string> order = new();
        // Set only now, after the constructor has built the template, so the template's own
        // creation is not recorded. It is static and is reset below, or it would carry over into
        // other tests.
        Counter.Created = c => order.Add("created " + c.SceneObject.Name);
        Game.Spawn(_template.GetComponent<Counter>()!, null, Vector3.Zero, c => order.Add("spawned " + c.SceneObject.Name));
        Counter.Created = null;
        // The names show the order of steps: OnCreated runs while the copy still has its clone
        // name, then the pool renames it, and only then does the spawn callback run.
        Assert.Equal(new[] { "created Shape(Clone)", "spawned Shape_1" }, order);
    }

    [Fact]
    public void PreLoadAsync_WaitsAfterEveryIntervalOfItems()
    {
        Runner runner = new SceneObject("Runner").AddComponent<Runner>();
        IEnumerator routine = Game.PreLoadAsync(_template, 4, null, 2);
        Routine handle = runner.StartRoutine(routine)!;
        // StartRoutine runs the routine up to its first wait at once, so one copy exists before
        // any frame has passed.
        Assert.Equal(1, Game[_template].AllCopiesCount);
        int frames = Host.StepUntil(() => handle.IsDone, 10, 0.02f);
        Assert.Equal(4, frames);
        Assert.Equal(4, Game[_template].DeSpawnCopiesCount);
        // C# iterator methods do not support Reset, so a routine cannot be rewound and a new one
        // is needed for another preload.
        Assert.Throws<System.NotSupportedException>(routine.Reset);
    }

    public sealed class Counter : ScriptComponent
    {
        public static System.Action<Counter>? Created { get; set; }

        public int Activated { get; private set; }

        public int Deactivated { get; private set; }

        protected override void OnCreated()
        {
            base.OnCreated();
            Created?.Invoke(this);
        }

        protected override void OnActivated()
        {
            base.OnActivated();
            Activated++;
        }

        protected override void OnDeactivated()
        {
            base.OnDeactivated();
            Deactivated++;
        }
    }

    /// <summary>
    /// An empty component, needed because a routine has to be started on one.
    /// </summary>
    public sealed class Runner : ScriptComponent
    {
    }
}

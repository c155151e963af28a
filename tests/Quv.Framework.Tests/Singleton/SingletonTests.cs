/*
 * Checks the lifetimes of three kinds of singleton: scene components reached through
 * ComponentSingleton, plain objects derived from Singleton, and those held by SingletonProperty.
 * Each test reads Ins, then destroys, disposes, reloads or quits, and reads Ins again to see
 * whether the same instance, a new one or none comes back.
 */
using System;
using Engine;
using Engine.Hosting;
using Quv.Pool;
using Quv.Singleton;

namespace Quv.Framework.Tests.Singleton;

public sealed class SingletonTests : EngineTestBase
{
    public SingletonTests()
    {
        Log.ConsoleEnabled = false;
    }

    [Fact]
    public void FirstIns_MakesOneHiddenHostKeptAcrossLoads_LaterCallsReuseIt()
    {
        SceneManager.RegisterBuilder("Next", static _ => { });
        PoolManager first = PoolManager.Ins!;
        Assert.Equal("PoolManager", first.SceneObject.Name);
        Assert.Equal(HideFlags.HideAndDontSave, first.SceneObject.HideFlags);
        Assert.Same(first, PoolManager.Ins);

        SceneManager.LoadScene("Next");
        Assert.True(first.IsAlive());
        Assert.Same(first, PoolManager.Ins);
        Assert.Single(EngineObject.FindObjectsOfType<PoolManager>(includeInactive: true));
    }

    [Fact]
    public void ExistingComponentInTheScene_IsTaken_TheFirstOfTwo()
    {
        Probe placed = new SceneObject("Placed").AddComponent<Probe>();
        Probe second = new SceneObject("Second").AddComponent<Probe>();
        Assert.Same(placed, Probe.Ins);
        // The two lookups differ: Ins gives the component placed first, while the dictionary entry
        // for the type holds the one added last.
        Assert.Same(second, SingletonManager.ComponentSingletonDic[typeof(Probe)]);
        Assert.Equal(2, EngineObject.FindObjectsOfType<Probe>().Length);
    }

    [Fact]
    public void DestroyedInstance_IsReplacedOnTheNextIns_OnlyQuittingYieldsNothing()
    {
        Probe first = Probe.Ins!;
        EngineObject.DestroyImmediate(first.SceneObject);
        Probe again = Probe.Ins!;
        Assert.NotSame(first, again);
        Assert.True(again.IsAlive());
        Assert.False(Probe.IsAppQuiting);

        Application.Quit();
        Assert.True(Probe.IsAppQuiting);
        // Callers running during shutdown must expect null, since no replacement is made after
        // Quit.
        Assert.Null(Probe.Ins);
    }

    [Fact]
    public void SceneSingletonThatWentWithItsScene_IsFollowedByANewOne()
    {
        SceneManager.RegisterBuilder("Level", static _ =>
        {
            SceneObject holder = new("Holder");
            SceneObject child = new("Child");
            child.Transform.SetParent(holder.Transform);
            child.AddComponent<Probe>();
        });
        SceneManager.RegisterBuilder("Other", static _ => { });
        SceneManager.LoadScene("Level");
        Probe placed = Probe.Ins!;
        Assert.Equal("Child", placed.SceneObject.Name);

        SceneManager.LoadScene("Other");
        // The C# reference is still set here, but the engine object behind it went with its scene.
        Assert.True(placed.IsMissing());
        Probe made = Probe.Ins!;
        // The replacement sits on a host named after the type, which tells it from the placed one
        // on Child.
        Assert.Equal("Probe", made.SceneObject.Name);
    }

    [Fact]
    public void PlainSingleton_NeedsANonPublicConstructor_UnlessOneWasConstructed()
    {
        Exception failure = Assert.Throws<Exception>(() => PublicOnly.Ins);
        Assert.Equal("Non-Public Constructor() not found! in " + typeof(PublicOnly).FullName, failure.Message);

        // Constructing by hand registers the object as Ins, so the failing read above has to come
        // first.
        PublicOnly made = new();
        Assert.Same(made, PublicOnly.Ins);

        Hidden hidden = Hidden.Ins!;
        Assert.Same(hidden, Hidden.Ins);
        hidden.Dispose();
        // Disposing a Singleton leaves it registered, whereas SingletonProperty.Dispose in the
        // next test lets go of its object.
        Assert.Same(hidden, Hidden.Ins);
    }

    [Fact]
    public void SingletonProperty_DisposeThenIns_MakesANewObject()
    {
        Hidden first = SingletonProperty<Hidden>.Ins;
        Assert.Same(first, SingletonProperty<Hidden>.Ins);
        SingletonProperty<Hidden>.Dispose();
        Assert.NotSame(first, SingletonProperty<Hidden>.Ins);
    }

    public sealed class Probe : ComponentSingleton<Probe>
    {
    }

    public sealed class PublicOnly : Singleton<PublicOnly>
    {
    }

    public sealed class Hidden : Singleton<Hidden>
    {
        /// <summary>
        /// This is the non-public constructor that Ins looks for; PublicOnly lacks one and so
        /// fails.
        /// </summary>
        private Hidden()
        {
        }
    }
}

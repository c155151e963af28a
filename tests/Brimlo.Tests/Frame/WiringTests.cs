/*
 * Tests how GameEntity fills members marked with lookup attributes, at creation, activation and
 * deactivation. The nested entity classes declare the marked members, and the tests build small
 * scene trees around them and check what was found, kept or cleared. Build returns its tree
 * inactive, so a test can still change members or components before SetActive(true) starts the
 * wiring. Further tests cover pooled members, collection of subclass members, random values and
 * the per-class attribute tables.
 */
using System;
using System.Collections.Generic;
using Engine;
using Engine.Hosting;
using Engine.Rendering;
using Quv.Frame;

namespace Quv.Frame.Tests;

public sealed class WiringTests : EngineTestBase
{
    public WiringTests() => Log.ConsoleEnabled = false;

    public sealed class Marker : ScriptComponent
    {
    }

    public sealed class Wired : GameEntity
    {
        [Find("Body/Eye")]
        public Transform? Eye;

        [Find("Nowhere")]
        public Transform? KeptWhenNotFound;

        [FindInAllChild("Hidden")]
        public SceneObject? HiddenExcluded;

        [FindInAllChild("Hidden", true)]
        public SceneObject? HiddenIncluded;

        [GetComponent]
        public Marker? OwnMarker;

        [GetComponentInChildren]
        public Marker? ChildMarker;

        [GetComponentInAll]
        public SpriteRenderer? AnySprite;

        [GetComponentsInChildren]
        public List<Marker>? MarkerList;

        [GetComponentsInChildren(true)]
        public Marker[]? MarkerArrayWithInactive;

        [GetOrAddComponent]
        public GameState? Added;

        [GetComponent(Mode = EntityPropertyMode.OnActivated)]
        public Marker? OnEveryActivation;

        [GetComponentInParent]
        public Marker? ParentMarker { get; private set; }

        /// <summary>
        /// 1 if Eye was already filled when OnCreated ran, otherwise 0. It stays 0 as well if
        /// OnCreated never runs.
        /// </summary>
        public int CreatedSeesWiring;

        protected override void OnCreated()
        {
            base.OnCreated();
            CreatedSeesWiring = Eye is null ? 0 : 1;
        }
    }

    /// <summary>
    /// Asks for a single component on an array member, a mismatch that the wiring must report as an
    /// error.
    /// </summary>
    public sealed class Broken : GameEntity
    {
        [GetComponent]
        public Marker[]? SingularOnArray;
    }

    public sealed class Random : GameEntity
    {
        [RandValue(1, 3)]
        public int Small;

        [RandValue(0.5f, 0.75f)]
        public float Share;

        /// <summary>
        /// RandValue does not handle strings, so the initial value must survive.
        /// </summary>
        [RandValue("a", "b")]
        public string Untouched = "kept";
    }

    public class Part : ScriptComponent
    {
    }

    public sealed class Wheel : Part
    {
    }

    public sealed class Pooled : GameEntity
    {
        [SubPoolInstance]
        public SceneObject? Carried;

        [GetComponent(Mode = EntityPropertyMode.OnDeactivated)]
        public Marker? SeenAtDeactivation;

        /// <summary>
        /// Front and Spares have a strict subclass of Part as their type and are collected by
        /// AutoCacheSubClassList. PlainPart is of the base class itself and Ignored is marked
        /// NonSerialized, so both are left out.
        /// </summary>
        public Wheel? Front;
        public List<Wheel> Spares = new();
        public Part? PlainPart;

        [NonSerialized]
        public Wheel? Ignored;

        public override bool SupportSubPoolInstance => true;
    }

    [Fact]
    public void Deactivation_WiresItsMembers_AndReturnsPooledMembersToTheGamePool()
    {
        var template = Template.Create("Carried", static _ => { });
        var root = new SceneObject("Pooled");
        root.AddComponent<Marker>();
        Pooled entity = root.AddComponent<Pooled>();
        // Spawned from the "Game" pool, so the copy counts as spawned until the deactivation hands
        // it back.
        SceneObject carried = Quv.Pool.PoolManager.Ins!["Game"].Spawn(template);
        entity.Carried = carried;

        // This one call triggers both effects under test: the lookup in OnDeactivated mode and the
        // return of Carried to its pool.
        root.SetActive(false);

        Assert.Null(entity.Carried);
        Assert.False(carried.ActiveSelf);
        Assert.NotNull(entity.SeenAtDeactivation);
        // Zero spawned copies shows that the object really went back to the pool and was not
        // merely switched off.
        Assert.Equal(0, Quv.Pool.PoolManager.Ins["Game"][template].SpawnCopiesCount);
    }

    [Fact]
    public void SubClassCollection_TakesStrictSubclassesAndTheirLists_NotTheBaseClassItself()
    {
        var root = new SceneObject("Car");
        Pooled entity = root.AddComponent<Pooled>();
        entity.Front = root.AddComponent<Wheel>();
        entity.Spares.Add(root.AddComponent<Wheel>());
        entity.PlainPart = root.AddComponent<Part>();
        entity.Ignored = root.AddComponent<Wheel>();
        var parts = new List<Part>();
        entity.AutoCacheSubClassList(parts);
        Assert.Equal(new Part[] { entity.Front, entity.Spares[0] }, parts);
    }

    /// <summary>
    /// Makes Root with the children Body/Eye and Hidden. Eye and the inactive Hidden carry a Marker
    /// while Root has none, so lookups on the object itself, on active children and on inactive
    /// children give different results.
    /// </summary>
    private static (SceneObject Root, Wired Entity) Build()
    {
        var root = new SceneObject("Root");
        // With the root inactive, adding Wired does not start the creation wiring yet, which
        // leaves time to preset KeptWhenNotFound.
        root.SetActive(false);
        var body = new SceneObject("Body");
        body.Transform.SetParent(root.Transform, false);
        var eye = new SceneObject("Eye");
        eye.Transform.SetParent(body.Transform, false);
        eye.AddComponent<Marker>();
        eye.AddComponent<SpriteRenderer>();
        var hidden = new SceneObject("Hidden");
        hidden.Transform.SetParent(root.Transform, false);
        hidden.AddComponent<Marker>();
        hidden.SetActive(false);
        Wired entity = root.AddComponent<Wired>();
        entity.KeptWhenNotFound = root.Transform;
        return (root, entity);
    }

    [Fact]
    public void CreationWiring_FillsEveryKindOfMember_BeforeTheClassOwnCreationCode()
    {
        (SceneObject root, Wired entity) = Build();
        root.SetActive(true);

        Assert.Equal("Eye", entity.Eye!.SceneObject.Name);
        // A Find that matches nothing leaves the preset value in place, unlike GetComponent, which
        // clears its member.
        Assert.Same(root.Transform, entity.KeptWhenNotFound);
        // Hidden is inactive, so it is found only by the member that passes true.
        Assert.Null(entity.HiddenExcluded);
        Assert.Equal("Hidden", entity.HiddenIncluded!.Name);
        Assert.Null(entity.OwnMarker);
        Assert.Same(entity.Eye.GetComponent<Marker>(), entity.ChildMarker);
        Assert.NotNull(entity.AnySprite);
        // Only Eye's Marker is on an active object. With inactive objects included, Hidden's makes
        // two.
        Assert.Single(entity.MarkerList!);
        Assert.Equal(2, entity.MarkerArrayWithInactive!.Length);
        Assert.Same(root.GetComponent<GameState>(), entity.Added);
        Assert.Null(entity.ParentMarker);
        Assert.Equal(1, entity.CreatedSeesWiring);
        Assert.Same(root.Transform, entity.RendererTrans);
        Assert.Same(root.Transform, entity.Trans);
    }

    [Fact]
    public void ActivationWiring_RunsAtEveryActivation_AndClearsAMemberTheSceneHadSet()
    {
        (SceneObject root, Wired entity) = Build();
        root.SetActive(true);
        Assert.Null(entity.OnEveryActivation);

        root.SetActive(false);
        // Added while the root is inactive, so only the lookup of the next activation can find it.
        root.AddComponent<Marker>();
        root.SetActive(true);
        Assert.NotNull(entity.OnEveryActivation);

        // A GetComponent member filled by hand is cleared when the lookup finds nothing.
        var other = new SceneObject("Other");
        other.SetActive(false);
        Wired second = other.AddComponent<Wired>();
        second.OwnMarker = root.GetComponent<Marker>();
        other.SetActive(true);
        Assert.Null(second.OwnMarker);
    }

    [Fact]
    public void SingularLookupOnAnArray_EndsTheWiringWithAnError()
    {
        var root = new SceneObject("Broken");
        root.AddComponent<Marker>();
        root.AddComponent<Broken>();
        // The failure shows up in the log; AddComponent itself does not throw it at the caller.
        Assert.Contains(Logged, m => m.Kind is LogKind.Exception or LogKind.Error);
    }

    [Fact]
    public void RandomValues_StayInTheirRange_AndUnsupportedTypesAreLeftAlone()
    {
        var seen = new HashSet<int>();
        // Repeats the draw so that both possible integers turn up. The upper bound is exclusive
        // for integers: RandValue(1, 3) gives 1 or 2, never 3.
        for (int i = 0; i < 60; i++)
        {
            Random entity = new SceneObject("R" + i).AddComponent<Random>();
            seen.Add(entity.Small);
            Assert.InRange(entity.Share, 0.5f, 0.75f);
            Assert.Equal("kept", entity.Untouched);
        }

        Assert.Equal(new HashSet<int> { 1, 2 }, seen);
    }

    [Fact]
    public void ClassWithoutAttributesOfAMoment_StoresNothingForIt()
    {
        new SceneObject("E").AddComponent<EmptyEntity>();
        // The tables are keyed by class and moment. A moment without attributes still has its key,
        // with null as the value, so readers must test the value and not just the key.
        Assert.True(GameEntity.EntityPropertyAttributeDic.ContainsKey((typeof(EmptyEntity), EntityPropertyMode.OnActivated)));
        Assert.Null(GameEntity.EntityFieldAttributeDic[(typeof(EmptyEntity), EntityPropertyMode.OnActivated)]);
        Assert.NotNull(GameEntity.EntityFieldAttributeDic[(typeof(EmptyEntity), EntityPropertyMode.OnCreated)]);
    }
}

/*
 * Drives collect items through real trigger contacts and reads the result from three places: the
 * bag's own counts, the item's ready copies and the pool's spawn count. The constructor gives the
 * Hero of the base class a bag with a pebble template, and each test then builds an item ahead of
 * the player, enters it and steps frames. Count rises at the hand-over, while Completed waits for
 * the flight to end, so tests without the immediate flag must step past CollectDuration.
 */
using Engine;
using Engine.UI;
using Quv.Pool;

namespace Quv.Frame.Tests;

/// <summary>Collected-entity items on the shipped player carrying a bag of pebbles: add, reduce and set, by template or by the ready copies under the item.</summary>
public sealed class CollectItemTests : ItemTestBase
{
    private static readonly Vector3 Ahead = new(0f, 0f, 10f);
    private readonly PebbleBag _bag;
    private readonly Pebble _pebble;

    public CollectItemTests()
    {
        _pebble = Template.Create("Pebble", static root => root.AddComponent<Pebble>()).GetComponent<Pebble>()!;
        // The bag sits on the Hero itself because the item looks for it on the player that enters;
        // the template and the duration are set before Init.
        _bag = Hero.SceneObject.AddComponent<PebbleBag>();
        (_bag.DefaultTemplate, _bag.CollectDuration) = (_pebble, 0.25f);
        _bag.Init();
    }

    /// <summary>
    /// Looked up anew at each call; its SpawnCopiesCount tells how many pebbles are out of the pool
    /// at that moment.
    /// </summary>
    private EntityPoolList Copies => PoolManager.Ins!["Game"][_pebble.SceneObject];

    [Fact]
    public void AnAddItem_SpawnsItsValueOfTheBagsPebbles_AndShowsItsValue()
    {
        var canvas = new SceneObject("Label", typeof(RectTransform));
        canvas.AddComponent<Canvas>().RenderMode = RenderMode.WorldSpace;
        TextMeshText label = canvas.AddComponent<TextMeshText>();
        PebblePickUp item = Item<PebblePickUp>(Ahead, i => (i.Value, i.TextValue) = (3, label));
        Assert.Equal("3", label.Text);
        Enter(item);
        Assert.Equal(3, _bag.Count);
        // Eight frames of 1/16 s make 0.5 s, twice the flight time of 0.25 s, so all three pebbles
        // have landed.
        Step(8);
        Assert.Equal(3, _bag.Completed.Count);
    }

    [Fact]
    public void ACustomTemplateItem_AddsCopiesOfItsOwnTemplate_Immediately()
    {
        Pebble gold = Template.Create("GoldPebble", static root => root.AddComponent<Pebble>()).GetComponent<Pebble>()!;
        PebblePickUp item = Item<PebblePickUp>(Ahead, i => (i.Value, i.AddMode, i.EntityTemplate, i.Immediately) = (2, CollectEntityAddMode.CustomTemplate, gold, true));
        Enter(item);
        Assert.Equal(2, _bag.Count);
        Assert.All(_bag.EntityList, p => Assert.StartsWith("GoldPebble", p.SceneObject.Name, System.StringComparison.Ordinal));
        // No Step comes before this line: with Immediately set, the pebbles count as completed
        // without a flight.
        Assert.Equal(2, _bag.Completed.Count);
    }

    [Fact]
    public void ASubInstanceItem_HandsOverItsReadyCopies_WhichFlyFromWhereTheyStood()
    {
        PebblePickUp item = Item<PebblePickUp>(Ahead, i =>
        {
            for (int k = 0; k < 2; k++)
            {
                var placed = new SceneObject("Placed" + k);
                placed.Transform.SetParent(i.Transform, false);
                placed.Transform.LocalPosition = new Vector3(k, 0.5f, 0f);
                placed.AddComponent<Pebble>();
            }

            i.AddMode = CollectEntityAddMode.SubInstance;
        });
        // The pebbles placed under the item become templates and are hidden; one pooled copy of
        // each stands in its place, the second at (1, 0.5, 10) in the world.
        Assert.Equal(2, item.EntityInstanceTemplates.Count);
        Assert.All(item.EntityInstanceTemplates, t => Assert.False(t.SceneObject.ActiveSelf));
        Assert.Equal(2, item.EntityInstance.Count);
        Assert.Equal(Ahead + new Vector3(1f, 0.5f, 0f), item.EntityInstance[1].Position);

        // Init again: the copies not handed over go back to the pool and new ones stand ready.
        item.Init();
        Assert.Equal(2, item.EntityInstance.Count);
        Assert.All(item.EntityInstanceTemplates, t => Assert.Equal(1, PoolManager.Ins!["Game"][t.SceneObject].SpawnCopiesCount));

        Pebble flying = item.EntityInstance[1];
        // Zero frames here and a single Step below let the test catch the pebble in mid-flight,
        // already a child of the bag but not yet landed.
        Enter(item, frames: 0);
        Hero.Position = Ahead;
        Step();
        Assert.Empty(item.EntityInstance);
        Assert.Equal(2, _bag.Count);
        Assert.Same(_bag.Transform, flying.Transform.Parent);
        // Six more frames are 0.375 s, enough to finish the 0.25 s flight.
        Step(6);
        Assert.Equal(2, _bag.Completed.Count);
    }

    /// <summary>
    /// SetValue moves the bag to the value from either side: 5 held and 3 wanted gives back two, 7
    /// wanted adds two. Reduce stops at zero, so taking 9 from 5 leaves 0, and None leaves the 5
    /// alone.
    /// </summary>
    [Theory]
    [InlineData(CollectEntityValueMode.SetValue, 3, 5, 3)]
    [InlineData(CollectEntityValueMode.SetValue, 7, 5, 7)]
    [InlineData(CollectEntityValueMode.SetValue, 5, 5, 5)]
    [InlineData(CollectEntityValueMode.Reduce, 2, 5, 3)]
    [InlineData(CollectEntityValueMode.Reduce, 9, 5, 0)]
    [InlineData(CollectEntityValueMode.None, 2, 5, 5)]
    public void AnItem_SetsOrReducesTheBag_AndWhatItTakesGoesBackToThePool(CollectEntityValueMode mode, int value, int held, int left)
    {
        _bag.Add(held, immediately: true);
        PebblePickUp item = Item<PebblePickUp>(Ahead, i => (i.ValueMode, i.Value, i.Immediately) = (mode, value, true));
        Enter(item);
        Assert.Equal(left, _bag.Count);
        // Each pebble held is one spawned copy, so this equals the bag's count only if the removed
        // ones were returned to the pool.
        Assert.Equal(left, Copies.SpawnCopiesCount);
    }

    [Fact]
    public void APlayerWithoutABag_IsWarnedOf_AndNothingChanges()
    {
        // Destroyed at once, not at the end of the frame, so that the bag is already gone when the
        // player enters.
        EngineObject.DestroyImmediate(_bag);
        PebblePickUp item = Item<PebblePickUp>(Ahead);
        Enter(item);
        Assert.Equal(1, Warnings);
        Assert.Empty(Errors);
    }
}

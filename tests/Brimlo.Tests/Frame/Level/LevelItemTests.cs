/*
 * Hangs items below a level, calls InitItem and checks what the level then holds, hands out and
 * changes. The constructor prepares a manager and a level in play, and Place adds items that are
 * not yet initialised, so InitItem is the step that sets them up. Gem and BigGem record what
 * reaches them, on top of the journal that JournalItem keeps.
 */
using System.Collections.Generic;
using System.Linq;
using Engine;

namespace Quv.Frame.Tests;

/// <summary>A template level's items: their set-up, the registry by exact class, the initializers' values and the looks of the item group.</summary>
public sealed class LevelItemTests : ItemTestBase
{
    public class Gem : JournalItem
    {
        /// <summary>
        /// Set by the property initializer, which is given this field's name; it starts at 0, so 3
        /// and 9 can come from nowhere else.
        /// </summary>
        public int Worth;
        public int Refreshes;

        public override void Refresh() => Refreshes++;
    }

    /// <summary>
    /// Adds nothing to Gem on purpose: it is a Gem by inheritance, yet must be filed under its own
    /// class and stay out of the Gem list.
    /// </summary>
    public sealed class BigGem : Gem
    {
    }

    private readonly Level _level;

    public LevelItemTests()
    {
        // The manager has to exist before Init, which makes the level the one in play there.
        new SceneObject("Levels").AddComponent<LevelManager>();
        _level = new SceneObject("Level").AddComponent<Level>();
        _level.Init(1);
    }

    /// <summary>
    /// A null parent means the level itself. The world position is kept on reparenting, so the item
    /// stays at the given point wherever its parent stands.
    /// </summary>
    private T Place<T>(Vector3 at, Transform? parent = null)
        where T : ItemBase
    {
        T item = Item<T>(at, init: false);
        item.Transform.SetParent(parent ?? _level.Trans, true);
        return item;
    }

    [Fact]
    public void InitItem_SetsUpEveryItemBelowTheLevel_AndRegistersEachUnderItsExactClass()
    {
        Gem first = Place<Gem>(new Vector3(0f, 0f, 4f));
        var hidden = new SceneObject("Hidden");
        hidden.Transform.SetParent(_level.Trans, false);
        // An item under an inactive object must still be set up and registered, so the search
        // below the level may not skip inactive branches.
        hidden.SetActive(false);
        Gem second = Place<Gem>(new Vector3(0f, 0f, 8f), hidden.Transform);
        BigGem big = Place<BigGem>(new Vector3(0f, 0f, 12f));
        _level.InitItem();

        Assert.Equal(new ItemBase[] { first, second, big }, _level.ItemList);
        Assert.True(first.Active && second.Active && big.Active);
        Assert.Equal(new[] { first, second }, _level.GetItems<Gem>());
        Assert.Same(big, _level.GetItem<BigGem>());
        // Without initializers on the level, InitItem does not call Refresh; with one, the test
        // further down expects a single call per item.
        Assert.Equal(0, first.Refreshes);

        // No journal items at all: an empty answer, and from then on an empty entry.
        Assert.Empty(_level.GetItems<JournalItem>());
        Assert.Null(_level.GetItem<JournalItem>());
        Assert.True(_level.ItemDic.TryGetValue(typeof(JournalItem), out List<ItemBase>? none) && none.Count == 0);
        // Two calls must give different list objects, so one caller cannot disturb the list
        // another one holds.
        Assert.NotSame(_level.GetItems<Gem>(), _level.GetItems<Gem>());
    }

    [Fact]
    public void AnItemDespawnedAfterItsEffect_LeavesTheRegistry()
    {
        Gem gem = Place<Gem>(new Vector3(0f, 0f, 4f));
        Gem other = Place<Gem>(new Vector3(0f, 0f, 30f));
        _level.InitItem();
        Enter(gem);
        Assert.Equal(1, gem.Count("effect Hero"));
        Assert.Equal(new[] { other }, _level.GetItems<Gem>());
        Assert.DoesNotContain(gem, _level.ItemList);
        Assert.Empty(Errors);
    }

    [Fact]
    public void TheLevelsInitializers_GiveTheItemsTheirValues_ThenTheItemsRefresh()
    {
        Gem first = Place<Gem>(new Vector3(0f, 0f, 4f));
        Gem second = Place<Gem>(new Vector3(0f, 0f, 8f));
        // A second level around the first one's object, with the initializer on its own object: it is
        // found when the level is created.
        var root = new SceneObject("Second level");
        // While the root is inactive the new Level does not wake; activating it at the end lets
        // the level start with its setter and children complete.
        root.SetActive(false);
        // The first level's object moves under the new root with both gems, which is how the
        // second level's InitItem reaches them.
        _level.Trans.SetParent(root.Transform, false);
        EntityPropertyInitializer setter = root.AddComponent<EntityPropertyInitializer>();
        setter.Type = typeof(Gem);
        setter.Property = nameof(Gem.Worth);
        // Values are dealt out in list order: the first gem gets 3, the second 9.
        setter.PropertyList.Add(new EntityPropertyInt { Value = 3 });
        setter.PropertyList.Add(new EntityPropertyInt { Value = 9 });
        Level level = root.AddComponent<Level>();
        root.SetActive(true);
        Assert.Equal(new[] { setter }, level.LevelEntityPropertyList);

        level.InitItem();
        Assert.Equal((3, 9), (first.Worth, second.Worth));
        Assert.Equal((1, 1), (first.Refreshes, second.Refreshes));
    }

    [Fact]
    public void ChoosingAnotherItemGroup_GivesTheLevelsItemsTheNewLook()
    {
        ItemGroupSetting groups = ItemGroupSetting.Ins!;
        Gem gem = Item<Gem>(new Vector3(0f, 0f, 4f), g => g.ItemGroupIndex = 0, init: false);
        gem.Transform.SetParent(_level.Trans, true);
        _level.InitItem();
        Assert.Equal("ClassicCoin", Look(gem));

        groups.Datas[2].IsUnLock.Value = true;
        groups.SelectIndex = 2;
        // Changing SelectIndex is enough to redress an item already in play, and the old look must
        // go, leaving a single render instance.
        Assert.Equal("CrystalCoin", Look(gem));
        Assert.Single(gem.RenderInstanceList);

        // A level out of play hears nothing.
        _level.SceneObject.SetActive(false);
        groups.SelectIndex = 0;
        Assert.Equal("CrystalCoin", Look(gem));
        Assert.Empty(Errors);
    }

    /// <summary>
    /// Single throws unless there is exactly one render instance. The part before the first
    /// underscore is the look, so "CrystalCoin_x" would give "CrystalCoin".
    /// </summary>
    private static string Look(ItemBase item) => item.RenderInstanceList.Single().Name.Split('_')[0];
}

/*
 * Checks a UI list that shows one pooled item per record and keeps a single selection. NewList
 * builds the list with its content parent and item template; Init then returns the earlier items
 * to the pool, spawns one for each record and selects the first. Selection comes from an index, an
 * item or a click on the item's button, and each item's tip shows whether it is selected.
 * Deactivating the list gives its items back, so Init must be called again afterwards.
 */
using System.Collections.Generic;
using System.Linq;
using Engine;
using Engine.UI;
using Quv.Pool;

namespace Quv.Frame.Tests;

public sealed class ListTests : UITestBase
{
    public ListTests()
        : base(animations: false)
    {
        // Pointer input reaches the buttons through the event system, which ClickAt depends on.
        Root.AddComponent<EventSystem>();
    }

    public sealed class FruitItem : UIListItem<string>
    {
        public bool Locked;

        /// <summary>
        /// Asked at the time of selection, so a test can lock an item after the list has been
        /// filled.
        /// </summary>
        public override bool CanSelect() => !Locked;
    }

    public sealed class FruitList : UIList<FruitItem, string>
    {
    }

    private static readonly string[] Fruits = { "apple", "pear", "plum" };

    private static FruitItem ItemTemplate() => Template.Create("Fruit", typeof(RectTransform), root =>
    {
        ((RectTransform)root.Transform).SizeDelta = new Vector2(200f, 200f);
        root.AddComponent<Image>();
        var tip = new SceneObject("Tip", typeof(RectTransform));
        tip.Transform.SetParent(root.Transform, false);
        // The tip starts hidden, so a visible one can only come from the selection.
        tip.SetActive(false);
        var button = new SceneObject("Button", typeof(RectTransform));
        button.Transform.SetParent(root.Transform, false);
        ((RectTransform)button.Transform).SizeDelta = new Vector2(200f, 200f);
        button.AddComponent<Image>();
        button.AddComponent<Button>();
        // Only the tip is assigned. The tests read the item's Button without setting it, so it is
        // found from the child object built above.
        root.AddComponent<FruitItem>().SelectTip = tip;
    }).GetComponent<FruitItem>()!;

    private FruitList NewList()
    {
        var list = new SceneObject("Fruits", typeof(RectTransform));
        list.Transform.SetParent(Root.Transform, false);
        var content = new SceneObject("Content", typeof(RectTransform));
        content.Transform.SetParent(list.Transform, false);
        FruitList component = list.AddComponent<FruitList>();
        // The parent and the template must be set before Init, which needs both to spawn items.
        component.ItemTrans = content.Transform;
        component.ItemTemplate = ItemTemplate();
        return component;
    }

    private static bool[] Tips(FruitList list) => list.ItemList.Select(item => item.SelectTip!.ActiveSelf).ToArray();

    private void ClickAt(RectTransform target)
    {
        var corners = new Vector3[4];
        target.GetWorldCorners(corners);
        // Corners 0 and 2 are diagonal opposites, so their average is the centre of the rectangle.
        Host.Input.PressPointerAt(new Vector2((corners[0].X + corners[2].X) / 2f, (corners[0].Y + corners[2].Y) / 2f));
        // Press and release each get a frame of their own; done within a single frame, the press
        // could go unseen and no click would arise.
        Host.Step(1, Frame);
        Host.Input.ReleasePointer();
        Host.Step(1, Frame);
    }

    [Fact]
    public void AFill_ShowsOneItemPerRecord_SelectsTheFirst_AndAClickMovesTheTip()
    {
        FruitList list = NewList();
        list.Init(Fruits);

        Assert.Equal(3, list.ItemList.Count);
        Assert.Equal(Fruits, list.ItemList.Select(item => item.Data));
        Assert.Equal(new[] { 0, 1, 2 }, list.ItemList.Select(item => item.Index));
        Assert.All(list.ItemList, item => Assert.Same(list.ItemTrans, item.Transform.Parent));
        // The list does not space its items: they all sit at the parent's origin until something
        // else lays them out. The test therefore moves them 300 apart, which for items 200 wide
        // leaves gaps, so the click can hit only one.
        Assert.All(list.ItemList, item => Assert.Equal(Vector3.Zero, item.Transform.LocalPosition));
        Assert.Equal(0, list.CurrentIndex);
        Assert.Same(list.ItemList[0], list.Current);
        Assert.Equal(new[] { true, false, false }, Tips(list));

        // Laid out side by side, as a layout group would; the pointer presses item 2's own button.
        for (int i = 0; i < 3; i++)
        {
            ((RectTransform)list.ItemList[i].Transform).AnchoredPosition = new Vector2((i - 1) * 300f, 0f);
        }

        Host.Step(1, Frame);
        ClickAt((RectTransform)list.ItemList[2].Button!.Transform);
        Assert.Equal(2, list.CurrentIndex);
        Assert.Equal(new[] { false, false, true }, Tips(list));
        Assert.True(list.ItemList[2].IsSelected);
    }

    [Fact]
    public void AFillWithNoRecords_LeavesAnEmptyList_WithNothingSelected()
    {
        FruitList list = NewList();
        list.Init(Fruits);
        // The second fill must clear the first: its three items go, and the selection goes with
        // them.
        list.Init(new List<string>());

        Assert.Empty(list.ItemList);
        Assert.Equal(-1, list.CurrentIndex);
        Assert.Null(list.Current);
        // Clamping has no valid index to offer in an empty list, so Select does nothing and the
        // index stays -1.
        list.Select(0);
        list.Refresh();
        Assert.Equal(-1, list.CurrentIndex);
    }

    /// <summary>
    /// Indices clamp to 0 and Count - 1: -5 selects item 0, and 99 selects item 2 of the three.
    /// </summary>
    [Theory]
    [InlineData(-5, 0)]
    [InlineData(1, 1)]
    [InlineData(99, 2)]
    public void SelectingByIndex_ClampsIntoTheList(int index, int selected)
    {
        FruitList list = NewList();
        list.Init(Fruits);
        list.Select(index);
        Assert.Equal(selected, list.CurrentIndex);
        Assert.Equal(Enumerable.Range(0, 3).Select(i => i == selected), Tips(list));
    }

    [Fact]
    public void AnItemThatMayNotBeSelected_KeepsTheSelectionWhereItWas_AndAForeignItemClearsTheIndex()
    {
        FruitList list = NewList();
        list.Init(Fruits);
        list.ItemList[1].Locked = true;

        // Tries both ways in, the button and the direct call; each has to respect CanSelect and
        // leave item 0 selected.
        list.ItemList[1].Button!.OnClick.Invoke();
        list.Select(list.ItemList[1]);
        Assert.Equal(0, list.CurrentIndex);
        Assert.Equal(new[] { true, false, false }, Tips(list));

        list.Select(list.ItemList[2]);
        Assert.Equal(2, list.CurrentIndex);

        FruitList other = NewList();
        other.Init(Fruits);
        list.Select(other.ItemList[0]);
        // The item belongs to another list, so it has no index in this one, and the result is -1
        // rather than the earlier 2.
        Assert.Equal(-1, list.CurrentIndex);
    }

    [Fact]
    public void Items_GoBackToThePoolOnDeactivationAndOnARefill_AndComeBackAsTheSameRows()
    {
        FruitList list = NewList();
        list.Init(Fruits);
        var first = new HashSet<FruitItem>(list.ItemList);
        EntityPoolList copies = PoolManager.Ins!["UI"][list.ItemTemplate!.SceneObject];
        Assert.Equal(3, copies.SpawnCopiesCount);

        // A refill returns the earlier items first, so the pool hands the same rows out again.
        list.Init(new[] { "fig", "kiwi" });
        // Three items went back and two came out again. Spawning before returning would have
        // needed new copies, and the subset check below would fail.
        Assert.Equal(2, copies.SpawnCopiesCount);
        Assert.Subset(first, new HashSet<FruitItem>(list.ItemList));
        Assert.Equal(new[] { "fig", "kiwi" }, list.ItemList.Select(item => item.Data));
        Assert.Equal(new[] { true, false }, Tips(list));
        // Three rows existed and two are in use, so exactly one is left over; Single would throw
        // on any other number.
        FruitItem parked = first.Single(item => !list.ItemList.Contains(item));
        Assert.False(parked.SceneObject.ActiveSelf);

        list.SceneObject.SetActive(false);
        Assert.Empty(list.ItemList);
        Assert.Equal(0, copies.SpawnCopiesCount);
        // Returned items are also moved out of the content parent, so none stays behind under the
        // list.
        Assert.All(first, item => Assert.NotSame(list.ItemTrans, item.Transform.Parent));

        list.SceneObject.SetActive(true);
        list.Init(Fruits);
        // Activation alone does not refill the list; the new Init takes the same three objects
        // from the pool, compared as sets because their order may differ.
        Assert.Equal(first, new HashSet<FruitItem>(list.ItemList));
        Assert.Equal(0, CountLogged(LogKind.Error) + CountLogged(LogKind.Exception));
    }
}

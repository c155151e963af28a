/*
 * Checks a scroll list of 3D items by its layout, its answer to a pointer and its use of the
 * shared pool. Shelf builds a list from planks of chosen lengths, Drive lays a full-screen panel
 * over it so that a press at the screen centre reaches it, and Along reduces its position to one
 * signed number. The expected numbers follow from three rates: 12 pixels of drag make one unit, a
 * frame lasts 1/16 s, and a factor of 5 per second sets both the glide's decay and the easing.
 */
using System.Collections.Generic;
using System.Linq;
using Engine;
using Quv.Pool;

namespace Quv.Frame.Tests;

public sealed class SceneScrollListTests : PointerSceneTestBase
{
    private static readonly Vector2 Centre = new(540f, 960f);

    /// <summary>An item as long as <see cref="Size"/> on every axis.</summary>
    public sealed class Plank : SceneScrollItem
    {
        /// <summary>
        /// Set on the template and carried over to the pooled copies, whose slots are spaced by it.
        /// </summary>
        public float Size = 1f;

        public override Vector3 GetSize() => Vector3.One * Size;
    }

    /// <summary>
    /// The size is part of the template's name, so planks of different lengths have templates that
    /// can be told apart.
    /// </summary>
    private static Plank PlankTemplate(float size) => Template.Create("Plank" + size, root => root.AddComponent<Plank>().Size = size).GetComponent<Plank>()!;

    /// <summary>A list with its carrier and item parent, driven by a full-screen panel, holding planks of the given sizes.</summary>
    private SceneScrollList Shelf(float viewport, bool reverse, SceneScrollDirection direction, params float[] sizes)
    {
        // Three levels: the list on the shelf, the carrier that scrolling moves, and the parent of
        // the items. Items keep their own local slots while the carrier slides, so easing to a
        // slot and scrolling do not disturb each other.
        var shelf = new SceneObject("Shelf");
        var move = new SceneObject("Move");
        move.Transform.SetParent(shelf.Transform, false);
        var items = new SceneObject("Items");
        items.Transform.SetParent(move.Transform, false);
        SceneScrollList list = shelf.AddComponent<SceneScrollList>();
        list.MoveTrans = move.Transform;
        list.ItemTrans = items.Transform;
        list.ViewportSize = viewport;
        list.ReverseScrollRange = reverse;
        list.SceneDirection = direction;
        foreach (float size in sizes)
        {
            // Items go in after the viewport, direction and range side are set, since slots and
            // range are worked out from these.
            list.AddItem(PlankTemplate(size));
        }

        return list;
    }

    /// <summary>
    /// The panel is centred on the press point and covers 1080 x 1920, so the drags in these tests
    /// start on it.
    /// </summary>
    private void Drive(SceneScrollList list) => Panel(Centre, new Vector2(1080f, 1920f)).AddComponent<UISceneScrollList>().ScrollList = list;

    /// <summary>
    /// Projecting onto the axis lets one check serve X, Y and Z lists, and keeps the sign that
    /// tells one end from the other.
    /// </summary>
    private static float Along(SceneScrollList list) => Vector3.Dot(list.CurrentPosition, list.Axis);

    [Theory]
    [InlineData(SceneScrollDirection.X, false)]
    [InlineData(SceneScrollDirection.X, true)]
    [InlineData(SceneScrollDirection.Y, false)]
    [InlineData(SceneScrollDirection.Z, true)]
    public void Items_StandOneAfterAnother_AndTheRangeIsWhatExceedsTheViewport(SceneScrollDirection direction, bool reverse)
    {
        // Lengths 2, 3 and 4 start at 0, 2 and 5 and total 9, so 3 units exceed the viewport of 6.
        // The range is -3 to 0, or 0 to 3 when reversed.
        SceneScrollList list = Shelf(6f, reverse, direction, 2f, 3f, 4f);
        Vector3 axis = list.Axis;

        Assert.Equal(new[] { 0, 1, 2 }, list.ItemList.Select(i => i.Index));
        Assert.Equal(new[] { 0f, 2f, 5f }, list.ItemList.Select(i => Vector3.Dot(i.Trans.LocalPosition, axis)));
        // New items stand on their slots at once, so the local position and the easing target
        // agree before any frame is stepped.
        Assert.Equal(new[] { 0f, 2f, 5f }, list.ItemList.Select(i => Vector3.Dot(i.TargetScrollPos, axis)));
        Assert.Equal(reverse ? Vector3.Zero : axis * -3f, list.MinPosition);
        Assert.Equal(reverse ? axis * 3f : Vector3.Zero, list.MaxPosition);
        Assert.All(list.ItemList, i => Assert.Same(list, i.ScrollList));
        Assert.All(list.ItemList, i => Assert.Same(list.ItemTrans, i.Trans.Parent));
    }

    [Theory]
    [InlineData(SceneScrollMouseDirection.X, 12f, 0f, 1f)]
    [InlineData(SceneScrollMouseDirection.Y, 0f, 24f, 2f)]
    [InlineData(SceneScrollMouseDirection.NegativeX, -12f, 5f, 1f)]
    [InlineData(SceneScrollMouseDirection.NegativeY, 0f, -12f, 1f)]
    public void ADrag_MovesTheListAFixedAmountPerPixel_AlongThePointerAxisItListensTo(SceneScrollMouseDirection mouse, float dx, float dy, float moved)
    {
        // Reversed, the range is 0 to 3. The largest drag below goes to 4, past the end, which
        // shows that a held list may be pulled beyond its range.
        SceneScrollList list = Shelf(6f, true, SceneScrollDirection.X, 2f, 3f, 4f);
        list.MouseDirection = mouse;
        Drive(list);

        Press(Centre);
        // The press alone must not move the list; only pointer travel after it counts.
        Assert.True(list.IsMouseDown);
        Assert.Equal(Vector3.Zero, list.CurrentPosition);
        MoveTo(Centre + new Vector2(dx, dy));
        Assert.Equal(moved, Along(list), 5);

        // A slower frame moves it no further: a drag follows pixels, not time.
        Host.Input.MovePointer(Centre + new Vector2(dx, dy) * 2f);
        // The pointer is moved by hand here so that this frame can last twice as long as usual.
        Host.Step(1, Frame * 2f);
        Assert.Equal(moved * 2f, Along(list), 5);
    }

    [Fact]
    public void AfterRelease_TheListGlidesOnWithDecayingSpeed_ThenRests()
    {
        // Ten planks of 2 give a range of 0 to 14. The glide ends near 9.25, well inside it, so no
        // spring at an end distorts the measured steps.
        SceneScrollList list = Shelf(6f, true, SceneScrollDirection.X, Enumerable.Repeat(2f, 10).ToArray());
        Drive(list);
        Press(Centre);
        MoveTo(Centre + new Vector2(12f, 0f));
        Release();

        var steps = new List<float>();
        // The 12 pixel drag already moved the list one unit, so the first difference holds only
        // what the release frame added: 5 x 0.6875 x 1/16 x 12, about 2.58.
        float last = 1f;
        for (int i = 0; i < 60; i++)
        {
            float now = Along(list);
            steps.Add(now - last);
            last = now;
            Host.Step(1, Frame);
        }

        // The first glide step is the release speed 5 decayed once by 5 x 1/16, over 1/16 s, per pixel of the last frame's 12.
        Assert.Equal(5f * 0.6875f * Frame * 12f, steps[0], 4);
        Assert.All(steps.Zip(steps.Skip(1)), pair => Assert.True(pair.Second <= pair.First));
        // An exact zero: the speed is cut off once small, where decay alone would only approach
        // it.
        Assert.Equal(0f, steps[^1]);
        Assert.Equal(0f, list.EndSpeed);

        // A whole glide is 12 x 1/16 x 5 x (0.6875 / 0.3125) = 8.25 after the dragged unit, less what is cut off below 0.01.
        Assert.InRange(Along(list), 9.2f, 9.25f);
    }

    [Theory]
    [InlineData(2f, 24f)]
    [InlineData(2f, -24f)]
    [InlineData(20f, -36f)]
    public void PulledPastAnEnd_TheListSpringsBackOntoIt_AndStaysThere(float total, float pull)
    {
        // 20 long in a viewport of 6 scrolls from 0 to 14; 2 long fits and cannot scroll at all.
        SceneScrollList list = Shelf(6f, true, SceneScrollDirection.X, Enumerable.Repeat(2f, (int)(total / 2f)).ToArray());
        Drive(list);
        Press(Centre);
        MoveTo(Centre + new Vector2(pull, 0f));
        // While held, the list follows the pointer past the end at the full rate: 24 pixels give 2
        // units, -36 give -3.
        Assert.Equal(pull / 12f, Along(list), 5);
        Release();

        int settled = Host.StepUntil(() => list.CurrentPosition == Vector3.Zero, 120, Frame);
        // At least one frame shows that it was off the end, and fewer than 120 that it arrived
        // before the limit. The position must equal zero exactly, so the spring has to land on the
        // end and not just come near.
        Assert.InRange(settled, 1, 119);
        Host.Step(30, Frame);
        Assert.Equal(Vector3.Zero, list.CurrentPosition);
    }

    [Fact]
    public void WithoutOverScroll_TheListNeverLeavesItsRange()
    {
        SceneScrollList list = Shelf(6f, false, SceneScrollDirection.Y, 2f, 3f, 4f);
        list.OverScroll = false;
        list.MouseDirection = SceneScrollMouseDirection.Y;
        Drive(list);
        Press(Centre);
        MoveTo(Centre + new Vector2(0f, -24f));
        Assert.Equal(-2f, Along(list), 5);
        // From the press, 60 pixels down would be 5 units; the range of -3 to 0 stops it at -3.
        MoveTo(Centre + new Vector2(0f, -60f));
        Assert.Equal(-3f, Along(list), 5);
        // The pointer travels 120 pixels up, 10 units, and the list stops at its other end.
        MoveTo(Centre + new Vector2(0f, 60f));
        Assert.Equal(0f, Along(list), 5);
        Release();

        list.MoveDown(10f);
        Assert.Equal(list.MinPosition, list.CurrentPosition);
        // One unit up from the lower end at -3 gives -2, a position inside the range, which the
        // removal below then has to correct.
        list.MoveUp(1f);
        Assert.Equal(-2f, Along(list), 5);

        // Removing an item shrinks the range, and the position follows it in.
        list.RemoveItem(list[2]);
        Assert.Equal(Vector3.Zero, list.MinPosition);
        Assert.Equal(Vector3.Zero, list.CurrentPosition);
    }

    [Fact]
    public void Items_ComeFromThePool_EaseToNewSlots_AndClearReturnsOnlyThisListsOwn()
    {
        SceneScrollList list = Shelf(6f, false, SceneScrollDirection.X, 2f, 3f, 4f);
        // A second list on the same pool, there to show that clearing the first leaves its items
        // alone.
        SceneScrollList other = Shelf(6f, false, SceneScrollDirection.X, 1f);
        EntityPool pool = PoolManager.Ins![SceneScrollList.PoolName];
        Assert.Same(pool, list.Pool);
        Assert.All(list.ItemList, i => Assert.True(pool.Contains(i.SceneObject)));

        Plank removed = (Plank)list[0];
        list.RemoveItem(removed);
        Assert.Equal(2, list.Count);
        // Removing the plank of 2 shifts each later target down by 2 at once, while the items
        // themselves still stand at 2 and 5 until a frame is stepped.
        Assert.Equal(new[] { 0f, 3f }, list.ItemList.Select(i => i.TargetScrollPos.X));
        Assert.Equal(new[] { 2f, 5f }, list.ItemList.Select(i => i.Trans.LocalPosition.X));

        // Each late frame closes 5 x 1/16 of the way to the slot.
        Host.Step(1, Frame);
        Assert.Equal(2f - (2f * 0.3125f), list[0].Trans.LocalPosition.X, 5);
        Assert.Equal(5f - (2f * 0.3125f), list[1].Trans.LocalPosition.X, 5);

        // The planks of 3 and 4 exceed the viewport by 1, so -1 is within the range and Clear has
        // an offset to reset.
        list.Move(-1f);
        // Copied first, because Clear empties the list and its items could not be checked
        // afterwards.
        List<SceneScrollItem> kept = list.ItemList.ToList();
        list.Clear();
        Assert.Equal(0, list.Count);
        Assert.Equal(Vector3.Zero, list.CurrentPosition);
        Assert.All(kept, i => Assert.False(i.SceneObject.ActiveSelf));
        // An item taken out earlier belongs to the caller, so Clear does not switch it off.
        Assert.True(removed.SceneObject.ActiveSelf);
        Assert.True(other[0].SceneObject.ActiveSelf);
        Assert.Equal(1, other.Count);

        // The list takes new items after a clear; without a template it adds nothing and says so.
        SceneScrollItem? again = list.AddItem(PlankTemplate(2f), item => Assert.Equal(0, item.Index));
        Assert.NotNull(again);
        Assert.Null(list.AddItem());
        Assert.Contains(Logged, m => m.Kind == LogKind.Error && m.Text.Contains("No item template"));
    }
}

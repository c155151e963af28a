/*
 * Plays merges on a small board, by dragging and through the automatic merge, and compares the
 * board with text pictures. In a picture each string is a row, a digit is an item's level and a
 * dot an empty cell; ItemAt, Cell and Drag take column first, then row. MergeBoardScene builds the
 * board and moves the pointer, while time advances only through host steps. An automatic merge
 * spans many frames, so those tests step until IsMerging clears before judging the end state.
 */
using System;
using Engine;
using Engine.Rendering;
using Quv.Game.Tests;
using Quv.Particle;

namespace Quv.Frame.Tests;

public sealed class MergeTests : GameTestBase
{
    /// <summary>
    /// A power of two, exact in binary, so durations add up without rounding: 0.25 seconds are 8
    /// frames and 0.5 seconds are 16.
    /// </summary>
    private const float Frame = 1f / 32f;

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void EqualItems_DroppedOnEachOther_BecomeOneOfTheNextLevel_AndBothGoBackToThePool(int level)
    {
        MergeBoardScene scene = MergeBoardScene.Build(level + "...", "....", "..." + level, "....");
        MergeItem dragged = scene.ItemAt(0, 0)!;
        MergeItem held = scene.ItemAt(3, 2)!;
        Host.Step(Frame);

        scene.Drag(Host, (0, 0), (3, 2), Frame);

        MergeItem merged = scene.ItemAt(3, 2)!;
        Assert.Equal(level + 1, merged.MergeLevel);
        Assert.Equal(new[] { "....", "....", "..." + (level + 1), "...." }, scene.Picture());
        // The result is a third object; both sources are switched off, which is how pooled items
        // rest.
        Assert.False(dragged.SceneObject.ActiveSelf);
        Assert.False(held.SceneObject.ActiveSelf);
        Assert.Same(scene.Cell(3, 2), merged.FromArea);
        Assert.Same(scene.Cell(3, 2).PlaceTrans, merged.Transform.Parent);
        Assert.Equal(Vector3.One, merged.Transform.LocalScale);
        Assert.Equal(1, scene.Cell(3, 2).Merges);
        Assert.Null(DraggableItem.DraggingItem);
        Assert.Equal(0, CountLogged(LogKind.Error));
    }

    [Fact]
    public void AMergeByHand_PlaysTheMergeEffectOnTheNewItem_AndNoDropEffectOnTheItemsMergedAway()
    {
        MergeBoardScene scene = MergeBoardScene.Build("1..1", "....", "....", "....");
        // The effect does not loop and lasts at most about 0.25 + 0.2 = 0.45 seconds, some 15
        // frames, well within the 100 allowed below.
        SceneObject spark = Template.Create("Spark", static root =>
        {
            ParticleSystem system = root.AddComponent<ParticleSystem>();
            system.Main.Duration = 0.25f;
            system.Main.Loop = false;
            system.Main.StartLifetime = 0.2f;
        });
        MergeItem dragged = scene.ItemAt(0, 0)!;
        dragged.DropFx = spark;
        // GetData counts from zero, so index 1 is the level 2 row, the result of merging two level
        // 1 items; its template supplies the merge effect.
        MergeItemData two = UpgradeManager.GetData<MergeItemData>(1)!;
        two.Template!.MergeFx = spark;
        Host.Step(Frame);

        scene.Drag(Host, (0, 0), (3, 0), Frame);

        // An effect parked under the pooled item would play when the copy is next spawned.
        Assert.Empty(dragged.GetComponentsInChildren<ParticleSpawner>(true));
        MergeItem merged = scene.ItemAt(3, 0)!;
        ParticleSpawner fx = Assert.Single(merged.GetComponentsInChildren<ParticleSpawner>());
        Assert.True(fx.SceneObject.ActiveInHierarchy);
        // The spawner switches itself off once its effect has run out.
        Host.StepUntil(() => !fx.SceneObject.ActiveSelf, 100, Frame);
        Assert.False(fx.SceneObject.ActiveSelf);
        Assert.Equal(0, CountLogged(LogKind.Error));
    }

    [Theory]
    [InlineData("1..2", "2..1")] // another level: they change places
    [InlineData("3..3", "3..3")] // two max-level items do not merge: they change places
    [InlineData("2...", "...2")] // an empty merge cell takes the item
    public void OtherDrops_SwapOrPlace_WithoutMerging(string before, string after)
    {
        MergeBoardScene scene = MergeBoardScene.Build(before, "....", "....", "....");
        MergeItem dragged = scene.ItemAt(0, 0)!;
        MergeItem? held = scene.ItemAt(3, 0);
        Host.Step(Frame);

        scene.Drag(Host, (0, 0), (3, 0), Frame);

        Assert.Equal(after, scene.Picture()[0]);
        Assert.Same(dragged, scene.ItemAt(3, 0));
        // In the empty-cell case held is null, so this checks that the source cell was left empty.
        Assert.Same(held, scene.ItemAt(0, 0));
        // Placing an item while the board is built already counts as a drop. With "1..2" the
        // target goes from 1 to 2, with "2..." from 0 to 1.
        int placedAtStart = held is null ? 0 : 1;
        Assert.Equal(placedAtStart + 1, scene.Cell(3, 0).Drops); // the swap runs the drop hook once
        Assert.Equal(0, scene.Cell(3, 0).Merges);
        if (held is not null)
        {
            Assert.Same(scene.Cell(0, 0).PlaceTrans, held.Transform.Parent);
            Assert.Equal(DraggableItemState.Place, held.DragState);
        }
    }

    [Fact]
    public void TheAutomaticMerge_FusesTheLowestLevelFirst_FlyingBothToTheCentreAndTheResultIntoTheEarlierSlot()
    {
        MergeBoardScene scene = MergeBoardScene.Build("3131", "....", "....", "....");
        MergeBoard board = scene.Board;
        // Gap closing is switched off so that the row can be checked with the hole the merge
        // leaves.
        board.AutoRePlace = false;
        board.MergeFlyDuration = 0.5f;
        board.MergeDuration = 0.25f;
        board.MergeShowWait = 0.25f;
        MergeItem earlier = scene.ItemAt(1, 0)!;
        MergeItem later = scene.ItemAt(3, 0)!;
        // Taken before the merge starts, because the straight line of the flight is measured from
        // here.
        Vector3 laterStart = later.Transform.Position;
        Host.Step(Frame);
        // The meeting point is the middle of the screen at the board's camera depth, turned into
        // world space.
        Vector3 centre = scene.Camera.ScreenToWorldPoint(new Vector3(Screen.Width * 0.5f, Screen.Height * 0.5f, board.MergeCamZ));

        scene.ClickPad(Host, Frame);
        Assert.True(board.IsMerging);
        // The later item is the first operand and the earlier one the second. Both stop beside the
        // centre, MergeDistance to its left and right.
        Assert.Same(later, board.OperatingItem1);
        Assert.Same(earlier, board.OperatingItem2);
        Assert.Same(scene.Level.Transform, later.Transform.Parent);

        // The first flight: each arcs up to the flight height above its straight way and ends beside the centre.
        float arc = 0f;
        int frames = Host.StepUntil(() =>
        {
            Vector3 p = later.Transform.Position;
            // Progress along the way, taken from x and clamped to 0..1. The height of the straight
            // line at that progress is subtracted from the item's height, and the largest
            // difference is the top of the arc.
            float t = Math.Clamp((p.X - laterStart.X) / (centre.X - board.MergeDistance - laterStart.X), 0f, 1f);
            arc = MathF.Max(arc, p.Y - (laterStart.Y + ((centre.Y - laterStart.Y) * t)));
            return Vector3.Distance(p, centre + new Vector3(-board.MergeDistance, 0f, 0f)) < 1e-3f;
        }, 40, Frame);
        // A flight of 0.5 seconds takes 16 frames of 1/32, and the range leaves a few frames
        // either side.
        Assert.InRange(frames, 10, 20);
        // Sampling once per frame can miss the very top, so the lower bound is looser than the
        // upper one, which allows for rounding alone.
        Assert.InRange(arc, board.MergeFlyHeight - 0.05f, board.MergeFlyHeight + 1e-3f);
        Assert.True(Vector3.Distance(earlier.Transform.Position, centre + new Vector3(board.MergeDistance, 0f, 0f)) < 1e-3f);

        // Fused at the centre: one item of the next level shows there, the later slot is empty.
        MergeItem? merged = null;
        // The result belongs to the earlier slot while it is still shown at the centre: the
        // board's state changes at the fusion, before the flight home.
        Assert.True(Host.StepUntil(() => (merged = scene.ItemAt(1, 0)) is { MergeLevel: 2 }, 20, Frame) > 0);
        Assert.True(Vector3.Distance(merged!.Transform.Position, centre) < 1e-3f);
        Assert.False(earlier.SceneObject.ActiveSelf || later.SceneObject.ActiveSelf);
        Assert.Equal("323.", scene.Picture()[0]);

        // Shown a moment, then flown home.
        Assert.True(Host.StepUntil(() => !board.IsMerging, 60, Frame) > 0);
        Assert.Same(scene.Cell(1, 0).PlaceTrans, merged.Transform.Parent);
        Assert.Equal(Vector3.Zero, merged.Transform.LocalPosition);
        Assert.Null(board.OperatingItem1);
        Assert.False(board.CanAutoMerge); // the two level 3s are the max level
        Assert.Equal(0, CountLogged(LogKind.Error));
    }

    [Fact]
    public void AfterAnAutomaticMerge_TheGapsClose_AndTheBoardStaysBusyUntilTheyHave()
    {
        // The two 1s fuse in the first cell, leaving "2.2." above ".3.."; the 3 then moves up into
        // the gap, which gives "232.".
        MergeBoardScene scene = MergeBoardScene.Build("1.21", ".3..", "....", "....");
        MergeBoard board = scene.Board;
        MergeItem three = scene.ItemAt(1, 1)!;
        Host.Step(Frame);

        board.AutoMerge();
        int frames = 0;
        // The frame limit keeps a merge that does not finish from hanging the test: 400 frames are
        // 12.5 seconds.
        while (board.IsMerging && frames++ < 400)
        {
            board.AutoMerge(); // refused while anything runs, gap closing included
            Host.Step(Frame);
        }

        // AutoMerge was called on each pass of the loop, so a count of 1 shows that the refused
        // calls did nothing.
        Assert.Equal(1, board.AutoMerges);
        Assert.Equal(new[] { "232.", "....", "....", "...." }, scene.Picture());
        Assert.Same(three, scene.ItemAt(1, 0));
        Assert.Same(scene.Cell(1, 0), three.FromArea);
        Assert.True(scene.Cell(1, 1).IsEmpty);

        // Now idle, the two level 2s merge into the earlier slot.
        board.AutoMerge();
        Host.StepUntil(() => !board.IsMerging, 400, Frame);
        Assert.Equal(new[] { "33..", "....", "....", "...." }, scene.Picture());
        Assert.Equal(0, CountLogged(LogKind.Error));
    }

    [Fact]
    public void ItemsInFlight_CannotBePickedUp()
    {
        MergeBoardScene scene = MergeBoardScene.Build("11..", "....", "....", "....");
        scene.Board.AutoRePlace = false;
        Host.Step(Frame);

        scene.Board.AutoMerge();
        Host.Step(Frame);
        // Presses on the cell of an item taking part in the merge; the drag must not start, or one
        // item would be moved by pointer and flight at once.
        Host.Input.PressPointerAt(scene.CellPoint(1, 0));
        Host.Step(Frame);
        Assert.Null(DraggableItem.DraggingItem);
        Host.Input.ReleasePointer();
        // The refused press must not have upset the merge, which still ends with a level 2 item in
        // the earlier cell.
        Host.StepUntil(() => !scene.Board.IsMerging, 200, Frame);
        Assert.Equal("2...", scene.Picture()[0]);
    }
}

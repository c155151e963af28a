/*
 * Plays one drop with Host.Input alone, so picking up, dragging and releasing go through the
 * pointer handling instead of the base class's drag helpers. Each pointer change is followed by a
 * frame, in which the game reacts to it. The test then waits for the move to end and compares the
 * board, the score and the tray.
 */
using System.Linq;
using Engine;

namespace Quv.Game.Tests;

/// <summary>A whole move played with the pointer through the event system, from the press in the tray to the refill.</summary>
public sealed class PointerMoveTests : BoardTestBase
{
    [Fact]
    public void ScriptedPointer_DragsATrayShapeOntoTheBoard_ClearsTheLine_AndRefillsTheTray()
    {
        StartGame(new[] { "........", "........", "........", "........", "........", "........", "........", "1111.111" }, Colored(2, "#"), Colored(6, "##"), Colored(3, "###"));
        BlockShape shape = Tray.ShapeList[0]!;
        Vector3 start = shape.Trans.Position;
        Host.Input.MovePointer(new Vector2(start.X, start.Y));
        Host.Step(Frame);
        Host.Input.PressPointer();
        Host.Step(Frame);
        Assert.Same(shape, BlockShape.CurrentOperateShape);

        // The finger moves up in small steps; once the lift is over, it aims the anchor at cell [4, 7].
        for (int i = 1; i <= 20; i++)
        {
            Host.Input.MovePointer(new Vector2(start.X + (i * 4f), start.Y + (i * 3f)));
            Host.Step(Frame);
        }

        Vector3 anchor = shape.CheckItem!.Trans.Position;
        Vector3 target = Map.Slot[4, 7].Trans.Position;
        Vector2 finger = new(Engine.Input.MousePosition.X, Engine.Input.MousePosition.Y);
        // The shape follows the finger at an offset, so the finger moves by the gap between anchor
        // and target. If the anchor is 30 left of and 50 below the cell, the finger goes 30 right
        // and 50 up. This holds only if the offset no longer changes, hence the measurement after
        // the lift.
        Vector2 aim = finger + new Vector2(target.X - anchor.X, target.Y - anchor.Y);
        for (int i = 1; i <= 10; i++)
        {
            Host.Input.MovePointer(finger + ((aim - finger) * (i / 10f)));
            Host.Step(Frame);
        }

        Assert.True(Map.Slot[4, 7].PreviewObj!.ActiveSelf, "the put preview shows under the finger");
        Host.Input.ReleasePointer();
        Host.Step(Frame);
        Assert.True(Brimlo.IsOperating);
        Assert.Null(BlockShape.CurrentOperateShape);

        Host.StepUntil(() => !Brimlo.IsOperating, 200, Frame);
        Assert.All(BoardPicture(), row => Assert.Equal("........", row));
        Assert.Equal(1 + 10, Brimlo.Step.Score);
        Assert.Equal(3, Tray.ExistCount);
        Assert.Equal(3, Brimlo.SelectShapeList!.Count(s => s is not null));
        // The rules' list and the tray views must hold the same objects place by place, not merely
        // equal shapes.
        Assert.All(Enumerable.Range(0, 3), p => Assert.Same(Brimlo.SelectShapeList![p], Tray.ShapeList[p]!.Data));
    }
}

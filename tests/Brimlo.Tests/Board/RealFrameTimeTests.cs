using System.Collections.Generic;
using System.Linq;
using Engine;

namespace Quv.Game.Tests;

/// <summary>
/// Moves at the frame times of a real window: short and long frames mixed, and a frame long enough
/// to pass the whole end of a cell's tween. Whatever the frames, every cell ends in its placed or empty look.
/// </summary>
public sealed class RealFrameTimeTests : BoardTestBase
{
    public static TheoryData<float[]> Rhythms => new()
    {
        new[] { 0.008f, 0.0167f, 0.033f, 0.05f },
        new[] { 0.0167f },
        new[] { 0.1f, 0.008f },
        new[] { 0.05f, 0.033f, 0.1f },
    };

    [Theory]
    [MemberData(nameof(Rhythms))]
    public void MovesThatClearLines_LeaveEveryBoardAndTrayCellInItsOwnLook(float[] rhythm)
    {
        StartGame(new[] { "........", "........", "........", "........", "........", "........", "1111.111", "1111.111" }, Colored(2, "#", "#"), Colored(6, "##"), Colored(3, "###"));
        int frame = 0;
        void Steps(int count)
        {
            for (int i = 0; i < count; i++)
            {
                Host.Step(rhythm[frame++ % rhythm.Length]);
            }
        }

        BlockShape shape = Tray.ShapeList[0]!;
        PickUp(shape);
        DragAnchorTo(shape, 5, 6);
        Steps(3);
        DragAnchorTo(shape, 4, 6);
        Steps(2);
        Release(shape);
        for (int i = 0; i < 400 && Brimlo.IsOperating; i++)
        {
            Steps(1);
        }

        Steps(30);
        Assert.False(Brimlo.IsOperating);
        Assert.Equal(string.Empty, Faults());
    }

    [Fact]
    public void CellsPutAwayMidClear_ComeBackFromThePoolAtRest()
    {
        StartGame(new[] { "........", "........", "........", "........", "........", "........", "........", "1111.111" }, Colored(2, "#"), Colored(6, "##"), Colored(3, "###"));
        Map.ForeachBlockSlot(static cell =>
        {
            if (!cell.IsEmpty)
            {
                cell.MatchTween.Play();
                cell.SpawnTween.Play();
            }
        });
        Host.Step(0.05f);

        // The game is rebuilt while the cells flash: the pool hands the same views to the new board and tray.
        Quv.Pool.PoolManager.Ins!["Game"].DeSpawnAll(false);
        StartGame(new[] { "11111111", "22222222", "33333333", "44444444", "55555555", "66666666", "11111111", "2222.222" }, Colored(2, "#"), Colored(6, "##"), Colored(3, "###"));
        Assert.Equal(string.Empty, Faults());
    }

    /// <summary>What is off in the look of every board cell and every cell of the tray's shapes, one line each.</summary>
    private string Faults()
    {
        var faults = new List<string?>();
        Map.ForeachBlockSlot(cell => faults.Add(CellLook.Fault(cell)));
        foreach (BlockShape? tray in Tray.ShapeList)
        {
            foreach (BlockSlot? cell in tray!.ItemList)
            {
                faults.Add(CellLook.Fault(cell!));
            }
        }

        return string.Join("\n", faults.Where(f => f is not null));
    }
}

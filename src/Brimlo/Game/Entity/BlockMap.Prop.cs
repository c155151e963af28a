using System.Collections.Generic;
using Engine;
using Quv.Glentra;
using Quv.Util;

namespace Quv.Game;

/// <summary>The props of the board: the hammer, rotating one or all tray shapes, and replacing the tray.</summary>
/// <remarks>
/// When a prop has resolved, the continue and completion tests run as after a move (without the
/// refill, <see cref="AfterProp"/>): a prop that leaves no fitting shape loses, and a hammer clear that
/// reaches the adventure target wins. The hammer's sequence (its wind-up, passes and clears) reads in
/// the move's unit beside the move (<see cref="HammerCo"/>); its fall is here. The hammer holds the
/// game busy (<see cref="OperatingHolder.Prop"/>) from the button press until its last pass.
/// </remarks>
public partial class BlockMap
{
    /// <summary>
    /// The fall of a hammer pass: every block flies to the bottom of its column (order kept) and every
    /// other cell hops, all starting now; false when nothing has to fall, and nothing moves then.
    /// </summary>
    private bool DropBlocks()
    {
        List<BlockMoveData> moves = Brimlo.PropHarmer();
        if (moves.Count == 0)
        {
            return false;
        }

        Brimlo.Hold(OperatingHolder.Prop);
        var targets = new Dictionary<int, Vector2Int>(moves.Count);
        foreach (BlockMoveData move in moves)
        {
            targets[(move.From.X * Brimlo.MapSize) + move.From.Y] = move.To;
        }

        for (int x = 0; x < Brimlo.MapSize; x++)
        {
            for (int y = Brimlo.MapSize - 1; y >= 0; y--)
            {
                BlockSlot slot = Slot[x, y];
                if (targets.TryGetValue((x * Brimlo.MapSize) + y, out Vector2Int to))
                {
                    Fall(slot, Slot[to.X, to.Y]);
                }
                else
                {
                    Hop(slot);
                }
            }
        }

        return true;
    }

    /// <summary>Turns the tray shape at place <paramref name="index"/> to its next orientation (re-spawned at the same place).</summary>
    public void PropRotate(int index)
    {
        BlockSelectArea? tray = BlockSelectArea.Current;
        if (tray is null || index < 0 || index >= tray.ShapeList.Count || tray.ShapeList[index] is not { } shape)
        {
            return;
        }

        BlockShapeData rotated = shape.Data.GetRotateShapeData();
        tray.DeSpawn(shape);
        tray.SpawnShape(index, rotated);
        AfterProp();
    }

    /// <summary>Turns every tray shape to its next orientation at once, empty places staying empty.</summary>
    public void PropRotate()
    {
        BlockSelectArea? tray = BlockSelectArea.Current;
        if (tray is null)
        {
            return;
        }

        var list = new List<BlockShapeData?>(3);
        for (int p = 0; p < 3; p++)
        {
            if (p < tray.ShapeList.Count && tray.ShapeList[p] is { } shape)
            {
                BlockShapeData rotated = shape.Data.GetRotateShapeData();
                tray.DeSpawn(shape);
                list.Add(rotated);
            }
            else
            {
                list.Add(null);
            }
        }

        tray.SpawnShape(list);
        AfterProp();
    }

    /// <summary>Swaps the whole tray for three new shapes from the generator.</summary>
    public void PropReplace()
    {
        BlockSelectArea? tray = BlockSelectArea.Current;
        if (tray is null)
        {
            return;
        }

        tray.DeSpawnAllShape();
        tray.SpawnShape();
        AfterProp();
    }

    private static float Lift() => RandUtil.RandFloat(175f, 275f);

    /// <summary>A block flying up and down onto its landing cell; the landing cell takes its colour and collectible.</summary>
    private void Fall(BlockSlot source, BlockSlot target)
    {
        if (source.Rect is not { } rect)
        {
            return;
        }

        MarkOperating(source);
        float flight = ((Brimlo.MapSize - source.Y) * 0.05f) + 0.2f;
        Vector2 start = rect.AnchoredPosition;
        Vector3 landing = target.GetPosition();
        Zolmo.AnchoredPosition(rect, start, start + new Vector2(0f, Lift()), flight / 2f)
            .SetEase(EaseType.OutQuad)
            .SetOnStop(() =>
            {
                Zolmo.AnchoredPosition(rect, rect.AnchoredPosition, new Vector2(landing.X, landing.Y), flight / 2f)
                    .SetEase(EaseType.InQuad)
                    .SetOnStop(() =>
                    {
                        target.SetData(source.Data);
                        source.ResetPosition();
                        source.Clear();
                        source.Settle();
                    });
            });
    }

    /// <summary>Every other cell hops up and back.</summary>
    private void Hop(BlockSlot slot)
    {
        if (slot.Rect is not { } rect)
        {
            return;
        }

        MarkOperating(slot);
        Vector2 start = rect.AnchoredPosition;
        Zolmo.AnchoredPosition(rect, start, start + new Vector2(0f, Lift()), RandUtil.RandFloat(0.25f, 0.35f))
            .SetEase(EaseType.Parabola)
            .SetOnStop(() =>
            {
                rect.AnchoredPosition = start;
                slot.Settle();
            });
    }
}

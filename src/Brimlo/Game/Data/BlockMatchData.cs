using System.Collections.Generic;
using Engine;

namespace Quv.Game;

/// <summary>The result of line detection: every cell of every line once, and the lines, columns first.</summary>
public class BlockMatchData
{
    public List<BlockSlotData> MatchBlockList = new();
    public List<BlockMatchLineData> MatchLineList = new();

    public MatchDirection Direction => MatchLineList[0].Direction;

    public int LineCount => MatchLineList.Count;

    public bool CanMatch => LineCount > 0;

    public int ColorIndex => MatchLineList[0].CenterSlot.ColorIndex;

    /// <summary>The mean position of the lines' centre cells.</summary>
    public Vector2 Center
    {
        get
        {
            if (MatchLineList.Count == 0)
            {
                return Vector2.Zero;
            }

            float x = 0f;
            float y = 0f;
            foreach (BlockMatchLineData line in MatchLineList)
            {
                x += line.CenterSlot.X;
                y += line.CenterSlot.Y;
            }

            return new Vector2(x / MatchLineList.Count, y / MatchLineList.Count);
        }
    }

    private List<BlockMatchLineData>? _spareLines;

    /// <summary>Empties the result for another detection; its line objects are kept for reuse by <see cref="TakeLine"/>.</summary>
    internal void Reset()
    {
        _spareLines ??= new List<BlockMatchLineData>();
        _spareLines.AddRange(MatchLineList);
        MatchLineList.Clear();
        MatchBlockList.Clear();
    }

    /// <summary>A line object to fill: a kept one when there is one, else a new one.</summary>
    internal BlockMatchLineData TakeLine()
    {
        if (_spareLines is { Count: > 0 })
        {
            BlockMatchLineData line = _spareLines[^1];
            _spareLines.RemoveAt(_spareLines.Count - 1);
            line.MatchBlockList.Clear();
            return line;
        }

        return new BlockMatchLineData();
    }

    internal void AddLine(BlockMatchLineData line)
    {
        MatchLineList.Add(line);
        foreach (BlockSlotData cell in line.MatchBlockList)
        {
            if (!MatchBlockList.Contains(cell))
            {
                MatchBlockList.Add(cell);
            }
        }
    }
}

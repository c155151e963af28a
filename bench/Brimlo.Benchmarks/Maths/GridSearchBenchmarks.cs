/*
 * Measures path search on two prepared grids, one open and one with seeded walls. Setup builds
 * both through Build, which creates the cells and links them to their neighbours, and then checks
 * that the walled grid can be crossed. The benchmarks only call AStar.Search and return the length
 * of the path. The search talks to the grid through the IAStartItem members of Cell, whose mutable
 * properties live on cells that are reused from one invocation to the next.
 */
using System;
using System.Collections.Generic;
using BenchmarkDotNet.Attributes;
using Quv.Maths;

namespace Brimlo.Benchmarks.Maths;

/// <summary>
/// <see cref="AStar"/> from corner to corner of a 64 x 64 grid of cells (four neighbours, unit steps,
/// Manhattan estimate, pass limits of 1), open and with a quarter of the cells walled (a seeded layout
/// that keeps a way through).
/// </summary>
[MemoryDiagnoser]
public class GridSearchBenchmarks
{
    private const int Size = 64;

    private List<IAStartItem> _open = new();
    private List<IAStartItem> _walled = new();
    /// <summary>
    /// Cells are indexed [y, x], row first; the list beside it holds the same objects in row order,
    /// with cell (x, y) at y * 64 + x.
    /// </summary>
    private Cell[,] _openCells = new Cell[0, 0];
    private Cell[,] _walledCells = new Cell[0, 0];

    [GlobalSetup]
    public void Setup()
    {
        (_openCells, _open) = Build(null);
        var random = new Random(64);
        bool[,] walls = new bool[Size, Size];
        for (int y = 0; y < Size; y++)
        {
            for (int x = 0; x < Size; x++)
            {
                // The draw comes first in the condition, so each cell consumes one random number
                // even in the corners. The 2 x 2 blocks around the start and the goal stay free,
                // which keeps both ends from being walled in at once.
                walls[y, x] = random.Next(4) == 0 && !(x < 2 && y < 2) && !(x > Size - 3 && y > Size - 3);
            }
        }

        (_walledCells, _walled) = Build(walls);
        // Proves that a path exists before anything is measured; the null-forgiving operator in
        // Walled relies on it. Changing the seed or the size can make this throw.
        if (AStar.Search(_walled, _walledCells[0, 0], _walledCells[Size - 1, Size - 1]) is null)
        {
            throw new InvalidOperationException("The walled layout has no way through.");
        }
    }

    [Benchmark(Baseline = true, Description = "64 x 64 grid, no obstacles")]
    public int Open() => AStar.Search(_open, _openCells[0, 0], _openCells[Size - 1, Size - 1])!.Count;

    [Benchmark(Description = "64 x 64 grid, a quarter walled")]
    public int Walled() => AStar.Search(_walled, _walledCells[0, 0], _walledCells[Size - 1, Size - 1])!.Count;

    private static (Cell[,] Cells, List<IAStartItem> Map) Build(bool[,]? walls)
    {
        var cells = new Cell[Size, Size];
        var map = new List<IAStartItem>(Size * Size);
        for (int y = 0; y < Size; y++)
        {
            for (int x = 0; x < Size; x++)
            {
                cells[y, x] = new Cell(x, y, walls is not null && walls[y, x] ? AStarItemType.Obstacle : AStarItemType.Normal);
                map.Add(cells[y, x]);
            }
        }

        // Linking needs a second pass, because a cell's right and lower neighbours do not exist
        // yet while the first one runs.
        for (int y = 0; y < Size; y++)
        {
            for (int x = 0; x < Size; x++)
            {
                // Neighbours are added in the order right, down, left, up. Corners get two, other
                // border cells three and inner cells four. Walled cells are listed too and are
                // told apart only by their item type.
                var neighbors = new List<IAStartItem>(4);
                if (x + 1 < Size)
                {
                    neighbors.Add(cells[y, x + 1]);
                }

                if (y + 1 < Size)
                {
                    neighbors.Add(cells[y + 1, x]);
                }

                if (x > 0)
                {
                    neighbors.Add(cells[y, x - 1]);
                }

                if (y > 0)
                {
                    neighbors.Add(cells[y - 1, x]);
                }

                cells[y, x].Neighbors = neighbors;
            }
        }

        return (cells, map);
    }

    private sealed class Cell : IAStartItem
    {
        private readonly int _x;
        private readonly int _y;
        private readonly AStarItemType _kind;

        public Cell(int x, int y, AStarItemType kind)
        {
            _x = x;
            _y = y;
            _kind = kind;
        }

        public IList<IAStartItem> Neighbors { get; set; } = Array.Empty<IAStartItem>();

        public int F { get; set; }

        public int G { get; set; }

        public int H { get; set; }

        public int PassCount { get; set; }

        public int PassLimit { get; set; } = 1;

        public IAStartItem? Parent { get; set; }

        /// <summary>
        /// The cost comes from the parent and not from the argument, so Parent must be set and its
        /// G be current before this is called. A cell without a parent costs 0.
        /// </summary>
        public int CalcG(IAStartItem start) => Parent is null ? 0 : Parent.G + 1;

        /// <summary>
        /// From (0, 0) to (63, 63) this gives 126. With unit steps in four directions it never
        /// exceeds the real distance. The cast requires the goal to be a Cell.
        /// </summary>
        public int CalcH(IAStartItem end) => Math.Abs(((Cell)end)._x - _x) + Math.Abs(((Cell)end)._y - _y);

        /// <summary>
        /// Adds the stored values, so G and H have to be assigned first.
        /// </summary>
        public int CalcF() => G + H;

        public AStarItemType GetAStarItemType() => _kind;

        public IList<IAStartItem> GetNeighbors(IAStartItem? preview) => Neighbors;
    }
}

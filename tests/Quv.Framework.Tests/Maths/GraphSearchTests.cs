/*
 * Tests two static searches: AStar over IAStartItem nodes and DFS over an edge function. For
 * AStar, Grid and Cell give a map drawn as text, while Node gives a hand-wired graph with scripted
 * costs; the search leaves its results in these nodes and the tests read them afterwards. AStar's
 * Start, End and lists, like DFS.Find, are static and tell of the latest search. By default xUnit
 * runs the tests of one class one after another, whereas tests moved to another class could run at
 * the same time and overwrite that state.
 */
using System;
using System.Collections.Generic;
using System.Linq;
using Quv.Maths;

namespace Quv.Framework.Tests.Maths;

public sealed class GraphSearchTests
{
    /// <summary>A small grid of cells: '#' obstacle, 'S' start, 'E' end; four neighbours, unit steps, Manhattan estimate.</summary>
    private sealed class Grid
    {
        public Grid(params string[] rows)
        {
            // The first row sets the width: a shorter row fails with an index error, and the extra
            // characters of a longer one are ignored.
            Cells = new Cell[rows.Length, rows[0].Length];
            for (int y = 0; y < rows.Length; y++)
            {
                for (int x = 0; x < rows[0].Length; x++)
                {
                    AStarItemType kind = rows[y][x] switch
                    {
                        '#' => AStarItemType.Obstacle,
                        'S' => AStarItemType.Start,
                        'E' => AStarItemType.End,
                        _ => AStarItemType.Normal,
                    };
                    Cells[y, x] = new Cell(this, x, y, kind);
                }
            }
        }

        public Cell[,] Cells { get; }

        /// <summary>
        /// Gives a new list on each call but of the same cells, so marks left by one search are
        /// still there for the next.
        /// </summary>
        public List<IAStartItem> Map => Cells.Cast<IAStartItem>().ToList();

        /// <summary>
        /// Takes x first, while the array is indexed by row, [y, x].
        /// </summary>
        public Cell this[int x, int y] => Cells[y, x];
    }

    private sealed class Cell : IAStartItem
    {
        private readonly Grid _grid;
        private readonly AStarItemType _kind;

        public Cell(Grid grid, int x, int y, AStarItemType kind)
        {
            _grid = grid;
            X = x;
            Y = y;
            _kind = kind;
        }

        public int X { get; }

        public int Y { get; }

        public int F { get; set; }

        public int G { get; set; }

        public int H { get; set; }

        public int PassCount { get; set; }

        public int PassLimit { get; set; } = 1;

        public IAStartItem? Parent { get; set; }

        /// <summary>
        /// Reads the cost from Parent and ignores start, so Parent has to be set before this is
        /// called. A cell without a parent counts as the start, with cost 0.
        /// </summary>
        public int CalcG(IAStartItem start) => Parent is null ? 0 : Parent.G + 1;

        /// <summary>
        /// With unit steps in four directions this never exceeds the real distance, which A* needs
        /// to give a shortest path.
        /// </summary>
        public int CalcH(IAStartItem end) => Math.Abs(((Cell)end).X - X) + Math.Abs(((Cell)end).Y - Y);

        public int CalcF() => G + H;

        public AStarItemType GetAStarItemType() => _kind;

        /// <summary>
        /// Obstacles are returned as neighbours too, so leaving them out is up to the search.
        /// </summary>
        public IList<IAStartItem> GetNeighbors(IAStartItem? preview)
        {
            var neighbors = new List<IAStartItem>();
            foreach ((int dx, int dy) in new[] { (1, 0), (-1, 0), (0, 1), (0, -1) })
            {
                int x = X + dx, y = Y + dy;
                if (y >= 0 && y < _grid.Cells.GetLength(0) && x >= 0 && x < _grid.Cells.GetLength(1))
                {
                    neighbors.Add(_grid.Cells[y, x]);
                }
            }

            return neighbors;
        }
    }

    /// <summary>A node of a hand-made graph with scripted costs.</summary>
    private sealed class Node : IAStartItem
    {
        public Node(string name, AStarItemType kind = AStarItemType.Normal)
        {
            Name = name;
            Kind = kind;
        }

        public string Name { get; }

        public AStarItemType Kind { get; }

        public List<IAStartItem> Next { get; } = new();

        public Func<Node, int>? Cost { get; set; }

        public int F { get; set; }

        public int G { get; set; }

        public int H { get; set; }

        public int PassCount { get; set; }

        public int PassLimit { get; set; } = 1;

        public IAStartItem? Parent { get; set; }

        /// <summary>
        /// Runs Cost on each call, so a script with a side effect, such as a countdown, gives a new
        /// value every time. CalcH is 0, so F equals G and cost alone sets the order.
        /// </summary>
        public int CalcG(IAStartItem start) => Cost?.Invoke(this) ?? 0;

        public int CalcH(IAStartItem end) => 0;

        public int CalcF() => G + H;

        public AStarItemType GetAStarItemType() => Kind;

        public IList<IAStartItem> GetNeighbors(IAStartItem? preview) => Next;

        public override string ToString() => Name;
    }

    private static void AssertConnected(IReadOnlyList<IAStartItem> path)
    {
        for (int i = 1; i < path.Count; i++)
        {
            var a = (Cell)path[i - 1];
            var b = (Cell)path[i];
            Assert.Equal(1, Math.Abs(a.X - b.X) + Math.Abs(a.Y - b.Y));
            Assert.Same(a, b.Parent);
        }
    }

    [Fact]
    public void AnOpenGrid_GivesAShortestPathFromStartToEnd()
    {
        var grid = new Grid(
            "S....",
            ".....",
            "....E");
        List<IAStartItem> path = AStar.Search(grid.Map)!;
        Assert.Same(grid[0, 0], path[0]);
        Assert.Same(grid[4, 2], path[^1]);
        Assert.Equal(7, path.Count);
        AssertConnected(path);
        Assert.Same(grid[0, 0], AStar.Start);
        Assert.Same(grid[4, 2], AStar.End);
    }

    [Fact]
    public void Obstacles_AreWalkedAround_AndNeverJoinThePath()
    {
        var grid = new Grid(
            "S.#..",
            ".##.#",
            "...#E",
            "#....");
        List<IAStartItem> path = AStar.Search(grid.Map)!;
        Assert.NotNull(path);
        Assert.DoesNotContain(path, cell => cell.GetAStarItemType() == AStarItemType.Obstacle);
        AssertConnected(path);
        Assert.Same(grid[4, 2], path[^1]);
    }

    [Fact]
    public void AWalledOffEnd_GivesNoPath()
    {
        var grid = new Grid(
            "S..#.",
            "...#E",
            "...#.");
        Assert.Null(AStar.Search(grid.Map));
        Assert.Empty(AStar.OpenList);
        // The search runs dry once the 3 by 3 area left of the wall is used up, so its nine cells,
        // S among them, are closed.
        Assert.Equal(9, AStar.CloseList.Count);
    }

    [Fact]
    public void AMapWithoutEnds()
    {
        Assert.Throws<ArgumentException>(() => AStar.Search(new Grid("...E").Map));
        Assert.Null(AStar.Search(new Grid("S...").Map));
        var grid = new Grid("S.E");
        // The start and end given here take the place of the S and E marks. As they are the same
        // cell, the path is that one cell.
        Assert.Equal(new IAStartItem[] { grid[1, 0] }, AStar.Search(grid.Map, grid[1, 0], grid[1, 0])!);
    }

    [Fact]
    public void ASecondSearch_StartsFromCleanNodes()
    {
        var grid = new Grid(
            "S...",
            "....",
            "...E");
        AStar.Search(grid.Map);
        // The first search left Parent set on the E cell, which is the start now. If that stayed,
        // its cost would not be 0 and the walk back could run past it.
        List<IAStartItem> again = AStar.Search(grid.Map, grid[3, 2], grid[0, 0])!;
        Assert.Same(grid[3, 2], again[0]);
        Assert.Same(grid[0, 0], again[^1]);
        Assert.Null(grid[3, 2].Parent);
        Assert.Equal(6, again.Count);
    }

    [Fact]
    public void TheSearchStops_AsSoonAsTheEndIsOpened()
    {
        // S reaches E through X (cheap to reach, dear to leave) or through Y and Z (cheaper in all).
        var s = new Node("S", AStarItemType.Start);
        var x = new Node("X") { Cost = n => ((Node)n.Parent!).G + 1 };
        var y = new Node("Y") { Cost = n => ((Node)n.Parent!).G + 2 };
        var z = new Node("Z") { Cost = n => ((Node)n.Parent!).G + 1 };
        var e = new Node("E", AStarItemType.End) { Cost = n => ((Node)n.Parent!).G + (n.Parent == x ? 10 : 1) };
        s.Next.AddRange(new IAStartItem[] { x, y });
        x.Next.Add(e);
        y.Next.Add(z);
        z.Next.Add(e);
        // X costs 1 and is taken before Y, which costs 2, so E is opened through X at 1 + 10 = 11
        // and the search ends. The route through Y and Z would cost 2 + 1 + 1 = 4 but is not
        // explored.
        List<IAStartItem> path = AStar.Search(new List<IAStartItem> { s, x, y, z, e })!;
        Assert.Equal("S,X,E", string.Join(",", path));
        Assert.Equal(11, e.G);
    }

    [Fact]
    public void PassLimits_LetNodesBeTakenAgain_AndALoopingParentChainGivesNoPath()
    {
        // Each cost drawn is one lower than the last, so a node met again looks cheaper and takes
        // the new parent. PassLimit 2 lets B return to the open list after it was taken.
        int next = 1000;
        var s = new Node("S", AStarItemType.Start);
        var a = new Node("A") { PassLimit = 2, Cost = _ => next-- };
        var b = new Node("B") { PassLimit = 2, Cost = _ => next-- };
        var e = new Node("E", AStarItemType.End) { Cost = _ => next-- };
        s.Next.AddRange(new IAStartItem[] { a, b });
        b.Next.Add(a);
        a.Next.AddRange(new IAStartItem[] { b, e });

        // B re-parents A, then A re-parents B: the walk back from E would circle A and B for ever.
        Assert.Null(AStar.Search(new List<IAStartItem> { s, a, b, e }));
        Assert.Same(b, a.Parent);
        Assert.Same(a, b.Parent);
        Assert.Same(a, e.Parent);
        Assert.Equal(1, a.PassCount);
        Assert.Contains(b, AStar.OpenList);
    }

    /// <summary>
    /// Reads each two-letter string as a one-way edge, ab leading from a to b, and yields the
    /// targets in the order listed.
    /// </summary>
    private static Func<string, IEnumerable<string>> Edges(params string[] edges) =>
        node => edges.Where(edge => edge[0].ToString() == node).Select(edge => edge[1].ToString());

    [Theory]
    [InlineData(2, true, "a")]
    [InlineData(1, false, "")]
    public void AStartThatIsTheGoal(int maxDepth, bool found, string path)
    {
        (bool Found, List<string> Path) result = DFS.Search("a", Edges(), n => n == "a", maxDepth);
        Assert.Equal(found, result.Found);
        Assert.Equal(path, string.Concat(result.Path));
        Assert.Equal(found, DFS.Find);
    }

    /// <summary>
    /// The limit has to be at least one more than the number of nodes on the path: abcd has four
    /// and needs 5, just as a lone start needs 2.
    /// </summary>
    [Theory]
    [InlineData(3, false, "")]
    [InlineData(4, false, "")]
    [InlineData(5, true, "abcd")]
    public void AChain_IsFoundOnlyWithinTheDepthLimit(int maxDepth, bool found, string path)
    {
        (bool Found, List<string> Path) result = DFS.Search("a", Edges("ab", "bc", "cd"), n => n == "d", maxDepth);
        Assert.Equal(found, result.Found);
        Assert.Equal(path, string.Concat(result.Path));
    }

    [Fact]
    public void Cycles_End_AndOtherBranchesAreTriedInOrder()
    {
        Assert.False(DFS.Search("a", Edges("ab", "ba"), n => n == "z", 50).Found);
        // b leads back to a, which is on the path already, and then to d, so abd is found before c
        // is tried. In the next case b ends at x, and the search backs up to a and goes on with c.
        Assert.Equal("abd", string.Concat(DFS.Search("a", Edges("ab", "ba", "ac", "cd", "bd"), n => n == "d").Path));
        Assert.Equal("acd", string.Concat(DFS.Search("a", Edges("ab", "bx", "ac", "cd"), n => n == "d").Path));
    }

    [Fact]
    public void AGivenPath_IsExtended_OrLosesItsLastNode()
    {
        var path = new List<string> { "q", "a" };
        (bool found, List<string> same) = DFS.Search(path, Edges("ab", "bc"), n => n == "c");
        Assert.True(found);
        Assert.Same(path, same);
        Assert.Equal("qabc", string.Concat(path));

        path = new List<string> { "q", "a" };
        // A failed search removes its own starting node, the last in the list, and leaves those
        // before it.
        Assert.False(DFS.Search(path, Edges("ab"), n => n == "c").Found);
        Assert.Equal("q", string.Concat(path));
    }

    [Fact]
    public void TheTwoSearches_KeepTheirOwnFlags()
    {
        Quv.Simplify.DFS.Search("a", Edges("ab"), n => n == "b");
        DFS.Search("a", Edges("ab"), n => n == "z");
        // The failing search ran last, so this is still true only if the two classes keep separate
        // static fields.
        Assert.True(Quv.Simplify.DFS.Find);
        Assert.False(DFS.Find);
        Assert.Equal("ab", string.Concat(Quv.Simplify.DFS.Search(new List<string> { "a" }, Edges("ab"), n => n == "b").Path));
    }

    /// <summary>
    /// A recursive search would nest about 20000 calls here, and a stack overflow in .NET ends the
    /// whole test process instead of failing one test.
    /// </summary>
    [Fact]
    public void ADeepLimit_DoesNotExhaustTheCallStack()
    {
        (bool found, List<int> path) = DFS.Search(0, n => n < 20000 ? new[] { n + 1 } : Array.Empty<int>(), n => n == 20000, 30000);
        Assert.True(found);
        Assert.Equal(20001, path.Count);
    }
}

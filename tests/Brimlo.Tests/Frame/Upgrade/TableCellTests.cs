/*
 * Checks how cell text and whole tables are read. Some tests hand a single string to
 * ValueConvertor.Convert; the others register a text under a Config path with Serve, ask
 * UpgradeManager.GetInfo for the table and read back its rows. CellRow is the row class of the
 * served tables. A text has to be served before its table is requested, because the request is
 * what loads it. The log counts as part of the result: a cell that falls back must leave a warning
 * but no error.
 */
using System;
using System.Linq;
using Engine;
using Quv.Game.Tests;

namespace Quv.Frame.Tests;

/// <summary>How table text becomes rows: cell conversions, line ends, the header and malformed content.</summary>
public sealed class TableCellTests : GameTestBase
{
    public enum Kind
    {
        Zero = 0,
        One = 1,
        Two = 2,
    }

    /// <summary>
    /// The class name selects the resource (Config/CellRow) and the header names are matched to its
    /// public fields, with ID and Value coming from UpgradeData. Renaming the class or a field
    /// therefore breaks the tables served below.
    /// </summary>
    public sealed class CellRow : UpgradeData
    {
        public int Count;
        public long Big;
        public double Ratio;
        public decimal Price;
        public bool Flag;
        public Kind Kind;
        public Color Tint;
        public Vector3 Offset;
        public string? Name;
        public TextAsset? Asset;
        /// <summary>
        /// Convert gives null for a Vector2 without a warning of its own, so the warning expected
        /// for this column in the malformed table has to come from the table loading.
        /// </summary>
        public Vector2 Unsupported;
    }

    /// <summary>
    /// None of these cells may warn, so "1" and "yes" are plain false for a bool, not failures, and
    /// an empty cell is null even for an int. Vectors split at each single space: "1  2 3" gives
    /// the parts 1, empty, 2 and 3, the empty one reads as 0 and the fourth is dropped, hence (1,
    /// 0, 2). In "#FF000080" the last pair is alpha, hex 80 or 128 of 255.
    /// </summary>
    public static TheoryData<string, Type, object?> Cells => new()
    {
        { "5", typeof(int), 5 },
        { "-12", typeof(int), -12 },
        { "12345678901", typeof(long), 12345678901L },
        { "2.5", typeof(float), 2.5f },
        { "1e-3", typeof(double), 0.001 },
        { "19.99", typeof(decimal), 19.99m },
        { "TRUE", typeof(bool), true },
        { "True", typeof(bool), true },
        { "1", typeof(bool), false },
        { "yes", typeof(bool), false },
        { "2", typeof(Kind), Kind.Two },
        { "(1 2 3)", typeof(Vector3), new Vector3(1f, 2f, 3f) },
        { "1  2 3", typeof(Vector3), new Vector3(1f, 0f, 2f) },
        { "4,5.5,-6", typeof(Vector3), new Vector3(4f, 5.5f, -6f) },
        { "7", typeof(Vector3), new Vector3(7f, 0f, 0f) },
        { "#FF000080", typeof(Color), new Color(1f, 0f, 0f, 128f / 255f) },
        { "#00ff00", typeof(Color), new Color(0f, 1f, 0f, 1f) },
        { "navy", typeof(Color), new Color(0f, 0f, 128f / 255f, 1f) },
        { " spaced text ", typeof(string), " spaced text " },
        { "", typeof(int), null },
        { "", typeof(string), null },
        { "1 2", typeof(Vector2), null },
    };

    [Theory]
    [MemberData(nameof(Cells))]
    public void ACell_ConvertsByTheExactFieldType(string text, Type type, object? expected)
    {
        Assert.Equal(expected, ValueConvertor.Convert(text, type));
        Assert.Equal(0, CountLogged(LogKind.Warning));
    }

    /// <summary>
    /// An enum cell reads as a number only: "2" converts above, while the name "Two" fails here.
    /// </summary>
    [Theory]
    [InlineData("1,5", typeof(int))]
    [InlineData("abc", typeof(float))]
    [InlineData("Two", typeof(Kind))]
    [InlineData("not-a-colour", typeof(Color))]
    [InlineData("1 x 3", typeof(Vector3))]
    [InlineData("../Setting/GameSetting", typeof(TextAsset))]
    [InlineData("/etc/passwd", typeof(TextAsset))]
    [InlineData("Config\\Nothing", typeof(TextAsset))]
    [InlineData("Config/Nothing", typeof(TextAsset))]
    public void ACellThatDoesNotRead_GivesItsFallback_WithAWarning(string text, Type type)
    {
        object? value = ValueConvertor.Convert(text, type);
        // The fallback depends on the type. A colour becomes fully transparent black, a vector
        // loses only the bad part ("1 x 3" keeps 1 and 3 around a 0), and the other types give
        // null.
        if (type == typeof(Color))
        {
            Assert.Equal(new Color(0f, 0f, 0f, 0f), value);
        }
        else if (type == typeof(Vector3))
        {
            Assert.Equal(new Vector3(1f, 0f, 3f), value);
        }
        else
        {
            Assert.Null(value);
        }

        Assert.Contains(Logged, m => m.Kind == LogKind.Warning && m.Text.Contains(text, StringComparison.Ordinal));
        Assert.Equal(0, CountLogged(LogKind.Error));
    }

    [Fact]
    public void AnAssetCell_LoadsItsResource()
    {
        var asset = new TextAsset("hello");
        Resources.RegisterBuilder<TextAsset>("Config/Extra/Note", () => asset);
        Assert.Same(asset, ValueConvertor.Convert("Config/Extra/Note", typeof(TextAsset)));
    }

    [Theory]
    [InlineData("\r\n")]
    [InlineData("\n")]
    public void LineEndsAndTrailingBlankLines_DoNotChangeTheRows(string end)
    {
        // One blank line sits between the rows, and an empty line and one of three spaces follow
        // them; none of these may count as a row.
        string text = string.Join(end, "ID,Value,Count,Flag,Offset,Name", "1,2.5,3,TRUE,1  2 3,first", "", "2,3.5,4,false,(4 5 6),second") + end + end + "   " + end;
        Serve("Config/CellRow", text);

        UpgradeInfo<CellRow> table = UpgradeManager.GetInfo<CellRow>()!;

        Assert.Equal(2, table.Count);
        CellRow first = table.GetData(0)!;
        Assert.Equal((1, 2.5f, 3, true, new Vector3(1f, 0f, 2f), "first"), (first.ID, first.Value, first.Count, first.Flag, first.Offset, first.Name));
        CellRow second = table[2]!;
        Assert.Equal((3.5f, 4, false, "second"), (second.Value, second.Count, second.Flag, second.Name));
        // The halves round to the even neighbour: 2.5 becomes 2 and 3.5 becomes 4. Truncation
        // would give 3 for the second row, and rounding away from zero 3 for the first.
        Assert.Equal((2, 4), (first.IntValue, second.IntValue));
        Assert.All(table.DataList, row => Assert.Equal(string.Empty, row.PrefixKey));
        Assert.Equal(0, CountLogged(LogKind.Warning));
    }

    [Fact]
    public void AnEmptyFirstLine_MeansNoHeader_SoRowsKeepTheirDefaultsAndOnlyThePrefix()
    {
        // The text starts with a line end, so the header line is empty and no column has a name.
        // The two lines after it still make two rows, but their numbers reach no field.
        Serve("Config/07/CellRow", "\n1,2,3\n4,5,6\n");

        UpgradeInfo<CellRow> table = UpgradeManager.GetInfo<CellRow>("07")!;

        Assert.Equal(2, table.Count);
        Assert.All(table.DataList, row => Assert.Equal((0, 0f, "07"), (row.ID, row.Value, row.PrefixKey)));
    }

    [Fact]
    public void MalformedContent_IsReportedNamingTheTableLineAndField_AndTheRestLoads()
    {
        Serve("Config/CellRow", "ID,Count,Nothing,Unsupported,Price,Asset\n1,x,a,b,2.5,../secret\n2,3\n");

        UpgradeInfo<CellRow> table = UpgradeManager.GetInfo<CellRow>()!;

        Assert.Equal(2, table.Count);
        Assert.Equal((1, 0, 2.5m), (table[1]!.ID, table[1]!.Count, table[1]!.Price));
        Assert.Null(table[1]!.Asset);
        Assert.Equal((2, 3, 0m), (table[2]!.ID, table[2]!.Count, table[2]!.Price));
        string[] warnings = Logged.Where(m => m.Kind == LogKind.Warning).Select(m => m.Text).ToArray();
        Assert.Contains(warnings, w => w.Contains("Config/CellRow, line 2, field Count", StringComparison.Ordinal) && w.Contains("\"x\"", StringComparison.Ordinal));
        Assert.Contains(warnings, w => w.Contains("\"Nothing\"", StringComparison.Ordinal) && w.Contains("no public field", StringComparison.Ordinal));
        Assert.Contains(warnings, w => w.Contains("\"Unsupported\"", StringComparison.Ordinal));
        Assert.Contains(warnings, w => w.Contains("line 2, field Asset", StringComparison.Ordinal) && w.Contains("'..'", StringComparison.Ordinal));
        Assert.Contains(warnings, w => w.Contains("line 3, field Price", StringComparison.Ordinal) && w.Contains("no cell", StringComparison.Ordinal));
        Assert.Equal(0, CountLogged(LogKind.Error));
    }

    private static void Serve(string path, string text) => Resources.RegisterBuilder<TextAsset>(path, () => new TextAsset(text));
}

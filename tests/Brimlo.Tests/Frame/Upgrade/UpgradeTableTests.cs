/*
 * Exercises UpgradeManager, which loads a table for a row class, and UpgradeInfo, which holds the
 * rows and a saved level pointing at one of them. Tests serve table texts by resource path,
 * request them by row class, and then query rows or climb the ladder with Upgrade and
 * ForceUpgrade. UseGroups or the remote configuration chooses the folder a table is read from, so
 * it has to be set before the load it should affect. The level lives in saved data under a key
 * built from the class name, and the coins and diamonds live in SaveManager. The last tests read
 * the project's own tables.
 */
using System.Collections.Generic;
using System.Linq;
using Engine;
using Quv.Data.Persistent;
using Quv.Release.Tests;

namespace Quv.Frame.Tests;

/// <summary>Loading and caching tables, their A/B folders, and tables as upgrade ladders paid with the saved currencies.</summary>
public sealed class UpgradeTableTests : SdkTestBase
{
    /// <summary>
    /// Each row holds the price of leaving it: 100 coins lead from row 1 to row 2, then 200 coins
    /// and a diamond to row 3. The last row has nothing to sell and costs 0.
    /// </summary>
    private const string Ladder = "ID,Value,Description,CostCoin,CostDiamond\n1,10,first,100,0\n2,20,second,200,1\n3,30,third,0,0\n";

    /// <summary>
    /// The name of the class is data here: it forms the resource path Config/LadderRow, the saved
    /// level key "LadderRow_" and the A/B group key.
    /// </summary>
    public sealed class LadderRow : CostUpgradeData
    {
    }

    public sealed class PlainRow : UpgradeData
    {
    }

    /// <summary>Stands in for the merge scene's row class, whose item template is a component.</summary>
    public sealed class MergeRow : CostUpgradeData
    {
        public EmptyEntity? Template;
    }

    /// <summary>
    /// The cache has one slot per row class, not one per prefix. Asking for "02" evicts the plain
    /// table, so the next plain request builds a new object, while the PlainRow slot stays
    /// untouched.
    /// </summary>
    [Fact]
    public void ATable_IsCachedPerClassAndPrefix_AndAnotherPrefixReplacesIt()
    {
        Serve("Config/LadderRow", Ladder);
        Serve("Config/02/LadderRow", "ID,Value\n1,99\n");
        Serve("Config/PlainRow", "ID\n1\n2\n");

        UpgradeInfo<LadderRow> plain = UpgradeManager.GetInfo<LadderRow>()!;
        Assert.Same(plain, UpgradeManager.GetInfo<LadderRow>());
        Assert.Same(plain, UpgradeManager.GetInfo(typeof(LadderRow)));
        UpgradeInfo<PlainRow> other = UpgradeManager.GetInfo<PlainRow>()!;

        UpgradeInfo<LadderRow> second = UpgradeManager.GetInfo<LadderRow>("02")!;
        Assert.NotSame(plain, second);
        // The save key is the class name, an underscore and the prefix, so a prefixed table keeps
        // a level separate from the plain "LadderRow_".
        Assert.Equal((1, 99f, "02", "LadderRow_02"), (second.Count, second.Current!.Value, second.Current.PrefixKey, second.SaveKey));
        Assert.Same(other, UpgradeManager.GetInfo<PlainRow>());

        UpgradeInfo<LadderRow> again = UpgradeManager.GetInfo<LadderRow>()!;
        Assert.NotSame(plain, again);
        Assert.Equal(3, again.Count);
        Assert.Same(again, UpgradeManager.UpgradeInfoDic[typeof(LadderRow)]);
    }

    /// <summary>
    /// A failed load answers null, or an empty list for GetDataList, and stores nothing in
    /// UpgradeInfoDic. A cached failure would hide the table served afterwards.
    /// </summary>
    [Fact]
    public void AMissingTable_IsLoggedAndNotCached_SoALaterRequestFindsIt()
    {
        Assert.Null(UpgradeManager.GetInfo<PlainRow>());
        Assert.Null(UpgradeManager.GetData<PlainRow>(0));
        Assert.Empty(UpgradeManager.GetDataList<PlainRow>());
        Assert.Contains(Logged, m => m.Kind == LogKind.Error && m.Text == "TextAsset PlainRow Is NULL");
        Assert.False(UpgradeManager.UpgradeInfoDic.ContainsKey(typeof(PlainRow)));

        Serve("Config/PlainRow", "ID\n1\n");
        Assert.Equal(1, UpgradeManager.GetInfo<PlainRow>()!.Count);
    }

    [Fact]
    public void RowQueries_ClampIndexes_AndFilterInFileOrder()
    {
        Serve("Config/LadderRow", Ladder);
        Serve("Config/PlainRow", "ID\n");

        // GetData takes a zero-based position and clamps it: -5 gives the first row, 1 the second,
        // and 6 the last of three.
        Assert.Equal(1, UpgradeManager.GetData<LadderRow>(-5)!.ID);
        Assert.Equal(2, UpgradeManager.GetData<LadderRow>(1)!.ID);
        Assert.Equal(3, UpgradeManager.GetData<LadderRow>(3 + 3)!.ID);
        Assert.Equal(3, ((LadderRow)UpgradeManager.GetData(typeof(LadderRow), 99)!).ID);
        Assert.Equal(2, UpgradeManager.GetData<LadderRow>(row => row.Value > 10f)!.ID);
        Assert.Null(UpgradeManager.GetData<LadderRow>(row => row.Value > 100f));
        Assert.Equal(new[] { 1, 3 }, UpgradeManager.GetDataList<LadderRow>(row => row.CostDiamond == 0).Select(row => row.ID));
        Assert.Equal(3, UpgradeManager.GetDataList<LadderRow>().Count);
        // The indexer looks a row up by its ID and does not clamp, so 7 finds nothing although
        // GetData(7) would give the last row.
        Assert.Null(UpgradeManager.GetInfo<LadderRow>()![7]);

        // A table with only a header still loads as an object with no rows. Callers get null rows
        // and a refused upgrade from it, not an exception.
        UpgradeInfo<PlainRow> empty = UpgradeManager.GetInfo<PlainRow>()!;
        Assert.Equal(0, empty.Count);
        Assert.Null(empty.GetData(0));
        Assert.Null(empty.Current);
        Assert.Null(empty.Next);
        Assert.False(empty.Upgrade());
    }

    /// <summary>
    /// Upgrade charges the row being left. With 150 coins, row 1 takes 100 and leaves 50; later,
    /// 500 coins and 3 diamonds pay row 2 and leave 300 and 2.
    /// </summary>
    [Fact]
    public void UpgradesPayTheCurrentRow_AndStopAtTheLastRow()
    {
        SaveManager save = AddSaveManager();
        save.Coin.Value = 150;
        save.Diamond.Value = 0;
        Serve("Config/LadderRow", Ladder);
        UpgradeInfo<LadderRow> table = UpgradeManager.GetInfo<LadderRow>()!;

        Assert.Equal((1, 1, 2, false), (table.Level.Value, table.Current!.ID, table.Next!.ID, table.IsMaxLevel));
        Assert.True(table.Upgrade());
        Assert.Equal((2, 50m), (table.Level.Value, save.Coin.Value));

        // Row 2 wants 200 coins and a diamond: refused, nothing paid.
        Assert.False(table.CanUpgrade);
        Assert.False(table.Upgrade());
        Assert.Equal((2, 50m, 0), (table.Level.Value, save.Coin.Value, save.Diamond.Value));

        save.Coin.Value = 500;
        save.Diamond.Value = 3;
        Assert.True(table.Upgrade());
        Assert.Equal((3, 300m, 2), (table.Level.Value, save.Coin.Value, save.Diamond.Value));
        // Reaching the end is known both to the table and to the row itself, and there even
        // ForceUpgrade is refused, so the level cannot run past the last row.
        Assert.True(table.IsMaxLevel);
        Assert.True(table.Current!.IsMaxLevel);
        Assert.False(table.GetData(0)!.IsMaxLevel);
        Assert.Null(table.Next);
        Assert.False(table.Upgrade());
        Assert.False(table.ForceUpgrade());
        // A separate sInt on the same key reads 3, which shows that the level was written to saved
        // data and not only held by the table.
        Assert.Equal(3, new sInt("LadderRow_", 1).Value);
    }

    /// <summary>
    /// No SaveManager is added here, so there is no purse to compare with: Enough is false and
    /// Upgrade refuses, while ForceUpgrade skips the price and still moves to row 2.
    /// </summary>
    [Fact]
    public void AForcedUpgrade_PaysNothing_AndWithoutASaveManagerNothingIsAffordable()
    {
        Serve("Config/LadderRow", Ladder);
        UpgradeInfo<LadderRow> table = UpgradeManager.GetInfo<LadderRow>()!;

        Assert.False(table.Current!.Enough);
        Assert.False(table.Upgrade());
        Assert.True(table.ForceUpgrade());
        Assert.Equal(2, table.Current!.ID);
    }

    [Theory]
    [InlineData(9)]
    [InlineData(0)]
    [InlineData(-4)]
    public void ASavedLevelOutsideTheTable_ReadsTheNearestRow_AndNeverThrows(int saved)
    {
        // The level is stored before the table is requested, as if left by an earlier run. Of the
        // three rows, 9 reads the last and counts as the maximum, while 0 and -4 read the first
        // and have row 2 as Next.
        new sInt("LadderRow_", 1).Value = saved;
        Serve("Config/LadderRow", Ladder);
        UpgradeInfo<LadderRow> table = UpgradeManager.GetInfo<LadderRow>()!;
        // The same object seen through its untyped base class must clamp the level in the same
        // way.
        UpgradeInfo untyped = table;

        int expected = saved > 3 ? 3 : 1;
        Assert.Equal(expected, table.Current!.ID);
        Assert.Equal(expected, untyped.Current!.ID);
        Assert.Equal(saved > 3, table.IsMaxLevel);
        Assert.Equal(saved > 3 ? null : 2, table.Next?.ID);
    }

    /// <summary>
    /// The group named after the row class wins over the general "ConfigPath" group, so Hard's 500
    /// is read and not Season's 700. With only ConfigPath left, Season applies. A folder that holds
    /// no such table falls back to the default value of 10 without an error.
    /// </summary>
    [Fact]
    public void TheABGroupOfTheRowClass_PicksTheTableFolder_ElseConfigPath_ElseTheDefault()
    {
        Serve("Config/LadderRow", Ladder);
        Serve("Config/Hard/LadderRow", "ID,Value\n1,500\n");
        Serve("Config/Season/LadderRow", "ID,Value\n1,700\n");
        UseGroups(("LadderRow", "Hard"), ("ConfigPath", "Season"));
        Assert.Equal(500f, UpgradeManager.Load<LadderRow>()!.Current!.Value);

        UseGroups(("ConfigPath", "Season"));
        Assert.Equal(700f, UpgradeManager.Load<LadderRow>("x")!.Current!.Value);

        UseGroups(("LadderRow", "Missing"));
        Assert.Equal(10f, UpgradeManager.Load<LadderRow>()!.Current!.Value);
        Assert.Equal(0, CountLogged(LogKind.Error));
    }

    /// <summary>
    /// A folder that would lead out of the Config root is dropped with a warning quoting both the
    /// folder and the row class, and the load goes on with the default table.
    /// </summary>
    [Theory]
    [InlineData("../Setting")]
    [InlineData("/etc")]
    [InlineData("Hard\\..\\..")]
    public void AnABFolderOutsideTheResourceRoot_IsRefused_AndTheDefaultTableUsed(string folder)
    {
        Serve("Config/LadderRow", Ladder);
        UseGroups(("LadderRow", folder));

        Assert.Equal(10f, UpgradeManager.GetInfo<LadderRow>()!.Current!.Value);
        Assert.Contains(Logged, m => m.Kind == LogKind.Warning && m.Text.Contains("\"" + folder + "\"", System.StringComparison.Ordinal) && m.Text.Contains("LadderRow", System.StringComparison.Ordinal));
        Assert.Equal(0, CountLogged(LogKind.Error));
    }

    [Fact]
    public void RemoteConfiguration_OnlySelectsALocalVariant()
    {
        Serve("Config/LadderRow", Ladder);
        Serve("Config/Hard/LadderRow", "ID,Value\n1,500\n");
        // Hard has weight 0 against 1 for Normal, so the 500 read below comes from the remote
        // value and not from the weights.
        Resources.RegisterBuilder<ABTestSetting>("Setting/ABTestSetting", () => new ABTestSetting
        {
            GroupList = new List<ABTestGroup>
            {
                new()
                {
                    Key = "LadderRow",
                    ConfigList = new List<ABTestConfig> { new() { Key = "Normal", Weight = 1, Value = string.Empty }, new() { Key = "Hard", Weight = 0, Value = "Hard" } },
                },
            },
        });
        Product.RemoteReady = true;

        Product.RemoteConfig["LadderRow"] = "Hard";
        Assert.Equal(500f, UpgradeManager.Load<LadderRow>()!.Current!.Value);

        // This value matches no variant listed in the setting, so it selects nothing and the
        // default row with 10 is read. Clearing the cache first leaves no earlier table to answer
        // the request.
        Product.RemoteConfig["LadderRow"] = "../../Setting";
        UpgradeManager.UpgradeInfoDic.Clear();
        Assert.Equal(10f, UpgradeManager.Load<LadderRow>()!.Current!.Value);
        Assert.Equal(0, CountLogged(LogKind.Error));
    }

    /// <summary>
    /// Nothing is served here, so both tables come from the project's resources. Level IDs must run
    /// from 1 without gaps, and the first row of each table must be free; each later business block
    /// must cost coins.
    /// </summary>
    [Fact]
    public void TheShippedTables_LoadWithoutAWarning()
    {
        UpgradeInfo<LevelData> levels = UpgradeManager.GetInfo<LevelData>()!;
        Assert.True(levels.Count >= 3);
        Assert.Equal(Enumerable.Range(1, levels.Count), levels.DataList.Select(row => row.ID));
        Assert.Equal(0, levels.Current!.CostCoin);

        UpgradeInfo<BusinessBlockData> blocks = UpgradeManager.GetInfo<BusinessBlockData>()!;
        Assert.True(blocks.Count >= 3);
        Assert.Equal(0, blocks.GetData(0)!.CostCoin);
        Assert.All(blocks.GetDataList().Skip(1), row => Assert.True(row.CostCoin > 0));
        Assert.Equal(0, CountLogged(LogKind.Warning));
        Assert.Equal(0, CountLogged(LogKind.Error));
    }

    [Fact]
    public void TheShippedMergeTable_HasThreeLevels_EachNamingItsItemTemplate()
    {
        for (int i = 1; i <= 3; i++)
        {
            // A template cell names a prefab resource, so the three have to be registered before
            // the table is parsed. Each carries an EmptyEntity, the component type that the
            // Template field asks for.
            string name = "MergeItem" + i;
            Resources.RegisterBuilder<SceneObject>("Template/Merge/" + name, () => Template.Create(name, static root => root.AddComponent<EmptyEntity>()));
        }

        // The asset is passed in by hand because the table is called MergeItemData, a name that a
        // lookup by the class MergeRow would not find.
        var table = (UpgradeInfo<MergeRow>)UpgradeManager.Load(typeof(MergeRow), Resources.Load<TextAsset>("Config/MergeItemData"))!;

        Assert.Equal(new[] { "MergeItem1", "MergeItem2", "MergeItem3" }, table.GetDataList().Select(row => row.Template!.SceneObject.Name));
        Assert.Equal(new[] { false, false, true }, table.GetDataList().Select(row => row.IsMaxLevel));
        Assert.Equal(0, CountLogged(LogKind.Warning));
    }

    private static SaveManager AddSaveManager() => new SceneObject("Managers").AddComponent<SaveManager>();

    private static void Serve(string path, string text) => Resources.RegisterBuilder<TextAsset>(path, () => new TextAsset(text));

    // A new A/B asset each time: the loaded one is forgotten, as in a new run.
    private static void UseGroups(params (string Key, string Value)[] groups)
    {
        // Each call replaces the whole group list, so groups from an earlier call no longer apply.
        // The reset has to come along with it, or the setting already loaded would stay in use.
        // Every group gets a single choice of weight 1, which leaves the draw no other result.
        SettingBase<ABTestSetting>.ResetForTests();
        Resources.RegisterBuilder<ABTestSetting>("Setting/ABTestSetting", () => new ABTestSetting
        {
            GroupList = groups.Select(g => new ABTestGroup { Key = g.Key, ConfigList = new List<ABTestConfig> { new() { Key = "Only", Weight = 1, Value = g.Value } } }).ToList(),
        });
    }
}

/*
 * Exercises a level from its number to its players and paths. Init picks the data row, sets the
 * save key, loads the level's own tables under that key and then announces the load, so tables
 * must be added beforehand. InitPlayer can run without Init and works from PlayerCount alone.
 * Shared static registries such as UpgradeManager, LevelSaveInfo, Game and SaveManager hold the
 * outcome, and the tests read it from there.
 */
using System.Collections.Generic;
using System.Linq;
using Engine;
using Engine.UI;
using Quv.Data.Persistent;
using Quv.Events;

namespace Quv.Frame.Tests;

/// <summary>The template level: its row, its own tables under its key, its saved state, its players, its track paths and the level-number button.</summary>
public sealed class LevelTests : TemplateTestBase
{
    /// <summary>
    /// Built before any level, because Init reports the level in play to it.
    /// </summary>
    private readonly LevelManager _levels;

    public LevelTests()
    {
        _levels = new SceneObject("Levels").AddComponent<LevelManager>();
    }

    /// <summary>
    /// The component is added to an active object, so tables and the player count are assigned
    /// after it wakes but before Init or InitPlayer reads them.
    /// </summary>
    private static Level NewLevel(string name = "Level")
    {
        var root = new SceneObject(name);
        return root.AddComponent<Level>();
    }

    [Fact]
    public void Init_ReadsTheRowOfItsNumber_MakesItTheLevelInPlay_AndAnnouncesTheLoad()
    {
        var heard = new List<string>();
        // The key is read while the event is being handled, so "data 03" also proves that
        // SaveManager already knew the level when LoadData was sent.
        UEvent.Listen(GameEvent.LoadData, () => heard.Add("data " + SaveManager.Ins!.CurrentLevel?.SaveKey));
        UEvent.Listen(GameEvent.LoadLevel, () => heard.Add("level"));
        Level level = NewLevel();
        level.Init(3);
        // The key is the number padded to two digits: 3 gives "03", while 123 keeps its three.
        Assert.Equal(("03", 3), (level.SaveKey, level.Index));
        Assert.Equal(3, level.Data!.ID);
        Assert.Same(level, _levels.Level);
        Assert.Same(level, SaveManager.Ins!.CurrentLevel);
        Assert.Equal(new[] { "data 03", "level" }, heard);

        // Numbers outside the table keep their own key but use the nearest row: 0 gives key "00"
        // with row 1, and 123 gives key "123" with the last row.
        level.Init(0);
        Assert.Equal(("00", 1), (level.SaveKey, level.Data!.ID));
        level.Init(123);
        Assert.Equal(("123", UpgradeManager.GetInfo<LevelData>()!.Count), (level.SaveKey, level.Data!.ID));
    }

    [Fact]
    public void TheLevelsOwnTables_LoadUnderItsKey_ReplacingTheTableOfAnotherKey_AndAnUnknownNameIsSkipped()
    {
        Level level = NewLevel();
        // A table is matched to its row class by the asset's name. The null entry must be passed
        // over, and the name without a class must log one error without stopping the load.
        level.UpgradeDataAssetList.Add(new TextAsset("ID,Value,Description,CostCoin,CostDiamond\n1,0,Own 0,5,0\n2,0,Own 1,7,0\n") { Name = "BusinessBlockData" });
        level.UpgradeDataAssetList.Add(null);
        level.UpgradeDataAssetList.Add(new TextAsset("ID\n1\n") { Name = "NoSuchRow" });
        UpgradeInfo<BusinessBlockData> plain = UpgradeManager.GetInfo<BusinessBlockData>()!;
        // GetData counts from zero, so index 1 is the row with ID 2. The plain table costs 30
        // there and the level's own costs 7, which tells the two apart.
        Assert.Equal(30, plain.GetData(1)!.CostCoin);

        level.Init(2);
        UpgradeInfo<BusinessBlockData> own = UpgradeManager.GetInfo<BusinessBlockData>("02")!;
        // The dictionary is keyed by row type alone, so the table loaded for "02" takes the place
        // of the plain one.
        Assert.Same(own, UpgradeManager.UpgradeInfoDic[typeof(BusinessBlockData)]);
        Assert.Equal((2, 7, "02"), (own.Count, own.GetData(1)!.CostCoin, own.GetData(1)!.PrefixKey));
        Assert.Equal("BusinessBlockData_02", own.SaveKey);
        Assert.Single(Logged, m => m.Kind == LogKind.Error && m.Text.Contains("\"NoSuchRow\"", System.StringComparison.Ordinal));
    }

    [Fact]
    public void TheSavedState_OpensTheFirstLevel_AndSavesEachChangeOnce_AcrossARestart()
    {
        Level first = NewLevel();
        first.Init(1);
        Assert.False(first.Info!.IsLock);
        Level second = NewLevel("Second");
        second.Init(2);
        Assert.True(second.Info!.IsLock);
        Assert.Same(second.Info, LevelSaveInfo.GetInfo(2));

        second.Info.UnLock();
        second.Info.Pass();
        // Emptying the memory cache plays the part of a restart: GetInfo has to build a new object
        // from the store, which must already hold both changes.
        LevelSaveInfo.InfoDic.Clear();
        LevelSaveInfo stored = LevelSaveInfo.GetInfo(2);
        Assert.NotSame(second.Info, stored);
        Assert.Equal((false, true, "LevelSaveInfo_2"), (stored.IsLock, stored.IsPass, stored.SaveKey));

        // Passing a passed level writes nothing: what the store holds stays as it is.
        SaveData.SetObject("LevelSaveInfo_2", new LevelSaveInfo { Index = 2, SaveKey = "LevelSaveInfo_2", IsLock = true });
        stored.Pass();
        stored.UnLock();
        // A save would have replaced the planted record with one whose IsLock is false, so reading
        // true shows that neither call wrote.
        Assert.True(SaveData.GetObject<LevelSaveInfo?>("LevelSaveInfo_2", null)!.IsLock);
    }

    [Fact]
    public void InitPlayer_SpawnsTheCountUnderPlayer_NumbersThem_AndMakesExactlyOneTheGamesPlayer()
    {
        Level level = NewLevel();
        level.PlayerCount = 2;
        level.InitPlayer();
        List<Player> players = Game.PlayerList;
        Assert.Equal(new[] { 0, 1 }, players.Select(p => p.State!.Index));
        Assert.Single(players, p => p.IsPlayer);
        Assert.Same(players.Single(p => p.IsPlayer), Game.Player);
        Assert.All(players, p => Assert.Same(level.GetChildTrans("Player"), p.Trans.Parent));
        Assert.All(players, p => Assert.Equal(Vector3.Zero, p.LocalPosition));
        Assert.Equal(100, players[1].State!.Hp);

        // A restart spawns the level's players afresh; the earlier ones go back to the pool.
        List<Player> before = players.ToList();
        level.PlayerCount = 1;
        level.InitPlayer();
        Assert.Single(Game.PlayerList);
        // One of the two earlier objects is active again because the pool handed it out for the
        // new player; the other stays inactive.
        Assert.Equal(1, before.Count(p => p.SceneObject.ActiveSelf));
        Assert.True(Game.PlayerList[0].IsPlayer);
    }

    [Fact]
    public void APlayerCountBelowOne_IsReported_AndOnePlayerIsSpawned()
    {
        Level level = NewLevel();
        // A count of 0 is raised to 1 and logged as an error, so a game never starts without a
        // player here.
        level.PlayerCount = 0;
        level.InitPlayer();
        Assert.Single(Game.PlayerList);
        Assert.Same(Game.PlayerList[0], Game.Player);
        Assert.Single(Logged, m => m.Kind == LogKind.Error && m.Text.Contains("PlayerCount is 0", System.StringComparison.Ordinal));
    }

    [Fact]
    public void TheLevelNumberButtons_ShowTheirNeighbour_AndThePreviousOneIsOffOnLevelOne()
    {
        // Builds the button on an inactive object, so that Mode and TextLevel are set before the
        // component wakes.
        UISwitchLevelBtn NewButton(SwitchLevelType mode)
        {
            var root = new SceneObject(mode.ToString(), typeof(RectTransform), typeof(Image), typeof(Button));
            root.SetActive(false);
            var label = new SceneObject("Label", typeof(RectTransform), typeof(Text));
            label.Transform.SetParent(root.Transform, false);
            UISwitchLevelBtn button = root.AddComponent<UISwitchLevelBtn>();
            button.Mode = mode;
            button.TextLevel = label.GetComponent<Text>();
            root.SetActive(true);
            return button;
        }

        UISwitchLevelBtn previous = NewButton(SwitchLevelType.Previous);
        UISwitchLevelBtn next = NewButton(SwitchLevelType.Next);
        UISwitchLevelBtn current = NewButton(SwitchLevelType.Current);
        // No level has been created yet: Refresh has to cope with that and leave the button off.
        previous.Refresh();
        Assert.False(previous.Interactable);

        Level level = NewLevel();
        level.Init(1);
        foreach (UISwitchLevelBtn button in new[] { previous, next, current })
        {
            button.Refresh();
        }

        // On level 1 there is no level before, hence the empty label; the next one shows 1 + 1 =
        // 2.
        Assert.Equal(("", "2", "1"), (previous.TextLevel!.Value, next.TextLevel!.Value, current.TextLevel!.Value));
        Assert.False(previous.Button!.Interactable);
        level.Init(7);
        previous.Refresh();
        Assert.Equal("6", previous.TextLevel.Value);
        Assert.True(previous.Button.Interactable);
    }

    [Fact]
    public void AStraightPath_RunsAlongItsObject_AndABlockAnswersForItsFirstPath()
    {
        var blockObject = new SceneObject("Block");
        LevelBlock block = blockObject.AddComponent<LevelBlock>();
        // A block without paths answers with null and length 0 instead of throwing.
        Assert.Null(block.Path);
        Assert.Equal(0f, block.Length);

        var pathObject = new SceneObject("Path");
        pathObject.Transform.SetParent(blockObject.Transform, false);
        // The path starts at x = 1 and faces right, so points on it differ in x alone: half of
        // length 8 gives 1 + 4 = 5, distance 2 gives 3, and the end is 1 + 8 = 9.
        pathObject.Transform.Position = new Vector3(1f, 0f, 2f);
        pathObject.Transform.Forward = Vector3.Right;
        LevelPathStraight path = pathObject.AddComponent<LevelPathStraight>();
        path.PathLength = 8f;
        path.Width = 3f;
        block.PathList.Add(path);
        block.Init();
        Assert.Equal(new Vector3(1f, 0f, 2f), path.CurrentPosition);
        // The range is half the width to either side: 3 / 2 = 1.5.
        Assert.Equal(new Vector2(-1.5f, 1.5f), path.TurnRange);
        // Compared by distance to four decimals, since turning the path can leave small rounding
        // errors in the components.
        Assert.Equal(0f, Vector3.Distance(new Vector3(5f, 0f, 2f), path.GetPositionByFactor(0.5f)), 4);
        Assert.Equal(0f, Vector3.Distance(new Vector3(3f, 0f, 2f), path.GetPositionByDistance(2f)), 4);
        Assert.Equal(0f, Vector3.Distance(new Vector3(9f, 0f, 2f), block.EndPosition), 4);
        Assert.Equal((8f, block.StartPosition), (block.Length, path.StartPosition));

        // Setting the end derives length and direction anew: from z = 2 to z = 12 is 10, and the
        // way now points forward instead of right. The block passes both on from its first path.
        path.EndPosition = new Vector3(1f, 0f, 12f);
        Assert.Equal(10f, block.Length, 4);
        Assert.Equal(0f, Vector3.Distance(Vector3.Forward, block.StartForward), 4);
    }
}


/*
 * Tests UIUpgradeItem, the UI row that shows one table's level, price and progress and offers a
 * coin button and a video button. The constructor serves a ten-row skill table and a three-row
 * stage table, and NewRow builds the widget with its parts. Saved levels and coins are set before
 * the row is created, so that it shows them from the start. Presses then change the saved state,
 * and a Step lets the row reload before its texts are read.
 */
using Engine;
using Engine.UI;
using Quv.Data.Persistent;

namespace Quv.Frame.Tests;

/// <summary>The upgrade row for a template table: costs, the unlock ladder's stages, the two buttons and the reload on upgrade.</summary>
public sealed class UpgradeItemTests : TemplateTestBase
{
    public sealed class SkillRow : CostUpgradeData
    {
    }

    public sealed class StageRow : UpgradeData
    {
    }

    /// <summary>
    /// Runs before each test. Skill row n costs n * 500 coins, so row 5 costs 2500. The stage
    /// values 3, 5 and 2 are numbers of levels and add up to the ten skill rows.
    /// </summary>
    public UpgradeItemTests()
    {
        new SceneObject("Upgrade").AddComponent<UpgradeManager>();
        var skills = new System.Text.StringBuilder("ID,Value,Description,CostCoin,CostDiamond\n");
        for (int id = 1; id <= 10; id++)
        {
            skills.Append(id).Append(",0,Skill ").Append(id).Append(',').Append(id * 500).Append(",0\n");
        }

        string table = skills.ToString();
        Resources.RegisterBuilder<TextAsset>("Config/SkillRow", () => new TextAsset(table));
        Resources.RegisterBuilder<TextAsset>("Config/StageRow", () => new TextAsset("ID,Value\n1,3\n2,5\n3,2\n"));
    }

    /// <summary>
    /// Everything is assigned while the root is inactive, and activation comes last, so the widget
    /// starts with its table type, events and parts in place. Without the ladder no UnlockType is
    /// set and progress is measured over the whole table.
    /// </summary>
    private static UIUpgradeItem NewRow(bool ladder, System.Type? type = null)
    {
        var root = new SceneObject("Upgrade", typeof(RectTransform));
        root.SetActive(false);
        UIUpgradeItem row = root.AddComponent<UIUpgradeItem>();
        row.Type = type ?? typeof(SkillRow);
        if (ladder)
        {
            row.UnlockType = typeof(StageRow);
        }

        row.ShowBigNumber = true;
        // This subscription is what makes the row reload after a purchase.
        row.RefreshEvent.Add(GameEvent.Upgrade);
        row.LevelText = Part<TextMeshText>(root, "Level");
        row.CostCoinText = Part<TextMeshText>(root, "Cost");
        row.Description = Part<TextMeshText>(root, "Description");
        row.LevelProgress = Part<Image>(root, "Bar");
        row.UpgradeBtn = Part<Button>(root, "Buy", typeof(Image));
        row.RvUpgradeBtn = Part<Button>(root, "Video", typeof(Image));
        root.SetActive(true);
        return row;
    }

    private static T Part<T>(SceneObject root, string name, params System.Type[] more)
        where T : Component
    {
        // The extra types are created with the object, ahead of the requested component, so a
        // Button finds its Image already there.
        var part = new SceneObject(name, typeof(RectTransform), more);
        part.Transform.SetParent(root.Transform, false);
        return part.AddComponent<T>();
    }

    [Fact]
    public void OnALadderStage_TheBarCoversTheStage_AndTheButtonHidesAtItsEnd()
    {
        new sInt("StageRow_", 1).Value = 2;
        new sInt("SkillRow_", 1).Value = 5;
        SaveManager.Ins!.Coin.Value = 10_000m;
        UIUpgradeItem row = NewRow(ladder: true);
        Step();

        // Stages of 3 and 5 levels, at stage 2 and row 5: 3 levels before it, so 2 of 5 (0.4).
        Assert.Equal(("5", "2.5K", "Skill 5"), (row.LevelText!.Text, row.CostCoinText!.Text, row.Description!.Text));
        Assert.Equal(0.4f, row.LevelProgress!.FillAmount, 4);
        Assert.True(row.UpgradeBtn!.SceneObject.ActiveSelf && row.UpgradeBtn.Interactable);
        Assert.False(row.RvUpgradeBtn!.SceneObject.ActiveSelf);

        // Row 5 costs 2500, so 10 000 coins drop to 7500. At level 6 the bar stands at 3 of the
        // stage's 5 levels.
        row.UpgradeBtn.Press();
        Step();
        Assert.Equal(7_500m, SaveManager.Ins.Coin.Value);
        Assert.Equal(("6", 0.6f), (row.LevelText.Text, row.LevelProgress.FillAmount));

        // Level 8 is the end of stage 2, as 3 + 5 levels are done, so both buttons hide although
        // the table goes on to row 10. The level is written directly here, so the test calls
        // RefreshData itself.
        row.UpgradeInfo!.Level.Value = 8;
        row.RefreshData();
        Assert.False(row.UpgradeBtn.SceneObject.ActiveSelf || row.RvUpgradeBtn.SceneObject.ActiveSelf);
    }

    [Fact]
    public void WithoutTheCoins_TheVideoButtonUpgradesFree_AndATableToItsEndStopsAtTheLastRow()
    {
        new sInt("SkillRow_", 1).Value = 9;
        SaveManager.Ins!.Coin.Value = 100m;
        UIUpgradeItem row = NewRow(ladder: false);
        int upgrades = 0;
        row.OnRvUpgradeEvent.AddListener(() => upgrades++);
        Step();
        // Without a ladder the bar is level over row count, 9 of 10. Row 9 costs 4500 against 100
        // coins, so the coin button stays visible but cannot be pressed, and the video button
        // appears beside it.
        Assert.Equal(0.9f, row.LevelProgress!.FillAmount, 4);
        Assert.False(row.UpgradeBtn!.Interactable);
        Assert.True(row.UpgradeBtn.SceneObject.ActiveSelf && row.RvUpgradeBtn!.SceneObject.ActiveSelf);

        // A refused purchase raises no upgrade event.
        row.OnUpgradeClick();
        Assert.Equal(("9", 100m), (row.LevelText!.Text, SaveManager.Ins.Coin.Value));

        row.RvUpgradeBtn.Press();
        Step();
        Assert.Equal(("10", 100m, 1), (row.LevelText.Text, SaveManager.Ins.Coin.Value, upgrades));
        Assert.True(row.IsMaxLevel);
        Assert.False(row.UpgradeBtn.SceneObject.ActiveSelf || row.RvUpgradeBtn.SceneObject.ActiveSelf);

        // At the last row the video handler does nothing, so the listener count stays at 1.
        row.OnUpgradeRvClick();
        Assert.Equal(1, upgrades);
    }

    [Fact]
    public void ARowForNoTable_StaysAsItWas()
    {
        // Level has no table behind it, so UpgradeInfo stays null, and a refresh must return
        // without overwriting the texts or throwing.
        UIUpgradeItem row = NewRow(ladder: false, typeof(Level));
        row.LevelText!.Text = "kept";
        row.RefreshData();
        Step();
        Assert.Null(row.UpgradeInfo);
        Assert.Equal("kept", row.LevelText.Text);
    }
}

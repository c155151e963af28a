/*
 * Checks the configured content that the game's rules read: the settings assets, the shape
 * catalogue, the difficulty tables and the boards. The tests read settings through static Ins
 * properties, or through the Blocks and Maps shortcuts, and compare what they get with fixed
 * limits and counts. Loading reports trouble through the log, so some tests read the messages
 * collected in Logged instead of expecting exceptions. A change to designer data can therefore
 * fail here without a change to code.
 */
using System;
using System.Collections.Generic;
using Engine;
using Engine.Hosting;
using Quv.Frame;

namespace Quv.Game.Tests;

public sealed class DesignerDataTests : GameTestBase
{
    [Fact]
    public void EverySettingsAsset_LoadsWithoutAnErrorOrWarning()
    {
        Assert.NotNull(BlockSetting.Ins);
        Assert.NotNull(MapSetting.Ins);
        Assert.NotNull(GameSetting.Ins);
        Assert.NotNull(AudioSetting.Ins);
        Assert.NotNull(ReleaseSetting.Ins);
        Assert.NotNull(GeneralSetting.Ins);
        Assert.NotNull(PlayerSetting.Ins);
        Assert.NotNull(EnvironmentSetting.Ins);
        Assert.NotNull(FxSetting.Ins);
        // This has to come after the reads above, because loading writes its warnings and errors
        // to the log. An asset that loads but complains on the way passes the null checks and is
        // caught here.
        Assert.Empty(Problems());
    }

    [Fact]
    public void Palette_Collectibles_AndClips_AreRealAssets()
    {
        Assert.True(Blocks.ColorPalette.Count >= BlockSetting.MinimumPaletteSize);
        Assert.All(Blocks.ColorPalette, color => Assert.NotNull(color.Icon));
        Assert.All(Blocks.CollectionList, Assert.NotNull);
        AudioSetting audio = AudioSetting.Ins!;
        foreach (var clip in new[] { audio.BGMMenu, audio.BGMGame, audio.SEPickupShape, audio.SEPutdownShape, audio.SEMatch, audio.SEWin, audio.SELose })
        {
            Assert.NotNull(clip);
            Assert.True(clip!.Length > 0.05f);
        }

        Assert.True(ReleaseSetting.Ins!.EventLog);
        Assert.False(GameSetting.Ins!.ForceGuide);
        Assert.Equal(1000, GameSetting.Ins.AllowBackHomeScore);
    }

    [Fact]
    public void Catalogue_IsSortedByCellCount_WithEveryOrientationOnce_AndDistinct()
    {
        List<BlockShapeData> catalogue = Blocks.ShapeDataList;
        // Starts at 1 so that neighbours can be compared. Equal cell counts may stand next to each
        // other; a smaller shape after a larger one fails.
        for (int k = 1; k < Blocks.ShapeList.Count; k++)
        {
            Assert.True(Blocks.ShapeList[k - 1].Count <= Blocks.ShapeList[k].Count);
        }

        var seen = new HashSet<ulong>();
        foreach (BlockShapeData entry in catalogue)
        {
            // HashSet.Add returns false for a value already present, so two entries with the same
            // mask bits fail here even if their indices differ.
            Assert.True(seen.Add(entry.MaskInfo.Bits), "two catalogue entries are drawn alike");
            // An entry's own indices must lead back to the same object, not to an equal copy, or a
            // lookup by ConfigIndex and DirectionIndex would reach a different instance.
            Assert.Same(entry, Blocks.ShapeDataDic[entry.ConfigIndex][entry.DirectionIndex]);
            Assert.Equal(Blocks.ShapeList[entry.ConfigIndex].Rank, entry.Rank);
        }

        Assert.Contains(catalogue, entry => entry.Count == 1);
        Assert.Equal(14, Blocks.ShapeList.Count);
        // Reads as shapes times orientations: 1 + 8 + 1 + 1 + 12 + 4 + 4 + 4 = 35 entries, from 1
        // + 4 + 1 + 1 + 3 + 2 + 1 + 1 = 14 shapes. Adding a shape changes both this sum and the
        // count above.
        Assert.Equal(1 + (4 * 2) + 1 + 1 + (3 * 4) + (2 * 2) + 4 + 4, catalogue.Count);
    }

    [Fact]
    public void DifficultyTables_HaveRows_AndEveryRankIsARowOfItsTable()
    {
        // Gathers the tables from both sources, two per user rank record and one per level, so
        // that one loop can hold them to the same rules.
        var tables = new List<BlockLogicConfig>();
        foreach (BlockLogicUserRankData record in GameSetting.Ins!.LogicUserRank.DataList)
        {
            tables.Add(record.Game);
            tables.Add(record.Revive);
        }

        foreach (BlockChapterConfig theme in Maps.ChapterList)
        {
            foreach (BlockMapConfig level in theme.MapList)
            {
                tables.Add(level.Logic);
            }
        }

        foreach (BlockLogicConfig table in tables)
        {
            Assert.NotEmpty(table.DataList);
            for (int k = 0; k < table.DataList.Count; k++)
            {
                BlockLogicScoreRankData row = table.DataList[k];
                Assert.NotEmpty(row.List);
                // Rank must be a valid row index of its own table: with three rows, 0 to 2 pass
                // and 3 fails.
                Assert.InRange(row.Rank, 0, table.DataList.Count - 1);
                // Scores must rise strictly from row to row; two rows with an equal score fail.
                // The first row has no predecessor and is exempt.
                Assert.True(k == 0 || table.DataList[k - 1].Score < row.Score);
            }
        }
    }

    [Fact]
    public void Boards_TutorialsThemesAndTargets_AreAsDesigned()
    {
        Assert.InRange(Maps.GuideList.Count, 2, 3);
        foreach (BlockGuideData guide in Maps.GuideList)
        {
            BlockMapSelectShapeData preset = Assert.Single(guide.MapConfig.SelectShape)!;
            Assert.True(guide.MapConfig.IsGuide);
            Assert.NotEqual(-1, preset.ConfigIndex);
        }

        Assert.Equal(BlockGameMode.Classic, Maps.ClassicMap.GameMode);
        Assert.True(Maps.ChapterList.Count >= 2);
        foreach (BlockChapterConfig theme in Maps.ChapterList)
        {
            Assert.Equal(2, theme.ChapterList.Count);
            Assert.All(theme.ChapterList, chapter => Assert.Equal(5, chapter.MapList.Count));
            Assert.Contains(theme.MapList, level => level.TargetMode == BlockTargetMode.Score);
            Assert.Contains(theme.MapList, level => level.TargetMode == BlockTargetMode.Collect && level.TargetCollect.Count > 0);
            Assert.Contains(theme.MapList, level => !BoardIsEmpty(level));
        }
    }

    [Fact]
    public void MissingSettingsAsset_IsLoggedOnEveryRead_AndReadsNone()
    {
        // Two reads must give two log lines, which shows that a failed load is not remembered and
        // is tried again.
        Assert.Null(MissingSetting.Ins);
        Assert.Null(MissingSetting.Ins);
        List<LoggedMessage> failures = new List<LoggedMessage>(Logged).FindAll(m => m.Text.StartsWith("Load Fail " + typeof(MissingSetting).FullName, StringComparison.Ordinal));
        Assert.Equal(2, failures.Count);
        Assert.Contains("Setting/MissingSetting", failures[0].Text);
    }

    public sealed class MissingSetting : SettingBase<MissingSetting>
    {
    }

    [Fact]
    public void TwoLoads_GiveTwoInitialisedCopies_InsKeepsOne()
    {
        BlockSetting first = SettingBase<BlockSetting>.Load()!;
        BlockSetting second = SettingBase<BlockSetting>.Load()!;
        Assert.NotSame(first, second);
        Assert.NotEmpty(first.ShapeDataList);
        // The shape entries must differ too, so that changing one loaded copy's catalogue objects
        // leaves the other copy's alone.
        Assert.NotSame(first.ShapeDataList[0], second.ShapeDataList[0]);
        Assert.Same(BlockSetting.Ins, BlockSetting.Ins);
    }

    /// <summary>
    /// Stops at the first full cell; a board without cells counts as empty.
    /// </summary>
    private static bool BoardIsEmpty(BlockMapConfig map)
    {
        foreach (BlockSlotData cell in map.Slot)
        {
            if (cell.IsFull)
            {
                return false;
            }
        }

        return true;
    }

    private List<LoggedMessage> Problems() => new List<LoggedMessage>(Logged).FindAll(m => m.Kind is LogKind.Warning or LogKind.Error);
}

using System;
using System.Collections.Generic;
using System.Globalization;
using Engine;
using Quv.Frame;

namespace Quv.Game;

/// <summary>
/// The tutorial boards, the classic board and the adventure's chapter themes, one theme per week in
/// rotation.
/// </summary>
/// <remarks>
/// A week starts on the current culture's first day of the week. The rotation advances only when the
/// start date of the current week differs from the one stored when it last rotated (saved as
/// "ChapterWeekStart"; before any rotation, the week of the previous launch), so any number of reads
/// within one week, also in a run that crosses the week boundary, advance the theme at most once.
/// <see cref="NextChapterTime"/> is the start of the next such week, so the count-down shown on the
/// home window is the moment the rotation really happens.
/// </remarks>
public class MapSetting : SettingBase<MapSetting>
{
    public List<BlockGuideData> GuideList = new();
    public BlockMapConfig ClassicMap = new();
    public List<BlockChapterConfig> ChapterList = new();

    public List<BlockChapterConfig> ChapterListImpl => ChapterList;

    /// <summary>The theme of this week (the rotation is brought up to date first); null without themes.</summary>
    public BlockChapterConfig CurrentChapterConfig
    {
        get
        {
            RefreshChapterIndex();
            int index = Math.Clamp(SaveManager.Ins?.ChapterThemeIndex.Value ?? 0, 0, ChapterList.Count - 1);
            return ChapterList[index];
        }
    }

    /// <summary>The levels of the current theme.</summary>
    public List<BlockMapConfig> MapList => CurrentChapterConfig.MapList;

    /// <summary>The number of levels of the current theme.</summary>
    public int Count => CurrentChapterConfig.Count;

    /// <summary>The chapter of the current theme that holds the saved level; the last chapter past the end.</summary>
    public BlockChapterData CurrentChapterData
    {
        get
        {
            BlockChapterConfig theme = CurrentChapterConfig;
            int level = (SaveManager.Ins?.LevelIndex.Value ?? 1) - 1;
            int before = 0;
            foreach (BlockChapterData chapter in theme.ChapterList)
            {
                if (Math.Max(level - before, 0) < chapter.MapList.Count)
                {
                    return chapter;
                }

                before += chapter.MapList.Count;
            }

            return theme.ChapterList[^1];
        }
    }

    /// <summary>The start (00:00 local) of the next week, when the theme changes.</summary>
    public DateTime NextChapterTime
    {
        get
        {
            DateTime now = DateTime.Now;
            return WeekStart(now).AddDays(7);
        }
    }

    /// <summary>The time left until the next theme, as shown on the home window.</summary>
    public string NextChapterInfo
    {
        get
        {
            TimeSpan left = NextChapterTime - DateTime.Now;
            return "Time Reaming : " + left.Days.ToString(CultureInfo.InvariantCulture) + "d " + left.Hours.ToString(CultureInfo.InvariantCulture) + "h";
        }
    }

    /// <summary>The first day (00:00) of the week holding <paramref name="time"/>, by the current culture's first day of the week.</summary>
    public static DateTime WeekStart(DateTime time)
    {
        DayOfWeek first = CultureInfo.CurrentCulture.DateTimeFormat.FirstDayOfWeek;
        int back = ((int)time.DayOfWeek - (int)first + 7) % 7;
        return time.Date.AddDays(-back);
    }

    public override void Init()
    {
        base.Init();
        foreach (BlockChapterConfig theme in ChapterList)
        {
            theme.Init();
        }

        ClassicMap.Init();
        foreach (BlockGuideData guide in GuideList)
        {
            guide.MapConfig.Init();
        }

        ResolvePresets();
    }

    /// <summary>
    /// The weekly rotation: in a new week the next theme starts (the first after the last) at level 1
    /// and the saved adventure game is cleared. Nothing without a save manager.
    /// </summary>
    public void RefreshChapterIndex()
    {
        SaveManager? save = SaveManager.Ins;
        if (save is null || save.IsMissing())
        {
            return;
        }

        string current = WeekStart(DateTime.Now).ToString("yyyy-MM-dd", CultureInfo.InvariantCulture);
        string stored = save.ChapterWeekStart.Value;
        if (string.IsNullOrEmpty(stored))
        {
            stored = WeekStart(save.LastLaunchTime.DateTimeValue).ToString("yyyy-MM-dd", CultureInfo.InvariantCulture);
        }

        if (stored == current)
        {
            if (string.IsNullOrEmpty(save.ChapterWeekStart.Value))
            {
                save.ChapterWeekStart.Value = current;
            }

            return;
        }

        int next = save.ChapterThemeIndex.Value + 1;
        save.ChapterThemeIndex.Value = next >= ChapterList.Count ? 0 : next;
        save.LevelIndex.Value = 1;
        save.ChapterWeekStart.Value = current;
        SaveSlotData.ClearGameAdventureSave();
    }

    private void ResolvePresets()
    {
        BlockSetting? blocks = BlockSetting.Ins;
        if (blocks is null)
        {
            return;
        }

        void Resolve(BlockMapConfig map)
        {
            foreach (BlockMapSelectShapeData? preset in map.SelectShape)
            {
                if (preset is not null)
                {
                    preset.ConfigIndex = blocks.GetConfigIndex(preset.ShapeConfig);
                }
            }
        }

        Resolve(ClassicMap);
        foreach (BlockGuideData guide in GuideList)
        {
            Resolve(guide.MapConfig);
        }

        foreach (BlockChapterConfig theme in ChapterList)
        {
            foreach (BlockMapConfig map in theme.MapList)
            {
                Resolve(map);
            }
        }
    }
}

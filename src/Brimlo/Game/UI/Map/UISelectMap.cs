using System;
using System.Collections.Generic;
using System.Globalization;
using Engine;
using Engine.UI;
using Quv.Extension;
using Quv.Frame;
using Quv.Pool;

namespace Quv.Game;

/// <summary>
/// The adventure map: the pages of the current theme stacked from the bottom (an opening page, one page
/// per chapter, a closing page), the level nodes drawn above every page, the current level's number and
/// the play button. It is rebuilt from scratch each time it opens, from the pool "UIMap", and scrolls so
/// that the current level is in view.
/// </summary>
public class UISelectMap : UIWindow<UISelectMap>
{
    public const string PoolName = "UIMap";

    public ScrollRect? ScrollRect;
    public RectTransform? ScrollContent;
    public VerticalLayoutGroup? MapLayoutGroup;
    public RectTransform? MapPageTrans;
    public RectTransform? MapItemTrans;
    public Text? TextLevel;
    public UIMapPage? PageFirstTemplate;
    public UIMapPage? PageNormalTemplate;
    public UIMapPage? PageLastTemplate;
    public UIMapItem? MapTemplate;
    public List<UIMapPage> PageList = new();
    public List<UIMapItem> MapList = new();

    /// <summary>The 0-based current adventure level of the theme (the saved level is 1-based).</summary>
    public static new int CurrentLevel => (SaveManager.Ins?.LevelIndex.Value ?? 1) - 1;

    /// <summary>The pool the pages and nodes are spawned from.</summary>
    public EntityPool UIMapPool => PoolManager.Ins![PoolName];

    public override void Show(params object[] args)
    {
        base.Show(args);
        UIMapPool.DeSpawnAll();
        SpawnPage();
        if (TextLevel is not null)
        {
            TextLevel.Value = (Save?.LevelIndex.Value ?? 1).ToString(CultureInfo.InvariantCulture);
        }

        SDKUtil.CloseBanner();
    }

    /// <summary>Builds the pages and nodes of the current theme and, at the end of the frame, lays them out and scrolls to the current level.</summary>
    public void SpawnPage()
    {
        PageList.Clear();
        MapList.Clear();
        MapSetting? maps = MapSetting.Ins;
        if (maps is null || maps.ChapterList.Count == 0 || MapPageTrans is null)
        {
            return;
        }

        SpawnOne(PageFirstTemplate);
        int start = 0;
        List<BlockChapterData> chapters = maps.CurrentChapterConfig.ChapterList;
        for (int i = 0; i < chapters.Count; i++)
        {
            if (SpawnOne(PageNormalTemplate) is { } page)
            {
                PageList.Add(page);
                page.Init(i, start, chapters[i]);
            }

            start += chapters[i].MapList.Count;
        }

        SpawnOne(PageLastTemplate)?.RefreshComplete();
        this.ExecuteEndOfFrame(() =>
        {
            if (MapPageTrans is null)
            {
                return;
            }

            if (MapLayoutGroup is not null)
            {
                LayoutRebuilder.ForceRebuildLayoutImmediate(MapPageTrans);
            }

            float height = MapPageTrans.Rect.Height;
            ScrollContent?.SetHeight(height);
            MapItemTrans?.SetHeight(height);
            int count = Math.Max(MapSetting.Ins?.Count ?? 1, 1);
            if (ScrollRect is not null)
            {
                ScrollRect.VerticalNormalizedPosition = CurrentLevel / (float)count;
            }
        });
    }

    /// <summary>Starts the saved level (kept inside the theme, should the theme have fewer levels now).</summary>
    public void StartLevel()
    {
        MapSetting? maps = MapSetting.Ins;
        if (maps is null || maps.ChapterList.Count == 0 || maps.MapList.Count == 0)
        {
            return;
        }

        List<BlockMapConfig> levels = maps.MapList;
        int index = Math.Clamp(CurrentLevel, 0, levels.Count - 1);
        Brimlo.CurrentMapIndex = index;
        Brimlo.CurrentMapConfig = levels[index];
        Game?.Enter(GamePhaseType.Start);
    }

    private UIMapPage? SpawnOne(UIMapPage? template)
    {
        if (template is null || MapPageTrans is null)
        {
            return null;
        }

        UIMapPage page = UIMapPool.Spawn(template, MapPageTrans);
        page.Transform.ResetLocal();
        return page;
    }
}

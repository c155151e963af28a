using System.Collections.Generic;
using Engine;
using Engine.UI;
using Quv.Extension;
using Quv.Frame;

namespace Quv.Game;

/// <summary>
/// One page of the adventure map: a chapter of the current theme with its story, a progress slider
/// from its first level (bottom) to its last (top), and the level nodes that matter: the current level
/// on the slider's handle, the chapter's last level at its top and, on the first chapter, level 1 at its
/// bottom. The opening and closing pages of the map use the same class without a chapter.
/// </summary>
public class UIMapPage : UIBase
{
    /// <summary>The chapter's index in the theme.</summary>
    public int Index;

    /// <summary>The theme index of the chapter's first level.</summary>
    public int MapStartIndex;
    public BlockChapterData? ChapterData;
    public Slider? Slider;
    public Transform? TopTrans;
    public Transform? BottomTrans;
    public Image? ImageStory;
    public Text? TextStory;

    /// <summary>Shown on the closing page while the player stands on the theme's last level; optional.</summary>
    public SceneObject? CompleteObj;
    public List<UIMapItem> MapList = new();

    public void Init(int pageIndex, int mapStartIndex, BlockChapterData chapterData)
    {
        ChapterData = chapterData;
        Index = pageIndex;
        MapStartIndex = mapStartIndex;
        if (ImageStory is not null && chapterData.ImgStory is { } story)
        {
            ImageStory.Sprite = story;
        }

        if (TextStory is not null)
        {
            TextStory.Value = chapterData.TextStory;
        }

        SpawnMapItem();
    }

    /// <summary>The closing page's mark shows exactly when the saved level is the theme's last (where it stays once that is won).</summary>
    public void RefreshComplete()
    {
        if (CompleteObj is not null)
        {
            CompleteObj.SetActive(MapSetting.Ins is { } maps && maps.Count == (Save?.LevelIndex.Value ?? 1));
        }
    }

    /// <summary>The chapter's nodes and its slider, from the saved level m and the chapter's first level s and level count n.</summary>
    public void SpawnMapItem()
    {
        MapList.Clear();
        if (ChapterData is not { } chapter || chapter.MapList.Count == 0)
        {
            return;
        }

        int m = UISelectMap.CurrentLevel;
        int n = chapter.MapList.Count;
        int s = MapStartIndex;
        if (m != 0 && Index == 0 && BottomTrans is not null)
        {
            Spawn(0, chapter.MapList[0], BottomTrans);
        }

        if (s + n != m + 1 && TopTrans is not null)
        {
            Spawn(s + n - 1, chapter.MapList.Last(), TopTrans);
        }

        if (m < s || m > s + n - 1)
        {
            SetSlider(m > s + n - 1 ? 1f : 0f);
            return;
        }

        // A chapter of one level has no way through it to measure: its slider stands full.
        float progress = Index > 0 ? (m - s + 1) / (float)n : n > 1 ? (m - s) / (float)(n - 1) : 1f;
        SetSlider(progress);
        Transform? handle = Slider?.HandleRect;
        Spawn(m, chapter.MapList[m - s], handle ?? Trans);
    }

    private void SetSlider(float value) => Slider?.SetValueWithoutNotify(value);

    private void Spawn(int mapIndex, BlockMapConfig config, Transform parent)
    {
        UISelectMap? map = UISelectMap.Ins;
        if (map?.MapTemplate is not { } template)
        {
            return;
        }

        UIMapItem item = map.UIMapPool.Spawn(template, parent);
        item.Init(mapIndex, config);
        item.Transform.ResetLocal();
        MapList.Add(item);
        map.MapList.Add(item);
        item.ExecuteNextFrame(() =>
        {
            if (map.MapItemTrans is not null)
            {
                item.Transform.SetParent(map.MapItemTrans, true);
            }
        });
    }
}

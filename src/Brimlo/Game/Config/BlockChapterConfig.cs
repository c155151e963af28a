using System;
using System.Collections.Generic;
using System.Text.Json.Serialization;
using Engine.Rendering;

namespace Quv.Game;

/// <summary>One chapter theme: the chapters of one week's rotation and, built, all their levels in order.</summary>
[Serializable]
public class BlockChapterConfig : BaseConfig
{
    public string Title = string.Empty;
    public Sprite? Cover;
    public List<BlockChapterData> ChapterList = new();

    [JsonIgnore]
    public List<BlockMapConfig> MapList = new();

    public int Count => MapList.Count;

    public void Init()
    {
        MapList = new List<BlockMapConfig>();
        foreach (BlockChapterData chapter in ChapterList)
        {
            chapter.Init();
            MapList.AddRange(chapter.MapList);
        }
    }
}

using System;
using System.Collections.Generic;
using Engine.Rendering;

namespace Quv.Game;

/// <summary>One chapter of a theme: its story and its levels.</summary>
[Serializable]
public class BlockChapterData
{
    public Sprite? ImgStory;
    public string TextStory = string.Empty;
    public List<BlockMapConfig> MapList = new();

    public void Init()
    {
        foreach (BlockMapConfig map in MapList)
        {
            map.Init();
        }
    }
}

using System.Globalization;
using Engine;
using Engine.UI;
using Quv.Frame;

namespace Quv.Game;

/// <summary>A level node of the adventure map: its number in one of three looks (passed, current, still to come).</summary>
public class UIMapItem : UIBase
{
    public SceneObject? PassObj;
    public Text? TextPassIndex;
    public SceneObject? CurrentObj;
    public Text? TextCurrentIndex;
    public SceneObject? UnPassObj;
    public Text? TextUnPassIndex;

    /// <summary>The level's index in the whole theme (0-based).</summary>
    public int Index;
    public UIMapItemType Type;
    public BlockMapConfig? MapConfig;

    /// <summary>Shows level <paramref name="mapIndex"/> (numbered from 1 on screen), passed, current or to come as the saved level says.</summary>
    public void Init(int mapIndex, BlockMapConfig? mapConfig)
    {
        Index = mapIndex;
        MapConfig = mapConfig;
        string number = (mapIndex + 1).ToString(CultureInfo.InvariantCulture);
        if (TextPassIndex is not null)
        {
            TextPassIndex.Value = number;
        }

        if (TextCurrentIndex is not null)
        {
            TextCurrentIndex.Value = number;
        }

        if (TextUnPassIndex is not null)
        {
            TextUnPassIndex.Value = number;
        }

        int current = UISelectMap.CurrentLevel;
        SetState(mapIndex < current ? UIMapItemType.Pass : mapIndex == current ? UIMapItemType.Current : UIMapItemType.UnPass);
    }

    public void SetState(UIMapItemType type)
    {
        Type = type;
        PassObj?.SetActive(type == UIMapItemType.Pass);
        CurrentObj?.SetActive(type == UIMapItemType.Current);
        UnPassObj?.SetActive(type == UIMapItemType.UnPass);
    }
}

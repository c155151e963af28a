using System;
using Engine;

namespace Quv.Game;

/// <summary>One tab of a <see cref="UITab"/>: its button, its panel and what it does when chosen or left.</summary>
[Serializable]
public class UITabItem
{
    public int Index { get; set; }
    public SceneObject? TabButton;
    public SceneObject? TabPanel;
    public Action OnTabSelect = static () => { };
    public Action OnTabDeselect = static () => { };
}

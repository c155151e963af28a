using System.Collections.Generic;
using Engine;
using Engine.UI;
using Quv.Frame;
using Quv.UI;

namespace Quv.Game;

/// <summary>
/// A tab bar: a click on a tab's button selects it (its panel shown, the others hidden, the buttons
/// coloured) and dispatches SwitchTab with the selected index. The first tab is selected at start.
/// </summary>
public class UITab : UIBase
{
    public Color ActiveColor = Color.White;
    public Color DeActiveColor = new(1f, 1f, 1f, 0.5f);
    public List<UITabItem> Tabs = new();

    /// <summary>The selected tab, -1 for none.</summary>
    public int Index { get; set; }

    /// <summary>Selects tab <paramref name="index"/>; nothing for the selected one or an index past the tabs.</summary>
    public void ActiveTab(int index)
    {
        if (index == Index || index >= Tabs.Count || index < 0)
        {
            return;
        }

        if (Index >= 0 && Index < Tabs.Count)
        {
            Tabs[Index].OnTabDeselect();
        }

        for (int i = 0; i < Tabs.Count; i++)
        {
            UITabItem tab = Tabs[i];
            bool chosen = i == index;
            tab.TabPanel?.SetActive(chosen);
            if (tab.TabButton?.GetComponent<Graphic>() is { } graphic)
            {
                graphic.Color = chosen ? ActiveColor : DeActiveColor;
            }
        }

        Tabs[index].OnTabSelect();
        Index = index;
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        for (int i = 0; i < Tabs.Count; i++)
        {
            UITabItem tab = Tabs[i];
            tab.Index = i;
            if (tab.TabButton is { } button)
            {
                UIEventListener.Get(button).onClick += (_, _) =>
                {
                    ActiveTab(tab.Index);
                    Dispatch(UIEvent.SwitchTab, Index);
                };
            }
        }

        if (Index == 0)
        {
            Index = -1;
            ActiveTab(0);
        }
    }
}

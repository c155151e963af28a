using Engine;
using Engine.UI;

namespace Quv.Frame;

/// <summary>
/// One item of a <see cref="UIList"/>: shows one record and selects itself when its button is clicked.
/// Items are pooled, so everything that ties an item to a list and a record is set again by
/// <see cref="Init(UIList, int, TData)"/> each time the list fills.
/// </summary>
/// <typeparam name="TData">The record class the item shows.</typeparam>
public abstract class UIListItem<TData> : UIBase
{
    /// <summary>The item's picture.</summary>
    public Image? Icon;

    /// <summary>Shown exactly while the item is selected; optional.</summary>
    public SceneObject? SelectTip;

    /// <summary>Selects the item when clicked.</summary>
    [GetComponentInChildren]
    public Button? Button;

    /// <summary>The owning list; none until the item is initialised.</summary>
    public UIList? List;

    /// <summary>Position in the owning list.</summary>
    public int Index;

    /// <summary>The record shown.</summary>
    public TData? Data;

    /// <summary>Whether the owning list's selection is this item.</summary>
    public bool IsSelected => List is not null && List.CurrentIndex == Index;

    public virtual void Init(UIList list, int index, TData data)
    {
        List = list;
        Index = index;
        Data = data;
    }

    /// <summary>Shows the selection state on <see cref="SelectTip"/>.</summary>
    public override void Refresh()
    {
        base.Refresh();
        SelectTip?.SetActive(IsSelected);
    }

    /// <summary>Makes this item the list's selection and refreshes the list; false (and nothing changes) when it may not be selected or belongs to no list.</summary>
    public virtual bool Select()
    {
        if (!CanSelect() || List is null)
        {
            return false;
        }

        List.CurrentIndex = Index;
        List.Refresh();
        return true;
    }

    public virtual bool CanSelect() => true;

    protected override void OnCreated()
    {
        base.OnCreated();
        Button?.OnClick.AddListener(() => Select());
    }
}

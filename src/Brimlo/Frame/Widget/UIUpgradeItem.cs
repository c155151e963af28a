using System;
using System.Collections.Generic;
using System.Globalization;
using Engine;
using Engine.UI;
using Quv.Events;
using Quv.Maths;
using Quv.Reflection;

namespace Quv.Frame;

/// <summary>
/// One row of an upgrade screen for a template table: the current row's description, level and costs,
/// a progress bar, and the upgrade buttons (for coins, or for a rewarded video while the coins do not
/// cover it). It refreshes when the coins or diamonds change and reloads the table on the
/// <see cref="RefreshEvent"/> events, which should include <see cref="GameEvent.Upgrade"/> so the
/// row after an upgrade is shown.
/// </summary>
/// <remarks>
/// With an unlock ladder (<see cref="UnlockType"/>, a table whose row values are the number of levels
/// each stage opens), the bar and the button cover the current stage only: the button hides once the
/// stage's last level is reached, until the ladder is raised. A <see cref="Type"/> that names no table
/// leaves the element as it was.
/// </remarks>
public class UIUpgradeItem : UIBase
{
    /// <summary>The row class of the table (an <see cref="Frame.UpgradeData"/> class).</summary>
    public TypeReference Type = new();

    /// <summary>The row class of the unlock ladder; none for a table open to its end.</summary>
    public TypeReference UnlockType = new();

    /// <summary>One table per template level (the current level's save key as prefix).</summary>
    public bool SaveByLevel;

    /// <summary>Costs in big-number form ("1.2K").</summary>
    public bool ShowBigNumber;
    public List<GameEvent> RefreshEvent = new();
    public TextMeshText? Description;
    public TextMeshText? LevelText;
    public TextMeshText? CostCoinText;
    public TextMeshText? CostDiamondText;
    public Image? LevelProgress;
    public Button? UpgradeBtn;
    public Button? RvUpgradeBtn;
    public EngineEvent OnUpgradeEvent = new();
    public EngineEvent OnRvUpgradeEvent = new();

    /// <summary>The table, read by <see cref="RefreshData"/>.</summary>
    public UpgradeInfo? UpgradeInfo;

    /// <summary>The table's current row when it is a cost row.</summary>
    public CostUpgradeData? UpgradeData;

    /// <summary>A further condition on upgrading for coins; always true unless the scene sets one.</summary>
    public Func<bool> CanUpgradeFunc = static () => true;

    private decimal _lastCoin = -1m;
    private int _lastDiamond = -1;
    private Action? _refreshData;
    private bool _listening;

    /// <summary>The table allows an upgrade for coins and <see cref="CanUpgradeFunc"/> agrees.</summary>
    public bool CanUpgrade => UpgradeInfo is { CanUpgrade: true } && CanUpgradeFunc();

    /// <summary>The current row's ID; 0 before a table is read.</summary>
    public int LevelIndex => UpgradeData?.ID ?? 0;

    public bool IsMaxLevel => UpgradeInfo?.IsMaxLevel ?? false;

    public int MaxLevel => UpgradeInfo?.Count ?? 0;

    /// <summary>Reads the table (under the current level's key when <see cref="SaveByLevel"/>) and its current row, then refreshes.</summary>
    public virtual void RefreshData()
    {
        string prefix = SaveByLevel ? CurrentLevel?.SaveKey ?? string.Empty : string.Empty;
        UpgradeInfo? info = Table(Type, prefix);
        if (info is null)
        {
            return;
        }

        UpgradeInfo = info;
        UpgradeData = info.Current as CostUpgradeData;
        Refresh();
    }

    public override void Refresh()
    {
        base.Refresh();
        if (UpgradeInfo is not { } info || UpgradeData is not { } row)
        {
            return;
        }

        if (Description is not null)
        {
            Description.Text = row.Description ?? string.Empty;
        }

        if (LevelText is not null)
        {
            LevelText.Text = row.ID.ToString(CultureInfo.InvariantCulture);
        }

        SetCost(CostCoinText, row.CostCoin);
        SetCost(CostDiamondText, row.CostDiamond);

        bool max = info.IsMaxLevel;
        int level;
        int stage;
        bool shown;
        if (Table(UnlockType, string.Empty) is { } unlock)
        {
            int unlockLevel = unlock.Level.Value;
            int sum = 0;
            for (int i = 0; i <= unlockLevel - 2 && i < unlock.DataList.Count; i++)
            {
                sum += unlock.DataList[i].IntValue;
            }

            stage = unlock.GetData(unlockLevel - 1)?.IntValue ?? 0;
            shown = !max && row.ID < sum + stage;
            level = row.ID - sum;
        }
        else
        {
            level = row.ID;
            stage = info.Count;
            shown = !max;
        }

        if (LevelProgress is not null)
        {
            LevelProgress.FillAmount = stage > 0 ? level / (float)stage : 0f;
        }

        bool can = CanUpgrade;
        if (UpgradeBtn is not null)
        {
            UpgradeBtn.Interactable = can;
            UpgradeBtn.SceneObject.SetActive(shown);
        }

        RvUpgradeBtn?.SceneObject.SetActive(shown && !can);
    }

    /// <summary>Upgrades for coins; the event and <see cref="GameEvent.Upgrade"/> follow only an upgrade that happened.</summary>
    public virtual void OnUpgradeClick()
    {
        if (UpgradeInfo is null || !CanUpgradeFunc() || !UpgradeInfo.Upgrade())
        {
            return;
        }

        OnUpgradeEvent.Invoke();
        Dispatch(GameEvent.Upgrade);
    }

    /// <summary>Upgrades without cost (after a rewarded video); nothing at the last level.</summary>
    public virtual void OnUpgradeRvClick()
    {
        if (UpgradeInfo is null || !UpgradeInfo.ForceUpgrade())
        {
            return;
        }

        OnRvUpgradeEvent.Invoke();
        Dispatch(GameEvent.Upgrade);
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        UpgradeBtn?.OnClick.AddListener(OnUpgradeClick);
        RvUpgradeBtn?.OnClick.AddListener(OnUpgradeRvClick);
    }

    protected override void OnActivated()
    {
        base.OnActivated();
        if (Upgrade is null)
        {
            return;
        }

        _refreshData ??= RefreshData;
        foreach (GameEvent refreshEvent in RefreshEvent)
        {
            UEvent.Listen(refreshEvent, _refreshData);
        }

        _listening = true;
        RefreshData();
    }

    protected override void OnDeactivated()
    {
        base.OnDeactivated();
        if (!_listening || _refreshData is null)
        {
            return;
        }

        _listening = false;
        foreach (GameEvent refreshEvent in RefreshEvent)
        {
            UEvent.Remove(refreshEvent, _refreshData);
        }
    }

    protected override void OnFrame()
    {
        base.OnFrame();
        if (Save is not { } save)
        {
            return;
        }

        decimal coins = save.Coin.Value;
        int diamonds = save.Diamond.Value;
        if (coins != _lastCoin || diamonds != _lastDiamond)
        {
            _lastCoin = coins;
            _lastDiamond = diamonds;
            Refresh();
        }
    }

    // A reference that names no concrete row class reads as no table, as a missing table does.
    private static UpgradeInfo? Table(TypeReference reference, string prefix)
    {
        System.Type? type = reference.Type;
        if (type is null || !typeof(Frame.UpgradeData).IsAssignableFrom(type) || type.IsAbstract)
        {
            return null;
        }

        return UpgradeManager.GetInfo(type, prefix);
    }

    private void SetCost(TextMeshText? text, int cost)
    {
        if (text is null)
        {
            return;
        }

        string written = cost.ToString(CultureInfo.InvariantCulture);
        text.Text = ShowBigNumber ? BigNumber.Format(written) : written;
    }
}

namespace Quv.Frame;

/// <summary>An avatar's view: selecting a bought avatar puts it on the game's player at once.</summary>
public class UIAvatarItem : UIStoreItemBase<AvatarData>
{
    /// <summary>The base selection, then the game's player is initialised again (through <see cref="AvatarSetting.SelectionChanged"/>) so that it wears the selected avatar.</summary>
    public override void Select()
    {
        if (Data is not { } data || !data.IsBuy.Value)
        {
            return;
        }

        base.Select();
        AvatarSetting.RaiseSelectionChanged();
    }
}

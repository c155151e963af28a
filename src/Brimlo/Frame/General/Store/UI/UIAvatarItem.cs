namespace Quv.Frame;

/// <summary>An avatar's view: selecting a bought avatar puts it on the game's player at once (see <see cref="StoreSetting{TSetting, TStoreData}.SelectionChanged"/>).</summary>
public class UIAvatarItem : UIStoreItemBase<AvatarData>
{
}

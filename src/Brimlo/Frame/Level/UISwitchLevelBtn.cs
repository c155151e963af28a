using System.Globalization;
using Engine.UI;

namespace Quv.Frame;

/// <summary>
/// A button showing the number of the previous, next or current template level. It can be pressed
/// only while a level is in play, and the previous button only from level 2 on; a button that cannot
/// be pressed shows no number. What a press does is the game's: the template does nothing.
/// </summary>
public class UISwitchLevelBtn : UIButton
{
    public SwitchLevelType Mode;
    public Text? TextLevel;

    public override bool CanInteractable()
        => base.CanInteractable() && CurrentLevel is { } level && (Mode != SwitchLevelType.Previous || level.Index >= 2);

    public override void Refresh()
    {
        base.Refresh();
        if (CurrentLevel is not { } level || TextLevel is null)
        {
            return;
        }

        int shown = Mode switch
        {
            SwitchLevelType.Previous => level.Index - 1,
            SwitchLevelType.Next => level.Index + 1,
            _ => level.Index,
        };
        TextLevel.Value = Interactable ? shown.ToString(CultureInfo.InvariantCulture) : string.Empty;
    }

    public override void OnClickImpl()
    {
    }
}

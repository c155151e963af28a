using Engine.UI;
using Quv.Events;
using Quv.Frame;

namespace Quv.Game;

/// <summary>A button that is interactable exactly while a saved flag ("GameState_" + <see cref="Key"/>) is set; refreshed when activated and whenever the flags change.</summary>
public class UIButtonState : UIBase
{
    public string Key = string.Empty;

    /// <summary>The flag's value while it was never saved.</summary>
    public bool DefaultState;
    public Button? Button;

    [Listen(GameEvent.UpdateSaveState)]
    public void RefreshState()
    {
        if (Button is not null)
        {
            Button.Interactable = SaveState.GetState(Key, DefaultState);
        }
    }

    protected override void OnActivated()
    {
        base.OnActivated();
        RefreshState();
    }
}

using Engine;
using Quv.Events;
using Quv.Frame;

namespace Quv.Game;

/// <summary>A marker (a notification dot) shown exactly while a saved flag ("GameState_" + <see cref="Key"/>) is set; refreshed when activated and whenever the flags change.</summary>
public class UINotifyNode : UIBase
{
    public string Key = string.Empty;

    /// <summary>The flag's value while it was never saved.</summary>
    public bool DefaultState;
    public SceneObject? ShowObj;

    [Listen(GameEvent.UpdateSaveState)]
    public void RefreshState() => ShowObj?.SetActive(SaveState.GetState(Key, DefaultState));

    protected override void OnActivated()
    {
        base.OnActivated();
        RefreshState();
    }
}

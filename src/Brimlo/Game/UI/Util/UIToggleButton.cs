using Engine;
using Engine.UI;
using Quv.Frame;

namespace Quv.Game;

/// <summary>A two-state button: a click flips the state, and <see cref="On"/> or <see cref="Off"/> shows which state holds.</summary>
public abstract class UIToggleButton : UIBase
{
    public SceneObject? On;
    public SceneObject? Off;

    /// <summary>The button of the element's own object.</summary>
    [GetComponent]
    public Button? Button;

    public abstract bool GetState();

    public abstract void SetState(bool state);

    /// <summary>Flips the state and shows it.</summary>
    public virtual void OnClick()
    {
        SetState(!GetState());
        Refresh();
    }

    public override void Refresh()
    {
        base.Refresh();
        bool state = GetState();
        On?.SetActive(state);
        Off?.SetActive(!state);
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        Button?.OnClick.AddListener(OnClick);
    }

    protected override void OnActivated()
    {
        base.OnActivated();
        Refresh();
    }
}

using Engine.UI;

namespace Quv.Frame;

/// <summary>
/// Base of pointer-driven buttons: a click runs <see cref="OnClickImpl"/> only while
/// <see cref="UIBase.CanInteractable"/> holds at that moment, whatever the engine button's own state.
/// </summary>
public abstract class UIButton : UIBase
{
    [GetComponent]
    public Button? Button;

    public override void SetInteractable(bool value)
    {
        if (Button is not null)
        {
            Button.Interactable = value;
        }
    }

    /// <summary>Click, pointer down and pointer up on this object's pointer-event hub.</summary>
    public virtual void RegisterButton()
    {
        UIListener.onClick += (_, _) => OnClick();
        UIListener.onDown += (_, _) => OnDown();
        UIListener.onUp += (_, _) => OnUp();
    }

    public virtual void OnClick()
    {
        if (CanInteractable())
        {
            OnClickImpl();
        }
    }

    /// <summary>What the button does; every concrete button supplies it.</summary>
    public abstract void OnClickImpl();

    public virtual void OnDown()
    {
    }

    public virtual void OnUp()
    {
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        RegisterButton();
    }
}

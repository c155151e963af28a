using Engine.UI;

namespace Quv.Frame;

/// <summary>
/// A window that the window controller keeps on its stack: it records whether it was last shown or
/// hidden and announces each showing and hiding on the event bus in the same call (while a hide
/// animation plays the object is still active: it is deactivated when the animation ends, and a show
/// before then cancels that).
/// </summary>
public abstract class UIWindow : UIBase
{
    public UIWindowsSate WindowsSate = UIWindowsSate.Show;

    /// <summary>The window's close button, optional.</summary>
    public Button? CloseBtn;

    public override void Refresh()
    {
    }

    /// <summary>
    /// Activates the window, plays its show animation and announces it. The window controller calls
    /// this as it puts the window on its stack or uncovers it: a window is shown with
    /// <see cref="UIController.Show(System.Type, bool, object[])"/>, never by calling this or by activating
    /// its object, so the stack, the back keys and <see cref="UIController.Current"/> always agree with the screen.
    /// </summary>
    public override void Show(params object[] args)
    {
        base.Show(args);
        WindowsSate = UIWindowsSate.Show;
        Dispatch(UIEvent.ShowWindow, this);
    }

    public override void Hide()
    {
        base.Hide();
        WindowsSate = UIWindowsSate.Hide;
        Dispatch(UIEvent.HideWindow, this);
    }

    /// <summary>Lets the close button call <see cref="Back"/>.</summary>
    public virtual void RegisterButton() => CloseBtn?.OnClick.AddListener(Back);

    /// <summary>Called when the window becomes the top of the stack again while still shown.</summary>
    public virtual void RestoreShow()
    {
    }

    /// <summary>Closes this window through the controller.</summary>
    public virtual void Back() => UI?.Hide(this);

    /// <summary>
    /// What a press of a back key (Escape, Backspace) means while this window is the top of the
    /// stack: <see cref="Back"/> unless a window overrides it (to ignore the key, or to close through
    /// its own action). The window controller reads the keys once per frame and calls only this.
    /// </summary>
    public virtual void OnBackKey() => Back();

    protected override void OnCreated()
    {
        base.OnCreated();
        RegisterButton();
    }
}

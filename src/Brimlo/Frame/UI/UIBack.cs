using Engine.UI;
using Quv.UI;

namespace Quv.Frame;

/// <summary>
/// Closes the current window from its button, or else from a click on its image. The back keys are
/// not read here: the window controller reads them once per frame for the whole UI, so any number
/// of these elements close one window per key press.
/// </summary>
public class UIBack : UIBase
{
    [GetComponent]
    public Button? Button;

    [GetComponent]
    public Image? Image;

    /// <summary>The current window's own <see cref="UIWindow.Back"/>.</summary>
    public void Back() => UI?.Current?.Back();

    protected override void OnCreated()
    {
        base.OnCreated();
        if (Button is not null)
        {
            Button.OnClick.AddListener(Back);
        }
        else if (Image is not null)
        {
            UIEventListener.Get(Image.SceneObject).onClick += (_, _) => Back();
        }
    }
}

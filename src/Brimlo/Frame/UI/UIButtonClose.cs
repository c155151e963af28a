namespace Quv.Frame;

/// <summary>Closes the current window (its own <see cref="UIWindow.Back"/>).</summary>
public class UIButtonClose : UIButton
{
    public override void OnClickImpl() => UI?.Current?.Back();
}

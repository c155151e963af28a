namespace Quv.Frame;

/// <summary>Window events, each sent with the window as its one argument.</summary>
public enum UIEvent
{
    ShowWindow = 10,
    HideWindow = 20,
    SwitchTab = 30,
}

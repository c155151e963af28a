using Engine;

namespace Quv.Async;

/// <summary>Keeps waiting while the named input button is not held.</summary>
public sealed class WaitForButton : CustomWait
{
    public WaitForButton(string buttonName)
    {
        ButtonName = buttonName;
    }

    public string ButtonName { get; }

    public override bool KeepWaiting => !Input.GetButton(ButtonName);
}

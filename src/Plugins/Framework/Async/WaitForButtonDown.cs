using Engine;

namespace Quv.Async;

/// <summary>Keeps waiting while the named input button was not pressed in this frame.</summary>
public sealed class WaitForButtonDown : CustomWait
{
    public WaitForButtonDown(string buttonName)
    {
        ButtonName = buttonName;
    }

    public string ButtonName { get; }

    public override bool KeepWaiting => !Input.GetButtonDown(ButtonName);
}

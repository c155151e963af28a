using Engine;

namespace Quv.Async;

/// <summary>Keeps waiting while the named input button was not released in this frame.</summary>
public sealed class WaitForButtonUp : CustomWait
{
    public WaitForButtonUp(string buttonName)
    {
        ButtonName = buttonName;
    }

    public string ButtonName { get; }

    public override bool KeepWaiting => !Input.GetButtonUp(ButtonName);
}

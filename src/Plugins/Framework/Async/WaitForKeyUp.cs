using Engine;

namespace Quv.Async;

/// <summary>Keeps waiting while the key was not released in this frame.</summary>
public sealed class WaitForKeyUp : CustomWait
{
    public WaitForKeyUp(KeyCode keyCode)
    {
        KeyCode = keyCode;
    }

    public KeyCode KeyCode { get; }

    public override bool KeepWaiting => !Input.GetKeyUp(KeyCode);
}

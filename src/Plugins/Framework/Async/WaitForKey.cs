using Engine;

namespace Quv.Async;

/// <summary>Keeps waiting while the key is not held.</summary>
public sealed class WaitForKey : CustomWait
{
    public WaitForKey(KeyCode keyCode)
    {
        KeyCode = keyCode;
    }

    public KeyCode KeyCode { get; }

    public override bool KeepWaiting => !Input.GetKey(KeyCode);
}

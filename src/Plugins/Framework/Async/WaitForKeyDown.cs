using Engine;

namespace Quv.Async;

/// <summary>Keeps waiting while the key was not pressed in this frame.</summary>
public sealed class WaitForKeyDown : CustomWait
{
    public WaitForKeyDown(KeyCode keyCode)
    {
        KeyCode = keyCode;
    }

    public KeyCode KeyCode { get; }

    public override bool KeepWaiting => !Input.GetKeyDown(KeyCode);
}

using Engine;

namespace Quv.Async;

/// <summary>Keeps waiting while mouse button <see cref="Button"/> (0 primary, 1 secondary, 2 middle) is not pressed in this frame.</summary>
public sealed class WaitForMouseButtonDown : CustomWait
{
    public WaitForMouseButtonDown(int button = 0)
    {
        Button = button;
    }

    public int Button { get; }

    public override bool KeepWaiting => !Input.GetMouseButtonDown(Button);
}

using Engine;

namespace Quv.Async;

/// <summary>Keeps waiting while mouse button <see cref="Button"/> (0 primary, 1 secondary, 2 middle) is not held.</summary>
public sealed class WaitForMouseButton : CustomWait
{
    public WaitForMouseButton(int button = 0)
    {
        Button = button;
    }

    public int Button { get; }

    public override bool KeepWaiting => !Input.GetMouseButton(Button);
}

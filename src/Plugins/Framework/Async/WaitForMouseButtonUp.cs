using Engine;

namespace Quv.Async;

/// <summary>Keeps waiting while mouse button <see cref="Button"/> (0 primary, 1 secondary, 2 middle) is not released in this frame.</summary>
public sealed class WaitForMouseButtonUp : CustomWait
{
    public WaitForMouseButtonUp(int button = 0)
    {
        Button = button;
    }

    public int Button { get; }

    public override bool KeepWaiting => !Input.GetMouseButtonUp(Button);
}

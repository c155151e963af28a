using Engine;

namespace Quv.SDK;

/// <summary>A step of the store's review flow that a routine can wait for: done once <see cref="Complete"/> ran, with an error text or none.</summary>
public class ReviewOperation : CustomWait
{
    public bool IsDone { get; private set; }

    /// <summary>The failure's text; none when the step succeeded.</summary>
    public string? Error { get; private set; }

    public override bool KeepWaiting => !IsDone;

    public void Complete(string? error = null)
    {
        if (IsDone)
        {
            return;
        }

        Error = error;
        IsDone = true;
    }
}

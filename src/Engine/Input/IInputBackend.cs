namespace Engine;

/// <summary>
/// A source of raw input (the window, or a script in tests). Once per frame, at the input phase, the
/// engine hands it a cleared <see cref="InputFrame"/> to fill with what happened since the last poll.
/// </summary>
public interface IInputBackend
{
    void Poll(InputFrame frame);
}

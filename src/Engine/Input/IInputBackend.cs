namespace Engine;

/// <summary>
/// A source of raw input (the window, or a script in tests). Once per frame, at the input phase, the
/// engine hands it a cleared <see cref="InputFrame"/> to fill with what happened since the last poll.
/// </summary>
public interface IInputBackend
{
    /// <summary>
    /// Fills <paramref name="frame"/> (cleared by the engine, with last frame's pointer) with what happened since the
    /// last poll, transitions in the order they happened; called on the main thread once per frame at the input step.
    /// </summary>
    void Poll(InputFrame frame);
}

namespace Engine.Desktop;

/// <summary>
/// The presses and releases of one key or mouse button as the engine is told them, made from what the
/// window library reports after each of its event polls.
/// </summary>
/// <remarks>
/// <para>The window library reports a change only by comparing the state before and after its poll,
/// so a press whose release comes within the same poll (a touchpad tap, which sends both at once; any
/// quick click while a frame is slow) shows as nothing at all, or as a release alone. Every press still
/// reaches the game: a release that comes without its press counts as a press first, and the presses
/// that an independent count saw but the library's comparison did not are added as a press and a
/// release. The engine's input shows such a press in one frame and its release in the next.</para>
/// <para>The count is a running total of presses that the library must have reported by this poll
/// (<c>settled</c>) and of all presses seen so far (<c>latest</c>, at least <c>settled</c>). No source
/// of its own means both are -1, and only the release-alone rule applies.</para>
/// </remarks>
internal sealed class ButtonEdges
{
    /// <summary>More missed presses than this in one poll are dropped: a burst of them is no one's click.</summary>
    public const int MaxMissedPerPoll = 3;

    private bool _held;
    private long _told;

    /// <summary>Whether the engine was last told the button is down.</summary>
    public bool Held => _held;

    /// <summary>Lets go of the button now if the engine was told it is down (a release put off from the last poll).</summary>
    public void Release(InputFrame frame, KeyCode key)
    {
        if (_held)
        {
            frame.Release(key);
            _held = false;
        }
    }

    /// <summary>One poll of the window library's view (<paramref name="pressed"/>, <paramref name="released"/>) and of the independent count.</summary>
    public void Poll(bool pressed, bool released, long settled, long latest, InputFrame frame, KeyCode key)
    {
        if (pressed)
        {
            frame.Press(key);
            _held = true;
            _told++;
        }

        if (released)
        {
            if (!_held)
            {
                frame.Press(key);
                _told++;
            }

            frame.Release(key);
            _held = false;
        }

        if (settled < 0)
        {
            return;
        }

        long missed = settled - _told;
        for (long i = 0; i < missed && i < MaxMissedPerPoll; i++)
        {
            // Held: it was let go and pressed again within the poll, so it stays down.
            if (_held)
            {
                frame.Release(key);
                frame.Press(key);
            }
            else
            {
                frame.Press(key);
                frame.Release(key);
            }
        }

        // The library can see a press the count missed (one that came while the count looked away):
        // the total never runs ahead of the count, or it would hide the count's next missed press.
        _told = System.Math.Min(System.Math.Max(_told, settled), latest);
    }
}

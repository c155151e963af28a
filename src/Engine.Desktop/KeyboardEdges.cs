using System;

namespace Engine.Desktop;

/// <summary>
/// The keyboard's presses and releases as the engine is told them, from the window library's view of
/// each event poll: which keys it saw go down and up by comparing states, and its queue of the keys
/// that went down in the poll, which also holds those released again within it.
/// </summary>
/// <remarks>
/// A chord typed within one poll (Ctrl pressed, G pressed and released, Ctrl released) reaches the
/// game as a chord: a key that was down before the poll and is let go in a poll in which another key
/// went down keeps down for that frame, and its release is seen with the next one, so the game sees
/// G pressed while Ctrl is held.
/// </remarks>
internal sealed class KeyboardEdges
{
    private readonly KeyCode[] _keys;
    private readonly ButtonEdges[] _edges;
    private readonly long[] _presses;
    private readonly bool[] _deferred;

    public KeyboardEdges(KeyCode[] keys)
    {
        _keys = keys;
        _edges = new ButtonEdges[keys.Length];
        for (int i = 0; i < keys.Length; i++)
        {
            _edges[i] = new ButtonEdges();
        }

        _presses = new long[keys.Length];
        _deferred = new bool[keys.Length];
    }

    /// <summary>One poll: per key (in the order of the constructor's keys) the library's press and release and the times it went down by the queue.</summary>
    public void Poll(ReadOnlySpan<bool> pressed, ReadOnlySpan<bool> released, ReadOnlySpan<int> queued, InputFrame frame)
    {
        bool anyPress = false;
        for (int i = 0; i < _keys.Length; i++)
        {
            anyPress |= pressed[i] || queued[i] > 0;

            // Releases put off from the last poll came before anything of this one.
            if (_deferred[i])
            {
                _deferred[i] = false;
                _edges[i].Release(frame, _keys[i]);
            }
        }

        for (int i = 0; i < _keys.Length; i++)
        {
            _presses[i] += queued[i];
            bool release = released[i];
            if (release && anyPress && !pressed[i] && queued[i] == 0 && _edges[i].Held)
            {
                _deferred[i] = true;
                release = false;
            }

            _edges[i].Poll(pressed[i], release, _presses[i], _presses[i], frame, _keys[i]);
        }
    }
}

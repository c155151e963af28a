using System.Collections.Generic;
using System.Text;

namespace Engine;

/// <summary>
/// What a backend reports for one poll: the pointer, the key and button changes in the order they
/// happened, scrolling, typed text. Reused from frame to frame, so filling it allocates nothing once
/// warmed up.
/// </summary>
public sealed class InputFrame
{
    private readonly List<KeyTransition> transitions = new();
    private readonly StringBuilder text = new();

    /// <summary>The pointer in logical screen pixels, origin bottom left, y up.</summary>
    public Vector2 PointerPosition { get; set; }

    /// <summary>Whether a pointing device is there (false keeps the last pointer position meaningless).</summary>
    public bool PointerPresent { get; set; } = true;

    /// <summary>Scrolling since the last poll (y positive away from the user).</summary>
    public Vector2 Scroll { get; set; }

    /// <summary>Set when everything held should be let go (the window lost focus).</summary>
    public bool ReleaseAll { get; set; }

    internal List<KeyTransition> Transitions => transitions;

    internal StringBuilder Text => text;

    /// <summary>A key or mouse button went down.</summary>
    public void Press(KeyCode key) => transitions.Add(new KeyTransition(key, true));

    /// <summary>A key or mouse button went up.</summary>
    public void Release(KeyCode key) => transitions.Add(new KeyTransition(key, false));

    /// <summary>Adds wheel movement in notches (y positive away from the user); several calls in one poll add up.</summary>
    public void AddScroll(Vector2 delta) => Scroll += delta;

    /// <summary>
    /// Adds one typed character to the frame's text (<see cref="Input.InputString"/>); typing reports no key presses by
    /// itself.
    /// </summary>
    public void AddText(char character) => text.Append(character);

    /// <summary>Adds typed characters to the frame's text, in order.</summary>
    public void AddText(string characters) => text.Append(characters);

    internal void Clear(Vector2 pointerPosition, bool pointerPresent)
    {
        transitions.Clear();
        text.Clear();
        Scroll = Vector2.Zero;
        ReleaseAll = false;
        PointerPosition = pointerPosition;
        PointerPresent = pointerPresent;
    }

    internal readonly record struct KeyTransition(KeyCode Key, bool Down);
}

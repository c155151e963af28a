using System;
using System.Collections.Generic;
using System.Text;

namespace Engine;

/// <summary>
/// The headless input backend: tests and tools script the pointer and keys, and the engine sees the
/// result at the next frame's input phase. A press and a release scripted between two frames still
/// give one frame with the press and the next with the release.
/// </summary>
public sealed class ScriptedInput : IInputBackend
{
    private readonly List<(KeyCode Key, bool Down)> pending = new();
    private readonly StringBuilder text = new();
    private Vector2 scroll;
    private bool releaseAll;

    /// <summary>The pointer in logical screen pixels (bottom left origin, y up).</summary>
    public Vector2 PointerPosition { get; private set; }

    /// <summary>
    /// Whether a pointer is there (true by default); false makes <see cref="Input.MousePresent"/> false from the next
    /// frame.
    /// </summary>
    public bool PointerPresent { get; set; } = true;

    /// <summary>
    /// Puts the pointer at <paramref name="position"/> (logical pixels, y up), seen from the next frame; moving alone
    /// presses nothing.
    /// </summary>
    public void MovePointer(Vector2 position) => PointerPosition = position;

    /// <summary>Presses a mouse button (0 primary, 1 secondary, 2 middle, up to 6).</summary>
    public void PressPointer(int button = 0) => pending.Add((MouseKey(button), true));

    /// <summary>
    /// Releases a mouse button (0 primary, 1 secondary, 2 middle, up to 6), seen at the next frame (or the one after,
    /// when pressed in the same gap).
    /// </summary>
    public void ReleasePointer(int button = 0) => pending.Add((MouseKey(button), false));

    /// <summary>Moves the pointer, then presses: the usual start of a tap or a drag.</summary>
    public void PressPointerAt(Vector2 position, int button = 0)
    {
        MovePointer(position);
        PressPointer(button);
    }

    /// <summary>Presses <paramref name="key"/>, seen at the next frame.</summary>
    public void PressKey(KeyCode key) => pending.Add((key, true));

    /// <summary>
    /// Releases <paramref name="key"/>, seen at the next frame (or the one after, when pressed in the same gap).
    /// </summary>
    public void ReleaseKey(KeyCode key) => pending.Add((key, false));

    /// <summary>Adds wheel movement in notches (y positive away from the user) for the next frame.</summary>
    public void Scroll(Vector2 delta) => scroll += delta;

    /// <summary>Characters typed (they reach <see cref="Input.InputString"/>; no key presses are implied).</summary>
    public void TypeText(string characters)
    {
        ArgumentNullException.ThrowIfNull(characters);
        text.Append(characters);
    }

    /// <summary>Lets go of everything held, as when the window loses focus.</summary>
    public void ReleaseAll() => releaseAll = true;

    void IInputBackend.Poll(InputFrame frame)
    {
        frame.PointerPosition = PointerPosition;
        frame.PointerPresent = PointerPresent;
        foreach ((KeyCode key, bool down) in pending)
        {
            if (down)
            {
                frame.Press(key);
            }
            else
            {
                frame.Release(key);
            }
        }

        if (scroll != Vector2.Zero)
        {
            frame.AddScroll(scroll);
        }

        if (text.Length > 0)
        {
            frame.AddText(text.ToString());
        }

        frame.ReleaseAll = releaseAll;
        pending.Clear();
        text.Clear();
        scroll = Vector2.Zero;
        releaseAll = false;
    }

    private static KeyCode MouseKey(int button)
    {
        if (button < 0 || button > 6)
        {
            throw new ArgumentOutOfRangeException(nameof(button), button, "Mouse buttons are 0..6.");
        }

        return KeyCode.Mouse0 + button;
    }
}

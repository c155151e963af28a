/*
 * Turns key names into KeyCode values through one case-insensitive table, built once when the
 * class is initialised and only read afterwards. Build writes the word names by hand, then derives
 * the rest from the numeric layout of KeyCode, so renumbering that enum can change what a name
 * means here. TryGet and Get read the same table and differ only in how they answer an unknown
 * name.
 */
using System;
using System.Collections.Generic;

namespace Engine;

/// <summary>
/// The text names of keys used by <see cref="Input.GetKey(string)"/> and the virtual-button table:
/// lower-case words ("space", "left shift", "page up"), the character itself for letters, digits and
/// punctuation ("a", "1", ","), keypad keys in brackets ("[1]", "[+]", "enter" for keypad enter) and
/// "mouse 0" .. "mouse 6". Lookups ignore case.
/// </summary>
internal static class KeyNames
{
    private static readonly Dictionary<string, KeyCode> ByName = Build();

    /// <summary>
    /// An unknown name gives false and leaves key at KeyCode.None; a null name still throws, from
    /// the dictionary lookup.
    /// </summary>
    public static bool TryGet(string name, out KeyCode key) => ByName.TryGetValue(name, out key);

    /// <summary>
    /// For callers that treat an unknown name as an error. KeyCode.None has no entry, so "none"
    /// throws as well.
    /// </summary>
    public static KeyCode Get(string name)
    {
        ArgumentNullException.ThrowIfNull(name);
        if (!ByName.TryGetValue(name, out KeyCode key))
        {
            throw new ArgumentException("Input Key named: " + name + " is unknown", nameof(name));
        }

        return key;
    }

    private static Dictionary<string, KeyCode> Build()
    {
        // The comparer ignores case but not spacing: "Page Up" is found, "pageup" is not.
        var names = new Dictionary<string, KeyCode>(StringComparer.OrdinalIgnoreCase)
        {
            ["backspace"] = KeyCode.Backspace,
            ["tab"] = KeyCode.Tab,
            ["clear"] = KeyCode.Clear,
            ["return"] = KeyCode.Return,
            ["pause"] = KeyCode.Pause,
            ["escape"] = KeyCode.Escape,
            ["space"] = KeyCode.Space,
            ["delete"] = KeyCode.Delete,
            ["enter"] = KeyCode.KeypadEnter,
            ["equals"] = KeyCode.KeypadEquals,
            ["[.]"] = KeyCode.KeypadPeriod,
            ["[/]"] = KeyCode.KeypadDivide,
            ["[*]"] = KeyCode.KeypadMultiply,
            ["[-]"] = KeyCode.KeypadMinus,
            ["[+]"] = KeyCode.KeypadPlus,
            ["up"] = KeyCode.UpArrow,
            ["down"] = KeyCode.DownArrow,
            ["right"] = KeyCode.RightArrow,
            ["left"] = KeyCode.LeftArrow,
            ["insert"] = KeyCode.Insert,
            ["home"] = KeyCode.Home,
            ["end"] = KeyCode.End,
            ["page up"] = KeyCode.PageUp,
            ["page down"] = KeyCode.PageDown,
            ["numlock"] = KeyCode.Numlock,
            ["caps lock"] = KeyCode.CapsLock,
            ["scroll lock"] = KeyCode.ScrollLock,
            ["right shift"] = KeyCode.RightShift,
            ["left shift"] = KeyCode.LeftShift,
            ["right ctrl"] = KeyCode.RightControl,
            ["left ctrl"] = KeyCode.LeftControl,
            ["right alt"] = KeyCode.RightAlt,
            ["left alt"] = KeyCode.LeftAlt,
            ["right cmd"] = KeyCode.RightCommand,
            ["left cmd"] = KeyCode.LeftCommand,
            ["alt gr"] = KeyCode.AltGr,
            ["help"] = KeyCode.Help,
            ["print screen"] = KeyCode.Print,
            ["sys req"] = KeyCode.SysReq,
            ["break"] = KeyCode.Break,
            ["menu"] = KeyCode.Menu,
        };

        // Printable keys are named by the character they carry.
        foreach (KeyCode key in Enum.GetValues<KeyCode>())
        {
            int code = (int)key;
            // The bounds leave out Space (32) and Delete (127), which have word names above. 'a'
            // is 97, so "a" and "A" both give KeyCode.A.
            if (code > 32 && code < 127)
            {
                names[((char)code).ToString()] = key;
            }
        }

        for (int i = 0; i <= 9; i++)
        {
            // Relies on Keypad0 to Keypad9 being consecutive: "[9]" gives 256 + 9 = 265. The
            // brackets keep it apart from "9", which is Alpha9.
            names["[" + i + "]"] = KeyCode.Keypad0 + i;
        }

        for (int i = 1; i <= 15; i++)
        {
            // Names start at 1, hence the offset: "f15" gives 282 + 14 = 296, F15.
            names["f" + i] = KeyCode.F1 + (i - 1);
        }

        for (int i = 0; i <= 6; i++)
        {
            // Buttons count from 0, so "mouse 6" gives 330 + 6 = 336, Mouse6.
            names["mouse " + i] = KeyCode.Mouse0 + i;
        }

        return names;
    }
}

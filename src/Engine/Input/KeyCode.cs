namespace Engine;

/// <summary>
/// Physical keys and mouse buttons. Printable keys carry their ASCII code (letters the lower-case
/// one), so a key and the character it types line up; the rest are numbered from 256. Mouse buttons
/// are <see cref="Mouse0"/> (primary) to <see cref="Mouse6"/>.
/// </summary>
public enum KeyCode
{
    /// <summary>No key: what an unbound setting holds; never down.</summary>
    None = 0,
    /// <summary>The Backspace key (ASCII backspace); deletes backwards in text fields.</summary>
    Backspace = 8,
    /// <summary>The Tab key.</summary>
    Tab = 9,
    /// <summary>The Clear key of some keypads. Never reported by the desktop window; scripted input can press it.</summary>
    Clear = 12,
    /// <summary>The main Enter (Return) key; the keypad one is <see cref="KeypadEnter"/>.</summary>
    Return = 13,
    /// <summary>The Pause key.</summary>
    Pause = 19,
    /// <summary>The Esc key: the back key. It never closes the window (only the close button quits).</summary>
    Escape = 27,
    /// <summary>The space bar.</summary>
    Space = 32,
    /// <summary>"!" as its own key. Never reported by the desktop window; scripted input can press it.</summary>
    Exclaim = 33,
    /// <summary>The double quote as its own key. Never reported by the desktop window; scripted input can press it.</summary>
    DoubleQuote = 34,
    /// <summary>"#" as its own key. Never reported by the desktop window; scripted input can press it.</summary>
    Hash = 35,
    /// <summary>"$" as its own key. Never reported by the desktop window; scripted input can press it.</summary>
    Dollar = 36,
    /// <summary>"%" as its own key. Never reported by the desktop window; scripted input can press it.</summary>
    Percent = 37,
    /// <summary>"&amp;" as its own key. Never reported by the desktop window; scripted input can press it.</summary>
    Ampersand = 38,
    /// <summary>The ' (apostrophe) key.</summary>
    Quote = 39,
    /// <summary>"(" as its own key. Never reported by the desktop window; scripted input can press it.</summary>
    LeftParen = 40,
    /// <summary>")" as its own key. Never reported by the desktop window; scripted input can press it.</summary>
    RightParen = 41,
    /// <summary>
    /// "*" as its own key (the keypad one is <see cref="KeypadMultiply"/>). Never reported by the desktop window;
    /// scripted input can press it.
    /// </summary>
    Asterisk = 42,
    /// <summary>
    /// "+" as its own key (the keypad one is <see cref="KeypadPlus"/>). Never reported by the desktop window; scripted
    /// input can press it.
    /// </summary>
    Plus = 43,
    /// <summary>The , key.</summary>
    Comma = 44,
    /// <summary>The - key of the main block (the keypad one is <see cref="KeypadMinus"/>).</summary>
    Minus = 45,
    /// <summary>The . key of the main block.</summary>
    Period = 46,
    /// <summary>The / key of the main block.</summary>
    Slash = 47,
    /// <summary>The 0 key of the main row (the keypad one is <see cref="Keypad0"/>).</summary>
    Alpha0 = 48,
    /// <summary>The 1 key of the main row (the keypad one is <see cref="Keypad1"/>).</summary>
    Alpha1 = 49,
    /// <summary>The 2 key of the main row (the keypad one is <see cref="Keypad2"/>).</summary>
    Alpha2 = 50,
    /// <summary>The 3 key of the main row (the keypad one is <see cref="Keypad3"/>).</summary>
    Alpha3 = 51,
    /// <summary>The 4 key of the main row (the keypad one is <see cref="Keypad4"/>).</summary>
    Alpha4 = 52,
    /// <summary>The 5 key of the main row (the keypad one is <see cref="Keypad5"/>).</summary>
    Alpha5 = 53,
    /// <summary>The 6 key of the main row (the keypad one is <see cref="Keypad6"/>).</summary>
    Alpha6 = 54,
    /// <summary>The 7 key of the main row (the keypad one is <see cref="Keypad7"/>).</summary>
    Alpha7 = 55,
    /// <summary>The 8 key of the main row (the keypad one is <see cref="Keypad8"/>).</summary>
    Alpha8 = 56,
    /// <summary>The 9 key of the main row (the keypad one is <see cref="Keypad9"/>).</summary>
    Alpha9 = 57,
    /// <summary>":" as its own key. Never reported by the desktop window; scripted input can press it.</summary>
    Colon = 58,
    /// <summary>The ; key.</summary>
    Semicolon = 59,
    /// <summary>"&lt;" as its own key. Never reported by the desktop window; scripted input can press it.</summary>
    Less = 60,
    /// <summary>The = key of the main block.</summary>
    Equals = 61,
    /// <summary>"&gt;" as its own key. Never reported by the desktop window; scripted input can press it.</summary>
    Greater = 62,
    /// <summary>"?" as its own key. Never reported by the desktop window; scripted input can press it.</summary>
    Question = 63,
    /// <summary>"@" as its own key. Never reported by the desktop window; scripted input can press it.</summary>
    At = 64,
    /// <summary>The [ key.</summary>
    LeftBracket = 91,
    /// <summary>The \ key.</summary>
    Backslash = 92,
    /// <summary>The ] key.</summary>
    RightBracket = 93,
    /// <summary>"^" as its own key. Never reported by the desktop window; scripted input can press it.</summary>
    Caret = 94,
    /// <summary>"_" as its own key. Never reported by the desktop window; scripted input can press it.</summary>
    Underscore = 95,
    /// <summary>The ` (grave accent) key, left of 1.</summary>
    BackQuote = 96,
    /// <summary>The A key, whatever the case it types.</summary>
    A = 97,
    /// <summary>The B key, whatever the case it types.</summary>
    B = 98,
    /// <summary>The C key, whatever the case it types.</summary>
    C = 99,
    /// <summary>The D key, whatever the case it types.</summary>
    D = 100,
    /// <summary>The E key, whatever the case it types.</summary>
    E = 101,
    /// <summary>The F key, whatever the case it types.</summary>
    F = 102,
    /// <summary>The G key, whatever the case it types.</summary>
    G = 103,
    /// <summary>The H key, whatever the case it types.</summary>
    H = 104,
    /// <summary>The I key, whatever the case it types.</summary>
    I = 105,
    /// <summary>The J key, whatever the case it types.</summary>
    J = 106,
    /// <summary>The K key, whatever the case it types.</summary>
    K = 107,
    /// <summary>The L key, whatever the case it types.</summary>
    L = 108,
    /// <summary>The M key, whatever the case it types.</summary>
    M = 109,
    /// <summary>The N key, whatever the case it types.</summary>
    N = 110,
    /// <summary>The O key, whatever the case it types.</summary>
    O = 111,
    /// <summary>The P key, whatever the case it types.</summary>
    P = 112,
    /// <summary>The Q key, whatever the case it types.</summary>
    Q = 113,
    /// <summary>The R key, whatever the case it types.</summary>
    R = 114,
    /// <summary>The S key, whatever the case it types.</summary>
    S = 115,
    /// <summary>The T key, whatever the case it types.</summary>
    T = 116,
    /// <summary>The U key, whatever the case it types.</summary>
    U = 117,
    /// <summary>The V key, whatever the case it types.</summary>
    V = 118,
    /// <summary>The W key, whatever the case it types.</summary>
    W = 119,
    /// <summary>The X key, whatever the case it types.</summary>
    X = 120,
    /// <summary>The Y key, whatever the case it types.</summary>
    Y = 121,
    /// <summary>The Z key, whatever the case it types.</summary>
    Z = 122,
    /// <summary>"{" as its own key. Never reported by the desktop window; scripted input can press it.</summary>
    LeftCurlyBracket = 123,
    /// <summary>"|" as its own key. Never reported by the desktop window; scripted input can press it.</summary>
    Pipe = 124,
    /// <summary>"}" as its own key. Never reported by the desktop window; scripted input can press it.</summary>
    RightCurlyBracket = 125,
    /// <summary>"~" as its own key. Never reported by the desktop window; scripted input can press it.</summary>
    Tilde = 126,
    /// <summary>The Delete (forward delete) key; deletes forwards in text fields.</summary>
    Delete = 127,
    /// <summary>The keypad 0 key.</summary>
    Keypad0 = 256,
    /// <summary>The keypad 1 key.</summary>
    Keypad1 = 257,
    /// <summary>The keypad 2 key.</summary>
    Keypad2 = 258,
    /// <summary>The keypad 3 key.</summary>
    Keypad3 = 259,
    /// <summary>The keypad 4 key.</summary>
    Keypad4 = 260,
    /// <summary>The keypad 5 key.</summary>
    Keypad5 = 261,
    /// <summary>The keypad 6 key.</summary>
    Keypad6 = 262,
    /// <summary>The keypad 7 key.</summary>
    Keypad7 = 263,
    /// <summary>The keypad 8 key.</summary>
    Keypad8 = 264,
    /// <summary>The keypad 9 key.</summary>
    Keypad9 = 265,
    /// <summary>The keypad . (decimal) key.</summary>
    KeypadPeriod = 266,
    /// <summary>The keypad / key.</summary>
    KeypadDivide = 267,
    /// <summary>The keypad * key.</summary>
    KeypadMultiply = 268,
    /// <summary>The keypad - key.</summary>
    KeypadMinus = 269,
    /// <summary>The keypad + key.</summary>
    KeypadPlus = 270,
    /// <summary>The keypad Enter key; text fields take it as Enter too.</summary>
    KeypadEnter = 271,
    /// <summary>The keypad = key.</summary>
    KeypadEquals = 272,
    /// <summary>The up arrow; moves the UI selection up.</summary>
    UpArrow = 273,
    /// <summary>The down arrow; moves the UI selection down.</summary>
    DownArrow = 274,
    /// <summary>The right arrow; moves the UI selection right and the caret in text fields.</summary>
    RightArrow = 275,
    /// <summary>The left arrow; moves the UI selection left and the caret in text fields.</summary>
    LeftArrow = 276,
    /// <summary>The Insert key.</summary>
    Insert = 277,
    /// <summary>The Home key; the caret to the start in text fields.</summary>
    Home = 278,
    /// <summary>The End key; the caret to the end in text fields.</summary>
    End = 279,
    /// <summary>The Page Up key.</summary>
    PageUp = 280,
    /// <summary>The Page Down key.</summary>
    PageDown = 281,
    /// <summary>Function key F1.</summary>
    F1 = 282,
    /// <summary>Function key F2.</summary>
    F2 = 283,
    /// <summary>Function key F3; the desktop window uses it to show and hide the debug drawing overlay.</summary>
    F3 = 284,
    /// <summary>Function key F4.</summary>
    F4 = 285,
    /// <summary>Function key F5.</summary>
    F5 = 286,
    /// <summary>Function key F6.</summary>
    F6 = 287,
    /// <summary>Function key F7.</summary>
    F7 = 288,
    /// <summary>Function key F8.</summary>
    F8 = 289,
    /// <summary>Function key F9.</summary>
    F9 = 290,
    /// <summary>Function key F10.</summary>
    F10 = 291,
    /// <summary>Function key F11.</summary>
    F11 = 292,
    /// <summary>Function key F12.</summary>
    F12 = 293,
    /// <summary>Function key F13. Never reported by the desktop window; scripted input can press it.</summary>
    F13 = 294,
    /// <summary>Function key F14. Never reported by the desktop window; scripted input can press it.</summary>
    F14 = 295,
    /// <summary>Function key F15. Never reported by the desktop window; scripted input can press it.</summary>
    F15 = 296,
    /// <summary>The Num Lock key.</summary>
    Numlock = 300,
    /// <summary>The Caps Lock key.</summary>
    CapsLock = 301,
    /// <summary>The Scroll Lock key.</summary>
    ScrollLock = 302,
    /// <summary>The right Shift key.</summary>
    RightShift = 303,
    /// <summary>The left Shift key.</summary>
    LeftShift = 304,
    /// <summary>The right Ctrl key.</summary>
    RightControl = 305,
    /// <summary>The left Ctrl key.</summary>
    LeftControl = 306,
    /// <summary>The right Alt key (AltGr on many layouts).</summary>
    RightAlt = 307,
    /// <summary>The left Alt key.</summary>
    LeftAlt = 308,
    /// <summary>The right Super (Windows, Command) key.</summary>
    RightCommand = 309,
    /// <summary>The left Super (Windows, Command) key.</summary>
    LeftCommand = 310,
    /// <summary>
    /// AltGr as its own key (the window reports it as <see cref="RightAlt"/>). Never reported by the desktop window;
    /// scripted input can press it.
    /// </summary>
    AltGr = 311,
    /// <summary>The Help key. Never reported by the desktop window; scripted input can press it.</summary>
    Help = 312,
    /// <summary>The Print Screen key.</summary>
    Print = 313,
    /// <summary>The SysRq key. Never reported by the desktop window; scripted input can press it.</summary>
    SysReq = 314,
    /// <summary>The Break key. Never reported by the desktop window; scripted input can press it.</summary>
    Break = 315,
    /// <summary>The context-menu key.</summary>
    Menu = 316,
    /// <summary>The primary (left) mouse button, also touch 0.</summary>
    Mouse0 = 330,
    /// <summary>The secondary (right) mouse button.</summary>
    Mouse1 = 331,
    /// <summary>The middle mouse button (wheel press).</summary>
    Mouse2 = 332,
    /// <summary>The first side mouse button.</summary>
    Mouse3 = 333,
    /// <summary>The second side (extra) mouse button.</summary>
    Mouse4 = 334,
    /// <summary>The forward mouse button.</summary>
    Mouse5 = 335,
    /// <summary>The back mouse button.</summary>
    Mouse6 = 336,
}

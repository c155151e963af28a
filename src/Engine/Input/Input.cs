using System;
using System.Collections.Generic;

namespace Engine;

/// <summary>
/// Keyboard, mouse and touch as the game sees them. The state is latched once per frame, at the input
/// phase, from the installed <see cref="IInputBackend"/>: "held" is the state after this frame's
/// changes, "down"/"up" are true for exactly the one frame in which the change is seen. When a key goes
/// down and up between two polls, the press is seen in one frame and the release in the next, so no
/// click is lost. The pointer is in logical screen pixels (1080 x 1920, bottom left origin, y up);
/// mouse button 0 is also touch 0.
/// <para>Virtual buttons and axes: "Horizontal" and "Vertical" (arrow keys and a/d, s/w), "Fire1"
/// (left ctrl, mouse 0), "Fire2" (left alt, mouse 1), "Fire3" (left shift, mouse 2), "Jump" (space),
/// "Submit" (return, keypad enter), "Cancel" (escape), "Mouse X" and "Mouse Y" (pointer movement this
/// frame times 0.1), "Mouse ScrollWheel" (scroll y times 0.1). Key axes move towards their raw value at
/// 3 units per second (unscaled), snapping through zero when reversed.</para>
/// </summary>
public static class Input
{
    private const int KeySlots = 337;
    private const float AxisSensitivity = 3f;
    private const float AxisGravity = 3f;
    private const float PointerAxisScale = 0.1f;

    private static readonly bool[] Held = new bool[KeySlots];
    private static readonly bool[] Down = new bool[KeySlots];
    private static readonly bool[] Up = new bool[KeySlots];
    private static readonly bool[] ChangedThisPoll = new bool[KeySlots];
    private static readonly bool[] Projected = new bool[KeySlots];
    private static readonly List<InputFrame.KeyTransition> Carried = new();
    private static readonly List<InputFrame.KeyTransition> Work = new();
    private static readonly InputFrame Frame = new();
    private static readonly Dictionary<string, VirtualAxis> Axes = BuildAxes();
    private static readonly Action PollHook = PollFrame;

    private static IInputBackend? backend;
    private static Vector2 pointer;
    private static Vector2 pointerDelta;
    private static Vector2 pressStart;
    private static bool pointerPresent = true;
    private static Vector2 scroll;
    private static string inputString = string.Empty;
    private static bool anyHeld;
    private static bool anyDown;
    private static float lastDeltaTime;

    static Input()
    {
        Connect();
    }

    /// <summary>The installed backend; a fresh <see cref="ScriptedInput"/> until a host installs another.</summary>
    public static IInputBackend Backend => backend ??= new ScriptedInput();

    /// <summary>The scripted backend, installing a new one if another kind is in place.</summary>
    public static ScriptedInput Scripted
    {
        get
        {
            if (Backend is ScriptedInput scripted)
            {
                return scripted;
            }

            scripted = new ScriptedInput();
            backend = scripted;
            return scripted;
        }
    }

    /// <summary>The pointer in logical pixels (z is 0).</summary>
    public static Vector3 MousePosition => new(pointer.X, pointer.Y, 0f);

    /// <summary>Pointer movement seen this frame, in logical pixels.</summary>
    public static Vector2 MouseDelta => pointerDelta;

    /// <summary>
    /// The wheel movement this frame in notches (positive y when rolled away from the user); zero in a frame without
    /// scrolling.
    /// </summary>
    public static Vector2 MouseScrollDelta => scroll;

    /// <summary>
    /// False while no pointer is there (in the window: the cursor is outside it); <see cref="MousePosition"/> then keeps
    /// its last value.
    /// </summary>
    public static bool MousePresent => pointerPresent;

    /// <summary>The characters typed this frame.</summary>
    public static string InputString => inputString;

    /// <summary>True while any key or mouse button is held.</summary>
    public static bool AnyKey => anyHeld;

    /// <summary>True in the frame any key or mouse button went down.</summary>
    public static bool AnyKeyDown => anyDown;

    /// <summary>Always false: the desktop has no touch screen, and touch 0 is the primary mouse button.</summary>
    public static bool TouchSupported => false;

    /// <summary>1 while the primary button is held and in the frame it is released, else 0.</summary>
    public static int TouchCount => Held[(int)KeyCode.Mouse0] || Up[(int)KeyCode.Mouse0] ? 1 : 0;

    /// <summary>Installs the backend polled from the next frame on (null restores a scripted one).</summary>
    public static void SetBackend(IInputBackend? inputBackend) => backend = inputBackend;

    /// <summary>
    /// True while <paramref name="key"/> is held; a code outside the enum's range throws
    /// <see cref="ArgumentOutOfRangeException"/>.
    /// </summary>
    public static bool GetKey(KeyCode key) => Held[Slot(key)];

    /// <summary>True only in the frame <paramref name="key"/> went down.</summary>
    public static bool GetKeyDown(KeyCode key) => Down[Slot(key)];

    /// <summary>True only in the frame <paramref name="key"/> went up.</summary>
    public static bool GetKeyUp(KeyCode key) => Up[Slot(key)];

    /// <summary>By name ("a", "space", "left shift", "[1]"...); an unknown name throws.</summary>
    public static bool GetKey(string name) => Held[Slot(KeyNames.Get(name))];

    /// <summary>
    /// True only in the frame the named key went down; an unknown name throws <see cref="ArgumentException"/>.
    /// </summary>
    public static bool GetKeyDown(string name) => Down[Slot(KeyNames.Get(name))];

    /// <summary>
    /// True only in the frame the named key went up; an unknown name throws <see cref="ArgumentException"/>.
    /// </summary>
    public static bool GetKeyUp(string name) => Up[Slot(KeyNames.Get(name))];

    /// <summary>0 primary, 1 secondary, 2 middle (up to 6).</summary>
    public static bool GetMouseButton(int button) => Held[MouseSlot(button)];

    /// <summary>
    /// True only in the frame mouse button <paramref name="button"/> (0..6) went down; another number throws
    /// <see cref="ArgumentOutOfRangeException"/>.
    /// </summary>
    public static bool GetMouseButtonDown(int button) => Down[MouseSlot(button)];

    /// <summary>
    /// True only in the frame mouse button <paramref name="button"/> (0..6) went up; another number throws
    /// <see cref="ArgumentOutOfRangeException"/>.
    /// </summary>
    public static bool GetMouseButtonUp(int button) => Up[MouseSlot(button)];

    /// <summary>True while any key of the named virtual button (or axis) is held; an unknown name throws.</summary>
    public static bool GetButton(string buttonName) => AnyOf(GetAxisEntry(buttonName), Held);

    /// <summary>
    /// True in the frame any key of the named virtual button went down; an unknown name throws
    /// <see cref="ArgumentException"/>.
    /// </summary>
    public static bool GetButtonDown(string buttonName) => AnyOf(GetAxisEntry(buttonName), Down);

    /// <summary>
    /// True in the frame any key of the named virtual button went up; an unknown name throws
    /// <see cref="ArgumentException"/>.
    /// </summary>
    public static bool GetButtonUp(string buttonName) => AnyOf(GetAxisEntry(buttonName), Up);

    /// <summary>The smoothed value of a virtual axis (-1..1 for key axes); an unknown name throws.</summary>
    public static float GetAxis(string axisName)
    {
        VirtualAxis axis = GetAxisEntry(axisName);
        return axis.Kind == VirtualAxisKind.Keys ? axis.Value : PointerAxis(axis);
    }

    /// <summary>The unsmoothed value: -1, 0 or 1 for key axes.</summary>
    public static float GetAxisRaw(string axisName)
    {
        VirtualAxis axis = GetAxisEntry(axisName);
        return axis.Kind == VirtualAxisKind.Keys ? RawKeyAxis(axis) : PointerAxis(axis);
    }

    /// <summary>Touch 0 from the primary mouse button; any other index throws.</summary>
    public static Touch GetTouch(int index)
    {
        if (index != 0 || TouchCount == 0)
        {
            throw new ArgumentOutOfRangeException(nameof(index), index, "Index out of bounds.");
        }

        int slot = (int)KeyCode.Mouse0;
        TouchPhase phase;
        if (Down[slot])
        {
            phase = TouchPhase.Began;
        }
        else if (Up[slot])
        {
            phase = TouchPhase.Ended;
        }
        else
        {
            phase = pointerDelta == Vector2.Zero ? TouchPhase.Stationary : TouchPhase.Moved;
        }

        return new Touch
        {
            FingerId = 0,
            Position = pointer,
            RawPosition = pressStart,
            DeltaPosition = Down[slot] ? Vector2.Zero : pointerDelta,
            DeltaTime = lastDeltaTime,
            TapCount = 1,
            Phase = phase,
        };
    }

    /// <summary>Lets go of everything and zeroes the axes without reporting releases.</summary>
    public static void ResetInputAxes()
    {
        Array.Clear(Held);
        Array.Clear(Down);
        Array.Clear(Up);
        Carried.Clear();
        foreach (VirtualAxis axis in Axes.Values)
        {
            axis.Value = 0f;
        }

        anyHeld = false;
        anyDown = false;
    }

    /// <summary>Latches this frame's input from the backend. Runs at the input phase of every frame.</summary>
    internal static void Poll(float unscaledDeltaTime)
    {
        lastDeltaTime = unscaledDeltaTime;
        Array.Clear(Down);
        Array.Clear(Up);
        Frame.Clear(pointer, pointerPresent);
        Backend.Poll(Frame);

        Vector2 previous = pointer;
        pointer = Frame.PointerPosition;
        pointerDelta = pointer - previous;
        pointerPresent = Frame.PointerPresent;
        scroll = Frame.Scroll;
        inputString = Frame.Text.Length == 0 ? string.Empty : Frame.Text.ToString();

        ApplyTransitions(Frame.ReleaseAll);
        if (Down[(int)KeyCode.Mouse0])
        {
            pressStart = pointer;
        }

        anyHeld = false;
        anyDown = false;
        for (int i = 1; i < KeySlots; i++)
        {
            anyHeld |= Held[i];
            anyDown |= Down[i];
        }

        foreach (VirtualAxis axis in Axes.Values)
        {
            if (axis.Kind == VirtualAxisKind.Keys)
            {
                axis.Value = StepAxis(axis.Value, RawKeyAxis(axis), unscaledDeltaTime);
            }
        }
    }

    /// <summary>Hooks the poll into the frame's input phase (once, however often it is called).</summary>
    internal static void Connect()
    {
        FrameHooks.Unregister(FramePhase.Input, PollHook);
        FrameHooks.Register(FramePhase.Input, PollHook);
    }

    internal static void ResetForTests()
    {
        Connect();
        ResetInputAxes();
        backend = null;
        pointer = Vector2.Zero;
        pointerDelta = Vector2.Zero;
        pressStart = Vector2.Zero;
        pointerPresent = true;
        scroll = Vector2.Zero;
        inputString = string.Empty;
        lastDeltaTime = 0f;
    }

    private static void PollFrame() => Poll(Time.UnscaledDeltaTime);

    /// <summary>
    /// Applies carried and new transitions: each key changes at most once per poll; later changes of
    /// the same key wait for the next poll, and changes that would not change anything are dropped.
    /// </summary>
    private static void ApplyTransitions(bool releaseAll)
    {
        Work.Clear();
        Work.AddRange(Carried);
        Work.AddRange(Frame.Transitions);
        Carried.Clear();
        Array.Clear(ChangedThisPoll);

        foreach (InputFrame.KeyTransition transition in Work)
        {
            int slot = (int)transition.Key;
            if (slot <= 0 || slot >= KeySlots)
            {
                continue;
            }

            if (!ChangedThisPoll[slot])
            {
                if (Held[slot] != transition.Down)
                {
                    Held[slot] = transition.Down;
                    (transition.Down ? Down : Up)[slot] = true;
                    ChangedThisPoll[slot] = true;
                    Projected[slot] = transition.Down;
                }
            }
            else if (Projected[slot] != transition.Down)
            {
                Carried.Add(transition);
                Projected[slot] = transition.Down;
            }
        }

        if (releaseAll)
        {
            for (int slot = 1; slot < KeySlots; slot++)
            {
                if (ChangedThisPoll[slot] && Held[slot])
                {
                    // Pressed in this very poll: the release is seen next frame, like any quick tap.
                    Carried.Add(new InputFrame.KeyTransition((KeyCode)slot, false));
                }
                else if (Held[slot])
                {
                    Held[slot] = false;
                    Up[slot] = true;
                }
            }

            Carried.RemoveAll(static t => t.Down);
        }
    }

    private static float StepAxis(float value, float target, float deltaTime)
    {
        if (target != 0f)
        {
            if (value != 0f && MathF.Sign(value) != MathF.Sign(target))
            {
                value = 0f;
            }

            return MathX.MoveTowards(value, target, AxisSensitivity * deltaTime);
        }

        return MathX.MoveTowards(value, 0f, AxisGravity * deltaTime);
    }

    private static float RawKeyAxis(VirtualAxis axis)
    {
        float value = 0f;
        if (IsHeld(axis.Positive) || IsHeld(axis.AltPositive))
        {
            value += 1f;
        }

        if (IsHeld(axis.Negative) || IsHeld(axis.AltNegative))
        {
            value -= 1f;
        }

        return value;
    }

    private static float PointerAxis(VirtualAxis axis) => axis.Kind switch
    {
        VirtualAxisKind.PointerX => pointerDelta.X * PointerAxisScale,
        VirtualAxisKind.PointerY => pointerDelta.Y * PointerAxisScale,
        VirtualAxisKind.ScrollWheel => scroll.Y * PointerAxisScale,
        _ => 0f,
    };

    private static bool IsHeld(KeyCode key) => key != KeyCode.None && Held[(int)key];

    private static bool AnyOf(VirtualAxis axis, bool[] state)
        => Check(axis.Positive, state) || Check(axis.Negative, state) || Check(axis.AltPositive, state) || Check(axis.AltNegative, state);

    private static bool Check(KeyCode key, bool[] state) => key != KeyCode.None && state[(int)key];

    private static VirtualAxis GetAxisEntry(string name)
    {
        ArgumentNullException.ThrowIfNull(name);
        if (!Axes.TryGetValue(name, out VirtualAxis? axis))
        {
            throw new ArgumentException("Input Axis " + name + " is not setup.", nameof(name));
        }

        return axis;
    }

    private static int Slot(KeyCode key)
    {
        int slot = (int)key;
        if (slot < 0 || slot >= KeySlots)
        {
            throw new ArgumentOutOfRangeException(nameof(key), key, "Unknown key code.");
        }

        return slot;
    }

    private static int MouseSlot(int button)
    {
        if (button < 0 || button > 6)
        {
            throw new ArgumentOutOfRangeException(nameof(button), button, "Mouse buttons are 0..6.");
        }

        return (int)KeyCode.Mouse0 + button;
    }

    private static Dictionary<string, VirtualAxis> BuildAxes()
    {
        var axes = new Dictionary<string, VirtualAxis>(StringComparer.Ordinal);
        void Add(VirtualAxis axis) => axes.Add(axis.Name, axis);
        Add(new VirtualAxis("Horizontal", VirtualAxisKind.Keys, KeyCode.RightArrow, KeyCode.LeftArrow, KeyCode.D, KeyCode.A));
        Add(new VirtualAxis("Vertical", VirtualAxisKind.Keys, KeyCode.UpArrow, KeyCode.DownArrow, KeyCode.W, KeyCode.S));
        Add(new VirtualAxis("Fire1", VirtualAxisKind.Keys, KeyCode.LeftControl, altPositive: KeyCode.Mouse0));
        Add(new VirtualAxis("Fire2", VirtualAxisKind.Keys, KeyCode.LeftAlt, altPositive: KeyCode.Mouse1));
        Add(new VirtualAxis("Fire3", VirtualAxisKind.Keys, KeyCode.LeftShift, altPositive: KeyCode.Mouse2));
        Add(new VirtualAxis("Jump", VirtualAxisKind.Keys, KeyCode.Space));
        Add(new VirtualAxis("Submit", VirtualAxisKind.Keys, KeyCode.Return, altPositive: KeyCode.KeypadEnter));
        Add(new VirtualAxis("Cancel", VirtualAxisKind.Keys, KeyCode.Escape));
        Add(new VirtualAxis("Mouse X", VirtualAxisKind.PointerX, KeyCode.None));
        Add(new VirtualAxis("Mouse Y", VirtualAxisKind.PointerY, KeyCode.None));
        Add(new VirtualAxis("Mouse ScrollWheel", VirtualAxisKind.ScrollWheel, KeyCode.None));
        return axes;
    }
}

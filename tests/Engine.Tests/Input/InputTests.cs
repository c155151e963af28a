/*
 * Checks the latch between raw input events and what game code reads in a frame. Tests queue
 * events on the scripted backend, call Frame to poll, then query the static Engine.Input, whose
 * answers change only at a poll. Down, up, scroll and typed text last for one frame, while held
 * state persists until a release is polled. As this state is static, it is reset before and after
 * each test.
 */
using System;
using Engine;

namespace Engine.Tests.InputModel;

/// <summary>Drives the input latch directly, one poll per frame, with a fresh scripted backend.</summary>
public sealed class InputTests : IDisposable
{
    private readonly ScriptedInput script;

    public InputTests()
    {
        Engine.Input.ResetForTests();
        // Read after the reset, so that the events go to the backend the following polls use.
        script = Engine.Input.Scripted;
    }

    public void Dispose() => Engine.Input.ResetForTests();

    /// <summary>
    /// The frame length matters only to smoothed axes, which move by a rate times dt.
    /// </summary>
    private static void Frame(float dt = 0.1f) => Engine.Input.Poll(dt);

    [Fact]
    public void Held_down_and_up_are_latched_per_frame()
    {
        script.PressKey(KeyCode.A);
        // The press is queued but not yet polled, so it must stay invisible.
        Assert.False(Engine.Input.GetKey(KeyCode.A));

        Frame();
        Assert.True(Engine.Input.GetKey(KeyCode.A));
        Assert.True(Engine.Input.GetKeyDown(KeyCode.A));
        Assert.True(Engine.Input.AnyKey);
        Assert.True(Engine.Input.AnyKeyDown);

        Frame();
        // Held persists, while the down edge was true for the first frame only.
        Assert.True(Engine.Input.GetKey(KeyCode.A));
        Assert.False(Engine.Input.GetKeyDown(KeyCode.A));
        Assert.False(Engine.Input.AnyKeyDown);

        script.ReleaseKey(KeyCode.A);
        Frame();
        Assert.False(Engine.Input.GetKey(KeyCode.A));
        Assert.True(Engine.Input.GetKeyUp(KeyCode.A));

        Frame();
        Assert.False(Engine.Input.GetKeyUp(KeyCode.A));
        Assert.False(Engine.Input.AnyKey);
    }

    [Fact]
    public void A_press_and_release_between_frames_gives_a_down_frame_then_an_up_frame()
    {
        // Button 0 gets a full click and button 1 a press, release and press, all before one poll.
        // Each button passes on one change per frame, so no click is lost however fast it was.
        script.PressPointer();
        script.ReleasePointer();
        script.PressPointer(1);
        script.ReleasePointer(1);
        script.PressPointer(1);

        Frame();
        Assert.True(Engine.Input.GetMouseButtonDown(0));
        Assert.True(Engine.Input.GetMouseButton(0));
        Assert.False(Engine.Input.GetMouseButtonUp(0));
        Assert.True(Engine.Input.GetMouseButtonDown(1));

        Frame();
        Assert.True(Engine.Input.GetMouseButtonUp(0));
        Assert.False(Engine.Input.GetMouseButton(0));
        Assert.False(Engine.Input.GetMouseButtonDown(0));
        // Both buttons go up in the same frame, as each works through its own changes
        // independently.
        Assert.True(Engine.Input.GetMouseButtonUp(1));

        Frame();
        // The third queued change of button 1 arrives here, and as no release follows, the button
        // stays held.
        Assert.True(Engine.Input.GetMouseButtonDown(1));
        Assert.False(Engine.Input.GetMouseButtonUp(0));

        Frame();
        Assert.True(Engine.Input.GetMouseButton(1));
        Assert.False(Engine.Input.GetMouseButtonDown(1));
    }

    [Fact]
    public void Repeated_presses_of_a_held_key_are_not_new_presses()
    {
        script.PressKey(KeyCode.Space);
        Frame();
        // Pressing a held key again, as keyboard auto-repeat does, must not raise a new down edge.
        script.PressKey(KeyCode.Space);
        Frame();
        Assert.False(Engine.Input.GetKeyDown(KeyCode.Space));
        Assert.True(Engine.Input.GetKey(KeyCode.Space));
        // Releasing a key that was never down must not produce an up edge.
        script.ReleaseKey(KeyCode.Escape);
        Frame();
        Assert.False(Engine.Input.GetKeyUp(KeyCode.Escape));
    }

    [Fact]
    public void Pointer_position_touch_and_scroll()
    {
        script.MovePointer(new Vector2(100f, 200f));
        Frame();
        Assert.Equal(new Vector3(100f, 200f, 0f), Engine.Input.MousePosition);
        // Moving the pointer alone makes no touch; one exists only from press to release, and
        // asking for an index outside the count throws.
        Assert.Equal(0, Engine.Input.TouchCount);
        Assert.Throws<ArgumentOutOfRangeException>(() => Engine.Input.GetTouch(0));

        script.PressPointer();
        Frame();
        Touch began = Engine.Input.GetTouch(0);
        Assert.Equal(TouchPhase.Began, began.Phase);
        Assert.Equal(new Vector2(100f, 200f), began.Position);

        script.MovePointer(new Vector2(130f, 160f));
        Frame();
        Touch moved = Engine.Input.GetTouch(0);
        Assert.Equal(TouchPhase.Moved, moved.Phase);
        Assert.Equal(new Vector2(30f, -40f), moved.DeltaPosition);
        // RawPosition stays where the touch began, while DeltaPosition is the move since the last
        // frame: (130 - 100, 160 - 200).
        Assert.Equal(new Vector2(100f, 200f), moved.RawPosition);
        // Mouse axes are the pixel delta times 0.1: 30 gives 3 and -40 gives -4.
        Assert.Equal(3f, Engine.Input.GetAxisRaw("Mouse X"), 5);
        Assert.Equal(-4f, Engine.Input.GetAxis("Mouse Y"), 5);

        // With no new move the touch turns Stationary and the mouse axis falls to zero at once,
        // without smoothing.
        Frame();
        Assert.Equal(TouchPhase.Stationary, Engine.Input.GetTouch(0).Phase);
        Assert.Equal(0f, Engine.Input.GetAxis("Mouse X"));

        script.ReleasePointer();
        script.Scroll(new Vector2(0f, 2f));
        script.TypeText("hi");
        Frame();
        // The touch is still counted in the frame that reports it Ended, so game code can see the
        // end; it is gone in the next.
        Assert.Equal(1, Engine.Input.TouchCount);
        Assert.Equal(TouchPhase.Ended, Engine.Input.GetTouch(0).Phase);
        Assert.Equal(new Vector2(0f, 2f), Engine.Input.MouseScrollDelta);
        // The wheel axis scales by the same 0.1, while MouseScrollDelta gives the raw 2.
        Assert.Equal(0.2f, Engine.Input.GetAxis("Mouse ScrollWheel"), 5);
        Assert.Equal("hi", Engine.Input.InputString);

        Frame();
        Assert.Equal(0, Engine.Input.TouchCount);
        Assert.Equal(Vector2.Zero, Engine.Input.MouseScrollDelta);
        // Typed text and scroll belong to one frame and are emptied by the next poll.
        Assert.Equal(string.Empty, Engine.Input.InputString);
        Assert.Throws<ArgumentOutOfRangeException>(() => Engine.Input.GetTouch(1));
    }

    /// <summary>
    /// Several keys can drive one button, such as Fire1, and axis names work as buttons too, even
    /// through a key for the negative side such as A.
    /// </summary>
    [Theory]
    [InlineData("Fire1", KeyCode.LeftControl)]
    [InlineData("Fire1", KeyCode.Mouse0)]
    [InlineData("Fire2", KeyCode.Mouse1)]
    [InlineData("Fire3", KeyCode.LeftShift)]
    [InlineData("Jump", KeyCode.Space)]
    [InlineData("Submit", KeyCode.Return)]
    [InlineData("Submit", KeyCode.KeypadEnter)]
    [InlineData("Cancel", KeyCode.Escape)]
    [InlineData("Horizontal", KeyCode.A)]
    [InlineData("Vertical", KeyCode.UpArrow)]
    public void Virtual_buttons_follow_their_keys(string button, KeyCode key)
    {
        script.PressKey(key);
        Frame();
        Assert.True(Engine.Input.GetButtonDown(button));
        Assert.True(Engine.Input.GetButton(button));
        script.ReleaseKey(key);
        Frame();
        Assert.True(Engine.Input.GetButtonUp(button));
        Assert.False(Engine.Input.GetButton(button));
    }

    [Fact]
    public void Key_axes_are_raw_or_smoothed_and_snap_when_reversed()
    {
        script.PressKey(KeyCode.D);
        Frame(0.1f);
        // Raw jumps straight to 1, while the smoothed value moves by 3 per second: 0.3 after 0.1
        // s.
        Assert.Equal(1f, Engine.Input.GetAxisRaw("Horizontal"));
        Assert.Equal(0.3f, Engine.Input.GetAxis("Horizontal"), 5);
        Frame(0.5f);
        // 0.3 + 3 * 0.5 would be 1.8; the axis is clamped to 1.
        Assert.Equal(1f, Engine.Input.GetAxis("Horizontal"));

        script.PressKey(KeyCode.LeftArrow);
        Frame(0.1f);
        // D and LeftArrow cancel out to a raw 0, so the smoothed value drifts back from 1 by 0.3.
        Assert.Equal(0f, Engine.Input.GetAxisRaw("Horizontal"));
        Assert.Equal(0.7f, Engine.Input.GetAxis("Horizontal"), 5);

        script.ReleaseKey(KeyCode.D);
        Frame(0.1f);
        Assert.Equal(-1f, Engine.Input.GetAxisRaw("Horizontal"));
        // The target is now opposite in sign to 0.7, so the value snaps to 0 before moving by 0.3.
        // Without the snap it would still be at 0.4.
        Assert.Equal(-0.3f, Engine.Input.GetAxis("Horizontal"), 5);

        script.PressKey(KeyCode.W);
        Frame(0.1f);
        Assert.Equal(1f, Engine.Input.GetAxisRaw("Vertical"));
        Assert.Throws<ArgumentException>(() => Engine.Input.GetAxis("Sideways"));
        // Button names are case-sensitive: "Fire1" exists and "fire1" does not. Unknown names
        // throw rather than read as unpressed.
        Assert.Throws<ArgumentException>(() => Engine.Input.GetButton("fire1"));
    }

    /// <summary>
    /// Bracketed names mean the keypad, so "[1]" and "1" are different keys, as are "enter" on the
    /// keypad and "return". Letters are accepted here in lower case and in upper case.
    /// </summary>
    [Theory]
    [InlineData("a", KeyCode.A)]
    [InlineData("Z", KeyCode.Z)]
    [InlineData("space", KeyCode.Space)]
    [InlineData("escape", KeyCode.Escape)]
    [InlineData("return", KeyCode.Return)]
    [InlineData("enter", KeyCode.KeypadEnter)]
    [InlineData("left shift", KeyCode.LeftShift)]
    [InlineData("right ctrl", KeyCode.RightControl)]
    [InlineData("up", KeyCode.UpArrow)]
    [InlineData("page down", KeyCode.PageDown)]
    [InlineData("[1]", KeyCode.Keypad1)]
    [InlineData("[+]", KeyCode.KeypadPlus)]
    [InlineData("1", KeyCode.Alpha1)]
    [InlineData(",", KeyCode.Comma)]
    [InlineData("f12", KeyCode.F12)]
    [InlineData("mouse 2", KeyCode.Mouse2)]
    [InlineData("backspace", KeyCode.Backspace)]
    public void Keys_are_found_by_name(string name, KeyCode key)
    {
        script.PressKey(key);
        Frame();
        Assert.True(Engine.Input.GetKey(name));
        Assert.True(Engine.Input.GetKeyDown(name));
        Assert.False(Engine.Input.GetKeyUp(name));
    }

    [Fact]
    public void Unknown_key_names_throw_and_focus_loss_releases_everything()
    {
        Assert.Throws<ArgumentException>(() => Engine.Input.GetKey("hyper"));

        script.PressKey(KeyCode.B);
        Frame();
        // Pressed and released before any poll, unlike B, which is already held. ReleaseAll must
        // not swallow the press: the button shows its down frame, then its up frame.
        script.PressPointer();
        script.ReleaseAll();
        Frame();
        Assert.True(Engine.Input.GetKeyUp(KeyCode.B));
        Assert.True(Engine.Input.GetMouseButtonDown(0));
        Frame();
        Assert.True(Engine.Input.GetMouseButtonUp(0));
        Assert.False(Engine.Input.AnyKey);
    }

    [Fact]
    public void Screen_is_the_logical_portrait_surface()
    {
        // The logical size stays fixed without any host being stepped, and the safe area covers
        // all of it.
        Assert.Equal(1080, Screen.Width);
        Assert.Equal(1920, Screen.Height);
        Assert.Equal(new Rect(0f, 0f, 1080f, 1920f), Screen.SafeArea);
        Assert.Equal(ScreenOrientation.Portrait, Screen.Orientation);
    }
}

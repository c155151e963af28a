/*
 * Checks the immediate-mode GUI by feeding scripted pointer and key input to a headless host and
 * looking at control results, layout rectangles and draw commands. Each test assigns GUI code to
 * the probe's Draw callback, which OnGui runs while Host.Step advances a frame. Values such as
 * window rectangles, slider levels and scroll offsets live in the test's locals and must be stored
 * back from each call. Input has to be queued before the step that should see it, and Screen flips
 * y for the pointer.
 */
using System;
using System.Collections.Generic;
using Engine.Hosting;
using Engine.ImmediateGui;
using Engine.Rendering;
using Engine.Tests.Rendering;
using Engine.Tests.UI;
using Engine.UI;

namespace Engine.Tests.ImmediateGui;

public class GuiTests : EngineTestBase
{
    private readonly GuiProbe _probe;

    public GuiTests()
    {
        _probe = new SceneObject("gui").AddComponent<GuiProbe>();
    }

    /// <summary>A GUI point (top-left origin, y down) as the logical pointer position (y up).</summary>
    private static Vector2 Screen(float x, float y) => new(x, Engine.Screen.Height - y);

    /// <summary>
    /// Moves first so the press lands on the target, then gives press and release a frame each. A
    /// click therefore costs two steps, and its result is ready on return.
    /// </summary>
    private void Click(float x, float y)
    {
        Host.Input.MovePointer(Screen(x, y));
        Host.Input.PressPointer();
        Host.Step(0.02f);
        Host.Input.ReleasePointer();
        Host.Step(0.02f);
    }

    /// <summary>
    /// The button covers X 100 to 300 and Y 100 to 150, so (150, 120) is inside and (600, 600)
    /// outside.
    /// </summary>
    [Theory]
    [InlineData(150f, 120f, 150f, 120f, 1)] // press and release on the button
    [InlineData(150f, 120f, 600f, 600f, 0)] // released elsewhere
    [InlineData(600f, 600f, 150f, 120f, 0)] // pressed elsewhere
    public void Button_ClicksOnlyWhenPressAndReleaseAreBothOnIt(float pressX, float pressY, float releaseX, float releaseY, int clicks)
    {
        int clicked = 0;
        _probe.Draw = () =>
        {
            if (Gui.Button(new Rect(100f, 100f, 200f, 50f), "Go"))
            {
                clicked++;
            }
        };

        Host.Input.MovePointer(Screen(pressX, pressY));
        Host.Input.PressPointer();
        Host.Step(0.02f);
        // Moving gets its own frame between press and release, so the GUI sees the pointer leave
        // or enter while held.
        Host.Input.MovePointer(Screen(releaseX, releaseY));
        Host.Step(0.02f);
        Host.Input.ReleasePointer();
        Host.Step(0.02f);
        // A further idle frame would expose a click reported twice.
        Host.Step(0.02f);

        Assert.Equal(clicks, clicked);
    }

    [Fact]
    public void Window_DragsByItsStripWithThePointer_UnderTheScaleMatrix()
    {
        var rect = new Rect(20f, 30f, 200f, 120f);
        int clicks = 0;
        _probe.Draw = () =>
        {
            Gui.Matrix = Matrix4x4.Scale(new Vector3(2f, 2f, 1f));
            // The window returns its dragged position; without storing it, the next pass would
            // draw it at the old place.
            rect = Gui.Window(7, rect, id =>
            {
                // The strip is far wider than the window, so its full width drags, but only in the
                // top 20 units.
                Gui.DragWindow(new Rect(0f, 0f, 10000f, 20f));
                if (GuiLayout.Button("Inside"))
                {
                    clicks++;
                }
            }, "Tool");
        };
        Host.Step(0.02f);

        // The strip is 20 units high at (20, 30): (60, 70) on the screen.
        Host.Input.MovePointer(Screen(100f, 70f));
        Host.Input.PressPointer();
        Host.Step(0.02f);
        for (int i = 1; i <= 5; i++)
        {
            // Five moves of (40, 20) pixels total (200, 100), which the scale of 2 turns into
            // (100, 50) units: from (20, 30) to (120, 80).
            Host.Input.MovePointer(Screen(100f + (i * 40f), 70f + (i * 20f)));
            Host.Step(0.02f);
        }

        Assert.Equal(new Rect(120f, 80f, 200f, 120f), rect);
        Host.Input.ReleasePointer();
        Host.Step(0.02f);
        // Moving after the release must not drag the window any further.
        Host.Input.MovePointer(Screen(900f, 900f));
        Host.Step(0.02f);
        Assert.Equal(new Rect(120f, 80f, 200f, 120f), rect);
        Assert.Equal(0, clicks);

        // The window's first laid-out control sits under its title strip (24 units), across its width.
        Click((120f + 100f) * 2f, (80f + 24f + 8f) * 2f);
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void OverlappingWindows_TheOnePressedLastIsOnTopAndTakesThePointer()
    {
        var hits = new List<string>();
        _probe.Draw = () =>
        {
            // Each button fills its window in window-local coordinates, so any press within a
            // window records that window's letter.
            Gui.Window(1, new Rect(0f, 0f, 300f, 300f), _ => { if (Gui.Button(new Rect(0f, 0f, 300f, 300f), "a")) { hits.Add("a"); } }, string.Empty);
            Gui.Window(2, new Rect(100f, 100f, 300f, 300f), _ => { if (Gui.Button(new Rect(0f, 0f, 300f, 300f), "b")) { hits.Add("b"); } }, string.Empty);
        };
        Host.Step(0.02f);

        // (150, 150) lies in both windows, and the later drawn one wins: "b". (50, 50) lies only
        // in the first, which gives "a" and raises it, so the third click at the shared point
        // gives "a" again.
        Click(150f, 150f);
        Click(50f, 50f);
        Click(150f, 150f);

        Assert.Equal(new[] { "b", "a", "a" }, hits);
    }

    [Fact]
    public void WhileTheGuiHasThePointer_TheUIBelowGetsNoPress()
    {
        UIFixture.EventSystem();
        Canvas canvas = UIFixture.Canvas();
        // The image fills the whole 1080 by 1920 surface, so both clicks are over it and only the
        // window decides whether it hears them.
        Image image = UIFixture.Image("under", canvas.Transform, 0f, 0f, 1080f, 1920f);
        EventRecorder recorder = image.SceneObject.AddComponent<EventRecorder>();
        _probe.Draw = () => Gui.Window(1, new Rect(0f, 0f, 400f, 400f), _ => { }, "Over");
        Host.Step(0.02f);

        Click(200f, 200f);
        Assert.Empty(recorder.Log);
        // The pointer still counts as being over something, even though the image received no
        // event.
        Assert.True(EventSystem.Current!.IsPointerOverGameObject());

        Click(600f, 800f);
        Assert.Equal(new[] { "under:down", "under:up", "under:click" }, recorder.Log);
        // Once the click outside the window is finished, the GUI no longer claims the pointer.
        Assert.False(Gui.OwnsPointer);
    }

    [Fact]
    public void ToggleSliderAndTextField_ReturnTheirNewValues()
    {
        bool on = false;
        float level = 0f;
        string name = "ab";
        bool changed = false;
        _probe.Draw = () =>
        {
            // Cleared at the start of each pass and gathered with |=, so a change made in one pass
            // is not lost when a later pass reports none.
            Gui.Changed = false;
            on = Gui.Toggle(new Rect(0f, 0f, 200f, 30f), on, "Sound");
            level = Gui.HorizontalSlider(new Rect(0f, 50f, 212f, 20f), level, 0f, 10f);
            name = Gui.TextField(new Rect(0f, 100f, 300f, 30f), name, 4);
            changed |= Gui.Changed;
        };
        Host.Step(0.02f);

        Click(100f, 15f);
        Assert.True(on);
        Assert.True(changed);

        // The 12-unit thumb travels 200 units: a pointer at 106 + 100 is halfway.
        Host.Input.MovePointer(Screen(10f, 60f));
        Host.Input.PressPointer();
        Host.Step(0.02f);
        // The thumb's centre follows the pointer and runs from X = 6 to 206, so 206 gives the
        // maximum of 10 and 106 gives (106 - 6) / 200 * 10 = 5. The press at 10 was off centre,
        // and that offset is not kept.
        Host.Input.MovePointer(Screen(206f, 60f));
        Host.Step(0.02f);
        Assert.Equal(10f, level, 4);
        Host.Input.MovePointer(Screen(106f, 60f));
        Host.Step(0.02f);
        Assert.Equal(5f, level, 4);
        Host.Input.ReleasePointer();
        Host.Step(0.02f);

        Click(100f, 115f);
        Assert.True(Gui.HasKeyboardFocus);
        // The field holds at most 4 characters: "ab" takes "cd" and the rest is dropped.
        Host.Input.TypeText("cdef");
        Host.Step(0.02f);
        Assert.Equal("abcd", name);
        Host.Input.PressKey(KeyCode.Backspace);
        Host.Step(0.02f);
        Host.Input.ReleaseKey(KeyCode.Backspace);
        // Return ends editing and gives up the keyboard focus without adding a character to the
        // text.
        Host.Input.PressKey(KeyCode.Return);
        Host.Step(0.02f);
        Assert.Equal("abc", name);
        Assert.False(Gui.HasKeyboardFocus);
    }

    [Fact]
    public void Layout_RowsShareTheirWidth_ColumnsStack_AndBoxesWrapTheirContent()
    {
        var rects = new Rect[3];
        Rect box = default;
        _probe.Draw = () =>
        {
            GuiLayout.BeginArea(new Rect(10f, 10f, 316f, 500f));
            GuiLayout.BeginHorizontal();
            GuiLayout.Button("A");
            // GetLastRect refers to the control just placed, so it must be read before the next
            // one is added.
            rects[0] = GuiLayout.GetLastRect();
            GuiLayout.Label("fixed", GuiLayout.Width(100f));
            rects[1] = GuiLayout.GetLastRect();
            GuiLayout.Button("B");
            rects[2] = GuiLayout.GetLastRect();
            GuiLayout.EndHorizontal();
            GuiLayout.BeginVertical("Box", GuiLayout.Width(200f));
            GuiLayout.Label("one", GuiLayout.Height(20f));
            GuiLayout.Label("two", GuiLayout.Height(20f));
            GuiLayout.EndVertical();
            // After EndVertical the last rectangle is that of the whole group, padding included.
            box = GuiLayout.GetLastRect();
            GuiLayout.EndArea();
        };

        // The captured rectangles are overwritten on each pass, so the asserts see those of the
        // final one.
        Host.Step(2, 0.02f);

        // Row: 316 wide, 100 fixed, two gaps of 4: the buttons get 104 each.
        Assert.Equal(104f, rects[0].Width, 3);
        // X is counted from the area's left edge, so the area's own offset of 10 does not appear.
        Assert.Equal(104f + 4f, rects[1].X, 3);
        Assert.Equal(104f, rects[2].Width, 3);

        // The box: two 20-unit labels 4 apart inside a 5-unit padding.
        Assert.Equal(200f, box.Width, 3);
        Assert.Equal(5f + 20f + 4f + 20f + 5f, box.Height, 3);
    }

    [Fact]
    public void LayoutScrollView_ScrollsByTheWheelWithinItsContent()
    {
        Vector2 scroll = Vector2.Zero;
        _probe.Draw = () =>
        {
            scroll = GuiLayout.BeginScrollView(scroll, GuiLayout.Height(100f));
            for (int i = 0; i < 10; i++)
            {
                GuiLayout.Label("row " + i, GuiLayout.Height(26f));
            }

            GuiLayout.EndScrollView();
        };
        Host.Step(0.02f);

        Host.Input.MovePointer(Screen(50f, 50f));
        // Two wheel units move the view by 80, or 40 each, and a negative wheel value scrolls
        // down.
        Host.Input.Scroll(new Vector2(0f, -2f));
        Host.Step(0.02f);
        Assert.Equal(80f, scroll.Y, 3);

        // Ten rows of 26 with nine gaps of 4 make 296 units: at most 196 beyond the view.
        Host.Input.Scroll(new Vector2(0f, -20f));
        Host.Step(0.02f);
        Assert.Equal(196f, scroll.Y, 3);
    }

    [Fact]
    public void Drawing_LandsOverEverything_TextAsGlyphQuads_AndNothingOutsideOnGui()
    {
        Canvas canvas = UIFixture.Canvas();
        UIFixture.Image("under", canvas.Transform, 0f, 0f, 100f, 100f);
        _probe.Draw = () =>
        {
            // The empty title adds no text draw, which keeps the total at three: the canvas image,
            // the box and the label.
            Gui.Box(new Rect(0f, 0f, 200f, 40f), string.Empty);
            Gui.Label(new Rect(0f, 0f, 200f, 40f), "Hi");
        };

        Host.Step(0.02f);

        List<DrawCommand> draws = DrawFixture.Draws();
        Assert.Equal(3, draws.Count);
        Assert.Same(Texture2D.WhiteTexture, draws[1].Texture);
        // "Hi" is two glyphs, each a quad of 6 indices, batched in one draw.
        Assert.Equal(2 * 6, draws[2].IndexCount);
        DrawVertex corner = Graphics.FrameDrawList.Vertices[Graphics.FrameDrawList.Indices[draws[1].FirstIndex + 1]];
        // The box's GUI origin at the top left comes out as Y = 1920, because the draw list's y
        // axis points up.
        Assert.Equal((0f, 1920f), (corner.X, corner.Y));
        // Controls work only while OnGui runs; a call from plain test code throws.
        Assert.Throws<InvalidOperationException>(() => Gui.Button(new Rect(0f, 0f, 10f, 10f), "x"));
    }

    [Fact]
    public void ControlCharacters_TakeNoRoom_AndDrawNothing_SoCrLfEndsALineCleanly()
    {
        _probe.Draw = () => Gui.Label(new Rect(0f, 0f, 400f, 80f), "Hi\r\n\r\nyo\r");
        Host.Step(0.02f);

        // Four letters, four quads: no box for a '\r'.
        List<DrawCommand> draws = DrawFixture.Draws();
        Assert.Equal(4 * 6, draws[^1].IndexCount);
        // Equal sizes show that '\r' adds neither width nor a line, so only '\n' breaks lines.
        Assert.Equal(Gui.Skin.Label.CalcSize("Hi\n\nyo"), Gui.Skin.Label.CalcSize("Hi\r\n\r\nyo\r"));
    }

    /// <summary>Runs whatever GUI the test sets.</summary>
    private sealed class GuiProbe : ScriptComponent
    {
        public Action? Draw { get; set; }

        protected override void OnGui()
        {
            base.OnGui();
            // Until a test assigns Draw, the pass produces nothing.
            Draw?.Invoke();
        }
    }
}

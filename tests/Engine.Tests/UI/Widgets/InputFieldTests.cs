/*
 * Drives an InputField through simulated pointer, key and text input and checks its text, caret,
 * events and drawn mesh. The constructor builds a 300 x 40 box with a label on it and logs the
 * field's change, submit and end events into one list, so their relative order can be tested.
 * Tests first call Focus, then Type and Key, which step the host so that the field sees the input
 * before anything is asserted.
 */
using System.Collections.Generic;
using Engine.Hosting;
using Engine.UI;

namespace Engine.Tests.UI.Widgets;

public sealed class InputFieldTests : EngineTestBase
{
    private const float Frame = 1f / 60f;
    private readonly InputField _field;
    private readonly Text _label;
    private readonly List<string> _events = new();

    public InputFieldTests()
    {
        Log.ConsoleEnabled = false;
        Canvas canvas = UIFixture.Canvas();
        UIFixture.EventSystem();
        Image box = UIFixture.Image("Field", canvas.Transform, 0, 0, 300, 40);
        _label = UIFixture.Rect("Label", box.Transform, 0, 0, 300, 40).SceneObject.AddComponent<Text>();
        _label.FontSize = 20;
        // The label covers the whole box, so it is taken out of hit testing to let presses land on
        // the box that holds the field.
        _label.RaycastTarget = false;
        _field = box.SceneObject.AddComponent<InputField>();
        _field.TextComponent = _label;
        _field.OnValueChanged.AddListener(v => _events.Add("change:" + v));
        _field.OnSubmit.AddListener(v => _events.Add("submit:" + v));
        _field.OnEndEdit.AddListener(v => _events.Add("end:" + v));
    }

    [Fact]
    public void Typing_EditsAtTheCaret_AndEnterSubmits()
    {
        Focus();
        Type("abc");
        // The caret moves between b and c, so X gives "abXc"; two backspaces leave "ac", and d
        // after End gives "acd".
        Key(KeyCode.LeftArrow);
        Type("X");
        Key(KeyCode.Backspace);
        Key(KeyCode.Backspace);
        Key(KeyCode.End);
        Type("d");
        Assert.Equal("acd", _field.Text);
        Assert.Equal("acd", _label.Value);
        Assert.Equal(3, _field.CaretPosition);

        Key(KeyCode.Return);
        Assert.False(_field.IsFocused);
        Assert.Equal("submit:acd", _events[^2]);
        Assert.Equal("end:acd", _events[^1]);
    }

    [Fact]
    public void SelectionIsReplaced_LimitHolds_AndEscapeRestores()
    {
        _field.Text = "hello";
        _field.CharacterLimit = 6;
        _events.Clear();
        Focus();
        // Control stays down through both frames of Key, so A arrives as select-all and the next
        // typing replaces "hello".
        Host.Input.PressKey(KeyCode.LeftControl);
        Key(KeyCode.A);
        Host.Input.ReleaseKey(KeyCode.LeftControl);
        Type("bye");
        Assert.Equal("bye", _field.Text);
        // Three of the six allowed characters are taken, so only "123" fits and the rest is
        // dropped.
        Type("1234567");
        Assert.Equal("bye123", _field.Text);

        // Escape brings back the text held when focus was gained, and the end event already
        // carries that restored text.
        Key(KeyCode.Escape);
        Assert.Equal("hello", _field.Text);
        Assert.False(_field.IsFocused);
        Assert.Equal("end:hello", _events[^1]);
    }

    [Fact]
    public void SingleLine_DropsLineBreaks_AndReadOnlyIgnoresTyping()
    {
        _field.Text = "a\nb";
        Assert.Equal("ab", _field.Text);
        _field.ReadOnly = true;
        Focus();
        Type("zz");
        Assert.Equal("ab", _field.Text);
    }

    [Fact]
    public void CaretAndSelection_AreDrawnOverTheText()
    {
        Focus();
        Type("ab");
        // The caret is looked up by position among the graphics under the box, so adding a graphic
        // ahead of it would break this index.
        Graphic caret = _label.Transform.Parent!.SceneObject.GetComponentsInChildren<Graphic>()[1];
        Assert.Equal("InputFieldCaret", caret.GetType().Name);
        caret.Rebuild();
        Assert.Equal(4, caret.Mesh.CurrentVertCount);
        UIVertex v = default;
        caret.Mesh.PopulateUIVertex(ref v, 0);
        Assert.True(v.Position.X > _label.RectTransform.Rect.XMin + 10f, "the caret stands after the typed text");

        _field.SelectAll();
        caret.Rebuild();
        // Eight vertices make two quads, and vertex 0 has the selection colour, so the highlight
        // comes first in the mesh.
        Assert.Equal(8, caret.Mesh.CurrentVertCount);
        caret.Mesh.PopulateUIVertex(ref v, 0);
        Assert.Equal((Color32)_field.SelectionColor, v.Color);
    }

    private void Focus()
    {
        Host.Input.MovePointer(new Vector2(290, 20));
        Host.Step(Frame);
        Host.Input.PressPointer();
        Host.Step(Frame);
        Host.Input.ReleasePointer();
        Host.Step(Frame);
        Assert.True(_field.IsFocused);
    }

    private void Type(string text)
    {
        Host.Input.TypeText(text);
        Host.Step(Frame);
    }

    /// <summary>
    /// Press and release get a frame each, so calling this twice with one key counts as two
    /// separate presses.
    /// </summary>
    private void Key(KeyCode key)
    {
        Host.Input.PressKey(key);
        Host.Step(Frame);
        Host.Input.ReleaseKey(key);
        Host.Step(Frame);
    }
}

/*
 * Tests the widgets built on selectable behaviour: buttons, sliders and toggles, including a
 * button cloned from a template. The constructor supplies a canvas and an event system, and each
 * test adds its own widgets to that canvas. Clicks and drags go through the host's simulated
 * pointer, with a step after each change so the event system can process it, while toggles and
 * some slider values are set directly.
 */
using System.Collections.Generic;
using Engine.Hosting;
using Engine.UI;

namespace Engine.Tests.UI.Widgets;

public sealed class SelectableTests : EngineTestBase
{
    private const float Frame = 1f / 60f;
    private readonly Canvas _canvas;

    public SelectableTests()
    {
        Log.ConsoleEnabled = false;
        _canvas = UIFixture.Canvas();
        UIFixture.EventSystem();
    }

    [Fact]
    public void Button_ClicksWhenInteractable_TintsByState_AndAGroupCanDisableIt()
    {
        Image image = UIFixture.Image("Button", _canvas.Transform, 0, 0, 100, 100);
        Button button = image.SceneObject.AddComponent<Button>();
        ColorBlock colors = ColorBlock.DefaultColorBlock;
        // With no fade the tint reaches its target at once, so it can be compared right after the
        // state changes.
        colors.FadeDuration = 0f;
        colors.PressedColor = new Color(0.5f, 0.5f, 0.5f, 1f);
        button.Colors = colors;
        int clicks = 0;
        button.OnClick.AddListener(() => clicks++);

        Host.Input.MovePointer(new Vector2(50, 50));
        Host.Step(Frame);
        Host.Input.PressPointer();
        Host.Step(Frame);
        Assert.Equal(SelectionState.Pressed, button.CurrentSelectionState);
        Assert.Equal(new Color(0.5f, 0.5f, 0.5f, 1f), image.CrossFadeTint);
        Host.Input.ReleasePointer();
        Host.Step(Frame);
        Assert.Equal(1, clicks);
        // Release ends the press but leaves the button selected, so it does not go back to the
        // normal state.
        Assert.Equal(SelectionState.Selected, button.CurrentSelectionState);

        CanvasGroup group = _canvas.SceneObject.AddComponent<CanvasGroup>();
        // The group sits on the canvas above the button. State and tint are checked with no step
        // in between, so the change must reach the button immediately.
        group.Interactable = false;
        Assert.Equal(SelectionState.Disabled, button.CurrentSelectionState);
        Assert.Equal(colors.DisabledColor, image.CrossFadeTint);
        // The pointer still rests on the button, so this repeats the full click; the count staying
        // at 1 shows that the disabled button ignores it.
        Host.Input.PressPointer();
        Host.Step(Frame);
        Host.Input.ReleasePointer();
        Host.Step(Frame);
        Assert.Equal(1, clicks);
    }

    /// <summary>
    /// The track is 100 units long, so pressing at 75 on a 0 to 10 range gives 7.5, or 2.5 when
    /// measured from the right. Pressing at 33 gives 3.3, which whole numbers round to 3, and the
    /// far edge still yields the maximum.
    /// </summary>
    [Theory]
    [InlineData(SliderDirection.LeftToRight, 75f, 0f, 10f, false, 7.5f)]
    [InlineData(SliderDirection.RightToLeft, 75f, 0f, 10f, false, 2.5f)]
    [InlineData(SliderDirection.LeftToRight, 33f, 0f, 10f, true, 3f)]
    [InlineData(SliderDirection.LeftToRight, 100f, 0f, 10f, false, 10f)]
    public void Slider_PressSetsTheValueAlongItsDirection(SliderDirection direction, float pressX, float min, float max, bool whole, float expected)
    {
        Slider slider = NewSlider(out RectTransform fill, out _);
        slider.Direction = direction;
        slider.MinValue = min;
        slider.MaxValue = max;
        slider.WholeNumbers = whole;
        var values = new List<float>();
        slider.OnValueChanged.AddListener(values.Add);

        Host.Input.MovePointer(new Vector2(pressX, 10));
        Host.Step(Frame);
        Host.Input.PressPointer();
        Host.Step(Frame);

        Assert.Equal(expected, slider.Value, 3);
        // Comparing the whole list also proves that one press notifies once, with the final value.
        Assert.Equal(new[] { expected }, values);
        float t = (expected - min) / (max - min);
        // Filling from the left moves the right anchor to the value's fraction. Filling from the
        // right keeps that anchor at 1.
        Assert.Equal(direction == SliderDirection.LeftToRight ? t : 1f, fill.AnchorMax.X, 3);
    }

    [Fact]
    public void Slider_ValueWithoutNotify_Clamps_AndDragFollowsThePointer()
    {
        Slider slider = NewSlider(out _, out RectTransform handle);
        int notified = 0;
        slider.OnValueChanged.AddListener(_ => notified++);
        // The range is left at its default, whose upper end is 1, so 5 is cut to 1. The handle
        // still moves although no listener is called.
        slider.SetValueWithoutNotify(5f);
        Assert.Equal(1f, slider.Value);
        Assert.Equal(0, notified);
        Assert.Equal(1f, handle.AnchorMin.X);

        // Grabbing the handle off its centre keeps the offset: the value follows the pointer's travel.
        slider.Value = 0.2f;
        // At 0.2 the 1-unit handle is centred on 20 and spans 19.5 to 20.5, so 20.4 grabs it. The
        // press must not turn the value into 0.204, and 50 units of travel then add 0.5.
        Host.Input.MovePointer(new Vector2(20.4f, 10));
        Host.Step(Frame);
        Host.Input.PressPointer();
        Host.Step(Frame);
        Assert.Equal(0.2f, slider.Value, 3);
        Host.Input.MovePointer(new Vector2(70.4f, 10));
        Host.Step(Frame);
        Assert.Equal(0.7f, slider.Value, 3);
    }

    [Fact]
    public void ToggleGroup_KeepsOneOn()
    {
        ToggleGroup group = new SceneObject("Group", typeof(RectTransform)).AddComponent<ToggleGroup>();
        Toggle a = UIFixture.Image("A", _canvas.Transform, 0, 0, 50, 50).SceneObject.AddComponent<Toggle>();
        Toggle b = UIFixture.Image("B", _canvas.Transform, 100, 0, 50, 50).SceneObject.AddComponent<Toggle>();
        a.Group = group;
        b.Group = group;
        a.IsOn = true;
        b.IsOn = true;
        // Turning b on switched a off, as both belong to the same group.
        Assert.False(a.IsOn);
        // While switching off is not allowed, the last toggle that is on refuses to go off, so b
        // stays on until the flag is set below.
        b.IsOn = false;
        Assert.True(b.IsOn);
        group.AllowSwitchOff = true;
        b.IsOn = false;
        Assert.False(group.AnyTogglesOn());
    }

    [Fact]
    public void InstantiatedButton_KeepsItsSettings_TargetsItsOwnGraphic_AndClicks()
    {
        Image image = UIFixture.Image("Template", _canvas.Transform, 0, 0, 100, 100);
        Text label = UIFixture.Rect("Label", image.Transform, 0, 0, 100, 100).SceneObject.AddComponent<Text>();
        label.Value = "OK";
        Button template = image.SceneObject.AddComponent<Button>();
        ColorBlock colors = ColorBlock.DefaultColorBlock;
        colors.NormalColor = new Color(0.5f, 0.5f, 0.5f, 1f);
        colors.FadeDuration = 0f;
        template.Colors = colors;

        // Cloning from the component copies its whole object with the label child, and the copy's
        // TargetGraphic must point at the cloned Image, not the template's.
        Button copy = EngineObject.Instantiate(template, _canvas.Transform);
        ((RectTransform)copy.Transform).AnchoredPosition = new Vector2(200, 0);
        int clicks = 0;
        copy.OnClick.AddListener(() => clicks++);

        Assert.Equal(colors, copy.Colors);
        Assert.Same(copy.SceneObject.GetComponent<Image>(), copy.TargetGraphic);
        Assert.Equal("OK", copy.GetComponentInChildren<Text>()!.Value);
        // The copy covers X 200 to 300 and the template 0 to 100, so this point can only hit the
        // copy.
        Host.Input.MovePointer(new Vector2(250, 50));
        Host.Step(Frame);
        Host.Input.PressPointer();
        Host.Step(Frame);
        Host.Input.ReleasePointer();
        Host.Step(Frame);
        Assert.Equal(1, clicks);
        // Four vertices for each of the two letters in "OK" show that the cloned label has built
        // its own mesh.
        Assert.Equal(4 * 2, copy.GetComponentInChildren<Text>()!.Mesh.CurrentVertCount);
    }

    /// <summary>A 100-unit slider track at (0, 0) with a stretched fill area and handle area.</summary>
    private Slider NewSlider(out RectTransform fill, out RectTransform handle)
    {
        Image track = UIFixture.Image("Track", _canvas.Transform, 0, 0, 100, 20);
        RectTransform fillArea = UIFixture.Rect("FillArea", track.Transform, 0, 0, 100, 20);
        fill = UIFixture.Image("Fill", fillArea, 0, 0, 0, 0).RectTransform;
        // Zero SizeDelta leaves the fill's size entirely to the anchors, which the slider sets
        // from its value.
        fill.SizeDelta = Vector2.Zero;
        RectTransform handleArea = UIFixture.Rect("HandleArea", track.Transform, 0, 0, 100, 20);
        handle = UIFixture.Image("Handle", handleArea, 0, 0, 0, 0).RectTransform;
        // The centred pivot puts the middle of this narrow handle exactly on the value's point
        // along the track.
        handle.SizeDelta = new Vector2(1, 0);
        handle.Pivot = new Vector2(0.5f, 0.5f);
        Slider slider = track.SceneObject.AddComponent<Slider>();
        slider.FillRect = fill;
        slider.HandleRect = handle;
        return slider;
    }
}

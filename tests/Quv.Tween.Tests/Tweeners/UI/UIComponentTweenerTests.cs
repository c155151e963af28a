/*
 * Plays tweeners on real UI components and compares what the components hold after a known number
 * of frames. The timing rests on one fact: a 0.25 second tween takes four frames, so each frame is
 * a quarter of the way and two frames are half. Expected values are worked out from that, and
 * several tests run a fifth frame to get past the end. The last test plays nothing and only reads
 * the defaults that Reset sets.
 */
using System.Collections.Generic;
using Engine;
using Engine.UI;
using Quv.Glentra;
using RT = Engine.UI.RectTransform;

namespace Quv.Tween.Tests.Tweeners.UI;

/// <summary>UI component tweeners on the headless host: alphas keep colour, one colour-block entry at a time, notifying setters.</summary>
public class UIComponentTweenerTests : TweenTestBase
{
    /// <summary>
    /// The object is created with a rect transform before the component is added, and is named
    /// after the component type.
    /// </summary>
    private static T Add<T>() where T : Component => new SceneObject(typeof(T).Name, typeof(RT)).AddComponent<T>();

    [Fact]
    public void Alphas_KeepRedGreenAndBlue_AtEveryStep()
    {
        var start = new Color(1f, 0.5f, 0.25f, 1f);
        Image image = Add<Image>();
        image.Color = start;
        Graphic graphic = Add<RawImage>();
        graphic.Color = start;
        Outline outline = Add<Outline>();
        outline.EffectColor = start;
        Shadow shadow = Add<Shadow>();
        shadow.EffectColor = start;
        CanvasGroup group = Add<CanvasGroup>();

        // IsType accepts only the exact class, so these lines also pin which tweener each overload
        // picks from the declared type of its argument.
        Assert.IsType<TweenImageAlpha>(image.TweenAlpha(0f, 0.25f));
        Assert.IsType<TweenGraphicAlpha>(graphic.TweenAlpha(1f, 0f, 0.25f));
        Assert.IsType<TweenOutlineAlpha>(outline.TweenAlpha(0f, 0.25f));
        Assert.IsType<TweenShadowAlpha>(Zolmo.Alpha(shadow, 0f, 0.25f));
        // Only the end is passed, so From shows the group's current alpha, 1.
        Assert.Equal(1f, group.TweenAlpha(0f, 0.25f).From.Value);
        for (int frame = 1; frame <= 4; frame++)
        {
            StepFrames(1);
            // Frame 1 gives 0.75 and frame 4 gives 0. Quarters are exact in a float, so the
            // comparisons below need no tolerance.
            float alpha = 1f - (frame * 0.25f);
            foreach (Color c in new[] { image.Color, graphic.Color, outline.EffectColor, shadow.EffectColor })
            {
                Assert.Equal(new Color(1f, 0.5f, 0.25f, alpha), c);
            }

            Assert.Equal(alpha, group.Alpha);
        }
    }

    [Theory]
    [InlineData("grid cell size")]
    [InlineData("grid spacing")]
    [InlineData("horizontal spacing")]
    [InlineData("vertical spacing")]
    [InlineData("flexible size")]
    [InlineData("min size")]
    [InlineData("preferred size")]
    [InlineData("outline distance")]
    [InlineData("shadow colour")]
    [InlineData("caret colour")]
    [InlineData("selection colour")]
    [InlineData("fill amount")]
    [InlineData("graphic colour")]
    public void FromToBuilders_WriteTheirPropertyHalfWay(string property)
    {
        var two = new Vector2(2f, 4f);
        var grey = new Color(0.5f, 0.5f, 0.5f, 0.5f);
        // A delegate, because the property must be read after the frames have run, not when the
        // case sets it up.
        System.Func<object> read;
        object expected;
        switch (property)
        {
            case "grid cell size":
                GridLayoutGroup grid = Add<GridLayoutGroup>();
                GridLayoutGroup other = Add<GridLayoutGroup>();
                other.CellSize = new Vector2(7f, 9f);
                // This overload takes its start from the component, so a second grid holds a
                // recognisable size and its tween stays off the grid measured below.
                Assert.Equal(new Vector2(7f, 9f), other.TweenCellSize(two, 0.25f).From.Value);
                // From zero to (4, 8), so half way is (2, 4), the value of two. The other vector
                // cases use the same numbers.
                grid.CellSize(Vector2.Zero, two * 2f, 0.25f);
                (read, expected) = (() => grid.CellSize, two);
                break;
            case "grid spacing":
                GridLayoutGroup spaced = Add<GridLayoutGroup>();
                spaced.TweenSpacing(Vector2.Zero, two * 2f, 0.25f);
                (read, expected) = (() => spaced.Spacing, two);
                break;
            case "horizontal spacing":
                HorizontalLayoutGroup row = Add<HorizontalLayoutGroup>();
                // Half of 8 is 4. The expected value is boxed, so it has to be a float like the
                // property.
                row.TweenSpacing(0f, 8f, 0.25f);
                (read, expected) = (() => row.Spacing, 4f);
                break;
            case "vertical spacing":
                VerticalLayoutGroup column = Add<VerticalLayoutGroup>();
                Zolmo.Spacing(column, 0f, 8f, 0.25f);
                (read, expected) = (() => column.Spacing, 4f);
                break;
            case "flexible size":
                LayoutElement flexible = Add<LayoutElement>();
                // One vector drives two properties, x the width and y the height, so the reader
                // joins them again.
                flexible.TweenFlexibleSize(Vector2.Zero, two * 2f, 0.25f);
                (read, expected) = (() => new Vector2(flexible.FlexibleWidth, flexible.FlexibleHeight), two);
                break;
            case "min size":
                LayoutElement min = Add<LayoutElement>();
                min.TweenMinSize(Vector2.Zero, two * 2f, 0.25f);
                (read, expected) = (() => new Vector2(min.MinWidth, min.MinHeight), two);
                break;
            case "preferred size":
                LayoutElement preferred = Add<LayoutElement>();
                preferred.TweenPreferredSize(Vector2.Zero, two * 2f, 0.25f);
                (read, expected) = (() => new Vector2(preferred.PreferredWidth, preferred.PreferredHeight), two);
                break;
            case "outline distance":
                Outline outline = Add<Outline>();
                outline.TweenDistance(Vector2.Zero, two * 2f, 0.25f);
                (read, expected) = (() => outline.EffectDistance, two);
                break;
            case "shadow colour":
                Shadow shadow = Add<Shadow>();
                // Alpha runs from 0 to 1 along with the colour, which is why grey has 0.5 in all
                // four channels.
                shadow.TweenColor(new Color(0f, 0f, 0f, 0f), new Color(1f, 1f, 1f, 1f), 0.25f);
                (read, expected) = (() => shadow.EffectColor, grey);
                break;
            case "caret colour":
                InputField caret = Add<InputField>();
                caret.TweenCaretColor(new Color(0f, 0f, 0f, 0f), new Color(1f, 1f, 1f, 1f), 0.25f);
                (read, expected) = (() => caret.CaretColor, grey);
                break;
            case "selection colour":
                InputField selection = Add<InputField>();
                selection.TweenSelectionColor(new Color(0f, 0f, 0f, 0f), new Color(1f, 1f, 1f, 1f), 0.25f);
                (read, expected) = (() => selection.SelectionColor, grey);
                break;
            case "fill amount":
                Image fill = Add<Image>();
                fill.TweenFillAmount(0f, 1f, 0.25f);
                (read, expected) = (() => fill.FillAmount, 0.5f);
                break;
            default:
                Graphic graphic = Add<RawImage>();
                var gradient = new Gradient();
                // Colour and alpha have separate keys. At 0.5 the colour keys give mid grey and
                // the alpha keys 0.5, which together make grey.
                gradient.SetKeys(
                    new[] { new GradientColorKey(new Color(0f, 0f, 0f, 1f), 0f), new GradientColorKey(new Color(1f, 1f, 1f, 1f), 1f) },
                    new[] { new GradientAlphaKey(0f, 0f), new GradientAlphaKey(1f, 1f) });
                graphic.TweenColor(gradient, 0.25f);
                (read, expected) = (() => graphic.Color, grey);
                break;
        }

        // Two of the four frames, so each case stands at exactly half.
        StepFrames(2);
        Assert.Equal(expected, read());
    }

    [Fact]
    public void ColorBlock_ChangesOnlyItsEntry_AndAnEntryOutsideTheSetReadsNormalAndWritesNothing()
    {
        Button button = Add<Button>();
        ColorBlock before = button.Colors;
        button.TweenColorBlock(ColorBlockPropertyType.Pressed, new Color(0f, 0f, 0f, 1f), new Color(1f, 0f, 0f, 1f), 0.25f);
        StepFrames(5);
        ColorBlock after = button.Colors;
        Assert.Equal(new Color(1f, 0f, 0f, 1f), after.PressedColor);
        // With the pressed colour put back, comparing whole blocks exposes a change to any other
        // entry.
        after.PressedColor = before.PressedColor;
        Assert.Equal(before, after);

        // Both ends are transparent black, so a stray write would show against the red and normal
        // colours checked below.
        var four = new TweenSelectableColorBlock().Ready<TweenSelectableColorBlock, Selectable, Color>(button, new Color(0f, 0f, 0f, 0f), new Color(0f, 0f, 0f, 0f));
        four.SetColorBlock((ColorBlockPropertyType)4);
        Assert.Equal(before.NormalColor, four.Value);
        // Sample applies the end value directly, with no frame needed, yet the block must stay as
        // it was.
        four.Sample(1f);
        Assert.Equal(new Color(1f, 0f, 0f, 1f), button.Colors.PressedColor);
        Assert.Equal(before.NormalColor, button.Colors.NormalColor);
    }

    [Fact]
    public void SliderAndScrollbar_TellTheirListenersAtEveryWrite()
    {
        Slider slider = Add<Slider>();
        Scrollbar bar = Add<Scrollbar>();
        var heard = new List<float>();
        slider.OnValueChanged.AddListener(heard.Add);
        // Negated so that one list shows both which control spoke and in what order.
        bar.OnValueChanged.AddListener(v => heard.Add(-v));
        slider.TweenValue(0f, 1f, 0.25f);
        bar.TweenValue(0f, 1f, 0.25f);
        StepFrames(5);
        // The slider's tween was started first and is heard first in each frame. Five frames give
        // only four pairs: the start value 0 is not reported, and nothing is written after 1 is
        // reached.
        Assert.Equal(new[] { 0.25f, -0.25f, 0.5f, -0.5f, 0.75f, -0.75f, 1f, -1f }, heard);
    }

    [Fact]
    public void Toggle_BecomesInteractablePastHalf_AndKeepsItsOnState()
    {
        Toggle toggle = Add<Toggle>();
        toggle.Interactable = false;
        toggle.IsOn = true;
        // The tween drives Interactable, not IsOn. IsOn is set beforehand so that a change to it
        // would be noticed.
        Zolmo.Value(toggle, true, 0.25f);
        // Two frames reach exactly 0.5, which still counts as off; the third reaches 0.75 and
        // switches it on.
        StepFrames(2);
        Assert.False(toggle.Interactable);
        StepFrames(1);
        Assert.True(toggle.Interactable);
        Assert.True(toggle.IsOn);
    }

    [Fact]
    public void ScrollRect_NormalisedPositions()
    {
        var canvas = new SceneObject("Canvas", typeof(RT)).AddComponent<Canvas>();
        var view = new SceneObject("View", typeof(RT));
        view.Transform.SetParent(canvas.Transform, false);
        ((RT)view.Transform).SizeDelta = new Vector2(200f, 200f);
        var content = new SceneObject("Content", typeof(RT));
        content.Transform.SetParent(view.Transform, false);
        var contentRect = (RT)content.Transform;
        // Content of 600 in a view of 200 leaves 400 units to scroll on each axis, so a normalised
        // position has a range to cover.
        contentRect.SizeDelta = new Vector2(600f, 600f);
        ScrollRect scroll = view.AddComponent<ScrollRect>();
        scroll.Content = contentRect;
        // Without limits or inertia, the scroll rect's own movement does not compete with the
        // positions the tween writes.
        scroll.MovementType = MovementType.Unrestricted;
        scroll.Inertia = false;
        StepFrames(1);

        scroll.TweenNormalizedPosition(Vector2.Zero, new Vector2(1f, 0.5f), 0.25f);
        // Half way from (0, 0) to (1, 0.5) is (0.5, 0.25).
        StepFrames(2);
        Assert.Equal(0.5f, scroll.HorizontalNormalizedPosition, 3);
        Assert.Equal(0.25f, scroll.VerticalNormalizedPosition, 3);
        // These start when the first tween is only half way through its time. Five frames outlast
        // all three, so the single-axis goals decide the end: horizontal 0, vertical 1.
        scroll.TweenVertical(1f, 0.25f);
        scroll.TweenHorizontal(0f, 0.25f);
        StepFrames(5);
        // Rounding to thousandths absorbs layout arithmetic error, since the vectors are compared
        // exactly: 0.9998 becomes 1000 / 1000 = 1.
        Assert.Equal(new Vector2(0f, 1f), new Vector2(MathX.Round(scroll.HorizontalNormalizedPosition * 1000f) / 1000f, MathX.Round(scroll.VerticalNormalizedPosition * 1000f) / 1000f));
    }

    [Fact]
    public void ShadowAndOutlineDefaults_AfterReset()
    {
        var distance = new TweenShadowDistance();
        // Called directly on a tweener without a target, so the values checked come from Reset and
        // not from a component.
        distance.Reset();
        var color = new TweenOutlineColor();
        color.Reset();
        Assert.Equal((Vector2.Zero, new Vector2(1f, -1f)), (distance.From.Value, distance.To.Value));
        Assert.Equal((new Color(0f, 0f, 0f, 0f), new Color(0f, 0f, 0f, 0.5f)), (color.From.Value, color.To.Value));
    }
}

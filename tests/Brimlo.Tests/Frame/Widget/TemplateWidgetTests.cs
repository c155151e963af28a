/*
 * Tests small UI widgets one at a time by building a few scene objects, changing saved values,
 * pointer input or target positions, and stepping the game before reading what is shown. Element
 * and Child build the fixtures, and NewCamera supplies the camera needed where world positions
 * become screen positions. Saved values are reached through the one SaveManager of the booted
 * game. The order of building matters: parts a widget needs on activation are attached while its
 * root is inactive. Widgets that poll need a Step after each change, while those driven by direct
 * calls or events are read at once.
 */
using System;
using System.Collections.Generic;
using Engine;
using Engine.Rendering;
using Engine.UI;

namespace Quv.Frame.Tests;

/// <summary>The template's small widgets, each on a small fixture of its own over a booted game with its save manager.</summary>
public sealed class TemplateWidgetTests : TemplateTestBase
{
    private static SaveManager Saved => SaveManager.Ins!;

    /// <summary>
    /// Counts the refreshes and passes each on to the real widget, so a test can tell a skipped
    /// refresh from one that wrote the same text again.
    /// </summary>
    private sealed class CountingCoins : UICoinBigNumber
    {
        public int Refreshes;

        public override void Refresh()
        {
            Refreshes++;
            base.Refresh();
        }
    }

    /// <summary>
    /// The object is inactive while the component is added and is switched on only at the end. With
    /// the default, the widget is already active when the caller receives it, so fields set
    /// afterwards come too late for its activation; tests that need them earlier build the root
    /// themselves.
    /// </summary>
    private static T Element<T>(string name, bool active = true)
        where T : UIBase
    {
        var element = new SceneObject(name, typeof(RectTransform));
        element.SetActive(false);
        T component = element.AddComponent<T>();
        element.SetActive(active);
        return component;
    }

    private static SceneObject Child(SceneObject parent, string name, params Type[] components)
    {
        // The constructor wants the first component type apart from the rest. An empty list takes
        // the other branch, since components[0] would throw.
        var child = components.Length == 0 ? new SceneObject(name) : new SceneObject(name, components[0], components[1..]);
        child.Transform.SetParent(parent.Transform, false);
        return child;
    }

    [Fact]
    public void TheCoinCounter_ShowsBigNumbers_RefreshingOnlyWhenTheCoinsChange_AlsoBeyondThe32BitRange()
    {
        Saved.Coin.Value = 0m;
        var root = new SceneObject("Coins", typeof(RectTransform));
        root.SetActive(false);
        // The label exists before the counter is added and the root activated. The test never
        // assigns counter.Text; the widget finds the label itself.
        Child(root, "Label", typeof(RectTransform), typeof(Text));
        CountingCoins counter = root.AddComponent<CountingCoins>();
        root.SetActive(true);
        Step();
        Assert.Equal("0", counter.Text!.Value);

        Saved.Coin.Value = 1234m;
        Step();
        Assert.Equal("1.23K", counter.Text.Value);

        // 5 000 000 000 000 coins do not fit 32 bits: the counter keeps them whole and settles.
        Saved.Coin.Value = 5_000_000_000_000m;
        Step();
        // The count is taken after the step that shows the new amount. Five idle steps must not
        // raise it, which they would if the remembered amount differed from the saved one.
        int refreshes = counter.Refreshes;
        Step(5);
        Assert.Equal("5T", counter.Text.Value);
        Assert.Equal(5_000_000_000_000m, counter.LastCoin);
        Assert.Equal(refreshes, counter.Refreshes);

        // One coin more is lost in the shortened text and lies below what a float can tell apart
        // at five trillion. Exactly one further refresh shows that the amounts are compared in
        // full precision.
        Saved.Coin.Value = 5_000_000_000_001m;
        Step();
        Assert.Equal(refreshes + 1, counter.Refreshes);
    }

    [Fact]
    public void TheFollower_SitsOverItsTargetOnTheScreen_PlusItsOffset_InTheFixedStep()
    {
        UIFollow follow = Element<UIFollow>("Follow");
        follow.Offset = new Vector3(10f, -20f, 3f);
        // Without a target the step leaves the rectangle where it was.
        Step();
        Assert.Equal(Vector3.Zero, follow.Rect!.Position);

        Camera camera = NewCamera();
        var target = new SceneObject("Target");
        target.Transform.Position = new Vector3(1f, 2f, 0f);
        follow.Target = target.Transform;
        Step();
        Vector3 screen = camera.WorldToScreenPoint(target.Transform.Position);
        // Only X and Y are added to the screen point. Z is the offset's own 3, and the depth that
        // the projection returns is not used.
        Assert.Equal(new Vector3(screen.X + 10f, screen.Y - 20f, 3f), follow.Rect.Position);
    }

    [Fact]
    public void TheHand_ShowsWhileThePointerIsHeld_AtThePointer()
    {
        UIHandTip hand = Element<UIHandTip>("Hand");
        // The picture is a child with its own active flag. Hiding it leaves the hand's object
        // active, so the next press can still be noticed.
        hand.Target = Child(hand.SceneObject, "Picture", typeof(RectTransform), typeof(Image)).GetComponent<Image>();
        Step();
        Assert.False(hand.Target!.SceneObject.ActiveSelf);

        Host.Input.PressPointerAt(new Vector2(300f, 700f));
        Step();
        Assert.True(hand.Target.SceneObject.ActiveSelf);
        Assert.Equal(new Vector2(300f, 700f), hand.Rect!.AnchoredPosition);

        Host.Input.ReleasePointer();
        Step();
        Assert.False(hand.Target.SceneObject.ActiveSelf);
    }

    [Fact]
    public void TheIndicator_HidesForATargetInView_AndPointsFromTheScreenEdgeAtOneDueRight()
    {
        Camera camera = NewCamera();
        Player player = SpawnPlayer();
        var root = new SceneObject("Arrow", typeof(RectTransform));
        root.SetActive(false);
        Child(root, "Image", typeof(RectTransform), typeof(Image));
        UIIndicator indicator = root.AddComponent<UIIndicator>();
        root.SetActive(true);
        // Center is the middle of a 1080 by 1920 screen. Diagonal is the distance from there to a
        // corner, about 1101.45, not the full length across.
        Assert.Equal(MathF.Sqrt((960f * 960f) + (540f * 540f)), indicator.Diagonal, 3);
        Assert.Equal(new Vector3(540f, 960f, 0f), indicator.Center);

        EmptyEntity target = new SceneObject("Coin").AddComponent<EmptyEntity>();
        indicator.SetTarget(target);
        // SetTarget also renames the indicator's object after its target.
        Assert.Equal("Indicator_Coin", root.Name);
        Step();
        Assert.True(target.IsInView);
        // The widget switches the image component and not its object, so it keeps running and can
        // show the arrow once the target leaves the view.
        Assert.False(indicator.Image!.Enabled);

        // Due right of the player, far off screen: turned by 270 degrees, at the right edge, mid-height.
        target.Position = player.Position + new Vector3(500f, 0f, 0f);
        Step();
        Assert.False(target.IsInView);
        Assert.True(indicator.Image.Enabled);
        Assert.Equal(270f, indicator.Trans.LocalEulerAngles.Z, 2);
        Assert.Equal(1080f, indicator.Trans.Position.X, 2);
        Assert.Equal(960f, indicator.Trans.Position.Y, 2);
        _ = camera;
    }

    /// <summary>
    /// The angle runs counter-clockwise, so right is three quarters of a turn (270) and left one
    /// quarter (90). The remainder by 360 lets a full turn pass as 0 for the straight-up case.
    /// </summary>
    [Theory]
    [InlineData(0f, 1f, 0f)]
    [InlineData(1f, 0f, 270f)]
    [InlineData(-1f, 0f, 90f)]
    [InlineData(0f, -1f, 180f)]
    [InlineData(-1f, 1f, 45f)]
    public void Angle360_TurnsCounterClockwiseFromUp(float x, float y, float expected)
        => Assert.Equal(expected, UIIndicator.Angle360(Vector3.Up, new Vector3(x, y, 0f)) % 360f, 3);

    [Fact]
    public void Angle360_OfAVectorOfNoLength_IsZero() => Assert.Equal(0f, UIIndicator.Angle360(Vector3.Up, Vector3.Zero));

    [Fact]
    public void TheKeyIcons_ShowOnePerSavedKey()
    {
        UIKeyState keys = Element<UIKeyState>("Keys");
        // The empty middle slot must be skipped without shifting the others. An icon shows when
        // its index is below the key count: 2 keys light index 0 but not index 2, which needs 3,
        // and 5 keys simply light all there are.
        keys.Keys = new SceneObject?[] { Child(keys.SceneObject, "K0"), null, Child(keys.SceneObject, "K2") };
        Saved.Key.Value = 2;
        Step();
        Assert.Equal((true, false), (keys.Keys[0]!.ActiveSelf, keys.Keys[2]!.ActiveSelf));
        Saved.Key.Value = 5;
        Step();
        Assert.True(keys.Keys[2]!.ActiveSelf);
        Saved.Key.Value = 0;
        Step();
        Assert.False(keys.Keys[0]!.ActiveSelf);
    }

    [Fact]
    public void TheStepDots_ShowTheirCount_AndLightOneClampedToThem()
    {
        UIStepTip tip = Element<UIStepTip>("Steps");
        for (int i = 0; i < 4; i++)
        {
            tip.StepList.Add(new UIStepNode { Step = Child(tip.SceneObject, "Dot" + i), Select = Child(tip.SceneObject, "Lit" + i) });
        }

        Assert.Same(tip, UIStepTip.Ins);
        // Three of the four dots are in use, so the selection clamps to 0 through 2: -3 lights the
        // first and 99 the third.
        tip.Init(3);
        tip.Select(-3);
        Assert.Equal(0, tip.SelectIndex);
        Assert.Equal(new[] { true, true, true, false }, tip.StepList.ConvertAll(n => n!.Step!.ActiveSelf));
        Assert.Equal(new[] { true, false, false, false }, tip.StepList.ConvertAll(n => n!.Select!.ActiveSelf));

        tip.Select(99);
        Assert.Equal(2, tip.SelectIndex);
        // A negative count means all dots in the list, which moves the upper limit to index 3.
        tip.Init(-1);
        tip.Select(99);
        Assert.Equal(3, tip.SelectIndex);
        Assert.True(tip.StepList[3]!.Step!.ActiveSelf);

        // With no dots in use there is nothing to clamp to: the index becomes -1 and nothing stays
        // shown or lit.
        tip.Init(0);
        tip.Select(1);
        Assert.Equal(-1, tip.SelectIndex);
        Assert.DoesNotContain(tip.StepList, n => n!.Step!.ActiveSelf || n.Select!.ActiveSelf);
    }

    /// <summary>
    /// The block starts at (level - 1) / 5 * 5 + 1 in whole numbers, and the bar counts the saved
    /// level as reached. Level 13 gives 12 / 5 = 2, start 11 and 3 of 5, or 0.6; level 5 still
    /// belongs to the first block and fills it.
    /// </summary>
    [Theory]
    [InlineData(5, 1, 1f)]
    [InlineData(6, 6, 0.2f)]
    [InlineData(1, 1, 0.2f)]
    [InlineData(13, 11, 0.6f)]
    public void TheProgressBar_ShowsTheBlockOfFiveLevelsHoldingTheSavedOne(int level, int start, float fill)
    {
        Sprite first = Sprite.Create(new Texture2D(2, 2));
        Sprite second = Sprite.Create(new Texture2D(2, 2));
        Resources.RegisterBuilder("Setting/EnvironmentSetting", () =>
        {
            var setting = new EnvironmentSetting();
            setting.LevelEnvironmentDatas.Add(new LevelEnvironmentData { Icon = first });
            setting.LevelEnvironmentDatas.Add(new LevelEnvironmentData { Icon = second, Index = 1 });
            setting.LevelEnvironmentDatas.Add(new LevelEnvironmentData { Icon = first });
            return setting;
        });
        Saved.LevelIndex.Value = level;
        UIGameProgress progress = Element<UIGameProgress>("Progress");
        SceneObject o = progress.SceneObject;
        progress.Current = Child(o, "Current", typeof(RectTransform), typeof(Image)).GetComponent<Image>();
        progress.Next = Child(o, "Next", typeof(RectTransform), typeof(Image)).GetComponent<Image>();
        progress.Progress = Child(o, "Bar", typeof(RectTransform), typeof(Image)).GetComponent<Image>();
        var texts = new List<Text>();
        for (int i = 0; i < 5; i++)
        {
            texts.Add(Child(o, "Text" + i, typeof(RectTransform), typeof(Text)).GetComponent<Text>()!);
        }

        (progress.Text1, progress.Text2, progress.Text3, progress.Text4, progress.Text5) = (texts[0], texts[1], texts[2], texts[3], texts[4]);
        // Element has already activated the widget without its parts, so Init is called by hand
        // once the images and texts are assigned.
        progress.Init();
        Assert.Equal(start, progress.GameProgressStartLevelIndex);
        Assert.Equal(new[] { start, start + 1, start + 2, start + 3, start + 4 }, texts.ConvertAll(t => int.Parse(t.Value, System.Globalization.CultureInfo.InvariantCulture)));
        Assert.Equal(fill, progress.Progress!.FillAmount, 4);
        // The trailing null stands for the environment after the last one. Level 13 lies in the
        // third block, index 2, and so has no Next icon.
        Sprite?[] icons = { first, second, first, null };
        int environment = (level - 1) / 5;
        Assert.Same(icons[environment], progress.Current!.Sprite);
        Assert.Same(icons[environment + 1], progress.Next!.Sprite);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void TheTutorialMask_ShowsOnItsFirstActivationOnly_EvenWhenItRefreshesOnActivation(bool refreshOnActivated)
    {
        // Key, the refresh flag and the cover are set while the root is inactive, because
        // activation is the moment at which the mask decides whether to show.
        UITutorialMask NewMask()
        {
            var root = new SceneObject("Mask", typeof(RectTransform));
            root.SetActive(false);
            UITutorialMask element = root.AddComponent<UITutorialMask>();
            element.Key = "Tutorial_Merge";
            element.RefreshOnActivated = refreshOnActivated;
            element.Mask = Child(root, "Cover");
            root.SetActive(true);
            return element;
        }

        UITutorialMask mask = NewMask();
        Assert.True(mask.Mask!.ActiveSelf);
        // The flag is already set while the mask is still visible. With refreshOnActivated, a
        // refresh in that same activation must not read the new flag and hide the cover at once.
        Assert.True(mask.TutorialShown!.Value);

        mask.SceneObject.SetActive(false);
        mask.SceneObject.SetActive(true);
        Assert.False(mask.Mask.ActiveSelf);
        // A second mask with the same key stays hidden too: the flag is saved per key, not held by
        // the object.
        Assert.False(NewMask().Mask!.ActiveSelf);
    }

    [Fact]
    public void TheTouchCircle_ShowsUnderTheFinger_OnlyWhileThePlayerTakesInput_AndTurnsItsHandle()
    {
        Player player = SpawnPlayer();
        TouchCanvas touch = Element<TouchCanvas>("Touch");
        touch.Circle = Child(touch.SceneObject, "Circle", typeof(RectTransform)).GetComponent<RectTransform>();
        touch.Handler = Child(touch.Circle!.SceneObject, "Handle", typeof(RectTransform)).GetComponent<RectTransform>();
        touch.Radius = 100f;
        touch.Circle.SceneObject.SetActive(false);

        // The step lets the engine take in the pointer position before the press event is
        // delivered. That first press is ignored because the player's movement is not enabled yet.
        Host.Input.PressPointerAt(new Vector2(540f, 300f));
        Step();
        PressOn(touch);
        Assert.False(touch.Active || touch.Circle.SceneObject.ActiveSelf);

        player.Move!.EnableMove();
        PressOn(touch);
        Assert.True(touch.Active && touch.Circle.SceneObject.ActiveSelf);
        Assert.Equal(new Vector2(540f, 300f), touch.Circle.AnchoredPosition);

        // The direction is normalised and scaled by the radius: (3, 4) has length 5, giving (0.6,
        // 0.8) and, times 100, the handle position (60, 80).
        touch.SetDirection(new Vector3(3f, 4f, 0f));
        Assert.Equal(60f, touch.Handler!.AnchoredPosition.X, 4);
        Assert.Equal(80f, touch.Handler.AnchoredPosition.Y, 4);
        // A direction this short counts as none. Normalised, it would throw the handle out to
        // (100, 0).
        touch.SetDirection(new Vector3(1e-6f, 0f, 0f));
        Assert.Equal(Vector2.Zero, touch.Handler.AnchoredPosition);

        Quv.UI.UIEventListener.Get(touch.SceneObject).OnPointerUp(new PointerEventData(null));
        Assert.False(touch.Active || touch.Circle.SceneObject.ActiveSelf);
    }

    /// <summary>
    /// Delivers a left-button press straight to the element's listener. It does not move the
    /// pointer, so a test that checks the position has to set that through Host.Input first.
    /// </summary>
    private static void PressOn(UIBase element) => Quv.UI.UIEventListener.Get(element.SceneObject).OnPointerDown(new PointerEventData(null) { Button = PointerInputButton.Left });

    /// <summary>
    /// The camera is made known in two ways, by the main camera tag and through CameraManager. It
    /// looks down at the origin from behind and above, so objects placed near the origin are in
    /// view.
    /// </summary>
    private static Camera NewCamera()
    {
        var cameraObject = new SceneObject("Main Camera") { Tag = Tags.MainCamera };
        cameraObject.Transform.Position = new Vector3(0f, 10f, -10f);
        cameraObject.Transform.LookAt(Vector3.Zero);
        Camera camera = cameraObject.AddComponent<Camera>();
        new SceneObject("Cameras").AddComponent<CameraManager>().Camera = camera;
        return camera;
    }
}

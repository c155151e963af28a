/*
 * Tests small game widgets: the digit display, flag-driven button and marker, audio toggles,
 * screen fitting and the tab bar. Widgets that read their fields on activation are built on an
 * inactive object, filled in and only then switched on. After that the tests drive them by clicks,
 * direct calls or dispatched events and check scene objects, saved values and reported SDK events.
 * Element and Number build the widgets, Click sends a pointer click, and _events collects what
 * SDKUtil reports.
 */
using System.Collections.Generic;
using Engine;
using Engine.Rendering;
using Engine.UI;
using Quv.Events;
using Quv.Frame;
using Quv.Media.Audio;

namespace Quv.Game.Tests;

public sealed class GameWidgetTests : GameTestBase
{
    /// <summary>
    /// Filled by the handler the constructor adds, in the order the events are sent.
    /// </summary>
    private readonly List<(string Name, IReadOnlyList<KeyValuePair<string, object?>> Args)> _events = new();

    public GameWidgetTests() => SDKUtil.EventSent += (name, args) => _events.Add((name, args));

    /// <summary>
    /// The active state is set before the component is added, so with active false the component
    /// does not see activation until the test has filled its fields.
    /// </summary>
    private static T Element<T>(string name, bool active = true)
        where T : Component
    {
        var obj = new SceneObject(name, typeof(RectTransform));
        obj.SetActive(active);
        return obj.AddComponent<T>();
    }

    /// <summary>
    /// Builds a display with the given number of places. Each digit sprite has a texture named
    /// after its digit, so a test can read the shown digit from the texture name, and each place
    /// has an extra object that must be shown and hidden with it.
    /// </summary>
    private static (UIImageNumber Number, List<Image> Images, List<SceneObject> Extras) Number(int places)
    {
        UIImageNumber number = Element<UIImageNumber>("Number");
        var images = new List<Image>();
        var extras = new List<SceneObject>();
        for (int d = 0; d < 10; d++)
        {
            number.ImageList.Add(Sprite.Create(new Texture2D(2, 2) { Name = "Digit" + d }, new Rect(0, 0, 2, 2), new Vector2(0.5f, 0.5f)));
        }

        for (int i = 0; i < places; i++)
        {
            Image image = Element<Image>("Place" + i);
            var extra = new SceneObject("Glow" + i);
            images.Add(image);
            extras.Add(extra);
            number.NumberList.Add(new NumberItem { Image = image, ObjList = { extra } });
        }

        return (number, images, extras);
    }

    /// <summary>
    /// There are two places, so 123 shows 1 and 2 and drops the 3, while 7 leaves the second place
    /// unused. Zero still takes one place.
    /// </summary>
    [Theory]
    [InlineData(40, "Digit4", "Digit0")]
    [InlineData(7, "Digit7", null)]
    [InlineData(123, "Digit1", "Digit2")]
    [InlineData(0, "Digit0", null)]
    public void ImageNumber_ShowsTheLeadingDigits_AndHidesSparePlacesWithTheirObjects(int value, string first, string? second)
    {
        (UIImageNumber number, List<Image> images, List<SceneObject> extras) = Number(2);
        // Lights both places first, so a one-digit value has to hide the second one rather than
        // find it already hidden.
        number.SetNumber(88);
        number.SetNumber(value);
        Assert.Equal(first, images[0].Sprite!.Texture!.Name);
        Assert.True(images[0].SceneObject.ActiveSelf && extras[0].ActiveSelf);
        Assert.Equal(second is not null, images[1].SceneObject.ActiveSelf);
        Assert.Equal(second is not null, extras[1].ActiveSelf);
        if (second is not null)
        {
            Assert.Equal(second, images[1].Sprite!.Texture!.Name);
        }
    }

    [Fact]
    public void FlagDrivenButtonAndMarker_FollowTheSavedFlag_AtActivationAndOnUpdateSaveState()
    {
        UIButtonState state = Element<UIButtonState>("Home", active: false);
        state.Key = SaveState.AllowBackHomeTip;
        state.Button = Element<Button>("HomeButton");
        UINotifyNode dot = Element<UINotifyNode>("Dot", active: false);
        dot.Key = SaveState.AllowBackHomeTip;
        dot.DefaultState = true;
        dot.ShowObj = new SceneObject("Red");
        state.SceneObject.SetActive(true);
        dot.SceneObject.SetActive(true);
        // With nothing saved, the button falls to not interactable, while the marker follows its
        // own DefaultState.
        Assert.False(state.Button.Interactable);
        Assert.True(dot.ShowObj.ActiveSelf); // never saved: the default

        // False is the opposite of the marker's default, so the hidden object proves that the
        // saved value wins over DefaultState.
        SaveState.SetState(SaveState.AllowBackHomeTip, false);
        UEvent.Dispatch(GameEvent.UpdateSaveState);
        Assert.False(dot.ShowObj.ActiveSelf);

        SaveState.SetState(SaveState.AllowBackHomeTip, true);
        UEvent.Dispatch(GameEvent.UpdateSaveState);
        Assert.True(state.Button.Interactable);
        Assert.True(dot.ShowObj.ActiveSelf);
        // The fallback passed here is false, so true can only come from the stored entry, whose
        // name is the flag's key behind "GameState_".
        Assert.True(Quv.Data.Persistent.SaveData.GetValue("GameState_AllowBackHomeTip", false));
    }

    [Fact]
    public void MusicAndSoundToggles_AreStored_Applied_AndReported()
    {
        AddAudioGroups();
        SaveManager save = new SceneObject("Save").AddComponent<SaveManager>();
        var managerObject = new SceneObject("Game");
        GameManager manager = managerObject.AddComponent<GameManager>();
        manager.Handler = managerObject.Transform;
        // Fixes the starting state to on, so the first click has to turn music off.
        save.SettingBgm.Value = true;

        UIBGMButton music = Element<UIBGMButton>("Music", active: false);
        // The Button is added to the same object before activation; the widget has to find it by
        // itself, as the NotNull check shows.
        music.SceneObject.AddComponent<Button>();
        music.On = new SceneObject("On");
        music.Off = new SceneObject("Off");
        music.SceneObject.SetActive(true);
        Assert.NotNull(music.Button);
        Assert.True(music.On.ActiveSelf && !music.Off.ActiveSelf);

        music.Button!.OnClick.Invoke();
        Assert.False(save.SettingBgm.Value);
        // A second sBool on the same key with the default true reads false, so the click reached
        // the store and not just the SaveManager's field.
        Assert.False(new Quv.Data.Persistent.sBool("Setting_SettingBgm", true).Value);
        Assert.Equal(0f, Audio.BGM!.Volume);
        Assert.True(music.Off.ActiveSelf && !music.On.ActiveSelf);
        Assert.Contains(_events, e => e.Name == "s_app_click_backmusic" && (string?)e.Args[0].Value == "close" && e.Args[0].Key == "type");

        // This toggle is called through OnClick directly and has no Button or On and Off objects.
        // Two calls go off and then on again, which is why the last event says "open".
        UISoundButton sound = Element<UISoundButton>("Sound");
        sound.OnClick();
        Assert.False(save.SettingSe.Value);
        Assert.Equal(0f, Audio.SE!.Volume);
        sound.OnClick();
        Assert.Equal(1f, Audio.SE.Volume);
        Assert.Contains(_events, e => e.Name == "s_app_click_sound" && (string?)e.Args[0].Value == "open");
    }

    /// <summary>
    /// The cases turn on height divided by width against 16:9, about 1.778. 1080 x 2400 gives 2.22
    /// and 1080 x 1920 is exactly on the limit, so both grow by 80 and match width. 1536 x 2048
    /// gives 1.33 and 1200 x 1920 gives 1.6, so both match height and do not grow.
    /// </summary>
    [Theory]
    [InlineData(1080, 2400, 80f, 0f)]
    [InlineData(1536, 2048, 0f, 1f)]
    [InlineData(1080, 1920, 80f, 0f)]   // the logical frame is exactly 16:9
    [InlineData(1200, 1920, 0f, 1f)]
    public void ScreenFitting_GrowsOnTallScreens_AndMatchesHeightOnWideOnes(int width, int height, float growth, float match)
    {
        Assert.Equal(growth, UIMatchSafeArea.GrowthFor(width, height));
        Assert.Equal(match, UIMatchScreenRatio.MatchFor(width, height));
    }

    [Fact]
    public void ScreenFitting_AtTheLogicalSize_SizesAndGrowsTheRects()
    {
        var root = new SceneObject("Canvas", typeof(RectTransform));
        CanvasScaler scaler = root.AddComponent<CanvasScaler>();
        // An arbitrary start value that is neither 0 nor 1, so the 0 read below must have been
        // written by UIMatchScreenRatio.
        scaler.MatchWidthOrHeight = 0.7f;
        root.AddComponent<UIMatchScreenRatio>();
        Assert.Equal(0f, scaler.MatchWidthOrHeight);

        var bar = new SceneObject("Bar", typeof(RectTransform));
        bar.Transform.SetParent(root.Transform, false);
        ((RectTransform)bar.Transform).SizeDelta = new Vector2(1080f, 200f);
        bar.AddComponent<UIMatchSafeArea>();
        // The height of 200 plus the growth of 80 for a 1080 x 1920 screen.
        Assert.Equal(280f, ((RectTransform)bar.Transform).Rect.Height);

        UIMatchScreenSize full = Element<UIMatchScreenSize>("Full");
        Assert.Equal(new Vector2(1080f, 1920f), full.Rect!.Rect.Size);
        // Touch positions become relative to the screen centre (540, 960): 500 - 540 = -40 and
        // 1020 - 960 = 60.
        Assert.Equal(new Vector3(-40f, 60f, 0f), UITouchEffect.TouchPosition(new Vector3(500f, 1020f, 0f)));
    }

    [Fact]
    public void TabBar_SelectsTheFirstTabAtStart_AClickSwitches_AndReclickingOnlyDispatches()
    {
        var journal = new List<string>();
        UITab bar = Element<UITab>("Tabs", active: false);
        for (int i = 0; i < 3; i++)
        {
            // Each pass needs its own copy, because the lambdas capture the variable and a for
            // loop shares one i, which would be 3 by the time they run.
            int n = i;
            var button = new SceneObject("Tab" + i, typeof(RectTransform));
            button.AddComponent<Image>();
            bar.Tabs.Add(new UITabItem
            {
                TabButton = button,
                TabPanel = new SceneObject("Panel" + i),
                OnTabSelect = () => journal.Add("select " + n),
                OnTabDeselect = () => journal.Add("leave " + n),
            });
        }

        // Created before the bar is activated, so the indices checked later also show that the
        // initial selection of tab 0 sent it nothing.
        var listener = new SceneObject("Listener").AddComponent<SwitchListener>();
        bar.SceneObject.SetActive(true);
        Assert.Equal(0, bar.Index);
        Assert.Equal(new[] { "select 0" }, journal);
        Assert.True(bar.Tabs[0].TabPanel!.ActiveSelf && !bar.Tabs[1].TabPanel!.ActiveSelf);

        // The first click leaves tab 0 and selects tab 2; the second runs neither callback but
        // still dispatches SwitchTab, hence two entries of 2 in the listener.
        Click(bar.Tabs[2].TabButton!);
        Click(bar.Tabs[2].TabButton!);
        Assert.Equal(new[] { "select 0", "leave 0", "select 2" }, journal);
        Assert.Equal(new[] { 2, 2 }, listener.Indices);
        Assert.Equal(bar.ActiveColor, bar.Tabs[2].TabButton!.GetComponent<Image>()!.Color);
        Assert.Equal(bar.DeActiveColor, bar.Tabs[0].TabButton!.GetComponent<Image>()!.Color);
        Assert.True(bar.Tabs[2].TabPanel!.ActiveSelf && !bar.Tabs[0].TabPanel!.ActiveSelf);
        // With three tabs, index 7 is out of range and the current tab stays selected.
        bar.ActiveTab(7);
        Assert.Equal(2, bar.Index);
    }

    private static void Click(SceneObject button) => Quv.UI.UIEventListener.Get(button).OnPointerClick(new PointerEventData(null));

    private sealed class SwitchListener : GameEntity
    {
        public readonly List<int> Indices = new();

        [Listen(UIEvent.SwitchTab)]
        public void OnSwitch(int index) => Indices.Add(index);
    }
}

using Engine;
using Engine.UI;
using Quv.Frame;
using Quv.Media.Audio;

namespace Quv.Game;

/// <summary>
/// The home window: the story of the current chapter theme (its picture, title and the time left until
/// the weekly theme change, redrawn once a second) and the classic and adventure buttons. It also starts
/// classic games for the other windows and for the start-up.
/// </summary>
/// <remarks>The back keys do nothing here: home is the bottom of the window stack, and closing it would leave an empty screen.</remarks>
public class UIReady : UIWindow<UIReady>
{
    public SceneObject? StoryObj;
    public Image? StoryCover;
    public Text? TextTitle;
    public Text? TextInfo;

    private float _refreshTimer;

    public override void Show(params object[] args)
    {
        base.Show(args);
        Audio.BGM?.Stop(0.5f);
        RefreshStory();
        SDKUtil.CloseBanner();
    }

    /// <summary>The picture of the chapter holding the current level, the theme's title and the time left until the next theme.</summary>
    public void RefreshStory()
    {
        MapSetting? maps = MapSetting.Ins;
        if (maps is null || maps.ChapterList.Count == 0)
        {
            return;
        }

        if (StoryCover is not null && maps.CurrentChapterData.ImgStory is { } story)
        {
            StoryCover.Sprite = story;
        }

        if (TextTitle is not null)
        {
            TextTitle.Value = maps.CurrentChapterConfig.Title;
        }

        if (TextInfo is not null)
        {
            TextInfo.Value = maps.NextChapterInfo;
        }
    }

    /// <summary>Starts a classic game on the classic board: the Start phase, then "s_app_click_classic".</summary>
    public void OpenClassic()
    {
        Brimlo.CurrentMapIndex = -1;
        Brimlo.CurrentMapConfig = MapSetting.Ins!.ClassicMap;
        Game?.Enter(GamePhaseType.Start);
        SDKUtil.Event("s_app_click_classic");
    }

    /// <summary>Shows the adventure map in place of the home window, then "s_app_click_adventure".</summary>
    public void OpenAdventure()
    {
        UI?.Show<UISelectMap>();
        SDKUtil.Event("s_app_click_adventure");
    }

    public override void OnBackKey()
    {
    }

    protected override void OnFrame()
    {
        base.OnFrame();
        _refreshTimer += DeltaTime;
        if (_refreshTimer >= 1f)
        {
            RefreshStory();
            _refreshTimer = 0f;
        }
    }
}

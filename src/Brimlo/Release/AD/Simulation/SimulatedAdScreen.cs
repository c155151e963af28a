using System;
using Engine;
using Engine.UI;
using Quv.SDK;

namespace Quv.AD;

/// <summary>
/// What the simulated network draws in the window: a canvas above every game canvas (sort order
/// <see cref="SortingOrder"/>, on a hidden object kept across scene loads) with the full-screen ad
/// (the screen dimmed, a card saying "Ad: &lt;format&gt; &lt;unit id&gt; via &lt;network&gt;", a count-down,
/// then a close button) and the banner, a 50-pixel strip at the bottom centre with its label. The dim
/// takes every touch, so the game below cannot be played while a full-screen ad shows. Count-downs
/// run in real (unscaled) time. The developer tools' immediate-mode windows still draw over it.
/// </summary>
/// <remarks>
/// The full-screen ad covers the banner too (it is drawn after it). The back keys (Escape,
/// Backspace) work its close button once that shows, as a phone's back key does over an ad; the game's
/// windows behind it never see them while it is on screen.
/// </remarks>
public sealed class SimulatedAdScreen : ScriptComponent
{
    public const int SortingOrder = 32000;
    public const float BannerHeight = 50f;

    public static readonly Color DimColor = new(0.02f, 0.03f, 0.06f, 0.86f);
    public static readonly Color CardColor = new(0.11f, 0.15f, 0.26f, 1f);
    public static readonly Color CreativeColor = new(0.33f, 0.82f, 0.95f, 1f);
    public static readonly Color BadgeColor = new(1f, 0.82f, 0.25f, 1f);
    public static readonly Color BannerColor = new(1f, 0.86f, 0.36f, 1f);
    public static readonly Color InkColor = new(0.07f, 0.09f, 0.16f, 1f);

    private SimulatedAdNetwork? _network;
    private RectTransform _fullScreen = null!;
    private Text _title = null!;
    private Text _consent = null!;
    private Text _countdown = null!;
    private Image _progress = null!;
    private SceneObject _progressTrack = null!;
    private Button _close = null!;
    private RectTransform _banner = null!;
    private Image _bannerBackground = null!;
    private Text _bannerLabel = null!;
    private FullScreenMode _mode;
    private float _shownSeconds;
    private bool _rewardEarned;
    private float _closeAfter;
    private float _rewardAfter;
    private float _bannerSeconds;
    private int _countdownState = -1;

    private enum FullScreenMode
    {
        None,
        Interstitial,
        Rewarded,
        Expanded,
    }

    /// <summary>Whether a full-screen ad is on screen.</summary>
    public bool IsFullScreenShowing => _mode != FullScreenMode.None;

    /// <summary>Whether the close button can be pressed: a full-screen ad is on screen and its button shows.</summary>
    public bool IsCloseButtonShown => IsFullScreenShowing && _close.SceneObject.ActiveSelf;

    /// <summary>The full-screen card's title, for example "Ad: INTER sim-inter-main-1 via SimNet Alpha".</summary>
    public string Title => _title.Value;

    public string Countdown => _countdown.Value;

    public bool IsBannerShowing => _banner.SceneObject.ActiveSelf;

    public string BannerLabel => _bannerLabel.Value;

    /// <summary>The screen's rectangle of the banner strip in canvas units (origin bottom left).</summary>
    public Rect BannerRect => new(540f - (_banner.SizeDelta.X / 2f), 0f, _banner.SizeDelta.X, BannerHeight);

    /// <summary>Builds the canvas, its full-screen card and its banner strip, all hidden.</summary>
    public static SimulatedAdScreen Build(SimulatedAdNetwork network)
    {
        RectTransform rootRect = SdkOverlayCanvas.Create("SimulatedAdNetwork", SortingOrder);
        SimulatedAdScreen screen = rootRect.SceneObject.AddComponent<SimulatedAdScreen>();
        screen._network = network;
        // The banner first: the full-screen ad is drawn over it and takes its touches.
        screen.BuildBanner(rootRect);
        screen.BuildFullScreen(rootRect);
        return screen;
    }

    internal void ShowFullScreen(AdInfo info, bool rewarded, bool personalised, float closeAfter, float rewardAfter)
    {
        _mode = rewarded ? FullScreenMode.Rewarded : FullScreenMode.Interstitial;
        Open(info, personalised, closeAfter);
        _rewardAfter = rewardAfter;
        _progressTrack.SetActive(rewarded);
        _progress.FillAmount = 0f;
        RefreshCountdown();
    }

    /// <summary>A clicked banner opened full screen: closable at once.</summary>
    internal void ShowExpanded(AdInfo info, bool personalised)
    {
        _mode = FullScreenMode.Expanded;
        Open(info, personalised, 0f);
        _progressTrack.SetActive(false);
        RefreshCountdown();
    }

    internal void HideFullScreen()
    {
        _mode = FullScreenMode.None;
        _fullScreen.SceneObject.SetActive(false);
    }

    internal void ShowBanner(AdInfo info, Color background, bool personalised)
    {
        _bannerBackground.Color = background;
        _bannerLabel.Value = "Ad: " + info + (personalised ? string.Empty : "  (non-personalised)");
        if (!_banner.SceneObject.ActiveSelf)
        {
            _bannerSeconds = 0f;
            _banner.SceneObject.SetActive(true);
        }
    }

    internal void HideBanner() => _banner.SceneObject.SetActive(false);

    /// <summary>Presses the close button, as the player would (only once it is shown).</summary>
    public void PressClose()
    {
        if (IsFullScreenShowing && IsCloseButtonShown)
        {
            _network?.CloseFullScreenAd();
        }
    }

    protected override void OnFrame()
    {
        base.OnFrame();
        float dt = Time.UnscaledDeltaTime;
        if (_mode != FullScreenMode.None)
        {
            _shownSeconds += dt;
            if (_close.SceneObject.ActiveSelf && (Input.GetKeyDown(KeyCode.Escape) || Input.GetKeyDown(KeyCode.Backspace)))
            {
                PressClose();
            }

            if (_mode == FullScreenMode.Rewarded && !_rewardEarned && _shownSeconds >= _rewardAfter)
            {
                _rewardEarned = true;
                _network?.EarnReward();
            }

            RefreshCountdown();
        }

        if (_banner.SceneObject.ActiveSelf && _network is not null)
        {
            _bannerSeconds += dt;
            if (_bannerSeconds >= _network.BannerRefreshSeconds)
            {
                _bannerSeconds = 0f;
                _network.RefreshBanners();
            }
        }
    }

    private void Open(AdInfo info, bool personalised, float closeAfter)
    {
        _shownSeconds = 0f;
        _countdownState = -1;
        _rewardEarned = false;
        _closeAfter = closeAfter;
        _title.Value = "Ad: " + info;
        _consent.Value = personalised ? "Personalised ad" : "Non-personalised ad (no consent given)";
        _close.SceneObject.SetActive(closeAfter <= 0f);
        _fullScreen.SceneObject.SetActive(true);
    }

    private void RefreshCountdown()
    {
        bool closable = _shownSeconds >= _closeAfter;
        if (closable && !_close.SceneObject.ActiveSelf)
        {
            _close.SceneObject.SetActive(true);
        }

        bool rewarded = _mode == FullScreenMode.Rewarded;
        if (rewarded)
        {
            _progress.FillAmount = _rewardAfter <= 0f ? 1f : Math.Clamp(_shownSeconds / _rewardAfter, 0f, 1f);
        }

        // The text changes once a second at most: it is rebuilt only then, not every frame.
        int whole = (int)MathF.Ceiling(Math.Max(0f, (rewarded ? _rewardAfter : _closeAfter) - _shownSeconds));
        int state = (whole * 4) + (closable ? 1 : 0) + (_rewardEarned ? 2 : 0);
        if (state == _countdownState)
        {
            return;
        }

        _countdownState = state;
        string text;
        if (rewarded)
        {
            text = _rewardEarned ? "Reward earned" : "Reward in " + SecondsText(whole) + (closable ? "  (closing now gives none)" : string.Empty);
        }
        else
        {
            text = closable ? string.Empty : "Close in " + SecondsText(whole);
        }

        _countdown.Value = text;
    }

    private static string SecondsText(int seconds) => seconds.ToString(System.Globalization.CultureInfo.InvariantCulture) + " s";

    private void BuildFullScreen(RectTransform root)
    {
        _fullScreen = CanvasBuild.Fill("FullScreen", root);
        CanvasBuild.Image(_fullScreen, null, DimColor).RaycastTarget = true;
        RectTransform card = CanvasBuild.Rect("Card", _fullScreen, 540f, 960f, 940f, 1240f);
        CanvasBuild.Image(card, null, CardColor);

        RectTransform badge = CanvasBuild.Rect("Badge", card, 130f, 1170f, 120f, 64f);
        CanvasBuild.Image(badge, null, BadgeColor);
        CanvasBuild.Text(CanvasBuild.Fill("Text", badge), "Ad", 38, InkColor, FontStyle.Bold);

        _title = Wrapped(CanvasBuild.Text(CanvasBuild.Rect("Title", card, 470f, 1050f, 860f, 140f), string.Empty, 40, SdkOverlayLook.TextColor, FontStyle.Bold));

        RectTransform creative = CanvasBuild.Rect("Creative", card, 470f, 690f, 840f, 520f);
        CanvasBuild.Image(creative, null, CreativeColor);
        CanvasBuild.Text(CanvasBuild.Rect("Headline", creative, 420f, 310f, 800f, 140f), "Sample ad", 110, InkColor, FontStyle.Bold);
        Wrapped(CanvasBuild.Text(CanvasBuild.Rect("Line", creative, 420f, 170f, 760f, 110f), "served by the simulated ad network: nothing left this machine", 34, InkColor));

        _consent = CanvasBuild.Text(CanvasBuild.Rect("Consent", card, 470f, 370f, 860f, 56f), string.Empty, 32, SdkOverlayLook.SoftTextColor);
        _countdown = CanvasBuild.Text(CanvasBuild.Rect("Countdown", card, 470f, 300f, 860f, 60f), string.Empty, 40, SdkOverlayLook.TextColor);

        RectTransform track = CanvasBuild.Rect("Progress", card, 470f, 240f, 700f, 20f);
        CanvasBuild.Image(track, null, SdkOverlayLook.BoardColor);
        _progressTrack = track.SceneObject;
        _progress = CanvasBuild.Image(CanvasBuild.Fill("Fill", track), null, SdkOverlayLook.AccentColor);
        _progress.Type = ImageType.Filled;
        _progress.FillMethod = FillMethod.Horizontal;

        RectTransform close = CanvasBuild.Rect("Close", card, 470f, 120f, 340f, 120f);
        Image closeImage = CanvasBuild.Image(close, null, Color.White);
        closeImage.RaycastTarget = true;
        CanvasBuild.Text(CanvasBuild.Fill("Text", close), "Close", 48, InkColor, FontStyle.Bold);
        _close = close.SceneObject.AddComponent<Button>();
        _close.TargetGraphic = closeImage;
        _close.OnClick.AddListener(PressClose);
        close.SceneObject.SetActive(false);
        _fullScreen.SceneObject.SetActive(false);
    }

    private void BuildBanner(RectTransform root)
    {
        _banner = (RectTransform)new SceneObject("Banner", typeof(RectTransform)).Transform;
        _banner.SetParent(root, false);
        _banner.AnchorMin = new Vector2(0.5f, 0f);
        _banner.AnchorMax = new Vector2(0.5f, 0f);
        _banner.Pivot = new Vector2(0.5f, 0f);
        _banner.SizeDelta = new Vector2(Screen.Width, BannerHeight);
        _banner.AnchoredPosition = Vector2.Zero;
        _bannerBackground = CanvasBuild.Image(_banner, null, new Color(0f, 0f, 0f, 0f));
        _bannerBackground.RaycastTarget = true;
        _banner.SceneObject.AddComponent<SimulatedBannerClick>().Owner = this;
        RectTransform creative = CanvasBuild.Rect("Creative", _banner, Screen.Width / 2f, BannerHeight / 2f, 1000f, BannerHeight);
        CanvasBuild.Image(creative, null, BannerColor);
        _bannerLabel = CanvasBuild.Text(CanvasBuild.Fill("Label", creative), string.Empty, 24, InkColor, FontStyle.Bold);
        _banner.SceneObject.SetActive(false);
    }

    internal void OnBannerClicked() => _network?.ClickBanner();

    private static Text Wrapped(Text text)
    {
        text.HorizontalOverflow = HorizontalWrapMode.Wrap;
        return text;
    }
}

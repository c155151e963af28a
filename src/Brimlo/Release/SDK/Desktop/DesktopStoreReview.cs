using System;
using Engine;
using Engine.UI;
using Quv.Async;

namespace Quv.SDK;

/// <summary>
/// The store review of the desktop: the request succeeds in the next frame; the launch shows a small
/// modal in the window ("Enjoying Brimlo?" with "Rate" and "Not now") and completes without error
/// whichever the player presses, as a store's review flow never tells the game what the player did.
/// Nothing leaves the machine. The modal's canvas sits above the game and below the ads.
/// </summary>
public sealed class DesktopStoreReview : IStoreReviewService
{
    public const int SortingOrder = 31000;

    private SceneObject? _modal;
    private ReviewOperation? _launch;

    /// <summary>Whether the modal is on screen.</summary>
    public bool IsShowing => _modal.IsAlive() && _modal!.ActiveSelf;

    /// <summary>What the player pressed last: "Rate", "Not now", or none.</summary>
    public string? LastAnswer { get; private set; }

    public ReviewRequest RequestReviewFlow()
    {
        var request = new ReviewRequest();
        EngineThread.ExecuteUpdate(() => request.Complete(new ReviewInfo(Guid.NewGuid().ToString("N"))));
        return request;
    }

    public ReviewOperation LaunchReviewFlow(ReviewInfo info)
    {
        ArgumentNullException.ThrowIfNull(info);
        _launch?.Complete();
        _launch = new ReviewOperation();
        Modal().SetActive(true);
        return _launch;
    }

    /// <summary>The player pressed "Rate".</summary>
    public void PressRate() => Close("Rate");

    /// <summary>The player pressed "Not now".</summary>
    public void PressNotNow() => Close("Not now");

    private void Close(string answer)
    {
        if (!IsShowing)
        {
            return;
        }

        LastAnswer = answer;
        _modal!.SetActive(false);
        ReviewOperation? launch = _launch;
        _launch = null;
        launch?.Complete();
    }

    private SceneObject Modal()
    {
        if (_modal.IsAlive())
        {
            return _modal!;
        }

        RectTransform rootRect = SdkOverlayCanvas.Create("StoreReview", SortingOrder);
        SceneObject root = rootRect.SceneObject;
        CanvasBuild.Image(CanvasBuild.Fill("Dim", rootRect), null, new Color(0f, 0f, 0f, 0.6f)).RaycastTarget = true;
        RectTransform card = CanvasBuild.Rect("Card", rootRect, 540f, 960f, 820f, 460f);
        CanvasBuild.Image(card, null, SdkOverlayLook.BoardColor);
        CanvasBuild.Text(CanvasBuild.Rect("Title", card, 410f, 360f, 760f, 80f), "Enjoying Brimlo?", 56, SdkOverlayLook.TextColor, FontStyle.Bold);
        CanvasBuild.Text(CanvasBuild.Rect("Line", card, 410f, 270f, 760f, 60f), "A rating helps other players find the game.", 34, SdkOverlayLook.SoftTextColor);
        AddButton(card, "Rate", 590f, SdkOverlayLook.AccentColor, PressRate);
        AddButton(card, "Not now", 230f, SdkOverlayLook.SoftTextColor, PressNotNow);
        _modal = root;
        return root;
    }

    private static void AddButton(RectTransform card, string label, float x, Color color, Action press)
    {
        RectTransform rect = CanvasBuild.Rect(label, card, x, 110f, 300f, 110f);
        Image image = CanvasBuild.Image(rect, null, color);
        image.RaycastTarget = true;
        CanvasBuild.Text(CanvasBuild.Fill("Text", rect), label, 44, new Color(0.07f, 0.09f, 0.16f, 1f), FontStyle.Bold);
        Button button = rect.SceneObject.AddComponent<Button>();
        button.TargetGraphic = image;
        button.OnClick.AddListener(press);
    }
}

using Engine;
using Engine.Rendering;
using Engine.UI;
using Quv.Glentra;

namespace Quv.Frame;

/// <summary>
/// The look of the loading window ("UI/UILoading"): the night background, the game's mark (a few
/// blocks of the palette), the title and its line, a round-ended progress bar and the percentage.
/// Laid out in canvas units of the 1080 x 1920 screen, origin bottom left. It appears at once and
/// fades out over <see cref="FadeOut"/> seconds when it closes (where window animations are on).
/// </summary>
public static class UILoadingTemplate
{
    public const string Path = "UI/UILoading";

    public const float FadeOut = 0.35f;

    private const float BarWidth = 760f;
    private const float BarHeight = 44f;
    private const float BarInset = 10f;
    private const float BarY = 500f;

    // The mark: colour indexes of the block pictures on a 4 x 3 grid, -1 for a hole (rows from the top).
    private static readonly int[,] Mark =
    {
        { 0, 1, -1, 4 },
        { -1, 2, 3, 5 },
        { 6, 7, -1, -1 },
    };

    [ResourceBuilder(Path)]
    public static SceneObject Build() => Template.Create("UILoading", typeof(RectTransform), root =>
    {
        var window = (RectTransform)root.Transform;
        window.AnchorMin = Vector2.Zero;
        window.AnchorMax = Vector2.One;
        window.SizeDelta = Vector2.Zero;
        Image background = UIBuild.Image(window, null, Palette.Night);
        background.RaycastTarget = true;

        const float cell = 128f;
        const float gap = 10f;
        int rows = Mark.GetLength(0);
        int columns = Mark.GetLength(1);
        float left = 540f - (((columns * cell) + ((columns - 1) * gap)) / 2f) + (cell / 2f);
        float top = 1400f;
        for (int row = 0; row < rows; row++)
        {
            for (int column = 0; column < columns; column++)
            {
                int colour = Mark[row, column];
                float x = left + (column * (cell + gap));
                float y = top - (row * (cell + gap));
                Sprite? picture = Resources.Load<Sprite>(colour >= 0 ? "Art/Block/Block" + colour : "Art/Block/BlockEmpty");
                UIBuild.Image(UIBuild.Rect(colour >= 0 ? "Block" : "Hole", window, x, y, cell, cell), picture, colour >= 0 ? Color.White : new Color(1f, 1f, 1f, 0.5f));
            }
        }

        UIBuild.Text(UIBuild.Rect("Title", window, 540, 930, 1000, 200), "Brimlo", 168, Palette.Text, FontStyle.Bold);
        UIBuild.Text(UIBuild.Rect("Subtitle", window, 540, 800, 1000, 80), "fit the blocks, clear the lines", 50, Palette.SoftText);

        RectTransform track = UIBuild.Rect("Track", window, 540, BarY, BarWidth, BarHeight);
        UIBuild.PillImage(track, Palette.Board);
        RectTransform fillRect = UIBuild.Rect("Fill", track, BarWidth / 2f, BarHeight / 2f, BarWidth - (2f * BarInset), BarHeight - (2f * BarInset));
        Image fill = UIBuild.Image(fillRect, null, Palette.Accent);
        fill.Type = ImageType.Filled;
        fill.FillMethod = FillMethod.Horizontal;
        fill.FillAmount = 0f;

        Text percent = UIBuild.Text(UIBuild.Rect("Percent", window, 540, BarY - 90, 400, 90), "00%", 60, Palette.Text, FontStyle.Bold);
        UIBuild.Text(UIBuild.Rect("Caption", window, 540, BarY + 80, 1000, 60), "Loading", 40, Palette.SoftText);

        CanvasGroup group = root.AddComponent<CanvasGroup>();
        var appear = new TweenCanvasGroupAlpha();
        appear.Reset();
        appear.Target = group;
        appear.From.Value = 1f;
        appear.To.Value = 1f;
        UIBuild.Tween(root, appear, UIAnimationControlMode.Show, 0f);
        var fade = new TweenCanvasGroupAlpha();
        fade.Reset();
        fade.Target = group;
        fade.From.Value = 1f;
        fade.To.Value = 0f;
        fade.Ease = EaseType.OutQuad;
        UIBuild.Tween(root, fade, UIAnimationControlMode.Hide, FadeOut);
        root.AddComponent<UIAnimation>().RefreshCache();

        UILoading loading = root.AddComponent<UILoading>();
        loading.ImgProgress = fill;
        loading.TextProgress = percent;
    });
}

using Engine;
using Engine.Rendering;
using Engine.UI;
using Quv.Frame;

namespace Quv.Game;

/// <summary>
/// The adventure targets as the windows around a game show them: the score bar with "score / target",
/// and the row that holds the collect counters (spawned into it from the game settings' counter template).
/// </summary>
public static class TargetLook
{
    /// <summary>A score target centred on (x, y): the bar and, over it, the score and the target.</summary>
    public static UITargetScore Score(Transform parent, float x, float y, float width)
    {
        RectTransform rect = UIBuild.Rect("TargetScore", parent, x, y, width, 200);
        UITargetScore target = rect.SceneObject.AddComponent<UITargetScore>();
        target.TextNormalScore = UIBuild.Text(UIBuild.Rect("Score", rect, (width / 4f) - 10f, 150, (width / 2f) - 60f, 90), "0", 76, Palette.Text, FontStyle.Bold);
        target.TextNormalScore.Alignment = TextAnchor.MiddleRight;
        UIBuild.Text(UIBuild.Rect("Of", rect, width / 2f, 150, 60, 90), "/", 60, Palette.SoftText);
        target.TextNormalTargetScore = UIBuild.Text(UIBuild.Rect("Target", rect, (width * 0.75f) + 10f, 150, (width / 2f) - 60f, 90), "0", 60, WindowLook.Gold, FontStyle.Bold);
        target.TextNormalTargetScore.Alignment = TextAnchor.MiddleLeft;

        RectTransform track = UIBuild.Rect("Bar", rect, width / 2f, 50, width, 56);
        UIBuild.PillImage(track, Palette.Board);
        RectTransform fillArea = UIBuild.Rect("FillArea", track, width / 2f, 28, width - 16f, 40);
        RectTransform fill = UIBuild.Fill("Fill", fillArea);
        UIBuild.PillImage(fill, WindowLook.Mint);
        target.NormalScoreSlider = WindowLook.ProgressBar(track, fill);
        return target;
    }

    /// <summary>A row of collect counters centred on (x, y), laid out side by side.</summary>
    public static UITargetCollection Collection(Transform parent, float x, float y, float width, float height)
    {
        RectTransform rect = UIBuild.Rect("TargetCollection", parent, x, y, width, height);
        UITargetCollection target = rect.SceneObject.AddComponent<UITargetCollection>();
        RectTransform items = UIBuild.Fill("Items", rect);
        HorizontalLayoutGroup row = items.SceneObject.AddComponent<HorizontalLayoutGroup>();
        row.Spacing = 40f;
        row.ChildAlignment = TextAnchor.MiddleCenter;
        row.ChildControlWidth = false;
        row.ChildControlHeight = false;
        row.ChildForceExpandWidth = false;
        row.ChildForceExpandHeight = false;
        target.ItemTrans = items;
        return target;
    }
}

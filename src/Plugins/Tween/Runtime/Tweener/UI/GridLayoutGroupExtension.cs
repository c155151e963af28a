using Engine;
using Engine.UI;

namespace Quv.Glentra;

/// <summary>Starts tweens from the grid layout; each method calls the builder of the same name without the leading Tween (the from-to cell size form is named CellSize).</summary>
public static class GridLayoutGroupExtension
{
    public static TweenGridLayoutGroupCellSize TweenCellSize(this GridLayoutGroup gridLayoutGroup, Vector2 to, float duration) => Zolmo.CellSize(gridLayoutGroup, to, duration);

    public static TweenGridLayoutGroupCellSize CellSize(this GridLayoutGroup gridLayoutGroup, Vector2 from, Vector2 to, float duration) => Zolmo.CellSize(gridLayoutGroup, from, to, duration);

    public static TweenGridLayoutGroupSpacing TweenSpacing(this GridLayoutGroup gridLayoutGroup, Vector2 to, float duration) => Zolmo.Spacing(gridLayoutGroup, to, duration);

    public static TweenGridLayoutGroupSpacing TweenSpacing(this GridLayoutGroup gridLayoutGroup, Vector2 from, Vector2 to, float duration) => Zolmo.Spacing(gridLayoutGroup, from, to, duration);
}

using Engine;
using Quv.Pool;

namespace Quv.Frame;

/// <summary>The layer that pops up short-lived tips, copies of a tip template from the pool "Tip".</summary>
public class UITip : UIBase<UITip>
{
    public UITipItem? DefaultTipTemplate;

    /// <summary>The pool "Tip"; none without a pool manager.</summary>
    public static EntityPool? Pool => PoolManager.Ins?["Tip"];

    public UITipItem? ShowTip() => ShowTipWithUiPos(DefaultTipTemplate, Vector3.Zero);

    public UITipItem? ShowTip(Vector3 uiPosition) => ShowTipWithUiPos(DefaultTipTemplate, uiPosition);

    public UITipItem? ShowTip(UITipItem? template, Vector3 uiPosition) => ShowTipWithUiPos(template, uiPosition);

    /// <summary>A copy of <paramref name="template"/> under this layer at <paramref name="uiPosition"/> (its anchored position), shown; none without a template.</summary>
    public UITipItem? ShowTipWithUiPos(UITipItem? template, Vector3 uiPosition)
    {
        if (template.IsMissing() || Pool is not { } pool)
        {
            return null;
        }

        UITipItem tip = pool.Spawn(template!, Trans, uiPosition);
        if (tip.Rect is { } rect)
        {
            rect.AnchoredPosition = new Vector2(uiPosition.X, uiPosition.Y);
        }

        return tip.Show();
    }
}

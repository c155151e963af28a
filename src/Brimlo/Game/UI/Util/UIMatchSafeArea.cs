using Engine;
using Quv.Extension;
using Quv.Frame;

namespace Quv.Game;

/// <summary>On tall screens (height / width at least 16 / 9) the element grows by 80 UI units to clear a notch or status bar.</summary>
public class UIMatchSafeArea : GameEntity
{
    public const float Growth = 80f;

    /// <summary>The UI units the element grows by on a screen of that size.</summary>
    public static float GrowthFor(int width, int height) => (float)height / width >= 16f / 9f ? Growth : 0f;

    protected override void OnCreated()
    {
        base.OnCreated();
        float growth = GrowthFor(Screen.Width, Screen.Height);
        if (growth > 0f && Rect is { } rect)
        {
            rect.SetHeight(rect.Rect.Height + growth);
        }
    }
}

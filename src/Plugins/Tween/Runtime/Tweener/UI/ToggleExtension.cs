using Engine;
using Engine.UI;

namespace Quv.Glentra;

/// <summary>Starts tweens from the toggle; each method calls the builder of the same name without the leading Tween.</summary>
public static class ToggleExtension
{
    public static TweenToggle TweenValue(this Toggle toggle, bool to, float duration) => Zolmo.Value(toggle, to, duration);

    public static TweenToggle TweenValue(this Toggle toggle, bool from, bool to, float duration) => Zolmo.Value(toggle, from, to, duration);
}

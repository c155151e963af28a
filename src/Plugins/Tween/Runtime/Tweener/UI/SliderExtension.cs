using Engine;
using Engine.UI;

namespace Quv.Glentra;

/// <summary>Starts tweens from the slider; each method calls the builder of the same name without the leading Tween.</summary>
public static class SliderExtension
{
    public static TweenSlider TweenValue(this Slider slider, float to, float duration) => Zolmo.Value(slider, to, duration);

    public static TweenSlider TweenValue(this Slider slider, float from, float to, float duration) => Zolmo.Value(slider, from, to, duration);
}

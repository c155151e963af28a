using Engine;
using Engine.UI;
using Quv.Frame;

namespace Quv.Game;

// The toggle pill names the game's switch component, so it lives beside the switches.
public static partial class WindowLook
{
    /// <summary>
    /// A two-state pill (the "On" look in <paramref name="onColor"/>, the "Off" look in slate) with a
    /// switch component of class <typeparamref name="T"/> that flips it on a click.
    /// </summary>
    public static T Toggle<T>(string name, Transform parent, float x, float y, float width, float height, string glyph, Color onColor)
        where T : UIToggleButton
    {
        RectTransform rect = UIBuild.Rect(name, parent, x, y, width, height);
        UIBuild.Image(rect, null, new Color(0f, 0f, 0f, 0f)).RaycastTarget = true;
        rect.SceneObject.AddComponent<Button>();
        SceneObject on = ToggleFace("On", rect, width, height, onColor, glyph + "  " + name + " on", Ink);
        SceneObject off = ToggleFace("Off", rect, width, height, Slate, glyph + "  " + name + " off", Palette.SoftText);
        T toggle = rect.SceneObject.AddComponent<T>();
        toggle.On = on;
        toggle.Off = off;
        return toggle;
    }
}

/*
 * Builds the more-settings window as a card of fixed positions and binds it to a UIMoreSetting
 * component. The component is added first, since the buttons take its methods as handlers. Build
 * also stores the two texts and four link buttons in its fields, which Show later uses to fill in
 * and hide them.
 */
using Engine;
using Engine.Rendering;
using Engine.UI;
using Quv.Frame;

namespace Quv.Game;

/// <summary>
/// The look of the more-settings window ("UI/UIMoreSetting"): the game's mark, its name and version and
/// the four link buttons (each hidden while its link is unset); the close button goes back to settings.
/// </summary>
public static class UIMoreSettingTemplate
{
    public const string Path = "UI/UIMoreSetting";

    [ResourceBuilder(Path)]
    public static SceneObject Build() => WindowLook.Window("UIMoreSetting", window =>
    {
        UIMoreSetting more = window.SceneObject.AddComponent<UIMoreSetting>();
        RectTransform card = WindowLook.PopUp(window, 540, 960, 860, 1240);
        // Bound to Close rather than Back, because Close also resumes the game and reopens the
        // settings window.
        WindowLook.RoundButton("Close", card, 790, 1170, 100, WindowLook.Slate, "\u2715", more.Close, Palette.Text);
        WindowLook.Blocks(card, 430, 1060, 80, 0, 3, 5, 7);
        // The text here only stands until Show writes the product name over it; the version text
        // below works alike.
        more.TextTile = UIBuild.Text(UIBuild.Rect("Title", card, 430, 930, 760, 130), "Brimlo", 96, Palette.Text, FontStyle.Bold);
        more.TextVersion = UIBuild.Text(UIBuild.Rect("Version", card, 430, 840, 760, 60), "Version", 40, Palette.SoftText);

        // Show hides slot i by the i-th link, so slot, caption and handler must keep the order
        // contact, terms, privacy, about.
        more.LinkButtons[0] = WindowLook.PillButton("ContactUs", card, 430, 690, 700, 120, Palette.Accent, "Contact us", more.ContactUs, "\u2709").SceneObject;
        more.LinkButtons[1] = WindowLook.PillButton("Terms", card, 430, 540, 700, 120, WindowLook.Slate, "Terms of service", more.TermsOfServices, "\u00A7", Palette.Text).SceneObject;
        more.LinkButtons[2] = WindowLook.PillButton("Privacy", card, 430, 390, 700, 120, WindowLook.Slate, "Privacy policy", more.PrivacyPolicy, "\u25C8", Palette.Text).SceneObject;
        more.LinkButtons[3] = WindowLook.PillButton("About", card, 430, 240, 700, 120, WindowLook.Slate, "About us", more.AboutUs, "\u2139", Palette.Text).SceneObject;
        UIBuild.Text(UIBuild.Rect("Made", card, 430, 90, 780, 60), "a block puzzle, made with care", 34, Palette.SoftText);
    });
}

using Engine;
using Engine.UI;
using Quv.Frame;

namespace Quv.Game;

/// <summary>
/// More settings, over the game screen: the product name, its version and the links of the release
/// settings (contact, terms of service, privacy policy, about). The game stays paused while it is open;
/// closing it (its close button or a back key) resumes and reopens the settings window.
/// </summary>
/// <remarks>
/// Links open through the engine's URL opener, which opens only http, https and mailto links and never
/// through a shell. A link left empty in the release settings hides its button.
/// </remarks>
public class UIMoreSetting : UIWindow<UIMoreSetting>
{
    public Text? TextTile;
    public Text? TextVersion;

    /// <summary>The link buttons in the order contact, terms, privacy, about; each hidden while its link is empty.</summary>
    public SceneObject?[] LinkButtons = new SceneObject?[4];

    public override void Show(params object[] args)
    {
        base.Show(args);
        if (TextTile is not null)
        {
            TextTile.Value = Application.ProductName;
        }

        if (TextVersion is not null)
        {
            TextVersion.Value = "Version " + Application.Version;
        }

        ReleaseSetting? release = ReleaseSetting.Ins;
        string?[] links = { release?.ContactUs, release?.TermsOfServices, release?.PrivacyPolicy, release?.AboutUs };
        for (int i = 0; i < LinkButtons.Length && i < links.Length; i++)
        {
            LinkButtons[i]?.SetActive(!string.IsNullOrWhiteSpace(links[i]));
        }

        Game?.GamePause();
        SDKUtil.Event("s_app_click_more_setting");
    }

    /// <summary>Closes the window, resumes, and opens the settings window again (which pauses).</summary>
    public void Close()
    {
        base.Back();
        Game?.GameResume();
        UI?.Show<UISetting>(false);
    }

    /// <summary>A back key closes as the close button does, so the game never stays paused under its own screen.</summary>
    public override void OnBackKey() => Close();

    public void ContactUs() => Open(ReleaseSetting.Ins?.ContactUs);

    public void TermsOfServices() => Open(ReleaseSetting.Ins?.TermsOfServices);

    public void PrivacyPolicy() => Open(ReleaseSetting.Ins?.PrivacyPolicy);

    public void AboutUs() => Open(ReleaseSetting.Ins?.AboutUs);

    /// <summary>Sharing needs a platform share service, which the desktop has not: the press does nothing.</summary>
    public void ShareWithFriends()
    {
    }

    private static void Open(string? link)
    {
        if (!string.IsNullOrWhiteSpace(link))
        {
            Application.OpenUrl(link);
        }
    }
}

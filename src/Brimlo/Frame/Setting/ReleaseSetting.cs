namespace Quv.Frame;

/// <summary>Release switches and the addresses the more-settings window opens.</summary>
public class ReleaseSetting : SettingBase<ReleaseSetting>
{
    /// <summary>Every analytics event is also written to the console.</summary>
    public bool EventLog;
    public string ContactUs = string.Empty;
    public string TermsOfServices = string.Empty;
    public string PrivacyPolicy = string.Empty;
    public string AboutUs = string.Empty;
}

namespace Quv.SDK;

/// <summary>The texts of a share link; nothing reads them yet.</summary>
public class ShareSetting : SDKSettingBase<ShareSetting>
{
    public string ShareUrl = string.Empty;
    public string ShareTitle = string.Empty;
    public string ShareDesc = string.Empty;
}

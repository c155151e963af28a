namespace Quv.SDK;

/// <summary>Names shared by the native SDK bridge.</summary>
public static class SDKGlobal
{
    /// <summary>The Java class of the native SDK.</summary>
    public const string DefaultSDKPackageName = "com.Quv.SDK.SDKManager";
}

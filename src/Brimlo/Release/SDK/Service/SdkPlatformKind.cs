namespace Quv.SDK;

/// <summary>The kinds of device the SDK layer tells apart.</summary>
public enum SdkPlatformKind
{
    Desktop = 0,
    Android = 1,
    IPhone = 2,
}

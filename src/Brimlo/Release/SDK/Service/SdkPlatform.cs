using Engine;

namespace Quv.SDK;

/// <summary>The device the SDK layer runs on: the desktop here; tests set another to exercise a device path. An engine reset sets it back.</summary>
public static class SdkPlatform
{
    static SdkPlatform() => EngineReset.Register(static () => Current = SdkPlatformKind.Desktop);

    public static SdkPlatformKind Current { get; set; } = SdkPlatformKind.Desktop;

    public static bool IsIPhone => Current == SdkPlatformKind.IPhone;
}

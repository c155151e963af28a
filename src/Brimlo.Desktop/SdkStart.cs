using System;
using System.Collections.Generic;
using Engine;
using Quv.AD;
using Quv.Frame;
using Quv.SDK;

namespace Brimlo.Desktop;

/// <summary>
/// Starts the SDK layer once the first scene stands, as the game's launch scene will (its start-up
/// components of the analytics SDKs, then the SDK facade), and handles the developer option
/// <c>--ads KIND</c>.
/// </summary>
/// <remarks>
/// <c>--ads banner|interstitial|rewarded|keys</c> turns on the ads demonstration: the debug variants of
/// the ad settings are used (every simulated ad fills within a fraction of a second), the named ad is
/// shown as soon as it is ready, and F6 (banner on and off), F7 (interstitial) and F8 (rewarded video)
/// show ads by hand.
/// </remarks>
public static class SdkStart
{
    public const string Option = "--ads";
    private static readonly string[] Kinds = { "banner", "interstitial", "rewarded", "keys" };

    /// <summary>Removes <c>--ads KIND</c> from <paramref name="args"/>; the kind, none without the option.</summary>
    /// <exception cref="FormatException">The option has no kind or an unknown one.</exception>
    public static string? TakeOption(List<string> args)
    {
        int at = args.IndexOf(Option);
        if (at < 0)
        {
            return null;
        }

        string? kind = at + 1 < args.Count ? args[at + 1] : null;
        if (kind is null || Array.IndexOf(Kinds, kind) < 0)
        {
            throw new FormatException(Option + " needs one of: " + string.Join(", ", Kinds));
        }

        args.RemoveRange(at, 2);
        return kind;
    }

    /// <summary>Starts the SDK facade (once) and, for a demonstration, the object that shows the ads.</summary>
    public static void Start(string? demo)
    {
        if (ADManager.Instance is not null)
        {
            return;
        }

        if (demo is not null && SDKSetting.Ins is { } setting)
        {
            setting.DebugMode = true;
            ADSetting.Reload();
            SdkSimSetting.Reload();
        }

        // What the launch scene holds: the start-up components of the analytics SDKs, then the facade.
        var services = new SceneObject("SDK");
        services.KeepAcrossLoads();
        services.AddComponent<ATTPermissionRequest>();
        services.AddComponent<MobileAnalyticsInit>();
        services.AddComponent<ProductAnalyticsInit>();
        SDKUtil.Init();
        if (demo is not null)
        {
            var host = new SceneObject("AdsDemo");
            host.KeepAcrossLoads();
            host.AddComponent<AdsDemo>().Pending = demo;
        }
    }
}

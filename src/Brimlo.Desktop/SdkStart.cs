using System;
using System.Collections.Generic;
using Engine;
using Quv.AD;
using Quv.Frame;
using Quv.SDK;

namespace Brimlo.Desktop;

/// <summary>
/// Handles the developer option <c>--ads KIND</c> around the launch scene, whose boot component starts
/// the SDK facade.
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
        if (args.Contains(Option))
        {
            throw new FormatException("Option \"" + Option + "\" is given more than once.");
        }

        return kind;
    }

    /// <summary>
    /// Before the first scene loads: for a demonstration, the debug variants of the ad settings, so the
    /// launch scene's boot component starts the ads with them.
    /// </summary>
    public static void Prepare(string? demo)
    {
        if (demo is not null && SDKSetting.Ins is { } setting)
        {
            setting.DebugMode = true;
            ADSetting.Reload();
            SdkSimSetting.Reload();
        }
    }

    /// <summary>After the first scene stands: for a demonstration, the object that shows the ads (the boot component has started the SDK facade).</summary>
    public static void Start(string? demo)
    {
        if (demo is null)
        {
            return;
        }

        var host = new SceneObject("AdsDemo");
        host.KeepAcrossLoads();
        host.AddComponent<AdsDemo>().Pending = demo;
    }
}

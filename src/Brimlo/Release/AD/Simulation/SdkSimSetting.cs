using System;
using System.Collections.Generic;
using Engine;
using Quv.SDK;

namespace Quv.AD;

/// <summary>
/// How the simulated ad network of the desktop behaves ("Setting/SdkSimSetting", with the debug and
/// platform variants of the SDK settings): a fixed seed, delays in real seconds, fill and failure
/// rates (0 to 1), the error names a failed load reports, the show timings, revenue ranges in US
/// dollars per impression ([min, max]) and the networks that "serve" the ads. The defaults make the
/// game playable: rewarded videos always fill, interstitials seldom do.
/// </summary>
public class SdkSimSetting : SDKSettingBase<SdkSimSetting>
{
    public const string FileName = "Setting/SdkSimSetting";

    /// <summary>Seed of every random draw of the network, so a run can be repeated.</summary>
    public int Seed = 20260101;
    public float StartDelay = 1f;
    public float BannerLoadDelay = 1f;
    public float InterstitialLoadDelay = 1.5f;
    public float RewardedLoadDelay = 1.5f;
    public float BannerFillRate = 0.9f;
    public float InterstitialFillRate = 0.35f;
    public float RewardedFillRate = 1f;

    /// <summary>Chance that a loaded ad fails to display.</summary>
    public float DisplayFailRate;

    /// <summary>Names of <see cref="AdErrorCode"/> a failed load reports, drawn evenly.</summary>
    public List<string> LoadErrorNames = new() { nameof(AdErrorCode.NoFill), nameof(AdErrorCode.NetworkError), nameof(AdErrorCode.Timeout) };

    /// <summary>Chance that an earned reward is valid.</summary>
    public float RewardValidRate = 1f;

    /// <summary>Seconds a full-screen ad shows before its close button appears.</summary>
    public float CloseButtonSeconds = 3f;

    /// <summary>Seconds of a rewarded video after which the reward is earned; closing before gives no reward.</summary>
    public float RewardSeconds = 6f;

    /// <summary>Seconds between two refreshes of a shown banner with automatic refresh on.</summary>
    public float BannerRefreshSeconds = 30f;

    public Vector2 BannerRevenue = new(0.0002f, 0.001f);
    public Vector2 InterstitialRevenue = new(0.002f, 0.01f);
    public Vector2 RewardedRevenue = new(0.005f, 0.02f);

    /// <summary>Revenue factor of the non-personalised ads served without the user's consent.</summary>
    public float NonPersonalisedRevenueFactor = 0.5f;
    public List<string> NetworkNames = new() { "SimNet Alpha", "SimNet Beta", "SimNet Gamma" };

    /// <summary>Every load fails with a network error, as on a device without network.</summary>
    public bool Offline;

    /// <summary>
    /// The error codes of <see cref="LoadErrorNames"/>; a name that is no code is logged, naming the
    /// file and field, and left out (an empty result falls back to NoFill).
    /// </summary>
    public List<AdErrorCode> LoadErrorCodes()
    {
        var codes = new List<AdErrorCode>();
        foreach (string name in LoadErrorNames)
        {
            if (Enum.TryParse(name, ignoreCase: false, out AdErrorCode code) && Enum.IsDefined(code))
            {
                codes.Add(code);
            }
            else
            {
                Log.Warning(FileName + ": LoadErrorNames holds \"" + name + "\", which is no error name (" + string.Join(", ", Enum.GetNames<AdErrorCode>()) + "); it is left out");
            }
        }

        if (codes.Count == 0)
        {
            codes.Add(AdErrorCode.NoFill);
        }

        return codes;
    }

    /// <summary>A rate clamped to [0, 1]; one outside is logged with its field.</summary>
    internal static float Rate(float value, string field)
    {
        if (value is >= 0f and <= 1f)
        {
            return value;
        }

        float clamped = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
        Log.Warning(FileName + ": " + field + " is " + value.ToString(System.Globalization.CultureInfo.InvariantCulture) + ", outside 0 to 1; " + clamped.ToString(System.Globalization.CultureInfo.InvariantCulture) + " is used");
        return clamped;
    }

    /// <summary>A delay of at least 0; a negative or non-finite one is logged with its field.</summary>
    internal static float Seconds(float value, string field)
    {
        if (value >= 0f && float.IsFinite(value))
        {
            return value;
        }

        Log.Warning(FileName + ": " + field + " is " + value.ToString(System.Globalization.CultureInfo.InvariantCulture) + ", not a number of seconds; 0 is used");
        return 0f;
    }
}

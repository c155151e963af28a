using System.Collections.Generic;
using Engine;

namespace Quv.SDK;

/// <summary>
/// The ad policy: when interstitials and rewarded videos may be offered (idle time, minimum interval,
/// per-mode condition lists, the chance of an interstitial at a loss without revive) and the score
/// thresholds of the attribution event. The condition lists are stored with each element's class in
/// "$type" (see <see cref="SDKCondition"/>); a list absent from the file is empty.
/// </summary>
public class SDKSetting : SDKSettingBase<SDKSetting>
{
    /// <summary>The other SDK settings assets load from their debug variants.</summary>
    public bool DebugMode;

    /// <summary>The SDK log writes its console lines.</summary>
    public bool DebugLog = true;

    /// <summary>Seconds of game time without input after which the game reports "s_game_hang" and asks for an interstitial.</summary>
    public float NoOperateInterTime = 45f;

    /// <summary>Minimum real seconds between two accepted interstitial requests.</summary>
    public float InterMinInterval = 60f;

    public List<SDKCondition> ClassicShowInterCondition = new();
    public List<SDKCondition> AdventureShowInterCondition = new();

    /// <summary>Chance, 0 to 1, that a loss without a revive offer shows an interstitial first.</summary>
    public float ShowInterWithNoRvProbability;

    public List<SDKCondition> ClassicShowRvCondition = new();
    public List<SDKCondition> AdventureShowRvCondition = new();

    /// <summary>Score thresholds of the attribution event "af_gaming_score".</summary>
    public int[] ActiveScoreList = System.Array.Empty<int>();

    /// <summary>The application's store package name.</summary>
    public string PackageName = string.Empty;

    /// <summary>Store application id; not read.</summary>
    public string StoreAppID = string.Empty;

    /// <summary>
    /// A developer switch: the SDK facade also starts the native SDK bridge, over the desktop's
    /// stand-in of the native class (answers from "sdk/native-sdk.json"). Off in the shipped game, which
    /// runs without the native SDK.
    /// </summary>
    public bool UseNativeSdkBridge;

    /// <summary>"market://details?id=" followed by <see cref="PackageName"/>.</summary>
    public string AppMarketUrl => "market://details?id=" + PackageName;

    /// <summary>
    /// Opens the store page through the engine's URL opener, which opens only http, https and mailto
    /// links and logs the refusal of any other scheme (so the store scheme is refused on the desktop).
    /// </summary>
    /// <returns>Whether a handler was started.</returns>
    public bool OpenAppMarket() => Application.OpenUrl(AppMarketUrl);
}

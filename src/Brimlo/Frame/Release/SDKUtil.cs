using System;
using System.Collections.Generic;
using System.Globalization;
using System.Text;
using Engine;
using Quv.AD;
using Quv.Analysis;
using Quv.Async;
using Quv.Data.Persistent;
using Quv.Extension;
using Quv.SDK;

namespace Quv.Frame;

/// <summary>
/// The one entry through which game code reaches the monetisation and measurement services: it starts
/// them, answers whether an interstitial or a rewarded video may be offered now, shows ads (the
/// rewarded-video flow freezes the entities' time while it waits), sends analytics events and reads the
/// advertising id. Its ad and event operations catch every exception and log it as "SDK Error \n" and
/// the text, so nothing reaches game code; <see cref="IsRewardVideoReadyWithCondition"/> is not wrapped.
/// </summary>
/// <remarks>
/// Every caller waiting for an ad hears back: <see cref="ShowInterstitial"/> answers false at once
/// when it refuses or fails; <see cref="RewardVideo"/> runs its failure path at once when the channel
/// cannot route the key, and after <see cref="RewardVideoTimeoutSeconds"/> of real time when no result
/// has come, so the game never stays frozen.
/// </remarks>
public static partial class SDKUtil
{
    /// <summary>The marker answered when the platform has no advertising-id service.</summary>
    public const string NoAdvertisingId = "DEFAULT";

    /// <summary>Real seconds after which a rewarded video still without a result counts as failed.</summary>
    public const float RewardVideoTimeoutSeconds = 120f;

    private static readonly Color EventTagColor = new(0f, 1f, 1f, 1f);
    private static readonly Color EventNameColor = new(1f, 1f, 1f, 1f);
    private static readonly Color ParamColor = new(127f / 255f, 127f / 255f, 127f / 255f, 1f);

    private const int MaxPlainEventLines = 256;

    [ThreadStatic]
    private static Dictionary<string, string>? t_plainEventLines;

    private static readonly Color SdkTagColor = new(1f, 235f / 255f, 4f / 255f, 1f);

    private static RewardFlow? s_rewardFlow;
    private static IStoreReviewService? s_reviewClient;

    // The game manager (the review flow's routine host) and the save manager's daily count of
    // rewarded videos stand above the facade; the game manager's module start connects them.
    private static Func<GameEntity?> s_routineHost = static () => null;
    private static Func<sInt?> s_rewardedVideosToday = static () => null;

    static SDKUtil() => EngineReset.Register(static () =>
    {
        LastShowInterTime = -1f;
        s_rewardFlow = null;
        s_reviewClient = null;
        EventSent = null;
    });

    /// <summary>Raised for every event that passed its checks (name and its key, value pairs): what an analytics service would receive.</summary>
    public static event Action<string, IReadOnlyList<KeyValuePair<string, object?>>>? EventSent;

    /// <summary>Real time since start-up, in seconds, at which the last interstitial was accepted; -1 before the first.</summary>
    public static float LastShowInterTime { get; set; } = -1f;

    /// <summary>
    /// True while a full-screen ad takes the screen: from the start of a rewarded-video flow until its
    /// result, and while the channel shows an interstitial or a rewarded video. The game's back keys and
    /// frame-counted waits stand still meanwhile.
    /// </summary>
    public static bool IsFullScreenAdShowing => s_rewardFlow is not null || (ADManager.Instance?.IsFullScreenAdShowing() ?? false);

    /// <summary>
    /// Starts the analytics facade, the ad framework (the channel over the ad-mediation SDK), the
    /// attribution SDK and, with the developer switch <see cref="SDKSetting.UseNativeSdkBridge"/>, the
    /// native SDK bridge; sends "s_app_open" on the next frame. A failure skips the rest and is logged.
    /// </summary>
    public static void Init()
    {
        try
        {
            AnalysisManager.Instance.Init();
            ADManager.Init();
            SdkServices.Attribution.Initialize();
            if (SDKSetting.Ins?.UseNativeSdkBridge ?? false)
            {
                _ = SDKManager.Instance;
            }

            (Delay.Ins ?? throw new InvalidOperationException("no scheduler while the application quits")).ExecuteNextFrame(static () => Event("s_app_open"));
        }
        catch (Exception error)
        {
            LogError(error);
        }
    }

    /// <summary>Does nothing: the product-analytics start-up asks for tracking permission where a platform needs it.</summary>
    public static void RequestTrackingPermission()
    {
    }

    /// <summary>Whether the channel has an interstitial ready and the interstitial conditions of the running game's mode pass (both are always asked).</summary>
    public static bool IsInterstitialReady()
    {
        try
        {
            bool classic = ConditionGame.Current.StepIsClassic;
            bool ready = ADManager.Instance?.IsInterstitialReady() ?? false;
            SDKSetting setting = RequireSetting();
            bool conditions = (classic ? setting.ClassicShowInterCondition : setting.AdventureShowInterCondition).Check();
            return ready && conditions;
        }
        catch (Exception error)
        {
            LogError(error);
            return false;
        }
    }

    /// <summary>Whether a rewarded video is ready and the revive conditions of the running game's mode pass. Not wrapped: an exception reaches the caller.</summary>
    public static bool IsRewardVideoReadyWithCondition()
    {
        bool classic = ConditionGame.Current.StepIsClassic;
        bool ready = IsRewardVideoReady("Revive");
        SDKSetting setting = RequireSetting();
        bool conditions = (classic ? setting.ClassicShowRvCondition : setting.AdventureShowRvCondition).Check();
        return ready && conditions;
    }

    /// <summary>Whether the ad channel has a rewarded video ready (the first rewarded-video location; <paramref name="key"/> is not used); false without a channel or on an error (logged).</summary>
    public static bool IsRewardVideoReady(string key)
    {
        try
        {
            return ADManager.Instance?.IsRewardedVideoReady() ?? false;
        }
        catch (Exception error)
        {
            LogError(error);
            return false;
        }
    }

    /// <summary>Shows the banner when it is ready.</summary>
    public static void ShowBanner()
    {
        try
        {
            if (IsBannerReady())
            {
                ADManager.Instance?.ShowBanner();
            }
        }
        catch (Exception error)
        {
            LogError(error);
        }
    }

    public static bool IsBannerReady()
    {
        try
        {
            return ADManager.Instance?.IsBannerReady() ?? false;
        }
        catch (Exception error)
        {
            LogError(error);
            return false;
        }
    }

    public static void CloseBanner()
    {
        try
        {
            ADManager.Instance?.CloseBanner();
        }
        catch (Exception error)
        {
            LogError(error);
        }
    }

    /// <summary>
    /// Shows an interstitial when more than <see cref="SDKSetting.InterMinInterval"/> real seconds have
    /// passed since the last accepted one and <see cref="IsInterstitialReady"/> holds (the interval is
    /// tested first); otherwise, or on an error before the channel took the request, <paramref name="onDone"/>
    /// gets false at once. An accepted request is stamped before anything is shown; the channel calls
    /// <paramref name="onDone"/> when the interstitial ends.
    /// </summary>
    public static void ShowInterstitial(Action<bool>? onDone = null)
    {
        bool handedOver = false;
        try
        {
            float now = Time.RealtimeSinceStartup;
            if (now - LastShowInterTime <= RequireSetting().InterMinInterval || !IsInterstitialReady())
            {
                onDone?.Invoke(false);
                return;
            }

            LastShowInterTime = now;
            string key = ADSetting.Ins is { InterstitialList.Count: > 0 } ads ? ads.InterstitialList[0].Key : string.Empty;
            handedOver = true;
            ADManager.Instance!.ShowInterstitial(key, onDone);
        }
        catch (Exception error)
        {
            LogError(error);
            if (!handedOver)
            {
                onDone?.Invoke(false);
            }
        }
    }

    /// <summary>
    /// The rewarded-video flow. With a video ready: "s_ad_rv_show_" + key twice, the day's counter up,
    /// the entities' global time factor 0, then the channel shows the video of the placement
    /// <paramref name="key"/>; its result (true as soon as the video is displayed) sends the success or
    /// failure events, runs <paramref name="onSuccess"/> or <paramref name="onFail"/> and restores the
    /// factor to 1. Without one: <paramref name="onNoAds"/> at once. A key that names no placement ends
    /// at once as a failure, and so does a flow still without a result after
    /// <see cref="RewardVideoTimeoutSeconds"/> real seconds. An exception runs the failure path (or
    /// <paramref name="onNoAds"/> when no video had started), restores the factor and is logged; it
    /// never reaches the caller and never counts as a success.
    /// </summary>
    public static void RewardVideo(string key, Action? onSuccess, Action? onFail, Action? onNoAds)
    {
        RewardFlow? flow = null;
        try
        {
            ADChannelBase? channel = ADManager.Instance;
            if (channel is null || !channel.IsRewardedVideoReady())
            {
                GameEntity.GlobalScale = 1f;
                onNoAds?.Invoke();
                return;
            }

            Event("s_ad_rv_show_" + key);
            Event("s_ad_rv_show_" + key);
            if (s_rewardedVideosToday() is { } today)
            {
                today.Value = today.Value + 1;
            }

            GameEntity.GlobalScale = 0f;
            flow = new RewardFlow(key, onSuccess, onFail);
            s_rewardFlow = flow;
            EngineThread.ExecuteDelay(() => flow.TimeOut(), RewardVideoTimeoutSeconds, timeScale: false);
            if (!channel.HasRewardedVideo(key))
            {
                Engine.Log.Warning("[SDK]\tNo rewarded-video placement \"" + key + "\" in ADSetting: the video counts as failed");
                flow.Complete(false);
                return;
            }

            channel.ShowRewardedVideo(key, flow.Complete);
        }
        catch (Exception error)
        {
            LogError(error);
            if (flow is not null)
            {
                flow.Fail();
            }
            else
            {
                GameEntity.GlobalScale = 1f;
                onNoAds?.Invoke();
            }
        }
    }

    /// <summary>
    /// Sends one event to both analytics SDKs; <paramref name="args"/> holds key, value pairs (an odd
    /// count writes "Event name Param Error !" and sends nothing). The product-analytics SDK gets the
    /// pairs as custom fields, values unchanged; the mobile-analytics SDK gets one typed parameter per
    /// pair, by the value's invariant text: a finite 32-bit real goes as a double (so 12 goes as 12.0),
    /// else a 32-bit integer as an integer, anything else (non-finite values included) as text.
    /// </summary>
    public static void Event(string eventName, params object?[] args)
    {
        try
        {
            if (args.Length == 0)
            {
                Event(eventName, echo: true);
                return;
            }

            if (args.Length % 2 != 0)
            {
                Engine.Log.Error("Event " + eventName + " Param Error !");
                return;
            }

            var fields = new Dictionary<string, object?>(args.Length / 2, StringComparer.Ordinal);
            var pairs = new List<KeyValuePair<string, object?>>(args.Length / 2);
            for (int i = 0; i < args.Length; i += 2)
            {
                string key = Convert.ToString(args[i] ?? throw new ArgumentNullException(nameof(args), "an event parameter key is none"), CultureInfo.InvariantCulture)!;
                fields.Add(key, args[i + 1]);
                pairs.Add(new KeyValuePair<string, object?>(key, args[i + 1]));
            }

            SdkServices.ProductAnalytics.DesignEvent(eventName, fields);
            var parameters = new AnalyticsParameter[pairs.Count];
            for (int i = 0; i < pairs.Count; i++)
            {
                parameters[i] = Parameter(pairs[i].Key, pairs[i].Value);
            }

            SdkServices.MobileAnalytics.LogEvent(eventName, parameters);
            if (ReleaseSetting.Ins?.EventLog ?? false)
            {
                Engine.Log.Info(EventLine(eventName, pairs));
            }

            EventSent?.Invoke(eventName, pairs);
        }
        catch (Exception error)
        {
            LogError(error);
        }
    }

    /// <summary>
    /// Sends an event without parameters to both analytics SDKs; with <paramref name="echo"/> false its
    /// console line is left out even when event lines are on, for a caller that has just written the
    /// same text itself.
    /// </summary>
    public static void Event(string eventName, bool echo)
    {
        try
        {
            SdkServices.ProductAnalytics.DesignEvent(eventName);
            SdkServices.MobileAnalytics.LogEvent(eventName);
            if (echo && (ReleaseSetting.Ins?.EventLog ?? false))
            {
                Engine.Log.Info(PlainEventLine(eventName));
            }

            EventSent?.Invoke(eventName, Array.Empty<KeyValuePair<string, object?>>());
        }
        catch (Exception error)
        {
            LogError(error);
        }
    }

    /// <summary>The mobile-analytics parameter of one value, classified by its invariant text.</summary>
    public static AnalyticsParameter Parameter(string key, object? value)
    {
        string text = Convert.ToString(value, CultureInfo.InvariantCulture) ?? string.Empty;
        if (float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out float real) && float.IsFinite(real))
        {
            return AnalyticsParameter.Of(key, (double)real);
        }

        if (int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out int integer))
        {
            return AnalyticsParameter.Of(key, (long)integer);
        }

        return AnalyticsParameter.Of(key, text);
    }

    /// <summary>One console line: the yellow tag "[SDK]\t" and the message. Nothing is sent.</summary>
    public static void Log(string message) => Engine.Log.Info(GameEntity.Colored("[SDK]\t", SdkTagColor) + message);

    /// <summary>
    /// The device's advertising id from the platform's advertising-id client (on the desktop the
    /// installation's random identifier): "DEFAULT" when the platform gives no info, "none" for an
    /// empty id, and "DEFAULT" on an error, which is logged without the id.
    /// </summary>
    public static string GetAdvertisingId()
    {
        try
        {
            AdvertisingIdInfo? info = SdkServices.AdvertisingId.GetAdvertisingIdInfo();
            if (info is null)
            {
                return NoAdvertisingId;
            }

            return string.IsNullOrEmpty(info.Id) ? "none" : info.Id;
        }
        catch (Exception error)
        {
            Engine.Log.Error("SDK Error \nThe advertising id could not be read: " + error.GetType().Name + ": " + error.Message);
            return NoAdvertisingId;
        }
    }

    /// <summary>
    /// Runs the store's in-app review flow as a routine on the game manager: the review client (made on
    /// first use) requests the flow, then launches it with the request's info; <paramref name="onDone"/>
    /// gets true when the launch reported no error, false when a step failed or there is no game manager.
    /// </summary>
    public static void Rate(Action<bool>? onDone)
    {
        GameEntity? game = s_routineHost();
        if (game.IsMissing() || game!.StartRoutine(RateCo(onDone)) is null)
        {
            onDone?.Invoke(false);
        }
    }

    /// <summary>Connects the managers above the facade: the review flow's routine host and the saved count of the day's rewarded videos.</summary>
    internal static void ConnectManagers(Func<GameEntity?> routineHost, Func<sInt?> rewardedVideosToday)
    {
        s_routineHost = routineHost ?? throw new ArgumentNullException(nameof(routineHost));
        s_rewardedVideosToday = rewardedVideosToday ?? throw new ArgumentNullException(nameof(rewardedVideosToday));
    }

    /// <summary>The advertising id as it may be logged: never in full; "unavailable" when the device has none.</summary>
    public static string GetAdvertisingIdForLog()
    {
        string id = GetAdvertisingId();
        if (string.IsNullOrEmpty(id) || id == NoAdvertisingId || id == "none")
        {
            return "unavailable";
        }

        return id.Length <= 4 ? "****" : id[..4] + new string('*', id.Length - 4);
    }

    private static System.Collections.IEnumerator RateCo(Action<bool>? onDone)
    {
        ReviewRequest? request;
        IStoreReviewService? client = null;
        try
        {
            client = s_reviewClient ??= SdkServices.StoreReview;
            request = client.RequestReviewFlow();
        }
        catch (Exception error)
        {
            Engine.Log.Error("SDK Error \n" + error);
            request = null;
        }

        if (request is null)
        {
            onDone?.Invoke(false);
            yield break;
        }

        yield return request;
        if (request.Error is not null || request.Result is null)
        {
            onDone?.Invoke(false);
            yield break;
        }

        ReviewOperation? launch;
        try
        {
            launch = client!.LaunchReviewFlow(request.Result);
        }
        catch (Exception error)
        {
            Engine.Log.Error("SDK Error \n" + error);
            launch = null;
        }

        if (launch is null)
        {
            onDone?.Invoke(false);
            yield break;
        }

        yield return launch;
        onDone?.Invoke(launch.Error is null);
    }

    private static SDKSetting RequireSetting() => SDKSetting.Ins ?? throw new InvalidOperationException("SDKSetting is missing (assets/Setting/SDKSetting.json)");

    private static void LogError(Exception error) => Engine.Log.Error("SDK Error \n" + error);

    /// <summary>
    /// The log line of an event without parameters, made once per event name: such events (the idle
    /// timer's among them) come back again and again. Kept per thread, at most a bounded number.
    /// </summary>
    private static string PlainEventLine(string name)
    {
        Dictionary<string, string> lines = t_plainEventLines ??= new Dictionary<string, string>(StringComparer.Ordinal);
        if (!lines.TryGetValue(name, out string? line))
        {
            line = EventLine(name, null);
            if (lines.Count < MaxPlainEventLines)
            {
                lines[name] = line;
            }
        }

        return line;
    }

    private static string EventLine(string name, List<KeyValuePair<string, object?>>? parameters)
    {
        var line = new StringBuilder();
        line.Append(GameEntity.Colored("[Event] ", EventTagColor)).Append(GameEntity.Colored(name, EventNameColor));
        if (parameters is { Count: > 0 })
        {
            line.Append('\t');
            foreach (KeyValuePair<string, object?> entry in parameters)
            {
                line.Append("\n  ").Append(entry.Key).Append(" : ").Append(GameEntity.Colored(Convert.ToString(entry.Value, CultureInfo.InvariantCulture), ParamColor)).Append(' ');
            }
        }

        return line.ToString();
    }

    /// <summary>One rewarded-video request waiting for its result: it ends once, by the result, a failure or the time-out.</summary>
    private sealed class RewardFlow
    {
        private readonly string _key;
        private readonly Action? _onSuccess;
        private readonly Action? _onFail;
        private bool _done;
        private bool _callerRan;

        public RewardFlow(string key, Action? onSuccess, Action? onFail)
        {
            _key = key;
            _onSuccess = onSuccess;
            _onFail = onFail;
        }

        public void Complete(bool shown)
        {
            if (_done)
            {
                return;
            }

            _done = true;
            End();
            try
            {
                if (shown)
                {
                    Event("s_ad_call_back_success_" + _key);
                    Event("s_ad_call_back_success");
                    _callerRan = true;
                    _onSuccess?.Invoke();
                }
                else
                {
                    Event("s_ad_call_back_fail_" + _key);
                    Event("s_ad_call_back_fail");
                    _callerRan = true;
                    _onFail?.Invoke();
                }
            }
            catch (Exception error)
            {
                LogError(error);
                if (!_callerRan)
                {
                    _onFail?.Invoke();
                }
            }
            finally
            {
                // A caller that started the next video from its callback keeps that video's freeze.
                if (s_rewardFlow is null)
                {
                    GameEntity.GlobalScale = 1f;
                }
            }
        }

        public void TimeOut()
        {
            if (!_done)
            {
                Engine.Log.Warning("[SDK]\tThe rewarded video \"" + _key + "\" gave no result within " + RewardVideoTimeoutSeconds.ToString(CultureInfo.InvariantCulture) + " s: it counts as failed");
                Complete(false);
            }
        }

        /// <summary>An error before the result: the failure path, once.</summary>
        public void Fail()
        {
            if (_done)
            {
                GameEntity.GlobalScale = 1f;
                return;
            }

            Complete(false);
        }

        private void End()
        {
            if (ReferenceEquals(s_rewardFlow, this))
            {
                s_rewardFlow = null;
            }
        }
    }
}

using System;
using System.Collections.Generic;
using System.Globalization;
using System.Text;
using Engine;
using Quv.AD;
using Quv.Game;

namespace Quv.Frame;

/// <summary>
/// The single entry for the game's analytics events and the advertising id. On the desktop no
/// analytics or advertising service exists: an event is checked and, with
/// <see cref="ReleaseSetting.EventLog"/>, written to the console; the advertising id is the marker
/// "DEFAULT". An exception inside an event is logged as "SDK Error \n" and the text, never thrown.
/// </summary>
public static class SDKUtil
{
    /// <summary>The marker answered when the platform has no advertising-id service.</summary>
    public const string NoAdvertisingId = "DEFAULT";

    private static readonly Color EventTagColor = new(0f, 1f, 1f, 1f);
    private static readonly Color EventNameColor = new(1f, 1f, 1f, 1f);
    private static readonly Color ParamColor = new(127f / 255f, 127f / 255f, 127f / 255f, 1f);

    static SDKUtil() => EngineReset.Register(static () => IsFullScreenAdShowing = false);

    /// <summary>Raised for every event that passed its checks (name and its key, value pairs): what an analytics service would receive.</summary>
    public static event Action<string, IReadOnlyList<KeyValuePair<string, object?>>>? EventSent;

    /// <summary>Sends one event; <paramref name="args"/> holds key, value pairs (an odd count is refused with "Event name Param Error !").</summary>
    public static void Event(string eventName, params object?[] args)
    {
        try
        {
            if (args.Length % 2 != 0)
            {
                Log.Error("Event " + eventName + " Param Error !");
                return;
            }

            var parameters = new List<KeyValuePair<string, object?>>(args.Length / 2);
            var seen = new HashSet<string>(StringComparer.Ordinal);
            for (int i = 0; i < args.Length; i += 2)
            {
                string key = args[i] as string ?? throw new ArgumentException("an event parameter key is missing or not a text");
                if (!seen.Add(key))
                {
                    throw new ArgumentException("the event parameter key \"" + key + "\" is repeated");
                }

                parameters.Add(new KeyValuePair<string, object?>(key, args[i + 1]));
            }

            if (ReleaseSetting.Ins?.EventLog ?? false)
            {
                Log.Info(EventLine(eventName, parameters));
            }

            EventSent?.Invoke(eventName, parameters);
        }
        catch (Exception error)
        {
            Log.Error("SDK Error \n" + error);
        }
    }

    /// <summary>
    /// Sends the event named <paramref name="eventName"/> + " " + the mode + " " + the value: the score
    /// itself, or with <paramref name="processScore"/> its 500-point bucket above 1000, else its 100-point bucket.
    /// </summary>
    public static void EventScore(string eventName, BlockGameMode mode, int score, bool processScore)
    {
        int value = !processScore ? score : score > 1000 ? score / 500 * 500 : score / 100 * 100;
        Event(eventName + " " + mode + " " + value.ToString(CultureInfo.InvariantCulture));
    }

    /// <summary>
    /// True from the start of a rewarded video until its result arrives: the game's back keys and
    /// frame-counted waits stand still meanwhile.
    /// </summary>
    public static bool IsFullScreenAdShowing { get; private set; }

    /// <summary>Whether the ad channel has a rewarded video ready (the first rewarded-video location; <paramref name="key"/> is not used); false without a channel or on an error (logged).</summary>
    public static bool IsRewardVideoReady(string key)
    {
        try
        {
            return ADManager.Instance?.IsRewardedVideoReady() ?? false;
        }
        catch (Exception error)
        {
            Log.Error("SDK Error \n" + error);
            return false;
        }
    }

    /// <summary>
    /// The rewarded-video flow. With a video ready: "s_ad_rv_show_" + key twice, the day's counter
    /// up, the entities' global time factor 0, then the channel shows the video; its result sends the
    /// success or failure events, runs <paramref name="onSuccess"/> or <paramref name="onFail"/> and
    /// restores the factor to 1. Without one: <paramref name="onNoAds"/> at once. An exception runs
    /// the failure path (or <paramref name="onNoAds"/> when no video had started), restores the factor
    /// and is logged as "SDK Error \n" and the text; it never reaches the caller.
    /// </summary>
    public static void RewardVideo(string key, Action? onSuccess, Action? onFail, Action? onNoAds)
    {
        bool started = false;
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
            if (SaveManager.Ins is { } save)
            {
                save.ShowRvGuideInToday.Value = save.ShowRvGuideInToday.Value + 1;
            }

            started = true;
            IsFullScreenAdShowing = true;
            GameEntity.GlobalScale = 0f;
            channel.ShowRewardedVideo(key, shown =>
            {
                IsFullScreenAdShowing = false;
                try
                {
                    if (shown)
                    {
                        Event("s_ad_call_back_success_" + key);
                        Event("s_ad_call_back_success");
                        onSuccess?.Invoke();
                    }
                    else
                    {
                        Event("s_ad_call_back_fail_" + key);
                        Event("s_ad_call_back_fail");
                        onFail?.Invoke();
                    }
                }
                finally
                {
                    GameEntity.GlobalScale = 1f;
                }
            });
        }
        catch (Exception error)
        {
            Log.Error("SDK Error \n" + error);
            IsFullScreenAdShowing = false;
            GameEntity.GlobalScale = 1f;
            if (started)
            {
                onFail?.Invoke();
            }
            else
            {
                onNoAds?.Invoke();
            }
        }
    }

    /// <summary>The device's advertising id; on the desktop there is none and the marker "DEFAULT" is answered.</summary>
    public static string GetAdvertisingId() => NoAdvertisingId;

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

    private static string EventLine(string name, List<KeyValuePair<string, object?>> parameters)
    {
        var line = new StringBuilder();
        line.Append(GameEntity.Colored("[Event] ", EventTagColor)).Append(GameEntity.Colored(name, EventNameColor));
        if (parameters.Count > 0)
        {
            line.Append('\t');
            foreach (KeyValuePair<string, object?> entry in parameters)
            {
                line.Append("\n  ").Append(entry.Key).Append(" : ").Append(GameEntity.Colored(Convert.ToString(entry.Value, CultureInfo.InvariantCulture), ParamColor)).Append(' ');
            }
        }

        return line.ToString();
    }
}

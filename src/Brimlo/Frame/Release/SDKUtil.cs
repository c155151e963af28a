using System;
using System.Collections.Generic;
using System.Globalization;
using System.Text;
using Engine;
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

using System.Globalization;
using Quv.Game;

namespace Quv.Frame;

// The score event names the block game's mode, so it lives beside the game's records.
public static partial class SDKUtil
{
    /// <summary>
    /// Sends the event named <paramref name="eventName"/> + " " + the mode + " " + the value: the score
    /// itself, or with <paramref name="processScore"/> its 500-point bucket above 1000, else its 100-point bucket.
    /// </summary>
    public static void EventScore(string eventName, BlockGameMode mode, int score, bool processScore)
    {
        int value = !processScore ? score : score > 1000 ? score / 500 * 500 : score / 100 * 100;
        Event(eventName + " " + mode + " " + value.ToString(CultureInfo.InvariantCulture));
    }
}

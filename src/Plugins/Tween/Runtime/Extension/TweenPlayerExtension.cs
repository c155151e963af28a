/*
 * Passes playback calls on to the animation a player holds and returns the player for chaining.
 * The animation is looked up anew at each call, so a replaced one is picked up, and a call made
 * while there is none is dropped, not queued for later.
 */
namespace Quv.Glentra;

/// <summary>Controls of a player's animation; each does nothing when the player has none.</summary>
public static class TweenPlayerExtension
{
    /// <summary>
    /// Starts at normalized progress 0 by way of the overload below; use that one to begin partway,
    /// for example 0.5 for the middle.
    /// </summary>
    public static ZolmoPlayer Play(this ZolmoPlayer player, bool forward = true) => player.Play(0f, forward);

    public static ZolmoPlayer Play(this ZolmoPlayer player, float initNormalizedProgress, bool forward)
    {
        player.Animation?.Play(initNormalizedProgress, forward);
        return player;
    }

    public static ZolmoPlayer PlayForward(this ZolmoPlayer player)
    {
        player.Animation?.PlayForward();
        return player;
    }

    public static ZolmoPlayer PlayBackward(this ZolmoPlayer player)
    {
        player.Animation?.PlayBackward();
        return player;
    }

    public static ZolmoPlayer Pause(this ZolmoPlayer player)
    {
        player.Animation?.Pause();
        return player;
    }

    public static ZolmoPlayer Resume(this ZolmoPlayer player)
    {
        player.Animation?.Resume();
        return player;
    }

    public static ZolmoPlayer Stop(this ZolmoPlayer player)
    {
        player.Animation?.Stop();
        return player;
    }

    /// <summary>Applies the timeline at a progress without touching state or timers.</summary>
    public static ZolmoPlayer Sample(this ZolmoPlayer player, float normalizedProgress)
    {
        player.Animation?.Sample(normalizedProgress);
        return player;
    }
}

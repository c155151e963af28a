namespace Quv.Glentra;

/// <summary>
/// A timeline clip that refers to a player. The engine has no timeline that drives it; the clip
/// neither plays nor samples the player's animation.
/// </summary>
public class ZolmoPlayable
{
    public ZolmoPlayer? ZolmoPlayer;

    /// <summary>The clip's per-frame processing: nothing beyond the base clip behaviour.</summary>
    public virtual void ProcessFrame()
    {
    }
}

namespace Quv.Glentra;

/// <summary>
/// Maps a normalized time to an eased value between two ends. One stateless instance per id is
/// shared by every tweener (see <see cref="EaseType.FunctionDic"/>). Tweeners always call the
/// four-argument form with 0 and 1 and use the result as their factor.
/// </summary>
public abstract class EaseFunction
{
    /// <summary>The id of this ease in <see cref="EaseType"/>.</summary>
    public abstract int Type { get; }

    /// <summary>Whether the ease reads a strength (the wave eases do).</summary>
    public virtual bool SupportStrength => false;

    /// <summary>The strength used when none is given.</summary>
    public virtual float DefaultStrength => 1f;

    public virtual float Ease(float from, float to, float delta) => 0f;

    /// <summary>The base ignores the strength; the wave eases turn it into a wave count.</summary>
    public virtual float Ease(float from, float to, float delta, float strength) => Ease(from, to, delta);
}

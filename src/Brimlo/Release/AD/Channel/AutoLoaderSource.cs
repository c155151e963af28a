using Engine;

namespace Quv.AD;

/// <summary>
/// The auto-load channel's view of one source: when it next needs a load, in engine (scaled) time. A
/// load request gives it 20 s before it is asked again, a show 10 s, a failed load 5 s; a ready source
/// never needs one.
/// </summary>
public class AutoLoaderSource
{
    public const float LoadTimeout = 20f;
    public const float ShowTimeout = 10f;
    public const float RetryDelay = 5f;

    public ADSource Source;

    /// <summary>Engine time before which the source is not loaded again.</summary>
    public float timer = -1f;

    public AutoLoaderSource(ADSource source)
    {
        Source = source;
        source.OnLoadRequest += () => timer = Time.ScaledTime + LoadTimeout;
        source.OnShowRequest += () => timer = Time.ScaledTime + ShowTimeout;
        source.LoadCompleted += (_, loaded) =>
        {
            if (!loaded)
            {
                timer = Time.ScaledTime + RetryDelay;
            }
        };
    }

    /// <summary>
    /// Unload: once the retry delay after a failed load has passed (at once for a source never loaded);
    /// Ready: never; Loading or Showing: once its timer has run out.
    /// </summary>
    public bool NeedLoad => Source.SourceState switch
    {
        SourceState.Ready => false,
        _ => Time.ScaledTime > timer,
    };
}

using System;

namespace Quv.AD;

/// <summary>An interstitial source that reports to the caller of <see cref="Show"/> once the ad has closed.</summary>
public class ADInterstitialSource : ADSource
{
    private Action<bool>? _showCallback;

    public override ADLocationType Type => ADLocationType.Interstitial;

    public override void Show(Action<bool>? onDone)
    {
        _showCallback = onDone;
        base.Show(onDone);
    }

    /// <summary>The kept callback gets true, once, before the base close.</summary>
    public override void OnClose()
    {
        Action<bool>? callback = _showCallback;
        _showCallback = null;
        callback?.Invoke(true);
        base.OnClose();
    }
}

using System;

namespace Quv.AD;

/// <summary>A source that is always ready and shows at once: for running without an ad network.</summary>
public class ADEditorSourceBase : ADSourceBase
{
    public override ADLocationType Type => ADLocationType.None;

    public override bool IsReady => true;

    public override void Init(params object?[] args)
    {
        IsInited = true;
        OnInited(true);
    }

    public override void Load(Action<bool>? onDone)
    {
        OnLoaded(true);
        onDone?.Invoke(true);
        NotifyLoadCompleted(true);
    }

    public override void Show(Action<bool>? onDone)
    {
        OnShowed();
        onDone?.Invoke(true);
        OnResult(true);
    }

    public override void Close() => OnCloseed();
}

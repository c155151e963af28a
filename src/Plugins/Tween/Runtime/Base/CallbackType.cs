namespace Quv.Glentra;

/// <summary>The event an editor shows; no run-time effect.</summary>
public enum CallbackType
{
    OnPlay = 0,
    OnStart = 1,
    OnUpdate = 2,
    OnLoopStart = 3,
    OnLoopEnd = 4,
    OnPause = 5,
    OnResume = 6,
    OnStop = 7,
    OnComplete = 8,
}

using Engine;

namespace Quv.Frame;

/// <summary>Locks the frame rate: on creation the engine's target frame rate becomes 60 (the desktop host paces its frames by it).</summary>
public class Lock60Fps : ScriptComponent
{
    protected override void OnCreated()
    {
        base.OnCreated();
        Application.TargetFrameRate = 60;
    }
}

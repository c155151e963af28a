using Quv.Extension;

namespace Quv.Frame;

/// <summary>
/// Changes the target player's speed multiplier by its first argument while it runs (0 when that is
/// missing or not a number). Its end takes back exactly the change its start made, also when a bounce
/// holds the speed meanwhile; on a target that is not a player it does nothing.
/// </summary>
public class BuffShift : BuffBase
{
    private float _applied;

    /// <summary>The first argument as a number; 0 when there is none or it does not convert.</summary>
    public float SpeedChange => Args is { Length: > 0 } args ? args[0].AsFloat() : 0f;

    public override void StartImpl()
    {
        _applied = 0f;
        if (TargetPlayer?.State is { } state)
        {
            _applied = SpeedChange;
            state.ShiftSpeed(_applied);
        }
    }

    public override void UpdateImpl(float deltaTime)
    {
    }

    public override void EndImpl()
    {
        if (TargetPlayer?.State is { } state)
        {
            state.ShiftSpeed(-_applied);
        }

        _applied = 0f;
    }
}

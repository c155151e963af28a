namespace Quv.Frame;

/// <summary>Makes the target player invincible while it runs; on another target it does nothing.</summary>
public class BuffInvincible : BuffBase
{
    public override void StartImpl()
    {
        if (TargetPlayer?.State is { } state)
        {
            state.IsInvincible = true;
        }
    }

    public override void UpdateImpl(float deltaTime)
    {
    }

    public override void EndImpl()
    {
        if (TargetPlayer?.State is { } state)
        {
            state.IsInvincible = false;
        }
    }
}

namespace Quv.Frame;

/// <summary>
/// Base of the player's input: each frame of play (phase Gaming) with input enabled, the control
/// reads its input through <see cref="UpdateImpl"/>. Kinds decide what input means.
/// </summary>
public abstract class PlayerControl : PlayerBase
{
    /// <summary>Reads this frame's input, with the entity's frame time.</summary>
    public virtual void UpdateImpl(float deltaTime)
    {
    }

    /// <summary>Forgets input in progress (a held drag).</summary>
    public virtual void ClearInput()
    {
    }

    protected override void OnFrame()
    {
        base.OnFrame();
        if (IsGaming && State is { EnableInput: true })
        {
            UpdateImpl(DeltaTime);
        }
    }
}

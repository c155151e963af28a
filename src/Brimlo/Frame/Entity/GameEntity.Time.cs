namespace Quv.Frame;

public abstract partial class GameEntity
{
    /// <summary>The scaled frame time times this entity's and the global time factor.</summary>
    public virtual float DeltaTime => Engine.Time.DeltaTime * SelfScale * GlobalScale;

    public virtual float UnscaledDeltaTime => Engine.Time.UnscaledDeltaTime * SelfScale * GlobalScale;

    public virtual float FixedDeltaTime => Engine.Time.FixedDeltaTime * SelfScale * GlobalScale;
}

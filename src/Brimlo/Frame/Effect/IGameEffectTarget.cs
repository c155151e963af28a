namespace Quv.Frame;

/// <summary>
/// An entity whose effects show on another entity of its own, such as a player whose particle effects
/// belong on its visible model: effect entries spawn on <see cref="EffectEntity"/> instead.
/// </summary>
public interface IGameEffectTarget
{
    /// <summary>The entity to spawn effects on; none to spawn them on this one.</summary>
    GameEntity? EffectEntity { get; }
}

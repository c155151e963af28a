using Engine;
using Engine.UI;
using Quv.Particle;
using Quv.Pool;

namespace Quv.Frame;

public abstract partial class GameEntity
{
    /// <summary>The pool of particle effects ("Effect").</summary>
    public EntityPool EffectPool => ParticleSpawner.EntityPool;

    /// <summary>Spawns an effect under <see cref="RendererTrans"/> (or the entity) at its position.</summary>
    public virtual ParticleSpawner? SpawnFx(SceneObject? template) => SpawnFx(template, RendererTrans ?? Trans);

    /// <summary>Spawns an effect under <paramref name="parent"/> (none: <see cref="RendererTrans"/>, then the entity) at the parent's world position.</summary>
    public virtual ParticleSpawner? SpawnFx(SceneObject? template, Transform? parent)
    {
        parent ??= RendererTrans ?? Trans;
        return SpawnFx(template, parent, parent.Position);
    }

    /// <summary>A played, self-returning effect from the pool; none for a none template.</summary>
    public virtual ParticleSpawner? SpawnFx(SceneObject? template, Transform? parent, Vector3 position)
        => template is null ? null : ParticleSpawner.Spawn(template, parent, position, autoPlay: true, autoDeSpawn: true, realTime: false);

    /// <summary>An effect under a UI rect at its origin.</summary>
    public virtual ParticleSpawner? SpawnUiFx(SceneObject? template, RectTransform rect) => SpawnUiFx(template, rect, Vector3.Zero);

    /// <summary>An effect under a UI rect at an anchored position.</summary>
    public virtual ParticleSpawner? SpawnUiFx(SceneObject? template, RectTransform rect, Vector3 position)
        => template is null ? null : ParticleSpawner.Spawn(template, rect, position, autoPlay: true, autoDeSpawn: true, realTime: false);
}

/*
 * Follows one particle effect through an entity: found renderer child, spawn under it, and return
 * to the shared pool once the particles end. The spark template is short and does not loop, so the
 * effect finishes within a few simulated frames.
 */
using Engine;
using Engine.Hosting;
using Engine.Rendering;
using Quv.Particle;

namespace Quv.Frame.Tests;

public sealed class EffectMemberTests : EngineTestBase
{
    public EffectMemberTests() => Log.ConsoleEnabled = false;

    private static SceneObject Spark() => Template.Create("Spark", static root =>
    {
        ParticleSystem system = root.AddComponent<ParticleSystem>();
        system.Main.Duration = 0.5f;
        system.Main.Loop = false;
        system.Main.StartLifetime = 0.2f;
    });

    [Fact]
    public void Effects_SpawnUnderTheRendererChild_ReturnToTheirPool_AndNoneTemplateGivesNone()
    {
        var root = new SceneObject("Hero");
        root.Transform.Position = new Vector3(2f, 0f, 0f);
        var renderer = new SceneObject("HeroRenderer");
        renderer.Transform.SetParent(root.Transform, false);
        renderer.Transform.LocalPosition = new Vector3(0f, 1f, 0f);
        EmptyEntity entity = root.AddComponent<EmptyEntity>();
        Assert.Same(renderer.Transform, entity.RendererTrans);

        SceneObject spark = Spark();
        ParticleSpawner fx = entity.SpawnFx(spark)!;
        Assert.Same(renderer.Transform, fx.Transform.Parent);
        // The root's x of 2 plus the child's local y of 1, so spawning adds no offset of its own.
        Assert.Equal(new Vector3(2f, 1f, 0f), fx.Transform.Position);
        Assert.Null(entity.SpawnFx(null));
        Assert.Same(ParticleSpawner.EntityPool, entity.EffectPool);

        // Allows up to 200 steps of 0.05 s, 10 s in all, against a 0.5 s system with 0.2 s
        // particles.
        Host.StepUntil(() => !fx.SceneObject.ActiveSelf, 200, 0.05f);
        Assert.False(fx.SceneObject.ActiveSelf);
    }
}

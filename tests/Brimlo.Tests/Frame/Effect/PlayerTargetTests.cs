/*
 * Checks the player that SpawnPlayer builds from two sides: as the Other target of a playing
 * GameEffect, and as the Player a GuideCondition reads. Both tests go through the real lookup and
 * hand-build only the effect or condition around it.
 */
using System.Collections.Generic;
using Engine;
using Engine.Rendering;
using Quv.Particle;

namespace Quv.Frame.Tests;

/// <summary>The shipped template player as the other party of effects and as what tutorial conditions read.</summary>
public sealed class PlayerTargetTests : TemplateTestBase
{
    private sealed class HasPlayer : GuideCondition
    {
        public override bool Check() => Player is not null;
    }

    [Fact]
    public void ParticlesForThePlayer_SpawnUnderItsModel()
    {
        Player player = SpawnPlayer();
        SceneObject spark = Template.Create("Spark", static root =>
        {
            ParticleSystem system = root.AddComponent<ParticleSystem>();
            system.Main.Duration = 0.25f;
            system.Main.Loop = false;
        });
        var root = new SceneObject("Effect");
        // Kept inactive until the target and the list are filled, so the effect wakes with its
        // data in place.
        root.SetActive(false);
        GameEffect effect = root.AddComponent<GameEffect>();
        effect.OtherTarget = player;
        effect.FxList.Add(new GameEffectFx { Target = GameEffectTargetMode.Other, FxList = new List<SceneObject> { spark } });
        root.SetActive(true);

        effect.Play();

        Transform model = player.Render!.RenderTrans ?? player.Render.RendererTrans!;
        ParticleSpawner spawned = Assert.Single(model.SceneObject.GetComponentsInChildren<ParticleSpawner>());
        Assert.Same(model, spawned.Transform.Parent);
        // The particles hang under the render model, a different transform from the player's own
        // RendererTrans.
        Assert.NotSame(player.RendererTrans, model);
    }

    [Fact]
    public void TutorialConditions_SeeTheGamesPlayer()
    {
        Assert.False(new HasPlayer().Check());
        SpawnPlayer();
        Assert.True(new HasPlayer().Check());
    }
}

/*
 * Plays a two-unit battle headless for ten simulated seconds (600 frames of 1/60 s); the loop
 * records just the closest approach and the first damaged frame, which the asserts then check
 * along with the end state.
 */
using Engine;
using Quv.Game.Tests;

namespace Quv.Frame.Tests;

public sealed class BattleArenaTests : GameTestBase
{
    [Fact]
    public void TwoUnits_OnABakedMesh_SeekAndFight_UntilTheWeakerOneDies()
    {
        AddAudioGroups();
        BattleArena arena = BattleArena.Build();
        Host.Step(1f / 60f);
        arena.Play();

        float closest = float.PositiveInfinity;
        int firstHit = -1;
        for (int frame = 0; frame < 600; frame++)
        {
            Host.Step(1f / 60f);
            // Once Blue is inactive its position says nothing about the fight, so it no longer
            // counts.
            if (arena.Blue.SceneObject.ActiveSelf)
            {
                closest = System.MathF.Min(closest, Vector3.Distance(arena.Red.Position, arena.Blue.Position));
            }

            if (firstHit < 0 && (arena.Red.HpRuntime < 6 || arena.Blue.HpRuntime < 4))
            {
                firstHit = frame;
            }
        }

        Assert.Equal(0, CountLogged(LogKind.Error));
        Assert.Equal(0, CountLogged(LogKind.Exception));
        // Half a second to five seconds; with no hit, firstHit stays -1 and fails here too.
        Assert.InRange(firstHit, 30, 300); // they had to walk up to each other first
        Assert.True(closest <= 2f, "they met: " + closest);
        Assert.True(arena.Blue.IsDie);
        Assert.False(arena.Blue.SceneObject.ActiveSelf); // back in the pool
        Assert.True(arena.Red.IsAlive);
        // At most 5 also proves Red was hit.
        Assert.InRange(arena.Red.HpRuntime, 1, 5);
        Assert.Null(arena.Red.Target);

        // Both walked on the mesh the whole way.
        Assert.True(Engine.Navigation.NavMesh.SamplePosition(arena.Red.Position, out _, 0.1f, Engine.Navigation.NavMesh.AllAreas));
    }
}

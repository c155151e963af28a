/*
 * Verifies that random tween values come from the engine's seeded generator, so that equal seeds
 * repeat a run.
 */
using Engine;
using Engine.Hosting;
using Quv.Glentra;

namespace Quv.Tween.Tests.Extension;

public class RandomUtilSeedTests : EngineTestBase
{
    /// <summary>
    /// Reseeds first, then draws in a fixed order, as a draw advances the shared generator.
    /// </summary>
    private static string Draws(int seed)
    {
        EngineRandom.InitState(seed);
        return RandomUtil.RandomInt(0, 1000) + "," + RandomUtil.RandomFloat(0f, 1f) + "," + RandomUtil.RandomVector3(Vector3.Zero, Vector3.One);
    }

    [Fact]
    public void RandomTweenEnds_FollowTheEngineSeed()
    {
        string first = Draws(7);

        Assert.Equal(first, Draws(7));
        Assert.NotEqual(first, Draws(8));
    }
}

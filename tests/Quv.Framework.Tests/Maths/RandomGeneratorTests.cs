/*
 * Checks the random generators and the id creator by replaying seeds, predicting states and taking
 * ids apart into their bit fields. Generators that draw from EngineRandom are repeatable only if
 * it is seeded before they are built, while SRandom carries its own state in Seed. IdCreator reads
 * its time from the static Clock, so tests that predict a tick replace Clock before they construct
 * a creator. PRD is tested both by its formula and by its success rate over many attempts.
 */
using System;
using System.Collections.Concurrent;
using System.Linq;
using System.Threading.Tasks;
using Engine;
using Engine.Hosting;
using Quv.Maths;
using Quv.Util;

namespace Quv.Framework.Tests.Maths;

public sealed class RandomGeneratorTests : EngineTestBase
{
    [Fact]
    public void OneEngineSeed_ReplaysEveryFrameworkGenerator()
    {
        static string Run(int seed)
        {
            // Reset and seeding come before any construction, because the creator's random
            // instance id is drawn from the seeded engine generator as well.
            EngineReset.ResetAll();
            EngineRandom.InitState(seed);
            var prd = new PRD(0.3f);
            // Concat runs the lazy query at once, so the 40 checks draw their numbers before the
            // id, the integer and the triangle point do. Another order would give other values for
            // the same seed.
            string checks = string.Concat(Enumerable.Range(0, 40).Select(_ => prd.Check() ? '1' : '0'));
            return string.Join(",", checks, new IdCreator().InstanceID, RandUtil.RandInt(0, 1 << 30), MathUtil.GetRandPosInTriangle(Vector3.Zero, Vector3.Right, Vector3.Up));
        }

        Assert.Equal(Run(77), Run(77));
        Assert.NotEqual(Run(77), Run(78));
    }

    [Fact]
    public void SRandom_StepsItsStateAsALinearCongruence()
    {
        var zero = new SRandom(0);
        Assert.Equal(0, zero.Next());
        Assert.Equal(12345L, zero.Seed);
        zero.Next();
        // The state is a long and keeps the whole product, which no longer fits in 32 bits here.
        Assert.Equal(unchecked((12345L * 1103515245) + 12345), zero.Seed);

        var one = new SRandom(1);
        // The output is taken from the bits above the low 16: 1103527590 / 65536 = 16838, rounded
        // down.
        Assert.Equal(16838, one.Next());
        Assert.Equal(1103527590L, one.Seed);

        var a = new SRandom(-42);
        var b = new SRandom(-42);
        Assert.Equal(Enumerable.Range(0, 20).Select(_ => a.Next(5, 50)), Enumerable.Range(0, 20).Select(_ => b.Next(5, 50)));
    }

    [Fact]
    public void SRandom_RangesKeepTheOutputsSign()
    {
        // Find a step whose quotient has bit 31 set: its raw output is negative.
        var walker = new SRandom(3);
        // Holds the state from before the latest step. When the loop ends on a negative output,
        // this is the state that produces it, so a new generator can repeat that step.
        long state = walker.Seed;
        int steps = 0;
        while (walker.Next() >= 0)
        {
            state = walker.Seed;
            steps++;
        }

        Assert.True(steps < 100);
        Assert.True(new StateRandom(state).Next() < 0);
        // The remainder takes the sign of the raw output, so Next(10) on a negative output falls
        // in -9 to 0 rather than 0 to 9.
        Assert.InRange(new StateRandom(state).Next(10), -9, 0);

        var generator = new SRandom(9);
        long before = generator.Seed;
        var error = Assert.Throws<ArgumentOutOfRangeException>(() => generator.Next(5, 3));
        Assert.Equal("min", error.ParamName);
        Assert.StartsWith("'5' cannot be greater than 3.", error.Message, StringComparison.Ordinal);
        // The arguments are checked before the state advances, so a rejected call uses up no
        // number.
        Assert.Equal(before, generator.Seed);
    }

    [Fact]
    public void IdCreator_LaysOutTickInstanceAndIndex()
    {
        IdCreator.Clock = () => 1_700_000_000;
        var creator = new IdCreator(5000);
        // Only the low ten bits of the instance id are kept: 5000 - 4 * 1024 = 904.
        Assert.Equal(904L, creator.InstanceID);
        long id = creator.Create();
        // From the top, an id holds the tick, ten instance bits and sixteen index bits, so the
        // tick starts at bit 26.
        Assert.Equal(1_700_000_000L, id >> 26);
        Assert.Equal(904L, (id >> 16) & 1023);
        Assert.InRange(id & 0xFFFF, 0L, 32767L); // a tick starts at a random index in the lower half
        Assert.Equal(id + 1, creator.Create());
        Assert.InRange(new IdCreator().InstanceID, 0L, 1023L);
    }

    [Fact]
    public void IdCreator_BorrowsTheNextTickWhenTheIndexRunsOut()
    {
        IdCreator.Clock = () => 1000;
        // The initial tick equals the clock, so the index starts at 0 and tick 1000 has room for
        // exactly 65536 ids.
        var creator = new IdCreator(0, 16, 1000);
        long last = 0;
        for (int i = 0; i < 65536; i++)
        {
            long id = creator.Create();
            Assert.True(id > last);
            last = id;
        }

        Assert.Equal(1000L, creator.CurrentTimestamp);
        long borrowed = creator.Create();
        Assert.Equal(1001L, creator.CurrentTimestamp);
        // The id after the last free index takes the next tick with index 0, although the clock
        // still reads 1000.
        Assert.Equal(1001L << 26, borrowed);

        // A clock that goes back keeps the ids rising.
        IdCreator.Clock = () => 10;
        Assert.True(creator.Create() > borrowed);
    }

    [Fact]
    public void IdCreator_LimitsItsIndexBits()
    {
        IdCreator.Clock = () => 77;
        var wide = new IdCreator(0, 40);
        long id = wide.Create();
        // A request for 40 index bits is cut to 32, which with the ten instance bits puts the tick
        // at bit 42.
        Assert.Equal(77L, id >> 42);
        IdCreator.Clock = () => 3; // behind the initial tick, which therefore stays
        var narrow = new IdCreator(1, 0, 5);
        // Zero index bits are raised to one. Instance 1 then sits at bit 1 and tick 5 at bit 11,
        // which gives 10240 + 2 = 10242 with index 0.
        Assert.Equal((5L << 11) | (1L << 1), narrow.Create());
    }

    [Fact]
    public void IdCreator_HandsDistinctIdsToManyThreads()
    {
        var ids = new ConcurrentBag<long>();
        IdCreator creator = IdCreator.Default;
        Parallel.For(0, 8, _ =>
        {
            for (int i = 0; i < 5000; i++)
            {
                ids.Add(creator.Create());
            }
        });

        Assert.Equal(40000, ids.Distinct().Count());
        Assert.Same(IdCreator.Default, creator);
    }

    [Fact]
    public void PRD_TunesItsIncrementToTheTarget()
    {
        var quarter = new PRD(0.25f);
        Assert.InRange(PRD.CalcPFromC(quarter.C), 0.24f, 0.26f);
        Assert.Equal(1, quarter.K.Value);
        Assert.Equal((int)(1f / quarter.C), quarter.KMax.Value);
        Assert.Equal(0.25f, quarter.Probability.Value);

        Assert.Equal(1f, PRD.CalcPFromC(1f));
        // With C = 0.5 the first try succeeds half the time and the second for certain, so a
        // success takes 0.5 * 1 + 0.5 * 2 = 1.5 tries on average.
        Assert.Equal(1f / 1.5f, PRD.CalcPFromC(0.5f), 6);
        Assert.Equal(0f, PRD.CalcPFromC(0f));
        // Targets outside 0 to 1 are clamped, so 1.5 behaves as 1 and -0.3 as 0.
        Assert.Equal(new PRD(1f).C.Value, new PRD(1.5f).C.Value);
        Assert.Equal(new PRD(0f).C.Value, new PRD(-0.3f).C.Value);
        Assert.Equal(1f, new PRD(1.5f).Probability.Value);
    }

    [Fact]
    public void PRD_ChanceGrowsWithFailuresAndResetsOnSuccess()
    {
        EngineRandom.InitState(31);
        var prd = new PRD(0.25f);
        int successes = 0;
        const int Attempts = 40000;
        for (int i = 0; i < Attempts; i++)
        {
            int before = prd.K.Value;
            Assert.Equal(prd.C.Value * before, prd.PK.Value, 6);
            if (prd.Check())
            {
                successes++;
                Assert.Equal(1, prd.K.Value);
            }
            else
            {
                // A failure raises K by one, and with it the next chance C * K, until K would
                // reach KMax and starts again at 1. With a KMax of 11, a failure at K = 10 goes
                // back to 1.
                Assert.Equal(before + 1 >= prd.KMax.Value ? 1 : before + 1, prd.K.Value);
            }
        }

        Assert.InRange(successes / (double)Attempts, 0.23, 0.27);
    }

    /// <summary>
    /// Resumes the generator from a full 64-bit state: the base constructor runs first, then Seed
    /// is overwritten.
    /// </summary>
    private sealed class StateRandom : SRandom
    {
        public StateRandom(long state)
            : base(0) => Seed = state;
    }
}

/*
 * Plays the rainbow strip and the chip dump together in a level. A dump raises its chips as a
 * column at the strip's start, then flies them into a row; the last chip leads and pulls the
 * strip's marker along, which lights the segments it passes, and after a final wait the done
 * callback runs. The constructor wires the strip's event to a list that records the lighting
 * order. On the shared dump, Init comes before StartAnimation, since it looks up the strip and
 * takes back earlier chips. Time moves only through Host.Step, so waits and flights are checked as
 * frame counts.
 */
using System.Collections.Generic;
using System.Linq;
using Engine;
using Engine.Rendering;
using Quv.Game.Tests;
using Quv.Particle;
using Quv.Pool;

namespace Quv.Frame.Tests;

/// <summary>
/// The ready-made rainbow strip under a template level that is in play, 10 m ahead of the origin,
/// and a dump on the level's object, with crates from the carried stack as chips.
/// </summary>
public sealed class StackDownTests : GameTestBase
{
    /// <summary>
    /// A 32nd of a second is exact in binary, so eight frames add up to precisely 0.25 s and waits
    /// end on a predictable frame.
    /// </summary>
    private const float Frame = 1f / 32f;
    private const float StripZ = 10f;

    private readonly Level _level;
    private readonly EndlessRainbow _strip;
    private readonly StackDownAnimation _dump;
    private readonly EmptyEntity _chip;
    /// <summary>
    /// Filled by the strip's OnRainbow event, so it holds the segments in the order in which they
    /// lit.
    /// </summary>
    private readonly List<EndlessRainbow.RainbowData> _lit = new();

    public StackDownTests()
    {
        _level = new SceneObject("Level").AddComponent<Level>();
        new SceneObject("Levels").AddComponent<LevelManager>().Level = _level;
        // The strip is placed under the level, where the dump's Init finds it.
        SceneObject strip = EngineObject.Instantiate(Resources.Load<SceneObject>(RainbowTemplate.RainbowPath)!, _level.Trans);
        strip.Transform.LocalPosition = new Vector3(0f, 0f, StripZ);
        _strip = strip.GetComponent<EndlessRainbow>()!;
        _strip.OnRainbow.AddListener(_lit.Add);
        // The dump sits on the level's own object, so without a strip its chips rise at the
        // level's position.
        _dump = _level.SceneObject.AddComponent<StackDownAnimation>();
        (_dump.Height, _dump.Scale, _dump.SpawnInterval) = (0.3f, 1f, 0.25f);
        (_dump.DumpDistance, _dump.DumpSpeed, _dump.Delay, _dump.WaitForWin) = (1f, 2f, 0.125f, 0.5f);
        _chip = Resources.Load<SceneObject>(StackTemplate.BlockPath)!.GetComponent<EmptyEntity>()!;
    }

    private static EntityPool Pool => PoolManager.Ins!["Game"];

    private Vector3 Start => _strip.StartPos!.Position;

    private static float Pulse(Renderer renderer)
    {
        var block = new MaterialPropertyBlock();
        // The value is read from the renderer's property block for material 0, because the pulse
        // is written there and the shared material keeps its own value.
        renderer.GetPropertyBlock(block, 0);
        return block.GetFloat("_Glossiness");
    }

    private int Step(float seconds)
    {
        // Rounds to whole frames: 0.25 s is 8 frames, and 0.5 s plus one frame is 17.
        int frames = (int)System.MathF.Round(seconds / Frame);
        Host.Step(frames, Frame);
        return frames;
    }

    [Fact]
    public void TheStrip_NumbersItsSegments_AndLightsTheClampedOne_WithItsSparkItsPulseAndItsEvent()
    {
        List<EndlessRainbow.RainbowData> segments = _strip.RainbowList;
        Assert.Equal(Enumerable.Range(0, RainbowTemplate.SegmentCount), segments.Select(s => s.Index));
        Assert.All(segments, s => Assert.True(s.Renderer!.Transform.IsChildOf(_strip.Trans)));
        Assert.Equal(1.4f, segments[2].Value, 5);

        // Half a second is 16 frames, so the pulse peaks at frame 8 and is back at rest at frame
        // 16, the two points checked below.
        _strip.Duration = 0.5f;
        _strip.Animation(99);
        _strip.Animation(-3);
        // Index 99 is clamped to the last segment and -3 to the first, and each call raises the
        // event once.
        Assert.Equal(new[] { segments[^1], segments[0] }, _lit);

        // The spark bursts under the strip, over the segment.
        ParticleSpawner spark = _strip.GetComponentsInChildren<ParticleSpawner>().Single(s => Vector3.Distance(s.Transform.Position, segments[0].Renderer!.Transform.Position) < 1e-4f);
        Assert.True(spark.SceneObject.ActiveSelf);

        // Up to the lit value by half the pulse, back to rest at its end; the shared material never changes.
        Renderer first = segments[0].Renderer!;
        Host.Step(Frame);
        float rising = Pulse(first);
        Assert.InRange(rising, _strip.MaterialValue.X, _strip.MaterialValue.Y);
        Host.Step(7, Frame);
        Assert.Equal(_strip.MaterialValue.Y, Pulse(first), 3);
        Host.Step(8, Frame);
        Assert.Equal(_strip.MaterialValue.X, Pulse(first), 3);
        Assert.Equal(0.3f, first.SharedMaterial!.GetFloat("_Glossiness"), 5);
        Assert.Equal(0, CountLogged(LogKind.Error));
    }

    [Fact]
    public void Cache_ListsTheActiveRenderersInChildOrder_WithRisingValues()
    {
        Transform segments = _strip.RendererTrans!;
        // Switching off child 3 before the cache is rebuilt makes child 4 take index 3: the list
        // is numbered by active renderers, not by child index.
        segments.GetChild(3).SceneObject.SetActive(false);
        (_strip.StartValue, _strip.IntervalValue) = (2f, 0.5f);
        _strip.Cache();
        Assert.Equal(RainbowTemplate.SegmentCount - 1, _strip.RainbowList.Count);
        Assert.Equal(segments.GetChild(4).SceneObject, _strip.RainbowList[3].Renderer!.SceneObject);
        // The values start at StartValue and rise by IntervalValue per listed segment, so the
        // hidden child leaves no gap: 2, 2.5, 3, 3.5.
        Assert.Equal(new[] { 2f, 2.5f, 3f, 3.5f }, _strip.RainbowList.Take(4).Select(s => s.Value));
        Assert.Null(_strip.RainbowList[0].Fx);
    }

    [Fact]
    public void TheLightingRoutine_LightsOneSegmentAFrameInStripOrder_AsItsMarkerPassesThem()
    {
        var marker = new SceneObject("Marker").Transform;
        marker.Position = new Vector3(0f, 0f, StripZ + 3.5f);
        _strip.StartRainbowAnimation(_strip, marker);

        // Two segments lie behind the marker: one lights in this frame, the other in the next.
        Assert.Single(_lit);
        Host.Step(Frame);
        Assert.Equal(new[] { 0, 1 }, _lit.Select(s => s.Index));
        // With the marker at rest nothing more lights, however many frames pass.
        Host.Step(4, Frame);
        Assert.Equal(2, _lit.Count);

        // The marker jumps past the whole strip at once, but the routine still lights one segment
        // a frame, so it is given 20 frames to catch up.
        marker.Position = new Vector3(0f, 0f, StripZ + 100f);
        Host.Step(20, Frame);
        Assert.Equal(Enumerable.Range(0, RainbowTemplate.SegmentCount), _lit.Select(s => s.Index));
    }

    [Fact]
    public void FiveThings_RiseAsAColumnOfChips_OneThenTwoAtATime_AndTheCallersListIsLeftAsItWas()
    {
        _dump.Init();
        Assert.Same(_strip, _dump.Rainbow);
        var things = new List<string> { "a", "b", "c", "d", "e" };
        var overlaid = new List<string>();
        // The overlay callback joins the thing to the chip count at that moment; "b2" shows that
        // the chip for b is already listed when the callback runs.
        _dump.StartAnimation(_chip, things, thing => overlaid.Add(thing + _dump.ChipList.Count));

        // A wait handed out between frames starts counting with the next one.
        var counts = new List<int> { _dump.ChipList.Count };
        Host.Step(Frame);
        for (int i = 0; i < 3; i++)
        {
            Step(_dump.SpawnInterval);
            counts.Add(_dump.ChipList.Count);
        }

        // The first chip comes at once and each later wait brings up to two: 1, then 3, then 5,
        // and a further wait adds none.
        Assert.Equal(new[] { 1, 3, 5, 5 }, counts);
        Assert.Equal(new[] { "a1", "b2", "c3", "d4", "e5" }, overlaid);
        Assert.Equal(new[] { "a", "b", "c", "d", "e" }, things);
        for (int i = 0; i < 5; i++)
        {
            GameEntity chip = _dump.ChipList[i];
            Assert.Same(_level.Trans, chip.Trans.Parent);
            // Chip i stands i × 0.3 above the start, 0.3 being the Height set in the constructor;
            // the fifth is at 1.2.
            Assert.True(Vector3.Distance(Start + (Vector3.Up * (0.3f * i)), chip.Position) < 1e-4f, "chip " + i + " at " + chip.Position);
        }
    }

    [Fact]
    public void FourChips_LandOneBehindTheOther_TheLastLightingTheStripAndMarkingItsLanding_ThenTheDumpIsDone()
    {
        _dump.Init();
        _dump.WinFx = Resources.Load<SceneObject>(RainbowTemplate.SparkPath);
        bool done = false;
        _dump.StartAnimation(_chip, new List<int> { 1, 2, 3, 4 }, null, () => done = true);

        // The chips come at 0, 0.25 (two) and 0.5 (the last); the flights start in the frame after that wait.
        Step(0.5f + Frame);
        Assert.Equal(4, _dump.ChipList.Count);
        int frames = 0;
        // Holds the first frame in which each chip was seen at its landing place; 0 means not yet,
        // which works because frames is raised before the check.
        var landed = new int[4];
        int doneAt = -1;
        int winAt = -1;
        // Negative infinity lets the first comparison pass wherever the marker begins.
        float followZ = float.NegativeInfinity;
        // The 200 frames are 6.25 s, about twice the 3 s the dump should need, so a late landing
        // is recorded and fails on its range rather than being missed.
        while (frames < 200)
        {
            Host.Step(Frame);
            frames++;
            for (int j = 0; j < 4; j++)
            {
                // Landing places lie one DumpDistance, here 1 m, apart along +z.
                Vector3 landing = Start + (Vector3.Forward * j);
                // Chip 0 is already at its landing place when the loop starts and is recorded in
                // the first frame, so its time says nothing and the range check begins at chip 1.
                if (landed[j] == 0 && Vector3.Distance(_dump.ChipList[j].Position, landing) < 1e-4f)
                {
                    landed[j] = frames;
                }
            }

            // The win effect is recognised by place alone: a particle spawner under the level
            // within a millimetre of the last chip. The search stops once a frame is noted.
            if (winAt < 0 && _level.GetComponentsInChildren<ParticleSpawner>().Any(s => Vector3.Distance(s.Transform.Position, _dump.ChipList[3].Position) < 1e-3f))
            {
                winAt = frames;
            }

            Assert.True(_strip.FollowDummy!.Position.Z >= followZ, "the marker follows the lead chip forward");
            followZ = _strip.FollowDummy.Position.Z;
            if (done && doneAt < 0)
            {
                doneAt = frames;
            }
        }

        // T = 4 × 1 / 2 = 2 s; chip j flies 2 + 0.125 j s; done after 2 + 0.5 + 0.5 s (a frame's slack for the hand-over).
        // Chip 0 lands where it rose, at the start.
        for (int j = 1; j < 4; j++)
        {
            // For j = 3 the flight is 2.375 s, or 76 frames, so frames 75 to 77 pass.
            Assert.InRange(landed[j], (int)((2f + (0.125f * j)) / Frame) - 1, (int)((2f + (0.125f * j)) / Frame) + 1);
        }

        // Three seconds are 96 frames, so 95 to 97 pass.
        Assert.InRange(doneAt, (int)(3f / Frame) - 1, (int)(3f / Frame) + 1);
        // The marker ends at the z of the last chip, which shows that this chip is the one it
        // follows.
        Assert.Equal(_dump.ChipList[3].Position.Z, followZ, 4);

        // The last chip flew over the start pad and the first three segments: those lit, in order.
        Assert.Equal(new[] { 0, 1 }, _lit.Select(s => s.Index));
        Assert.True(_dump.ChipList[3].Position.Z > _strip.RainbowList[1].Renderer!.Transform.Position.Z);
        // The win effect must appear in the very frame in which the last chip lands.
        Assert.Equal(landed[3], winAt);
        Assert.All(_dump.ChipList, chip => Assert.True(chip.SceneObject.ActiveSelf)); // they stay where they land
        Assert.Equal(0, CountLogged(LogKind.Error));
    }

    [Fact]
    public void ALeadChipPassingSeveralSegmentsInOneStep_LightsThemAllInStripOrder_AndTheJitterStaysWithinRange()
    {
        _dump.Init();
        (_dump.DumpDistance, _dump.DumpSpeed, _dump.Delay, _dump.RandPos) = (3f, 100f, 0f, 0.4f);
        _dump.StartAnimation(_chip, new List<int> { 1, 2, 3, 4 }, null);
        Step(0.5f);
        Host.Step(Frame); // the flights take 0.12 s: the lead chip covers 9 m in four frames
        Host.Step(8, Frame);
        // The lead chip averages over 2 m a frame (9 m in 0.12 s at 32 frames a second), so it can
        // pass several segments between two checks; none may be skipped or lit out of order.
        Assert.Equal(Enumerable.Range(0, 7), _lit.Select(s => s.Index));
        for (int j = 0; j < 4; j++)
        {
            Vector3 off = _dump.ChipList[j].Position - (Start + (Vector3.Forward * (3f * j)));
            // RandPos shifts a landing by up to 0.4 either way along x and z only; the height has
            // to stay exact.
            Assert.True(System.MathF.Abs(off.X) <= 0.4f && System.MathF.Abs(off.Z) <= 0.4f && System.MathF.Abs(off.Y) < 1e-4f, "chip " + j + " off by " + off);
        }
    }

    /// <summary>
    /// The flight time divides by DumpSpeed, so zero or below gives no usable time: the chips are
    /// put on their landing places at once and one error is logged. An empty list is a normal case
    /// and logs none.
    /// </summary>
    [Theory]
    [InlineData(0, 2f, 0)]
    [InlineData(3, 0f, 1)]
    [InlineData(3, -1f, 1)]
    public void NothingToDump_OrNoSpeedToDumpIt_EndsAfterTheWinWait_WithoutHanging(int count, float speed, int errors)
    {
        _dump.Init();
        (_dump.DumpSpeed, _dump.Delay, _dump.SpawnInterval) = (speed, 0f, 0f);
        bool done = false;
        _dump.StartAnimation(_chip, Enumerable.Range(0, count).ToList(), null, () => done = true);
        // Delay and SpawnInterval are zero here, so only the win wait remains; four extra frames
        // cover the hand-over between the steps of the routine.
        Step(_dump.WaitForWin + (4 * Frame));
        Assert.True(done);
        Assert.Equal(count, _dump.ChipList.Count);
        // An empty dump has no last chip, and indexing the list from its end would throw.
        if (count > 0)
        {
            Assert.True(Vector3.Distance(_dump.ChipList[^1].Position, Start + (Vector3.Forward * (count - 1))) < 1e-4f, "landed at once");
        }

        Assert.Equal(errors, CountLogged(LogKind.Error));
    }

    [Fact]
    public void TheChips_GoBackToThePool_WhenTheLevelStartsAgain_EvenInTheMiddleOfADump()
    {
        _dump.Init();
        _dump.WinFx = Resources.Load<SceneObject>(RainbowTemplate.SparkPath);
        bool done = false;
        _dump.StartAnimation(_chip, new List<int> { 1, 2, 3, 4, 5, 6 }, null, () => done = true);
        // Six chips come in four batches over 0.75 s and then fly for 6 × 1 / 2 = 3 s, so 1.5 s
        // falls in the middle of the flight.
        Step(1.5f);
        // The list is copied because the restart empties ChipList, while the chips themselves are
        // still checked afterwards.
        List<GameEntity> chips = _dump.ChipList.ToList();
        Assert.Equal(6, chips.Count);
        int litBefore = _lit.Count;

        _level.Init(1); // the level starts again: its load event takes the chips back
        Assert.Empty(_dump.ChipList);
        Assert.All(chips, chip => Assert.False(chip.SceneObject.ActiveSelf));
        Assert.All(chips, chip => Assert.True(Pool.Contains(chip.SceneObject)));
        // Six seconds are more than the rest of the dump would take, so a routine still running
        // would have called done by now.
        Step(6f);
        Assert.False(done); // the dump stopped with them
        Assert.Equal(litBefore, _lit.Count);
        Assert.DoesNotContain(_level.GetComponentsInChildren<ParticleSpawner>(), s => s.Transform.Position.Z > Start.Z + 0.5f);
        Assert.All(chips, chip => Assert.False(chip.SceneObject.ActiveSelf)); // nothing moved them out again

        // A new dump reuses the parked chips; Init and the component's leaving play take them back too.
        _dump.StartAnimation(_chip, new List<int> { 1, 2 }, null);
        Assert.Contains(_dump.ChipList[0], chips);
        _dump.Init();
        Assert.Empty(_dump.ChipList);
        _dump.StartAnimation(_chip, new List<int> { 1 }, null);
        GameEntity last = _dump.ChipList[0];
        // Disabling the component is enough to park its chips again, without a call to Init.
        _dump.Enabled = false;
        Assert.False(last.SceneObject.ActiveSelf);
        Assert.Equal(0, CountLogged(LogKind.Error));
    }

    [Fact]
    public void WithoutAStrip_TheChipsRiseAtTheDumpsOwnPlace_AndNothingLights()
    {
        _dump.WithRainbow = false;
        _dump.Init();
        Assert.Null(_dump.Rainbow);
        var holder = new SceneObject("Dump");
        holder.Transform.Position = new Vector3(5f, 0f, 2f);
        StackDownAnimation own = holder.AddComponent<StackDownAnimation>();
        (own.WithRainbow, own.Height, own.DumpDistance, own.DumpSpeed) = (false, 0.5f, 1f, 4f);
        bool done = false;
        own.StartAnimation(_chip, new List<int> { 1, 2 }, null, () => done = true);
        // The first chip is there as soon as StartAnimation returns, before a frame is stepped.
        Assert.Equal(new Vector3(5f, 0f, 2f), own.ChipList[0].Position);
        Step(2f);
        Assert.True(done);
        // The second chip lands one DumpDistance ahead of the holder: z = 2 + 1.
        Assert.Equal(new Vector3(5f, 0f, 3f), own.ChipList[1].Position);
        Assert.Empty(_lit);

        // A strip is wanted but none is there: said once, and the dump still runs from its own place.
        _strip.SceneObject.SetActive(false);
        // An inactive strip does not count as found, so Init leaves Rainbow null.
        _dump.WithRainbow = true;
        _dump.Init();
        Assert.Null(_dump.Rainbow);
        Assert.Single(Logged, m => m.Kind == LogKind.Error && m.Text.Contains("No EndlessRainbow", System.StringComparison.Ordinal));
        _dump.StartAnimation(_chip, new List<int> { 1 }, null);
        Assert.Equal(_level.Position, _dump.ChipList[0].Position);
    }
}

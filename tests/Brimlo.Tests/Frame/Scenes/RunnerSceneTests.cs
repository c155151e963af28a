using System;
using System.Linq;
using Engine;
using Engine.Rendering;
using Quv.Game.Tests;

namespace Quv.Frame.Tests;

public sealed class RunnerSceneTests : GameTestBase
{
    private const float Frame = 1f / 60f;

    private int _frames;

    private static float Alpha(Renderer wall) => TrackSceneTests.WallAlpha(wall);

    [Fact]
    public void TheRunner_SteeredThroughTheLevel_PassesTheFinish_AndDumpsItsCratesAlongTheRainbow()
    {
        AddAudioGroups();
        RunnerScene scene = RunnerScene.Build();
        Host.Step(Frame);
        scene.Start();
        Player runner = scene.Runner;
        decimal coins = SaveManager.Ins!.Coin.Value;
        Assert.Equal((0f, RunnerScene.StartCrates), (runner.Position.Z, scene.Stack.Count));
        Assert.Equal(1f, Alpha(scene.Wall));

        // Into the left lane: over the coins, then through the point gate only.
        float lowestAlpha = 1f;
        RunTo(scene, 3f, () => lowestAlpha = MathF.Min(lowestAlpha, Alpha(scene.Wall)));
        Steer(scene, -1f);
        Assert.Equal(-RunnerScene.Lane, runner.PositionX, 4);
        RunTo(scene, 25f, () => lowestAlpha = MathF.Min(lowestAlpha, Alpha(scene.Wall)));
        Assert.Equal(0.5f, lowestAlpha, 4); // the bridge faded while it stood between the camera and the runner
        Assert.Equal(1f, Alpha(scene.Wall), 4); // and came back once passed
        Assert.Equal(10, runner.State!.Point);
        ItemBase valueGate = scene.ValueGate;
        Assert.True(valueGate.Active && valueGate.SceneObject.ActiveSelf && valueGate.EffectCounter == 0);
        Assert.Equal(coins + 3m, SaveManager.Ins.Coin.Value);
        Assert.Equal(RunnerScene.StartCrates + 3, scene.Stack.Count);

        // Back to the middle for the pad: the model leaps while the run goes on under it.
        Steer(scene, 1f);
        Assert.Equal(0f, runner.PositionX, 4);
        float highest = 0f;
        float jumpFrom = -1f;
        RunTo(scene, RunnerScene.BreakableAt - 1f, () =>
        {
            float lift = runner.RendererTrans!.LocalPosition.Y;
            if (lift > 0.01f && jumpFrom < 0f)
            {
                jumpFrom = scene.Run;
            }

            highest = MathF.Max(highest, lift);
        });
        Assert.InRange(highest, 2f, 2.6f);
        Assert.InRange(jumpFrom, RunnerScene.JumpAt - 1.5f, RunnerScene.JumpAt);
        Assert.Equal(0f, runner.RendererTrans!.LocalPosition.Y, 4);
        Assert.True(runner.State.EnableMove);

        // Through the crate, which bursts, and over the speed pad, which hurries the run.
        RunTo(scene, RunnerScene.SpeedAt + 1f, null);
        Assert.True(scene.Breakable.IsBroken);
        Assert.Equal(1.5f, runner.State.SpeedMultiply, 4);

        // Past the finish the runner stops and its six crates leave its back for the strip.
        Step(120, () => scene.Finished);
        Assert.True(scene.Finished);
        float stopped = scene.Run;
        Assert.InRange(stopped, RunnerScene.FinishAt - 1f, RunnerScene.FinishAt);
        Assert.True(Step(600, () => scene.DumpDone) < 600);
        Step(Math.Max(0, 600 - _frames), null);
        Assert.True(_frames >= 600);

        Assert.Equal(stopped, scene.Run);
        Assert.Equal(0, scene.Stack.Count);
        Assert.Equal(6, scene.Dump.ChipList.Count);
        Vector3 start = scene.Rainbow.StartPos!.Position;
        for (int j = 0; j < 6; j++)
        {
            Vector3 landed = scene.Dump.ChipList[j].Position - start;
            Assert.InRange(landed.Z, (j * RainbowTemplate.SegmentLength) - 0.25f, (j * RainbowTemplate.SegmentLength) + 0.25f);
        }

        // The last crate landed 6 m along the strip, over its first four segments: they lit in order.
        Assert.Equal(new[] { 0, 1, 2, 3 }, scene.Lit);
        Assert.True(scene.Level.Info!.IsPass);
        Assert.Equal(0, CountLogged(LogKind.Error));
        Assert.Equal(0, CountLogged(LogKind.Exception));
    }

    [Fact]
    public void TheRunnersOwnCrates_AreNeverTakenForScenery_WhenTheCameraLooksDownThroughThem()
    {
        AddAudioGroups();
        RunnerScene scene = RunnerScene.Build();
        Host.Step(Frame);
        scene.Start();
        scene.Stack.Add(3, true);

        // Steeply from just behind: the ray to the runner's feet runs through the pile on its back.
        scene.Camera.Transform.Position = new Vector3(0f, 10f, -2f);
        scene.Camera.Transform.LookAt(Vector3.Zero);
        Assert.True(Engine.Physics.Physics.Raycast(scene.Camera.Transform.Position, -scene.Camera.Transform.Position, out Engine.Physics.RaycastHit hit, 20f) && hit.Collider!.SceneObject.GetComponent<EmptyEntity>() is not null, "the ray meets a crate first");
        Host.Step(20, Frame);
        Assert.DoesNotContain(OcclusionTranslucency.OcclusionDic.Keys, key => key.GetComponentInParent<StackList>() is not null);
        Assert.Equal(0, CountLogged(LogKind.Error));
    }

    private void Steer(RunnerScene scene, float lanes)
    {
        RunnerScene.Steer(Host, lanes, Frame);
        _frames += 10;
    }

    private void RunTo(RunnerScene scene, float distance, Action? each)
    {
        Step(600, () =>
        {
            each?.Invoke();
            return scene.Run >= distance;
        });
    }

    /// <summary>Steps up to <paramref name="frames"/> frames until <paramref name="until"/> holds; answers the frames stepped.</summary>
    private int Step(int frames, Func<bool>? until)
    {
        for (int i = 1; i <= frames; i++)
        {
            Host.Step(Frame);
            _frames++;
            if (until is not null && until())
            {
                return i;
            }
        }

        return frames;
    }
}

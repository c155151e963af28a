using System;
using BenchmarkDotNet.Attributes;
using Engine;
using Engine.Hosting;
using Engine.Physics;
using Quv.Frame;
using Quv.Frame.Tests;

namespace Brimlo.Benchmarks.Movement;

/// <summary>
/// Steady frames of the template's movement pieces, each on its own headless host: the battle arena
/// with its two units trading blows for good (too many hit points to die), a unit with a navigation
/// agent chasing a target that circles faster than it runs (so it never reaches it), 100 followers of each kind on a circling
/// target, and 20 steering navigators (8 probes, an obstacle and a path detector) around walls.
/// A steady frame of each must allocate nothing.
/// </summary>
[MemoryDiagnoser]
public class TemplateMovementBenchmarks
{
    private const float Frame = 1f / 60f;

    private HeadlessHost? _host;
    private Transform? _mover;
    private float _angle;

    [GlobalSetup(Target = nameof(BattleFrame))]
    public void SetupBattle()
    {
        Boot();
        BattleArena arena = BattleArena.Build(redHp: 1_000_000_000, blueHp: 1_000_000_000);
        _host!.Step(Frame);
        arena.Play();
        _host.Step(600, Frame);
    }

    [GlobalSetup(Target = nameof(ChaseFrame))]
    public void SetupChase()
    {
        Boot();
        BattleArena arena = BattleArena.Build(blueHp: 1_000_000_000);
        _host!.Step(Frame);
        arena.Play();
        arena.Blue.DisableBattle();
        _mover = arena.Blue.Trans;
        for (int i = 0; i < 600; i++)
        {
            ChaseFrame();
        }

        System.Console.WriteLine("// chaser " + arena.Red.Position + " target " + _mover.Position + " hits " + (1_000_000_000 - arena.Blue.HpRuntime) + " agent path " + arena.Red.NavMeshAgent!.HasPath);
    }

    [GlobalSetup(Target = nameof(FollowerFrame))]
    public void SetupFollowers()
    {
        Boot();
        _mover = new SceneObject("Leader").Transform;
        for (int i = 0; i < 100; i++)
        {
            var obj = new SceneObject("Follower");
            obj.Transform.Position = new Vector3(i * 0.1f, 0f, -5f);
            Follower follower = obj.AddComponent<Follower>();
            follower.Mode = (FollowMode)(i % 3);
            follower.Follow(_mover);

            var trailObject = new SceneObject("Trailer");
            trailObject.SetActive(false);
            PathFollower trailer = trailObject.AddComponent<PathFollower>();
            trailer.Mode = (PathFollowMode)(i % 2);
            trailer.Target = _mover;
            trailObject.SetActive(true);
        }

        for (int i = 0; i < 600; i++)
        {
            FollowerFrame();
        }
    }

    [GlobalSetup(Target = nameof(SteeringFrame))]
    public void SetupSteering()
    {
        Boot();
        new SceneObject("Game").AddComponent<GameManager>();
        _host!.Step(Frame);
        GameManager.Ins!.GamePhase = GamePhaseType.Gaming;
        for (int i = 0; i < 20; i++)
        {
            var wall = new SceneObject("Wall");
            wall.Transform.Position = new Vector3(i * 10f, 0f, 4f);
            wall.AddComponent<BoxCollider>().Size = new Vector3(3f, 2f, 1f);

            var obj = new SceneObject("Navigator");
            obj.Transform.Position = new Vector3(i * 10f, 0f, 0f);
            obj.SetActive(false);
            Navigator navigator = obj.AddComponent<Navigator>();
            navigator.DetectorList.Add(new ObstacleDetector());
            navigator.DetectorList.Add(new PathDetector { Weight = 0.5f });
            obj.SetActive(true);
        }

        _host.Step(60, Frame);
    }

    [GlobalCleanup]
    public void Cleanup() => _host?.Dispose();

    [Benchmark(Description = "Frame of two battle units striking each other on a baked mesh")]
    public void BattleFrame() => _host!.Step(Frame);

    [Benchmark(Description = "Frame of a battle unit chasing a circling target with its navigation agent")]
    public void ChaseFrame() => CircleStep(8f, 1f);

    [Benchmark(Description = "Frame of 100 followers and 100 trail followers on a circling target")]
    public void FollowerFrame() => CircleStep(8f, 0.5f);

    [Benchmark(Description = "Frame of 20 steering navigators of 8 probes and 2 detectors")]
    public void SteeringFrame() => _host!.Step(Frame);

    private void Boot()
    {
        _host = new HeadlessHost { DefaultFrameTime = Frame };
        Log.ConsoleEnabled = false;
        EngineObject.Instantiate(Resources.Load<SceneObject>("Mixer/AudioManager")!);
    }

    /// <summary>Moves the circling target on by one frame (at <paramref name="turnRate"/> radians a second), then runs the frame.</summary>
    private void CircleStep(float radius, float turnRate)
    {
        _angle += turnRate * Frame;
        _mover!.Position = new Vector3(MathF.Sin(_angle) * radius, 0f, MathF.Cos(_angle) * radius);
        _host!.Step(Frame);
    }
}

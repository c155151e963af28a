using System.Collections.Generic;
using Engine;

namespace Quv.Frame.Tests;

/// <summary>Battle units in play, with a controller that records the clip last played, and a recording handler.</summary>
public abstract class BattleTestBase : GamingTestBase
{
    /// <summary>
    /// A unit at <paramref name="position"/> with an animation controller that knows the unit's clips
    /// (so the clip last played is recorded), started with <paramref name="property"/>.
    /// </summary>
    protected BattleEntity Unit(string name, Vector3 position, BattleProperty property, RecordingHandler? handler = null, float attackDuration = 1f, int idleCount = 0)
    {
        var obj = new SceneObject(name);
        obj.Transform.Position = position;
        obj.AddComponent<Animator>().RuntimeAnimatorController = Controller();
        BattleEntity unit = obj.AddComponent<BattleEntity>();
        unit.Animator.AttackDuration = attackDuration;
        unit.Animator.IdleCount = idleCount;
        unit.Init(property, handler, null);
        return unit;
    }

    protected static BattleProperty Stats(int hp = 10, int power = 1, float interval = 1f, float range = 1f, float speed = 5f, float size = 1f) =>
        new() { Hp = hp, Power = power, AttackInterval = interval, AttackRange = range, RunSpeed = speed, Size = size };

    private static AnimatorController Controller()
    {
        var states = new List<AnimatorState>();
        foreach (string clip in new[] { "Idle", "Idle_00", "Idle_01", "Idle_02", "Run", "Attack", "Die" })
        {
            states.Add(new AnimatorState { Name = clip, Clip = new AnimationClip { Name = clip, WrapMode = WrapMode.Loop } });
        }

        return new AnimatorController
        {
            Name = "Unit",
            Layers = new List<AnimatorControllerLayer> { new() { Name = "Base", DefaultState = "Idle", States = states } },
        };
    }

    /// <summary>Records what a unit's handler is told, with the scaled time of each call, and may refuse strikes.</summary>
    protected sealed class RecordingHandler : IBattleHandler
    {
        public bool AllowAttack { get; set; } = true;

        public List<float> Hits { get; } = new();

        public List<BattleEntity> AfterAttacks { get; } = new();

        public int Deaths { get; private set; }

        public bool OnBeforeAttack(BattleEntity target) => AllowAttack;

        public void OnAfterAttack(BattleEntity target) => AfterAttacks.Add(target);

        public void OnHit(BattleEntity attacker, int power) => Hits.Add(Time.ScaledTime);

        public void OnDie() => Deaths++;
    }
}

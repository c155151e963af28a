using System;
using BenchmarkDotNet.Attributes;
using Engine;
using Engine.Hosting;
using Quv.Frame;

namespace Brimlo.Benchmarks.Player;

/// <summary>
/// A steady frame of the template player in play: dragged round a circle (so it walks and turns every
/// frame) in its running model, with a speed buff and invincibility running. It must allocate nothing.
/// </summary>
[MemoryDiagnoser]
public class PlayerFrameBenchmarks
{
    private const float Frame = 1f / 60f;

    private HeadlessHost? _host;
    private float _angle;

    [GlobalSetup]
    public void Setup()
    {
        _host = PlayerInPlay.Boot(Frame, out Quv.Frame.Player player);
        player.State!.ChangePoint(12);
        player.Move!.EnableMove();
        player.Buff!.AddBuff<BuffShift>(1e9f, new object[] { 0.5f });
        player.Buff.AddBuff<BuffInvincible>(1e9f, null);
        _host.Input.PressPointerAt(new Vector2(540f, 960f));
        for (int i = 0; i < 600; i++)
        {
            DragFrame();
        }

        // The setup's own check: the player walked, in its rank model, with both buffs on.
        Console.WriteLine("// player at " + player.Position + ", speed x" + player.State.SpeedMultiply + ", invincible " + player.State.IsInvincible + ", model " + player.Render!.RenderInstance!.Name);
    }

    [GlobalCleanup]
    public void Cleanup() => _host?.Dispose();

    [Benchmark(Description = "Frame of the dragged template player with two buffs running")]
    public void DragFrame()
    {
        _angle += 2f * Frame;
        _host!.Input.MovePointer(new Vector2(540f + (MathF.Cos(_angle) * 200f), 960f + (MathF.Sin(_angle) * 200f)));
        _host.Step(Frame);
    }
}
